/*
 * Shows trophy progress as one coroutine, started only when the event has thresholds and the
 * reward is a chest that can be displayed. The panel opens at the previous count, with
 * LayTrophyMarks placing the thresholds, and then the bar runs to the current count. After that
 * the chest is credited, flies out of its mark through FlySetChest and is handed to OfferSetChest.
 * The last threshold serves as the full length of the bar throughout, for the fill as well as for
 * the marks.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// The trophies' view: the bar fills to the trophies won, and the threshold passed opens its chest.
public sealed partial class RewardDirectorScript
{
    public const float TROPHY_PANEL_ANIM_DURATION = 0.4f;
    private const float TrophyPanelDrop = 400f;
    private const float TrophyIconSize = 100f;
    private const float TrophyCheckSize = 70f;

    public SceneObject goTrophyPanel;
    public Vector3 offPosTrophyPanel;
    public Vector3 onPosTrophyPanel;
    public Slider sldTrophyProgress;
    public Label txtTrophyProgress;
    public List<Image> imgTrophyRewards = [];

    /// <summary>Fills the trophy bar from where it stood to the trophies won, then opens the chest of the threshold passed.</summary>
    public void ShowTrophyEventView(
        RandomReward? reward,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay
    )
    {
        // The last threshold becomes the total and must be above zero, since the marks' positions
        // divide by it. The box is looked up here too, so a missing product or template is found
        // before the view begins.
        if (
            EventService.Instance.GetTrophyEventState() is not { } trophies
            || trophies.trophyCountListToReward is not [.., var total and > 0]
            || reward is not { type: RewardType.Chest }
            || TableService.Instance.BoxProductDataTable.Find(reward.referenceId) is not { } box
            || RewardService.TemplateNameOf(box.Box) is null
        )
        {
            Log.Warning("The trophies have no chest to show for the threshold just passed.");
            Skip(delay, callbackOnHide);
            return;
        }
        StartRoutine(Show());

        IEnumerator Show()
        {
            yield return Begin(ViewMode.TrophyEvent, CloserMode.Blocked, delay, fadeBehind);
            callbackOnShow?.Invoke();
            var data = trophies.GetSpecificData();
            var prev = data.trophyPrev;
            // Marks are laid for the previous count, so the threshold just passed still shows the
            // chest that is about to leave it.
            LayTrophyMarks(trophies, prev, total);
            txtTrophyProgress.SetText(Fraction(prev, total));
            sldTrophyProgress.Value = Share(prev, total);
            ShowPanel(goTrophyPanel, onPosTrophyPanel, TROPHY_PANEL_ANIM_DURATION);
            yield return Wait.Seconds(1.5f);

            var current = data.trophyCurrent;
            UiSounds.Play("snd_cmn_ui_trophy_fill");
            AnimUtils.Progress(sldTrophyProgress, Share(prev, total), Share(current, total), 0.5f);
            yield return CommonUtil.WFS_05;
            txtTrophyProgress.SetText(Fraction(current, total));
            // Sets the exact end value, whatever point the animated fill has reached by now.
            sldTrophyProgress.Value = Share(current, total);
            yield return CommonUtil.WFS_05;

            ShowBurst(withFX, Vector3.Zero);
            txtMessage.Rect.AnchoredPosition = -messagePos;
            CreditSetChest(reward.referenceId);
            // Steps count from one here: step 3 takes mark 2, and step 0 falls back to the first
            // mark. Past the last mark the result is null, and the chest starts from the panel
            // instead.
            var mark = imgTrophyRewards.ElementAtOrDefault(Math.Max(0, trophies.GetCurrentStep() - 1));
            yield return FlySetChest(box.Box, mark?.Owner ?? goTrophyPanel);
            yield return OfferSetChest(
                goTrophyPanel,
                offPosTrophyPanel,
                TROPHY_PANEL_ANIM_DURATION,
                withFX,
                message,
                callbackOnHide
            );
        }
    }

    /// <summary>A mark for each threshold along the bar: its chest while still ahead, a tick once passed.</summary>
    private void LayTrophyMarks(EventStateIngameTrophy trophies, int prev, int total)
    {
        var width = sldTrophyProgress.Owner.Rect.Size.X;
        var tables = TableService.Instance;
        // Hides marks left from an earlier view, which may have had more thresholds.
        foreach (var mark in imgTrophyRewards)
            mark.Owner.SetActive(false);
        var rewards = trophies.GetRewardList();
        var thresholds = trophies.GetTrophyCountListToReward();
        // The shortest of the three lists sets the limit, so a reward without a threshold or an
        // image gets no mark.
        for (var i = 0; i < Math.Min(rewards.Count, Math.Min(imgTrophyRewards.Count, thresholds.Count)); i++)
        {
            var mark = imgTrophyRewards[i];
            mark.Owner.SetActive(true);
            // A threshold equal to the previous count is already passed: at 10 trophies, the mark
            // for 10 shows the tick.
            var ahead = prev < thresholds[i];
            mark.Sprite = ahead
                ? RewardService.Instance.GetSmallIconForRewardBox(
                    tables.BoxProductDataTable.Find(rewards[i].referenceId)?.Box ?? default
                )
                : Resources.SpriteService.Instance.GetSpriteCommonUI("check_1");
            mark.Owner.Rect.Size = new Vector2(ahead ? TrophyIconSize : TrophyCheckSize);
            // Measured from the middle of the bar: with width 600 and total 30, threshold 10 lands
            // at 600 / 30 * 10 - 300 = -100, and threshold 30 at 300, the right end.
            mark.Owner.Rect.AnchoredPosition = new Vector2(width / total * thresholds[i] - width / 2, 0);
        }
    }
}
