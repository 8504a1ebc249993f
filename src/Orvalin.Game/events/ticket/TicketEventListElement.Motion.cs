/*
 * Plays the column's effects as routines that run beside each other through StartRoutine or are
 * waited on in turn; none of them changes the season's state. A gate's icon or a ready mark first
 * swells to 1.5 times its size, then settles at 1 or shrinks to 0. The lock is left hidden at size
 * 0 with its open picture, and SetRewardButtonState sets it back.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

// The column's small shows: the gate of a level lifting, the next gate appearing, a reward becoming ready, a lock opening.
public sealed partial class TicketEventListElement
{
    private static float Linear(float t) => t;

    /// <summary>
    /// Starts fast and slows to a stop at 1: halfway through, at t = 0.5, it already gives about
    /// 0.71.
    /// </summary>
    private static float SineOut(float t) => MathF.Sin(t * MathF.PI / 2);

    private SceneObject Bar => offLine.Find("OffLineBar") ?? offLine;

    public IEnumerator AnimateGetIcon()
    {
        // Started alongside rather than waited for, so both marks pop together; without the ticket
        // only the normal reward's does.
        if (_ticketValidity)
            StartRoutine(AnimateGetIcon(goldRewardGetIcon));
        yield return AnimateGetIcon(rewardGetIcon);
    }

    public IEnumerator AnimateGetIcon(SceneObject trs)
    {
        trs.SetActive(true);
        yield return AnimUtils.ScaleAnim(trs, new(0f), new(1.5f), Linear, 0.25f);
        yield return AnimUtils.ScaleAnim(trs, new(1.5f), new(1f), SineOut, 0.1f);
    }

    public IEnumerator LevelBarHideAnim()
    {
        offLine.SetActive(true);
        Bar.LocalScale = new(1f);
        offlineIcon.Owner.LocalScale = new(1f);
        ticket_stickopen.SetActive(true);
        StartRoutine(LockFaderFadeOut());
        StartRoutine(AnimUtils.ScaleAnim(Bar, new(1f), new(1f, 0f, 1f), Linear, 0.15f));
        yield return AnimUtils.ScaleAnim(offlineIcon.Owner, new(1f), new(1.5f), Linear, 0.25f);
        yield return AnimUtils.ScaleAnim(offlineIcon.Owner, new(1.5f), new(0f), SineOut, 0.25f);
        yield return Wait.Seconds(0.5f);
        ticket_stickopen.SetActive(false);
        offLine.SetActive(false);
    }

    public IEnumerator LockFaderFadeOut()
    {
        var start = Clock.Time;
        // Progress comes from the clock, not from counted frames: 0.07 seconds in, t is 0.2 and
        // the alpha 0.8.
        for (var t = 0f; t <= 1f; t = (Clock.Time - start) / 0.35f)
        {
            lockback.Color = lockback.Color.WithAlpha(1f - t);
            yield return null;
        }
        lockback.Owner.SetActive(false);
        // Made opaque again while hidden, so the cover is at full strength the next time it is
        // shown.
        lockback.Color = lockback.Color.WithAlpha(1f);
    }

    public IEnumerator LevelBarAppearAnim()
    {
        offLine.SetActive(true);
        Bar.LocalScale = new(1f, 0f, 1f);
        offlineIcon.Owner.LocalScale = new(0f);
        ticket_stickoff.SetActive(true);
        yield return AnimUtils.ScaleAnim(offlineIcon.Owner, new(0f), new(1.5f), Linear, 0.25f);
        // The bar opens as the icon reaches its peak and needs 0.15 seconds; the icon settles in
        // 0.1, so the bar finishes during the pause below.
        StartRoutine(AnimUtils.ScaleAnim(Bar, Bar.LocalScale, new(1f), Linear, 0.15f));
        yield return AnimUtils.ScaleAnim(offlineIcon.Owner, new(1.5f), new(1f), SineOut, 0.1f);
        yield return Wait.Seconds(0.5f);
        ticket_stickoff.SetActive(false);
    }

    public void OpenLockAnimation()
    {
        if (!goldLockOn.Owner.IsShown)
            return;
        goldLockOpenFX.SetActive(true);
        StartRoutine(Open());

        IEnumerator Open()
        {
            yield return AnimUtils.ScaleAnim(goldLockOn.Owner, new(1f), new(1.3f), Linear, 0.15f);
            // Swapped at the largest size, so the lock is seen open while it shrinks away.
            goldLockOn.Sprite = Resources.SpriteService.Instance.GetSpriteCommonTicketDic("ui_ticket_lock_open");
            yield return AnimUtils.ScaleAnim(goldLockOn.Owner, new(1.3f), new(0f), SineOut, 0.3f);
            goldLockOn.Owner.SetActive(false);
            goldLockOpenFX.SetActive(false);
        }
    }
}
