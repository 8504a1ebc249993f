/*
 * Animates the goals that leave the board as living figures: bat, fairy, ice spirit and panda.
 * Each method prepares its figure, calls TakeOff, and schedules the movement, the call to Arrive
 * that counts the goal down in its slot, and TouchDown, which returns the figure to the pool. The
 * steps are separate timed calls that do not wait for each other, so a change to one duration must
 * be carried into the delays after it. TakeOff and TouchDown must stay paired, since they add and
 * remove the flight in the count kept for its goal type.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The goals that come alive and make their own way to the slot. They are slow, so play goes on beneath them;
// only the last of a screen hold the turn.
public sealed partial class StageScene
{
    private const float FairyBirthSeconds = 1.23f;
    private const float SpiritWakeSeconds = 0.8f;
    private const float PandaWakeSeconds = 1.767f;

    private void FlyBat(GoalFlight flight, SceneObject bat)
    {
        LiftOffBoard(bat, bat, flight);
        bat.SetParent(UILayer1);
        bat.MoveToBack();
        Act(bat, "fly", loop: true);
        TakeOff(flight, bat);

        Fly(bat, flight.Path, flight.Seconds);
        // The slot counts down as the bat arrives; the bat itself stays for the linger time before
        // it is given back.
        Tween.Call(flight.Seconds, flight.Arrive);
        Tween.Call(flight.Seconds + LingerSeconds, () => TouchDown(flight, bat));
    }

    private void FlyFairy(GoalFlight flight)
    {
        var fairy = BorrowFlyer(GameObjectPoolKey.Fairy, flight);
        fairy.LocalScale = new(100f);
        Act(fairy, "birth");
        TakeOff(flight, fairy);

        var dust = BoardObjects.Borrow(GameObjectPoolKey.FairyEffect);
        dust.SetParent(fairy);
        dust.LocalPosition = Vector3.Zero;
        var burst = dust.Child("blocker_cotton_fairy_birth");
        var trail = dust.Child("blocker_cotton_fairy_fly");
        burst.SetActive(true);

        Tween.Call(
            FairyBirthSeconds,
            () =>
            {
                Act(fairy, "fly");
                trail.SetActive(true);

                // She stands on her feet, so she aims below the middle of the slot.
                Fly(
                    fairy,
                    flight.Path with
                    {
                        Target = flight.Path.Target + new Vector3(-0.1f, -1.2f, 0f),
                    },
                    flight.Seconds
                );
                Swell(fairy, new(125f), new(70f), flight.Seconds);
            }
        );
        Tween.Call(
            FairyBirthSeconds + flight.Seconds + LingerSeconds,
            () =>
            {
                flight.Arrive();
                Act(fairy, "standby");
                // The dust goes back to the pool with both children hidden. FlyFairy does not hide
                // the trail at the start, so one left on would show during the next fairy's birth.
                burst.SetActive(false);
                trail.SetActive(false);
                BoardObjects.GiveBack(dust);
                TouchDown(flight, fairy);
            }
        );
    }

    private void FlyIceSpirit(GoalFlight flight, int width, int height)
    {
        // The shorter side sets the size: a spirit of 2 by 4 tiles gets scale 25 and the small
        // frost, one of 3 by 6 gets 37.5 and the large.
        var size = Math.Min(width, height);
        var spirit = BorrowFlyer(GameObjectPoolKey.IceSpiritGoal, flight);
        var frost = BorrowFlyer(
            size > 2 ? GameObjectPoolKey.IceSpiritGoalFXLarge : GameObjectPoolKey.IceSpiritGoalFXSmall,
            flight
        );
        Act(spirit, "play");
        spirit.LocalScale = new(12.5f * size, 12.5f * size, 1f);
        // An upright spirit starts turned by 90 degrees to match its place on the board. The turn
        // to 0 takes a second, so it is still going on when the flight starts after 0.8.
        spirit.LocalAngle = height < width ? 0f : 90f;
        Tween.RotateZ(spirit, 0f, 1f).Ease(Easing.InOutBack);
        BoardObjects.PlaySound("snd_stg_fx_icefairy");
        TakeOff(flight, spirit);

        var (start, _, _, target) = flight.Path;
        // The spirit keeps the ends of the given path but dips on the way: from (0, 0) to (-4, 6)
        // the control points are (1, -2) and (-2, 2). It takes 30 units from any distance, so
        // flight.Seconds is not used.
        var swoop = new FlightPath(
            start,
            start + new Vector3(1f, -2f, 0f),
            new((start.X + target.X) / 2f, target.Y - 4f, target.Z),
            target
        );
        Tween.Call(
            SpiritWakeSeconds,
            () =>
            {
                SkeletonOf(spirit).Queue("go");
                Fly(spirit, swoop, 30 * FlightPath.TimeUnit);
                Fly(frost, swoop, 30 * FlightPath.TimeUnit);
                // Growing for 10 units and shrinking for 22 makes 32, the moment at which the
                // spirit is given back.
                Tween
                    .Scale(spirit, spirit.LocalScale * 1.25f, 10 * FlightPath.TimeUnit)
                    .OnComplete(() => Tween.Scale(spirit, 6f, 22 * FlightPath.TimeUnit));
            }
        );
        Tween.Call(
            SpiritWakeSeconds + 32 * FlightPath.TimeUnit,
            () =>
            {
                flight.Arrive();
                TouchDown(flight, spirit);
            }
        );
    }

    /// <summary>A panda does not fly; it rolls off the left of the screen.</summary>
    private void RollPanda(GoalFlight flight, SceneObject group)
    {
        // The group is what moves and is given back; the panda inside it carries the animation and
        // the drawing order.
        var panda = group.Child("block_panda_prefab");
        LiftOffBoard(group, panda, flight);
        group.MoveToBack();
        Act(panda, "play");
        group.Child("blocker_panda_goal").SetActive(true);
        BoardObjects.PlaySound("snd_stg_fx_panda");
        TakeOff(flight, group);

        Tween.Call(
            PandaWakeSeconds,
            () =>
            {
                Act(panda, "roll", loop: true);
                // Only X changes, so the panda rolls level at the height where it started, to 5
                // units left of the slot. The slot counts down 2 time units after the roll ends.
                Tween.Move(group, flight.Path.Start.WithX(flight.Path.Target.X - 5f), 40 * FlightPath.TimeUnit);
            }
        );
        Tween.Call(
            PandaWakeSeconds + 42 * FlightPath.TimeUnit,
            () =>
            {
                flight.Arrive();
                TouchDown(flight, group);
            }
        );
    }

    private void TakeOff(GoalFlight flight, SceneObject creature)
    {
        // This flight must be counted before the test below, which compares flights in the air
        // with goals still unreported. Take three goals reported one by one with none landed: the
        // first sees 2 left and 1 in the air and does not hold the turn, the second sees 1 and 2
        // and does, and the third sees 0 left and does.
        AddToStableCheckDic(flight.Type);

        // Were the turn to end under a screen's last goal, the change of screen would cost another move.
        if (currentSceneGoalCount == 0 || GetStableCheckDicAmountPerType(flight.Type) == currentSceneGoalCount + 1)
            AddToStableCheckList(creature);
    }

    private void TouchDown(GoalFlight flight, SceneObject creature)
    {
        // Tweens are stopped before the creature returns to the pool, or a leftover one could move
        // it after it is borrowed again.
        Tween.Cancel(creature);
        RemoveFromStableCheckDic(flight.Type);
        Land(creature);
    }
}
