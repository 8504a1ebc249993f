/*
 * Shows the trophy race and answers taps on its chests. Fill fetches the current trophy state and
 * keeps it in a field, which EventId and RewardIconClicked then read, so a tap describes the same
 * state that the bar was drawn from. Chests are spread along the bar in proportion to their
 * thresholds, with the last threshold as the full width.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>The trophy race: a bar of the trophies earned, with a chest at each threshold and a tick on those passed.</summary>
public sealed class EventIngameTrophyPopupScript : EventIngamePopupScript
{
    private const float ChestSize = 85f;
    private const float TickSize = 70f;

    public Label txtMessage1;
    public Label txtMessage2;
    public Label txtFirstTry;
    public Label txtNotFirstTry;
    public Slider sldProgress;
    public Label txtProgress;
    public List<Image> imgRewards = [];
    public EventStateIngameTrophy? eventStateIngameTrophy;

    /// <summary>
    /// The id comes from the state held, or from the service before one has been fetched; it is 0
    /// when there is no trophy event.
    /// </summary>
    protected override int EventId => eventStateIngameTrophy?.id ?? Events.GetTrophyEventState()?.id ?? 0;

    protected override string TitleKey => "ui.title.event.ingame.trophy";

    protected override Hashtable? PlayArgs => StageService.Instance.assembleArgsForStageModeTrophyEvent;

    protected override void Fill()
    {
        txtMessage2.SetPhrase("ui.tip.event.ingame.trophy2");
        txtFirstTry.SetPhrase("ui.tag.event.ingame.trophy.firsttry");
        txtNotFirstTry.SetPhrase("ui.tag.event.ingame.trophy.notfirsttry");
        eventStateIngameTrophy = Events.GetTrophyEventState();
        // The pattern also demands at least one threshold, because the last one is the divisor for
        // the bar and the chest positions.
        if (eventStateIngameTrophy is not { trophyCountListToReward: [.., var last] } trophy)
            return;
        txtMessage1.SetPhrase(trophy.IsCompleted() ? "ui.tip.event.ingame.trophy3" : "ui.tip.event.ingame.trophy1");
        var current = trophy._specificData.trophyCurrent;
        var width = sldProgress.Owner.Rect.Size.X;
        // Hidden first, since the loop shows only as many icons as there are rewards.
        imgRewards.ForEach(image => image.Owner.SetActive(false));
        for (var i = 0; i < Math.Min(trophy.rewardList.Count, imgRewards.Count); i++)
        {
            var image = imgRewards[i];
            var threshold = trophy.trophyCountListToReward[i];
            // Reaching a threshold exactly counts as passing it.
            var ahead = current < threshold;
            image.Owner.SetActive(true);
            image.Sprite = ahead
                ? RewardService.Instance.GetSmallIconForRewardBox(
                    TableService.Instance.BoxProductDataTable.Find(trophy.rewardList[i].referenceId)?.Box ?? default
                )
                : Sprites.GetSpriteCommonUI("check_1");
            image.Owner.Rect.SizeDelta = new(ahead ? ChestSize : TickSize, ahead ? ChestSize : TickSize);
            // A ticked icon can't be pressed, so the tooltip isn't asked for a threshold already
            // met.
            if (image.Owner.Get<Button>() is { } button)
                button.Interactable = ahead;
            // Measured from the bar's middle: with a width of 600 and a last threshold of 30,
            // threshold 15 lands at 0 and 30 at 300, the right end.
            image.Owner.Rect.AnchoredPosition = new(width / last * threshold - width / 2, 0);
        }
        txtProgress.Text = $"{current}";
        sldProgress.Value = (float)current / last;
    }

    /// <summary>What the chest of a threshold holds, and how many trophies it still wants.</summary>
    public void RewardIconClicked(int index)
    {
        if (eventStateIngameTrophy is not { } trophy || index >= trophy.rewardList.Count)
            return;
        var tip = PopupService.Instance.CommonToolTip;
        tip.Hide();
        var box = TableService.Instance.BoxProductDataTable.Find(trophy.rewardList[index].referenceId);
        // The message gets the trophies still missing, so threshold 30 with 12 earned gives 18;
        // without a phrase the bare number is shown.
        tip.Show(
            new()
            {
                ["type"] = 1,
                ["randomReward"] = new RandomReward(RewardType.Chest, box?.ItemGroup ?? 0, 1),
                ["message"] = string.Format(
                    System.Globalization.CultureInfo.InvariantCulture,
                    LanguageService.Instance.Get("ui.messge.nextReward") ?? "{0}",
                    trophy.trophyCountListToReward[index] - trophy._specificData.trophyCurrent
                ),
                ["icon"] = "ui_trophy_ingame",
                ["position"] = imgRewards[index].Owner.Position,
                ["attatch"] = imgRewards[index].Owner,
            }
        );
    }
}
