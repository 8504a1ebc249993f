using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// The pool of flying icons, and one icon's flight.
public sealed partial class RewardDirectorScript
{
    public const int MOVING_REWARDS_TOTAL = 20;
    private const float LandingSeconds = 0.01f;

    /// <summary>Holds the idle icons.</summary>
    public SceneObject trMovingRewards;
    public Curve movingObjectCurve;
    public readonly Queue<RewardMovingObject> movingRewards = new();

    private readonly List<RewardMovingObject> flyingIcons = [];

    public bool IsAnyIconFlying => flyingIcons.Count > 0;

    /// <summary>Whether a reward has yet to land: one waiting for its turn to fly, or an icon in the air.</summary>
    public bool IsAnyRewardOnItsWay => DoingDirection() || IsAnyIconFlying;

    protected override void OnCreated() =>
        trMovingRewards.GetAllInChildren<RewardMovingObject>(includeHidden: true).ForEach(movingRewards.Enqueue);

    /// <summary>Leaving the scene ends the flights, so that no icon is lost and no counter stays behind.</summary>
    protected override void OnHidden()
    {
        hudButtonControlInfoList.Clear();
        shownBeforeRaise.Clear();
        countGettingRewards = 0;
        if (PlayerService.Existing?.PlayerUserInfo is null)
            return;
        flyingCoins.LandAll();
        flyingGems.LandAll();
    }

    protected override void OnShown() => flyingIcons.ToList().ForEach(Park);

    private IEnumerator DoShowGettingReward(Flight flight, Action? onArrival)
    {
        if (flight.Delay > 0f)
            yield return Wait.Seconds(flight.Delay);
        // With every icon in the air, this one waits for the next that lands.
        while (movingRewards.Count == 0)
            yield return null;

        var (hud, button) = (Popups.uiHud, flight.Target.Button);
        var icon = Launch(flight);
        if (SetHudButtonControlInfo(button, icon))
            ButtonOn(button);
        yield return Wait.Seconds(MOVING_DURATION + LandingSeconds);

        UiSounds.Play("snd_cmn_ui_item_get");
        Park(icon);
        if (IsRewardMovingObjectTriggeringButtonOff(button, icon))
        {
            RemoveHudButtonControlInfo(button);
            if (flight.SendsButtonAway)
                StartRoutine(ButtonOff(button));
            else
            {
                shownBeforeRaise.Remove(button);
                hud.RestoreButtonToUIHud(button);
            }
        }
        Log.Guard(onArrival);
        flight.Target.Pulse();
        countGettingRewards = Math.Max(0, countGettingRewards - 1);
    }

    /// <summary>The icon backs away from its button first, then swoops in.</summary>
    private RewardMovingObject Launch(Flight flight)
    {
        var icon = movingRewards.Dequeue();
        flyingIcons.Add(icon);
        var (body, start, end) = (icon.Owner, flight.Start, flight.Target.Position);
        body.SetParent(Popups.UILayer3, keepWorld: false);
        body.Position = start;
        icon.SetItemIcon(flight.Reward, canvas.SortingOrder.GetValueOrDefault() + 1 + movingRewards.Count, flight.Size);
        body.SetActive(true);

        var heading = (end - start).Direction();
        var backSwing = start + CommonUtil.GetControlPosition(heading, 182.24f, 3.64f);
        var approach = end + CommonUtil.GetControlPosition(heading, 163.8f, 3.4f);
        Tween.Bezier(body, start, backSwing, approach, end, MOVING_DURATION).Ease(movingObjectCurve);
        Tween.Value(body, 0f, 1f, MOVING_DURATION, t => icon.IconSize = Vector2.Lerp(flight.Size, icon.defaultSize, t));
        return icon;
    }

    private void Park(RewardMovingObject icon)
    {
        Tween.Cancel(icon.Owner);
        icon.Owner.SetActive(false);
        icon.Owner.SetParent(trMovingRewards, keepWorld: false);
        flyingIcons.Remove(icon);
        movingRewards.Enqueue(icon);
    }
}
