using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Events;

/// <summary>A win-streak event's popup: a row for each step, with what the step gives; the step reached stands out.</summary>
public abstract class EventIngameStepRowsPopupScript : EventIngamePopupScript
{
    /// <summary>The background of each step's row, from the first.</summary>
    public List<Image> imgStepBG = [];

    /// <summary>The pictures of each row: row r holds r of them.</summary>
    public List<List<Image>> imgRewards = [];

    /// <summary>The lively version of each picture, shown once the popup is open.</summary>
    public List<List<SceneObject>> goActiveRewards = [];

    protected override void Fill()
    {
        if (Events.GetEventState(EventId) is EventStateIngameStreak state)
            step = state._specificData.step;
        var rewards = (Events.GetEventState(EventId) as EventStateIngameStreak)?.rewardList ?? [];
        for (var row = 0; row < imgStepBG.Count; row++)
        {
            for (var i = 0; i < imgRewards[row].Count; i++)
                if (RowPicture(rewards, row, i) is { } sprite)
                    imgRewards[row][i].Sprite = sprite;
            ShowRow(imgStepBG[row], imgRewards[row], row + 1 == step);
            goActiveRewards[row].ForEach(active => active.SetActive(false));
        }
    }

    /// <summary>The picture of the i-th booster in a row; by default the i-th reward of the event.</summary>
    protected virtual Sprite? RowPicture(List<RandomReward> rewards, int row, int i) =>
        PictureOf(rewards.ElementAtOrDefault(i));

    public override void AfterActivateAnimationEveryTime() => SwapCurrentRow(lively: true);

    public override void BeforeCloseAnimationEveryTime()
    {
        base.BeforeCloseAnimationEveryTime();
        SwapCurrentRow(lively: false);
    }

    private void SwapCurrentRow(bool lively)
    {
        if (step < 1 || step > imgStepBG.Count)
            return;
        imgRewards[step - 1].ForEach(picture => picture.Owner.SetActive(!lively));
        for (var i = 0; i < goActiveRewards[step - 1].Count; i++)
        {
            var active = goActiveRewards[step - 1][i];
            if (imgRewards[step - 1].ElementAtOrDefault(i)?.Sprite is { } sprite && active.Get<Image>() is { } image)
                image.Sprite = sprite;
            active.SetActive(lively);
        }
    }
}

public sealed class EventIngameOvenPopupScript : EventIngameStepRowsPopupScript
{
    protected override PopupHost Host => PopupHost.Oven;

    protected override int EventId => Alias.IngameOven;

    protected override string TitleKey => "ui.title.event.ingame.oven";

    protected override string? DescriptionKey => "ui.tip.event.ingame.oven";
}

public sealed class EventIngameTeapotPopupScript : EventIngameStepRowsPopupScript
{
    protected override PopupHost Host => PopupHost.Teapot;

    protected override int EventId => Alias.IngameTeapot;

    protected override string TitleKey => "ui.title.event.ingame.teapot";

    protected override string? DescriptionKey => "ui.tip.event.ingame.teapot";
}

/// <summary>Its rows show the double bombs that each step places on the board.</summary>
public sealed class EventIngameDoubleBombPopupScript : EventIngameStepRowsPopupScript
{
    protected override PopupHost Host => PopupHost.DoubleBomb;

    protected override int EventId => Alias.IngameDoubleBomb;

    protected override string TitleKey => "ui.title.event.ingame.doublebomb";

    protected override string? DescriptionKey => "ui.tip.event.ingame.doublebomb";

    protected override Sprite? RowPicture(List<RandomReward> rewards, int row, int i) =>
        TableService.Instance.ItemDataTable.GetItemSprite(ItemType.MultiRangeBomb);
}

/// <summary>The dispenser's four markers: the one of the step reached lights up.</summary>
public sealed class EventIngameDispenserPopupScript : EventIngamePopupScript
{
    public List<SceneObject> goInactive = [];
    public List<SceneObject> goActive = [];

    protected override PopupHost Host => PopupHost.Dispenser;

    protected override int EventId => Alias.IngameDispenser;

    protected override string TitleKey => "ui.title.event.ingame.dispenser";

    protected override string? DescriptionKey => "ui.tip.event.ingame.dispenser";

    protected override void Fill()
    {
        goInactive.ForEach(marker => marker.SetActive(true));
        goActive.ForEach(marker => marker.SetActive(false));
        if (Events.GetEventState(EventId) is not EventStateIngameDispenser { _specificData.step: var reached and >= 1 })
            return;
        for (var i = 0; i < Math.Min(reached, goActive.Count); i++)
        {
            goInactive[i].SetActive(false);
            goActive[i].SetActive(true);
        }
    }
}
