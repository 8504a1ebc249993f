/*
 * Animates the pendant of one slot through its three moments: the ready popup, the success popup
 * and the payout of a reward. AnimateShowing serves the first two, handing the grand prize to
 * GrandPrizeRoad, and DoOnRewarded the third, which for the events it handles ends by asking for
 * both pendants to be hidden. The methods work as routines whose waits order the bar, the text and
 * the figure. In the success popup the event state already includes the level just won, so the
 * older value is worked out or read separately and the bar then moves to the new one.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Events;

// How a pendant shows where its event stands, how the level just won moved it, and how it pays out.
public sealed partial class EventPendantsManagerScript
{
    /// <summary>The step of a win-streak event; every other event has none.</summary>
    public static int GetStep(EventState? state) => (state as EventStateIngameStreak)?._specificData.step ?? 0;

    /// <summary>
    /// Counts the steps of streaks and of the grand prize; 0 for anything else, including null.
    /// </summary>
    public static int GetTotalStep(EventState? state) =>
        state switch
        {
            EventStateIngameStreak streak => streak.TOTAL_STEP,
            EventStateIngameGrandPrize prize => prize.TOTAL_STEP,
            _ => 0,
        };

    public static int GetLevels(EventState? state) => (state as EventStateIngameStreak)?._specificData.levels ?? 0;

    /// <summary>
    /// The result is a running total over the steps, so callers subtract the total of the step
    /// before to get one step's own length.
    /// </summary>
    public static int GetLevelsToClear(EventState? state, int step) =>
        (state as EventStateIngameStreak)?.GetLevelsToClear(step) ?? 0;

    /// <summary>The animation suffix of a grand prize reward, or null for one that has no animation.</summary>
    public static string? RewardSuffix(RandomReward? reward) =>
        reward switch
        {
            { type: RewardType.Coin } => $"coin_{reward.amount}",
            { type: RewardType.Buff } => reward.buffType switch
            {
                BuffType.UnlimitHeart => "heart_",
                BuffType.ColorInfinity => "flower_",
                BuffType.LineRangeInfinity => "linerange_",
                BuffType.Owl2Infinity => "owl2_",
                BuffType.StartMove1 => "move_1_",
                BuffType.StartMove2 => "move_2_",
                BuffType.StartMove3 => "move_3_",
                _ => null,
            }
                is { } kind
                ? kind + reward.amount / 60
                : null,
            _ => null,
        };

    /// <summary>
    /// Plays the figure's entrance and sets or moves the progress bar of slot 1 or 2.
    /// ShowEventPendantEach waits for it, and the slot counts as busy until it returns.
    /// </summary>
    private IEnumerator AnimateShowing(
        bool inStageReadyPopup,
        List<int>? eventListSteppedForward,
        int pendantIdx,
        bool withRemainingTime
    )
    {
        var (bar, target, text, fx, remaining) = Parts(pendantIdx);
        var eventID = pendantIdx == 1 ? eventID1 : eventID2;
        // The time left appears only in the ready popup, 0.3 seconds in; in the success popup its
        // place goes to the progress bar.
        if (inStageReadyPopup && withRemainingTime)
            Tween.Call(Owner, 0.3f, () => remaining.SetActive(true));
        else
            remaining.SetActive(false);
        var stepped = eventListSteppedForward?.Contains(eventID) == true;
        var figure = PendantIn(pendantIdx)?.Get<Skeleton>();
        if (figure is null)
            yield break;
        // Slot 1 is drawn one order below UILayer2 and slot 2 two below, so both figures stay
        // behind that layer.
        if (PendantIn(pendantIdx)!.Get<Renderer>() is { } renderer)
            renderer.SortingOrder = UILayer2SortingOrder - pendantIdx;

        if (eventID == Alias.IngameGrandPrize)
        {
            yield return GrandPrizeRoad(inStageReadyPopup, figure, bar, target, text, remaining);
            yield break;
        }
        // The range test relies on the ids of the streak events lying together from IngameOven to
        // IngameJackpot; the grand prize has left above.
        if (eventID is < Alias.IngameOven or > Alias.IngameJackpot || Events.GetEventState(eventID) is not { } state)
            yield break;

        var (step, totalStep, levels) = (GetStep(state), GetTotalStep(state), GetLevels(state));
        int Ltc(int k) => GetLevelsToClear(state, k);
        void Show(int cleared, int toClear)
        {
            bar.Value = toClear == 0 ? 0f : (float)cleared / toClear;
            text.Text = $"{cleared}/{toClear}";
        }
        // Takes the count from before the win and moves bar and text one level on, so cleared 1 of
        // 4 ends as 2/4. Show has to run first, because the fill starts from the bar's present
        // value.
        IEnumerator Move(int cleared, int toClear)
        {
            yield return Wait.Seconds(PROGRESS_APPEAR_DELAY);
            bar.Owner.LocalPosition = remaining.LocalPosition;
            bar.Owner.SetActive(true);
            target.Owner.SetActive(false);
            yield return Wait.Seconds(PROGRESS_FILLING_ANIM_DELAY);
            AnimUtils.Progress(
                bar,
                bar.Value,
                toClear == 0 ? 0f : (float)(cleared + 1) / toClear,
                PROGRESS_FILLING_ANIM_DURATION
            );
            yield return Wait.Seconds(PROGRESS_TEXT_APPEAR_DELAY);
            text.Text = $"{cleared + 1}/{toClear}";
        }

        var boosterEvent =
            eventID is Alias.IngameOven or Alias.IngameTeapot or Alias.IngameDispenser or Alias.IngameDoubleBomb;
        // The magic key shows no progress in either popup, and in the success popup its figure is
        // the first one whatever the step.
        if (eventID == Alias.IngameMagicKey && !inStageReadyPopup)
        {
            figure.Play("show_1");
            figure.Queue("idle_1", loop: true);
            bar.Owner.SetActive(false);
            yield break;
        }
        if (inStageReadyPopup || !stepped)
        {
            // Steps count from zero and animations from one, so step 0 plays show_1 and then loops
            // idle_1.
            figure.Play($"show_{step + 1}");
            figure.Queue($"idle_{step + 1}", loop: true);
            if (step >= totalStep || eventID == Alias.IngameMagicKey)
            {
                bar.Owner.SetActive(false);
                yield break;
            }
            // Both values are cut down to the current step. If the totals are 3 for step 0 and 7
            // for step 1, then at step 1 with 5 levels won toClear is 7 - 3 = 4 and cleared is 5 -
            // 3 = 2. The success popup starts one lower, at 1/4, and Move brings it to 2/4. At
            // step 0 the total for step -1 is asked for, so GetLevelsToClear has to accept it.
            var toClear = Ltc(step) - Ltc(step - 1);
            var cleared = levels - Ltc(step - 1) - (inStageReadyPopup ? 0 : 1);
            Show(cleared, toClear);
            if (inStageReadyPopup)
            {
                yield return Wait.Seconds(PROGRESS_APPEAR_DELAY);
                bar.Owner.SetActive(true);
                target.Owner.SetActive(false);
            }
            else
                yield return Move(cleared, toClear);
            yield break;
        }

        // The level just won finished a step: the bar fills up, then the figure moves on to the next.
        var finished = Ltc(step - 1) - Ltc(step - 2);
        // The state has already moved on, so the number equal to step names the finished figure:
        // at step 2 it is show_2, which belongs to step index 1.
        figure.Play($"show_{step}");
        if (!boosterEvent)
            figure.Queue($"idle_{step}", loop: true);
        // The bar begins one level short of full and Move completes it, for instance from 3/4 to
        // 4/4.
        Show(finished - 1, finished);
        yield return Move(finished - 1, finished);
        // Three endings follow the full bar. A booster event plays a change such as change_2_3 and
        // goes on to idle_3; the starter goes straight to the next idle while steps remain; the
        // other events stop here with the bar full, and DoOnRewarded takes over once the reward
        // has been shown.
        if (boosterEvent)
        {
            fx.SetActive(true);
            figure.Queue($"change_{step}_{step + 1}");
            figure.Queue($"idle_{step + 1}", loop: true);
        }
        else if (eventID != Alias.IngameStarter || step >= totalStep)
            yield break;
        else
        {
            fx.SetActive(true);
            figure.Queue($"idle_{step + 1}", loop: true);
        }
        yield return Wait.Seconds(1f);
        // After the last step there is no next length to count towards, so the bar goes away
        // instead of being emptied.
        if (step >= totalStep)
        {
            bar.Owner.SetActive(false);
            yield break;
        }
        AnimUtils.Progress(bar, bar.Value, 0f, PROGRESS_FILLING_ANIM_DURATION);
        text.Text = $"0/{Ltc(step) - Ltc(step - 1)}";
    }

    /// <summary>
    /// The ready popup shows the current step as it stands. The success popup shows the step the
    /// player was on before the level, so that a step just finished is seen to fill up before
    /// DoOnRewarded turns to the next.
    /// </summary>
    private IEnumerator GrandPrizeRoad(
        bool inStageReadyPopup,
        Skeleton figure,
        Slider bar,
        Image target,
        Label text,
        SceneObject remaining
    )
    {
        if (Events.GetEventState(Alias.IngameGrandPrize) is not EventStateIngameGrandPrize prize)
            yield break;
        var (prevStep, curStep) = (prize.GetPrevStep(), prize.GetCurrentStep());
        // An index past the last reward gives null, for which RewardSuffix has no animation, and
        // the figure then plays nothing new.
        var reward = prize.rewardList.ElementAtOrDefault(inStageReadyPopup ? curStep : prevStep);
        if (RewardSuffix(reward) is { } suffix)
        {
            figure.Play("show_" + suffix);
            figure.Queue("idle_" + suffix);
        }
        if (inStageReadyPopup)
        {
            var (inStep, amount) = (prize.GetCurrentCountBoundedToCurrentStep(), prize.GetAmount(curStep));
            bar.Value = amount == 0 ? 0f : (float)inStep / amount;
            text.Text = $"{inStep}/{amount}";
            yield return Wait.Seconds(PROGRESS_APPEAR_DELAY);
            bar.Owner.SetActive(true);
            target.Sprite = prize.GetTargetSprite(curStep);
            target.Owner.SetActive(true);
            yield break;
        }
        // Both counts are limited to the earlier step, so the fill ends within it. With 2 before,
        // 5 after and 5 needed, the bar goes from 2/5 to 5/5, and anything won beyond that is left
        // out here.
        var (before, after, needed) = (
            prize.GetPrevCountBoundedToPrevStep(),
            prize.GetCurrentCountBoundedToPrevStep(),
            prize.GetAmount(prevStep)
        );
        bar.Value = needed == 0 ? 0f : (float)before / needed;
        text.Text = $"{before}/{needed}";
        yield return Wait.Seconds(PROGRESS_APPEAR_DELAY);
        bar.Owner.LocalPosition = remaining.LocalPosition;
        bar.Owner.SetActive(true);
        target.Sprite = prize.GetTargetSprite(prevStep);
        target.Owner.SetActive(true);
        // A level that added nothing leaves the bar at its old value, without the filling.
        if (before >= after)
            yield break;
        yield return Wait.Seconds(PROGRESS_FILLING_ANIM_DELAY);
        AnimUtils.Progress(bar, bar.Value, needed == 0 ? 0f : (float)after / needed, PROGRESS_FILLING_ANIM_DURATION);
        yield return Wait.Seconds(PROGRESS_TEXT_APPEAR_DELAY);
        text.Text = $"{after}/{needed}";
    }

    /// <summary>
    /// Started by OnRewarded for an event that one of the slots shows. An event without a case,
    /// such as a booster event or the starter, changes nothing and its pendants stay.
    /// </summary>
    private IEnumerator DoOnRewarded(int eventID)
    {
        var slot = eventID == eventID1 ? 1 : 2;
        var (bar, target, text, fx, _) = Parts(slot);
        var figure = PendantIn(slot)?.Get<Skeleton>();
        // One second: half for the bar to empty and half to let the result be seen.
        const float Settle = PROGRESS_FILLING_ANIM_DURATION + 0.5f;
        switch (eventID)
        {
            case Alias.IngameMagicKey or Alias.IngameTrophy1 or Alias.IngameTrophy2 or Alias.IngameTrophy3:
                HideEventPendants(false);
                yield break;
            case Alias.IngameMagicBox or Alias.IngameJackpot:
                if (Events.GetEventState(eventID) is not { } state)
                {
                    yield return Wait.Seconds(Settle);
                    HideEventPendants(false);
                    yield break;
                }
                // While steps remain, the figure and the text turn to the next step with its own
                // length. After the last step they return to the first: idle_1 and 0 of the total
                // for step 0.
                var (step, total) = (GetStep(state), GetTotalStep(state));
                fx.SetActive(true);
                if (step < total)
                    figure?.Queue($"idle_{step + 1}", loop: true);
                else
                    figure?.Play("idle_1", loop: true);
                yield return Wait.Seconds(1f);
                AnimUtils.Progress(bar, bar.Value, 0f, PROGRESS_FILLING_ANIM_DURATION);
                text.Text =
                    step < total
                        ? $"0/{GetLevelsToClear(state, step) - GetLevelsToClear(state, step - 1)}"
                        : $"0/{GetLevelsToClear(state, 0)}";
                yield return Wait.Seconds(Settle);
                HideEventPendants(false);
                yield break;
            case Alias.IngameGrandPrize:
                if (Events.GetEventState(eventID) is not EventStateIngameGrandPrize prize)
                    yield break;
                var curStep = prize.GetCurrentStep();
                // With the last step done there is no next reward to present, so the pendants just
                // wait half a second and hide.
                if (curStep < prize.TOTAL_STEP)
                {
                    fx.SetActive(true);
                    if (RewardSuffix(prize.rewardList.ElementAtOrDefault(curStep)) is { } suffix)
                        figure?.Queue("idle_" + suffix);
                    yield return Wait.Seconds(1f);
                    AnimUtils.Progress(bar, bar.Value, 0f, PROGRESS_FILLING_ANIM_DURATION);
                    text.Text = $"0/{prize.GetAmount(curStep)}";
                    target.Sprite = prize.GetTargetSprite(curStep);
                    target.Owner.SetActive(true);
                    yield return Wait.Seconds(Settle);
                }
                else
                    yield return Wait.Seconds(0.5f);
                HideEventPendants(false);
                yield break;
        }
    }
}
