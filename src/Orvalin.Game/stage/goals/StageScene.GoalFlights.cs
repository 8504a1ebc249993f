/*
 * Sends a reported goal from its place on the board to its slot in the HUD.
 * DoGoalAchievedAfterMovingToGoalIcon records the delivery, works out path and duration, and picks
 * a flight by goal type; the number in the slot drops only when the flight calls Arrive. Icons,
 * candles and balloons share FlyToSlot, which holds the turn until they land, while the creatures
 * have their own routines built on the same BorrowFlyer and LiftOffBoard.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// Goals on their way from the board to their slot.
public sealed partial class StageScene
{
    private const float LongestGoalFlightUnits = 34f;

    /// <summary>A flyer lingers this long on its slot.</summary>
    private const float LingerSeconds = 2 * FlightPath.TimeUnit;
    private const int BoardFlyerOrder = 101;

    public void DoGoalAchievedAfterMovingToGoalIcon(
        int count,
        GoalType goalType,
        Vector3 startPosInMapCam,
        SceneObject? extraMovingObject,
        int row,
        int col
    )
    {
        // A goal type that the level does not have ends here, before Slot and GetGoalIcon look it
        // up, which would throw for an unknown type.
        if (!Deliver(count, goalType))
            return;

        var start = EffectPoint(startPosInMapCam, HudZ);
        var path = FlightPath.ToSlot(start, Slot(GetGoalIcon(goalType)).Root.Position.WithZ(0f));
        // Distance gives 10 to 34 units: half the reference distance makes 22, about 0.73 seconds.
        // The small random extra keeps goals that leave together from arriving at exactly the same
        // moment.
        var units = FlightUnits(path, LongestGoalFlightUnits) + 0.1f * Chance.Range(0, 3);
        var flight = new GoalFlight(goalType, path, units * FlightPath.TimeUnit, () => ShowDelivered(count, goalType));

        switch (goalType)
        {
            // The range covers every value between the two pieces, so it depends on the order in
            // which GoalType declares them.
            case (>= GoalType.RedPiece and <= GoalType.PinkPiece)
            or GoalType.SpecialBombs
            or GoalType.Jam
            or GoalType.Maple
            or GoalType.Ring
            or GoalType.Oven:
                FlyIcon(flight, 1f);
                break;
            case GoalType.Book:
                FlyIcon(flight, 1.25f);
                break;
            case GoalType.Pearl:
                FlyIcon(flight, 0.6f);
                break;
            case GoalType.Walnut:
                FlyCandle(flight);
                break;
            case GoalType.Almond:
                FlyFairy(flight);
                break;
            case GoalType.Ghost:
                FlyIceSpirit(flight, width: row, height: col);
                break;
            // Bat, balloon and panda fly as the board object itself. Reported without one, they
            // fall through to the default case.
            case GoalType.Bat when extraMovingObject is not null:
                FlyBat(flight, extraMovingObject);
                break;
            case GoalType.Balloon when extraMovingObject is not null:
                FlyBalloon(flight, extraMovingObject);
                break;
            case GoalType.Panda when extraMovingObject is not null:
                RollPanda(flight, extraMovingObject);
                break;
            default:
                // Nothing to fly, but the slot must still count down or the win would never be shown.
                flight.Arrive();
                break;
        }
    }

    private void FlyIcon(GoalFlight flight, float startScale)
    {
        var icon = BorrowFlyer(GameObjectPoolKey.PieceAchievement, flight);
        icon.LocalScale = new(startScale);
        // The counter rises with each flyer, so a later icon is drawn above those already in the
        // air.
        icon.GetOrAdd<Canvas>().SortingOrder = goalAchieveLayerCounter++;
        SetIcon(icon, CommonUtil.GoalIconTexture(flight.Type));
        FlyToSlot(flight, icon, new(1.75f), Vector3.One);
    }

    private void FlyCandle(GoalFlight flight)
    {
        var candle = BorrowFlyer(GameObjectPoolKey.WalnutAchievement, flight);
        // The candle is drawn by a renderer, not a canvas, so its order is set there, from the
        // same counter as the icons.
        candle.Child(WalnutScript.CandlePath).Require<Renderer>().SortingOrder = goalAchieveLayerCounter++;
        FlyToSlot(flight, candle, new(1.75f), Vector3.One);
    }

    private void FlyBalloon(GoalFlight flight, SceneObject balloon)
    {
        LiftOffBoard(balloon, balloon, flight);
        balloon.SetParent(UILayer1);
        // Both scales are read after LiftOffBoard has resized the balloon, so it swells and
        // shrinks relative to its size under the upper camera.
        FlyToSlot(flight, balloon, balloon.LocalScale * 1.75f, balloon.LocalScale * 0.75f, Easing.InSine);
    }

    private void FlyToSlot(
        GoalFlight flight,
        SceneObject flyer,
        Vector3 peakScale,
        Vector3 endScale,
        Easing easing = Easing.InCubic
    )
    {
        // The turn waits for this entry until Land removes it, so each flyer added here needs the
        // closing call below.
        AddToStableCheckList(flyer);
        Fly(flyer, flight.Path, flight.Seconds, easing);
        Swell(flyer, peakScale, endScale, flight.Seconds);
        // Arrive runs when the flyer reaches the slot, and Land 2 time units later, so the number
        // changes while the flyer is still visible.
        Tween.Call(flight.Seconds, flight.Arrive);
        Tween.Call(flight.Seconds + LingerSeconds, () => Land(flyer));
    }

    private SceneObject BorrowFlyer(GameObjectPoolKey key, GoalFlight flight)
    {
        var flyer = BoardObjects.Borrow(key, UILayer3);
        flyer.MoveToBack();
        flyer.Position = flight.Path.Start;
        return flyer;
    }

    /// <summary>Hands a board object to the upper camera without a jump in place or size.</summary>
    private void LiftOffBoard(SceneObject flyer, SceneObject figure, GoalFlight flight)
    {
        // The two cameras show the same scale at different sizes, so the factor makes up for the
        // change of layer below.
        flyer.LocalScale *= ScaleFactorFromMapCameraToUpperCamera();
        CommonUtil.ChangeLayersRecursively(flyer, DrawLayers.Ui);
        // The order goes to the first renderer found in the figure; a figure without one is left
        // as it is.
        figure.GetInChildren<Renderer>()?.SortingOrder = BoardFlyerOrder;
        flyer.Position = flight.Path.Start;
    }

    /// <param name="Arrive">Counts the goal down in its slot.</param>
    private sealed record GoalFlight(GoalType Type, FlightPath Path, float Seconds, Action Arrive);
}
