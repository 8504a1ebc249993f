/*
 * Plays the medals won since the last look as a filling gauge, and raises the season's level as
 * they complete it. AnimateGuageAndLevel takes one level per pass: it fills the bar, stores the
 * shown medal count in the state, then runs OpenLevel, whose last steps raise the level that the
 * next pass reads. CachedState and Season must be set before OpenLevel runs, and the strip must be
 * built, since it scrolls to the gate and looks for its column. The rest opens the gold locks
 * after a purchase and decides whether an ended season may be closed.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

// The medal gauge, the levels that medals open one after another, the gold locks opening and the harvest's close.
public sealed partial class TicketEventPopupScript
{
    public SceneObject levelOpenPanel;
    public Image levelOpenPanelFader;
    public Image lockSpine;
    public SceneObject effect_unlock;
    public SceneObject trail;
    public SceneObject effect_trail;
    public SceneObject effect_trail_arrival;
    public Curve movingTrailCurve = new((0f, 0f), (1f, 1f));

    /// <summary>
    /// The fader stops at about 0.75 opacity, so the popup stays faintly visible behind the lock.
    /// </summary>
    private const float FaderAlpha = 192f / 255f;
    private const float FadeSeconds = 0.3f;

    /// <summary>The gauge's range and fill toward the next level, and the level's number and gem.</summary>
    public static (int Current, int Needed) GaugeOf(
        IReadOnlyList<TicketEventLevelData.Data> ladder,
        int level,
        int prev
    )
    {
        // The last level has no next threshold, so its gauge spans the final two rungs and surplus
        // medals are cut off: with 80 and 100 at the top, 130 medals give 20/20. The ladder needs
        // at least two rungs here.
        if (level == ladder[^1].Level)
        {
            var lower = ladder[^2].TrophyCount;
            return (Math.Min(prev, ladder[^1].TrophyCount) - lower, ladder[^1].TrophyCount - lower);
        }
        var at = IndexOfLevel(ladder, level);
        if (at < 0)
            return (0, 0);
        // Thresholds are running totals, so the rung below is subtracted from both numbers: with
        // rungs at 10 and 25, 18 medals on the second give 8/15.
        var below = at == 0 ? 0 : ladder[at - 1].TrophyCount;
        return (prev - below, ladder[at].TrophyCount - below);
    }

    public void SetTicketGauge()
    {
        if (CachedState is not { } state || Season is not { } season)
            return;
        // Reads the previous medal count, not the current one, so the gauge keeps its old fill
        // until the animation has stored the new count.
        var (current, needed) = GaugeOf(season.Ladder, state.GetLevel(), state.GetPrevMedalCount());
        medalGaugeText.Text = $"{current}/{needed}";
        levelText.Text = $"{state.GetLevel() + 1}";
        medalGuage.Value = needed == 0 ? 0f : (float)current / needed;
        levelImage.Sprite = season.GemSprite(state.GetLevel());
    }

    /// <summary>Fills the gauge with the medals won since the last look, opening each level that they complete.</summary>
    public IEnumerator AnimateGuageAndLevel(Action? callback)
    {
        // The closer stays disabled while levels are being raised and is enabled again after the
        // loop, with or without a season.
        var closer = PopupService.Instance.closer.Require<CloserScript>();
        closer.SetButtonEnabled(false);
        if (CachedState is { } state && Season is { } season)
        {
            var (min, max, current, target) = (0, 0, 0, 0);
            // With rungs at 10, 25 and 40, a previous count of 4 and 30 medals, the passes fill 4
            // to 10 of 10, 0 to 15 of 15, then 0 to 5 of 15; the first two each open a level.
            for (var repeat = true; repeat; )
            {
                repeat = false;
                var at = IndexOfLevel(season.Ladder, state.GetLevel());
                if (at >= 0)
                {
                    min = at == 0 ? 0 : season.Ladder[at - 1].TrophyCount;
                    max = season.Ladder[at].TrophyCount;
                    current = state.GetPrevMedalCount();
                    target = state.GetMedalCount();
                }
                // Medals beyond this rung are left for another pass, and this one stops at the
                // rung.
                if (max < target)
                    (repeat, target) = (true, max);
                yield return AnimateGuageBar(current - min, target - min, max - min);
                var below = state.GetLevel() < season.LastLevel;
                // Below the last level only the part just shown is stored, so the next pass starts
                // where this one ended. At the last level the full count is stored, so the surplus
                // does not start the animation again at the next opening.
                state.SetPrevMedalCount(below ? target : state.GetMedalCount());
                // Only a bar filled exactly to its rung opens a level, and the last level has none
                // after it.
                if (target != max || !below)
                    break;
                yield return OpenLevel(state.GetLevel() + 1, state.GetLevel() + 2);
                if (state.GetLevel() + 1 == season.LastLevel)
                    viewportFader.SetActive(false);
            }
        }
        SetTicketGauge();
        closer.SetButtonEnabled(true);
        callback?.Invoke();
    }

    public IEnumerator AnimateGuageBar(int from, int to, int max)
    {
        // A zero range would divide by zero, so the share falls back to 1.
        var share = max == 0 ? 1f : 1f / max;
        AnimUtils.Progress(medalGuage, from * share, to * share, 0.5f);
        // The wait equals the tween's length, so the text changes once the bar has arrived.
        yield return Wait.Seconds(0.5f);
        medalGaugeText.Text = $"{to}/{max}";
    }

    /// <summary>A star flies from the gauge to the level's gate, the gate lifts, the lock opens, and the level is raised.</summary>
    public IEnumerator OpenLevel(int from, int to)
    {
        var state = CachedState!;
        var season = Season!;
        var level = state.GetLevel();
        var place = ColumnPlace(level);
        // The strip scrolls only when the gate is more than two columns away.
        if (Vector2.Distance(_scrollviewContent!.AnchoredPosition, place) > 2 * (_elementWidth + ItemSpacing))
            yield return MoveTo(place);
        // Columns are looked up after the scroll, because the strip reuses its elements and a
        // level's element can change on the way.
        var start = VisibleColumn(from);
        var next = VisibleColumn(to);
        // A gate that stays out of sight after the scroll skips the flourish; the level is raised all the same.
        if (start is not null)
        {
            trail.SetActive(true);
            effect_trail.SetActive(true);
            yield return SeasonArc.Fly(trail, movingTrailCurve.At, levelImage.Owner.Position, start.OfflineIconPos, 2f);
            effect_trail.SetActive(false);
            effect_trail_arrival.SetActive(true);
            yield return start.LevelBarHideAnim();
            effect_trail_arrival.SetActive(false);
            trail.SetActive(false);
        }
        levelOpenPanel.SetActive(true);
        ShowFaderOnOpenLevel();
        yield return PlayLockOpen();
        HideFaderOnOpenLevel();
        // Lets the fade finish before its panel is switched off.
        yield return Wait.Seconds(FadeSeconds);
        levelOpenPanel.SetActive(false);
        effect_unlock.SetActive(false);
        if (start is not null)
            StartRoutine(start.AnimateGetIcon());
        if (next is not null && to < season.LastLevel)
            yield return next.LevelBarAppearAnim();
        // The level rises before the rows and the gauge are redrawn, so both show the new one.
        state._specificData.Level++;
        _scrollView?.RefreshRows();
        SetTicketGauge();
        Player.UpdateEventStateDic();
    }

    public void ShowFaderOnOpenLevel()
    {
        levelOpenPanelFader.Owner.SetActive(true);
        Tween.Value(levelOpenPanelFader.Owner, 0f, FaderAlpha, FadeSeconds, SetFader);
    }

    public void HideFaderOnOpenLevel() =>
        Tween
            .Value(levelOpenPanelFader.Owner, FaderAlpha, 0f, FadeSeconds, SetFader)
            .OnComplete(() => levelOpenPanelFader.Owner.SetActive(false));

    /// <summary>Opens the gold lock of every column in view, one after another.</summary>
    public IEnumerator AnimateGoldTicketOpen(Action? callback)
    {
        // Cleared first, so that a later opening does not play the locks again.
        GoldenTicketOpenEvent = false;
        foreach (var column in _viewElements ?? [])
        {
            column.OpenLockAnimation();
            yield return Wait.Seconds(0.2f);
        }
        // Gives the last lock time to finish before the refill replaces it; five columns take
        // about 5 x 0.2 + 0.45 = 1.45 seconds.
        yield return Wait.Seconds(0.45f);
        _scrollView?.RefreshRows();
        callback?.Invoke();
    }

    /// <summary>
    /// Whether an ended season has nothing left to take: the gold track counts only with the ticket, and a gold
    /// decoration that the player owns already counts as taken, since it cannot be given twice.
    /// </summary>
    public static bool HarvestDone(TicketEventState state, TicketSeason? season)
    {
        if (!state.AllNormalRewardsReceived())
            return false;
        if (!state.IsGoldTicketActivate() || state.AllGoldRewardsReceived())
            return true;
        // Counts owned decorations among gold entries 1 to the current level, leaving out those
        // already on the taken list so none counts twice. At level 5, four taken and one owned
        // make 5, which is enough.
        var owned =
            season
                ?.Gold.Take(Math.Min(season.LevelColumns, state.GetLevel() + 1))
                .Skip(1)
                .Count(reward => !state.ContainsGoldRewardedList(reward.Index) && IsOwned(reward))
            ?? 0;
        return state.GetSpecificData().GoldRewardedList.Count + owned >= state.GetLevel();
    }

    private string HarvestMessageKey(TicketEventState state) =>
        HarvestDone(state, Season) ? "ui.tip.ticket.eventfinished" : "ui.tip.ticket.harvest";

    private void CloseHarvest()
    {
        // Refuses to close while rewards remain, and the popup stays open. Without a state there
        // is nothing to wait for and it closes.
        if (CachedState is { } state && !HarvestDone(state, Season))
        {
            UiSounds.Play("snd_cmn_ui_button_fail");
            PopupService.Instance.ShowShortNotice(
                Vector3.Zero,
                LanguageService.Instance.Get("ui.tip.ticket.harvestforcibly") ?? ""
            );
            return;
        }
        // The harvest is unset before closing because Assemble prefers a pending harvest over the
        // running season.
        Events.UnsetTicketEventStateToHarvest();
        forHarvest = false;
        PopupService.Instance.ClosePopup();
    }

    /// <summary>
    /// Swells the closed lock, swaps the sprite at its largest, and shrinks it back, about 1.3
    /// seconds in all. The unlock effect is left on for OpenLevel to switch off.
    /// </summary>
    private IEnumerator PlayLockOpen()
    {
        lockSpine.Owner.SetActive(true);
        lockSpine.Sprite = Sprites.GetSpriteCommonTicketDic("ui_ticket_lock");
        lockSpine.Owner.LocalScale = new Vector3(1f);
        effect_unlock.SetActive(true);
        effect_unlock.LocalScale = new Vector3(0f);
        yield return AnimUtils.ScaleAnim(lockSpine.Owner, new(1f), new(1.25f), t => t, 0.4f);
        UiSounds.Play("snd_cmn_ui_box_open");
        lockSpine.Sprite = Sprites.GetSpriteCommonTicketDic("ui_ticket_lock_open");
        Tween.Scale(effect_unlock, 1f, 0.3f);
        yield return AnimUtils.ScaleAnim(lockSpine.Owner, new(1.25f), new(1f), t => MathF.Sin(t * MathF.PI / 2), 0.4f);
        yield return Wait.Seconds(0.5f);
        lockSpine.Owner.SetActive(false);
    }

    private void SetFader(float alpha) => levelOpenPanelFader.Color = Rgba.Black.WithAlpha(alpha);

    /// <summary>
    /// Hidden pool elements do not count, so null means that the level is not on screen.
    /// </summary>
    private TicketEventListElement? VisibleColumn(int level) =>
        _viewElements?.FirstOrDefault(column => column.Owner.IsShown && column.Level == level);

    private static int IndexOfLevel(IReadOnlyList<TicketEventLevelData.Data> ladder, int level)
    {
        for (var i = 0; i < ladder.Count; i++)
            if (ladder[i].Level == level)
                return i;
        return -1;
    }
}
