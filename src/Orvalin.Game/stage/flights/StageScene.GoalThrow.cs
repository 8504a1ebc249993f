using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// A goal icon that is thrown rather than led along a curve: it leaves sideways, leaning, and is pulled into its slot.
public sealed partial class StageScene
{
    private const float GoalThrowSeconds = 0.8f;
    private const float GoalThrowLeanDegrees = 25f;
    private const float GoalThrowLeanStep = 0.1f;
    private static readonly Vector3 GoalThrowVelocity = new(4f, 6f, 0f);

    public IEnumerator ThrowGoalIcon(TileScript from, GoalType goalType, Action? completed)
    {
        var icon = BoardObjects.Borrow(GameObjectPoolKey.PieceAchievement, UILayer3);
        icon.Position = EffectPoint(from, HudZ);
        SetIcon(icon, CommonUtil.GoalIconTexture(goalType));
        AddToStableCheckList(icon);

        // From high on the board it dips, from low down it rises, and in between it leaves level.
        var dips = icon.Position.Y > WorldPointInMapCameraToWorldPointInUICamera(PieceScript.GOAL_LINE_UP).Y;
        var rises = icon.Position.Y < WorldPointInMapCameraToWorldPointInUICamera(PieceScript.GOAL_LINE_DOWN).Y;
        var velocity =
            GoalThrowVelocity
            * new Vector3(
                1f,
                dips ? -1f
                    : rises ? 1f
                    : 0f,
                0f
            );

        var flight = icon.GetOrAdd<AcceleratedMoveToTargetScript>();
        flight.fired = true;
        flight.StartRoutine(
            dips
                ? flight.PieceHeadMoveDown(GoalThrowLeanDegrees, GoalThrowLeanStep)
                : flight.PieceHeadMove(GoalThrowLeanDegrees, GoalThrowLeanStep)
        );
        var slot = Slot(GetGoalIcon(goalType)).Root.Position.WithZ(0f);
        flight.Fire(velocity, slot, GoalThrowSeconds, rotate: false, 0f, 0f, headed: false);
        yield return Wait.Seconds(GoalThrowSeconds + LingerSeconds);

        flight.EndFly();
        Land(icon);
        completed?.Invoke();
    }
}
