/*
 * Fills the in-level popups of the starter, treasure map, magic keys, jackpot and grand prize
 * events. The base class's Assemble sets the title, description, buttons and remaining time, then
 * calls Fill, which reads the event's current state from Events by EventId and writes it into the
 * widgets. Widgets that belong together sit in separate lists and are matched by index, so a
 * popup's lists must be filled in the same order. Where a popup has a tooltip, Fill also resets
 * it, so that each assembly starts with it hidden.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Events;

/// <summary>The starter's levels: those cleared are ticked, the others say at which level their gift waits.</summary>
public sealed class EventIngameStarterPopupScript : EventIngamePopupScript
{
    /// <summary>
    /// These lists run parallel, one entry per level. The count of goStepBGLocked drives the loop
    /// in Fill, so the other lists need at least as many entries.
    /// </summary>
    public List<SceneObject> goStepBGLocked = [];
    public List<SceneObject> goStepBGOpened = [];
    public List<SceneObject> goChecked = [];
    public List<Label> txtLevel = [];
    public List<Image> imgRewards = [];

    protected override int EventId => Alias.IngameStarter;

    protected override string TitleKey => "ui.title.event.ingame.newb";

    protected override string? DescriptionKey => "ui.tip.event.ingame.newb";

    protected override void Fill()
    {
        // Without a starter state the rows stay as they were last filled.
        if (Events.GetEventState(EventId) is not EventStateIngameStarter starter)
            return;
        step = starter._specificData.step;
        for (var i = 0; i < goStepBGLocked.Count; i++)
        {
            // Step counts the levels cleared, so at step 2 rows 0 and 1 are ticked and row 2
            // onwards shows its level label.
            var done = i < step;
            goStepBGLocked[i].SetActive(!done);
            goStepBGOpened[i].SetActive(done);
            goChecked[i].SetActive(done);
            txtLevel[i].Owner.SetActive(!done);
            // The row's level is the opening level plus an offset looked up one index back, so the
            // first row asks for index -1.
            txtLevel[i].Text = $"Lv.{starter.GetOpenLevel() + starter.GetLevelsToClear(i - 1)}";
            // A missing reward or sprite leaves the row's present picture in place.
            if (PictureOf(starter.rewardList.ElementAtOrDefault(i)) is { } sprite)
                imgRewards[i].Sprite = sprite;
        }
    }

    /// <summary>
    /// Overriding with an empty body stops the base class from rewriting the remaining time on
    /// every tick; the text set in Assemble stays.
    /// </summary>
    protected override void Tick() { }
}

/// <summary>The treasure map: a chest for each step still ahead, a flag on each reached.</summary>
public sealed class EventIngameMagicBoxPopupScript : EventIngamePopupScript
{
    public List<SceneObject> goBox = [];
    public List<SceneObject> goFlag = [];
    public MagicBoxToolTipScript magicBoxToolTipScript;

    protected override int EventId => Alias.IngameMagicBox;

    protected override string TitleKey => "ui.title.event.ingame.magicbox";

    protected override void Fill()
    {
        // Without the event's state, step keeps the value of the last opening, or 0 if there was
        // none.
        if (Events.GetEventState(EventId) is EventStateIngameMagicBox box)
            step = box._specificData.step;
        for (var i = 0; i < goFlag.Count; i++)
        {
            // Chest and flag exclude each other: at step 2, flags stand on places 0 and 1 and
            // chests from place 2 on.
            goBox[i].SetActive(i >= step);
            goFlag[i].SetActive(i < step);
        }
        magicBoxToolTipScript.Initialize();
    }

    public void TipButtonClicked() => magicBoxToolTipScript.Open();
}

/// <summary>The six magic keys, each with how many of its set are collected.</summary>
public sealed class EventIngameMagicKeyPopupScript : EventIngamePopupScript
{
    public List<Label> txtProgress = [];
    public List<Slider> sldProgress = [];
    public MagicKeyToolTipScript magicKeyToolTipScript;

    protected override int EventId => Alias.IngameMagicKey;

    protected override string TitleKey => "ui.title.event.ingame.magickey";

    protected override void Fill()
    {
        var keys = Events.GetEventState(EventId) as EventStateIngameMagicKey;
        for (var i = 0; i < txtProgress.Count; i++)
        {
            // A list shorter than the labels yields 0 for the missing key instead of throwing.
            var (count, full) = keys is null
                ? (0, 0)
                : (keys._specificData.countList.ElementAtOrDefault(i), keys.fullCountList.ElementAtOrDefault(i));
            txtProgress[i].Text = keys is null ? "" : $"{count}/{full}";
            // The cast keeps the fraction, so 3 of 5 gives 0.6 and not 0. A full count of 0, which
            // also covers a missing state, gives an empty bar instead of a division by zero.
            sldProgress[i].Value = full == 0 ? 0f : (float)count / full;
        }
        magicKeyToolTipScript.Initialize();
    }

    public void TipButtonClicked() => magicKeyToolTipScript.Open();
}

/// <summary>The jackpot's wheel for the spin that the next step pays.</summary>
public sealed class EventIngameJackpotPopupScript : EventIngamePopupScript
{
    public Label wheelTitle;
    public List<Image> wheelInnerPannel = [];
    public SceneObject jackpotDecoTop;
    public SceneObject jackpotDecoBottom;
    public List<WheelElement> wheelElement = [];
    /// <summary>
    /// Row indexes of the wheel shown now, replaced at each Fill; position i belongs to slot i of
    /// wheelElement.
    /// </summary>
    public List<int> dataIndexList = [];
    public JackpotToolTipScript jackpotToolTipScript;

    protected override int EventId => Alias.IngameJackpot;

    protected override string TitleKey => "ui.title.event.ingame.jackpot";

    protected override void Fill()
    {
        jackpotDecoTop.SetActive(true);
        jackpotDecoBottom.SetActive(true);
        var tables = TableService.Instance;
        // Emptied before the early return below, so no indexes of an earlier wheel survive when
        // there is none to show.
        dataIndexList = [];
        // The wheel is found in three links: the event's state, the reward at its current step,
        // and the wheel product that the reward refers to. If one is missing, for example because
        // step is past the last reward, the title is cleared and the slots are hidden.
        if (
            Events.GetEventState(EventId) is not EventStateIngameJackpot jackpot
            || jackpot.rewardList.ElementAtOrDefault(jackpot._specificData.step) is not { } reward
            || tables.WheelProductDataTable.Find(reward.referenceId) is not { } wheel
        )
        {
            wheelTitle.Text = "";
            wheelElement.ForEach(slot => slot.Owner.SetActive(false));
            jackpotToolTipScript.Initialize();
            return;
        }
        wheelTitle.SetPhrase(wheel.NameKey);
        var face = Sprites.GetSpriteStreetEventDic(wheel.WheelType);
        foreach (var quarter in wheelInnerPannel)
            quarter.Sprite = face;
        dataIndexList = tables.WheelGachaDataTable.GetGroupIndexes(wheel.Group);
        // Slots are paired with the group's rows by position. With 8 slots and 6 rows, slots 6 and
        // 7 are hidden, as is a slot whose row can't be found.
        for (var i = 0; i < wheelElement.Count; i++)
        {
            var row = i < dataIndexList.Count ? tables.WheelGachaDataTable.Find(dataIndexList[i]) : null;
            wheelElement[i].Owner.SetActive(row is not null);
            if (row is not null)
                wheelElement[i].UpdateData(row);
        }
        jackpotToolTipScript.Initialize();
    }

    public void TipButtonClicked() => jackpotToolTipScript.Open();
}

/// <summary>The grand prize: the pieces the step in work wants, and the rewards of all steps, those taken ticked.</summary>
public sealed class EventIngameGrandPrizePopupScript : EventIngamePopupScript
{
    public Image imgTargetBlock;
    public Slider sldProgress;
    public Label txtProgress;
    public List<GrandPrizeRewardElement> gPRewardList = [];

    protected override int EventId => Alias.IngameGrandPrize;

    protected override string TitleKey => "ui.title.event.ingame.grandprize";

    protected override string? DescriptionKey => "ui.tip.event.ingame.grandprize";

    protected override void Fill()
    {
        if (Events.GetEventState(EventId) is not EventStateIngameGrandPrize prize)
            return;
        var current = prize.GetCurrentStep();
        // A completed event has no step in work, so the bar and the target piece are hidden and
        // their values are not computed.
        sldProgress.Owner.SetActive(!prize.IsCompleted());
        imgTargetBlock.Owner.SetActive(!prize.IsCompleted());
        if (!prize.IsCompleted())
        {
            imgTargetBlock.Sprite = prize.GetTargetSprite(current);
            // The count is the one bounded to the current step, so it matches the amount that this
            // step asks for.
            var (count, amount) = (prize.GetCurrentCountBoundedToCurrentStep(), prize.GetAmount(current));
            txtProgress.Text = $"{count}/{amount}";
            sldProgress.Value = amount == 0 ? 0f : (float)count / amount;
        }
        for (var i = 0; i < gPRewardList.Count; i++)
        {
            // Elements beyond the reward list are hidden. Rewards before the current step count as
            // taken: at step 2 the first two are ticked.
            gPRewardList[i].Owner.SetActive(i < prize.rewardList.Count);
            if (i < prize.rewardList.Count)
                gPRewardList[i].SetData(prize.rewardList[i], i < current);
        }
    }
}
