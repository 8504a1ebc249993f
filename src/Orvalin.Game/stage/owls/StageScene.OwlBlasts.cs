using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Stage;

// The blasts of owls: a small cross at take-off and landing, and the square of two owls together.
public sealed partial class StageScene
{
    private const float OwlBlastMarkSeconds = 0.5f;
    private const float OwlPairMarkSeconds = 1f;

    /// <summary>How long two owls circle before their blast.</summary>
    private const float OwlPairFuse = 0.4f;

    /// <summary>Pieces two steps from an owl are shaken as if they were this many times as far out: gently.</summary>
    private const int OwlOuterShake = 3;

    /// <summary>The eight neighbours, clockwise from the top left.</summary>
    private static readonly (int Row, int Col)[] ClockwiseSteps =
    [
        (-1, -1),
        (-1, 0),
        (-1, 1),
        (0, 1),
        (1, 1),
        (1, 0),
        (1, -1),
        (0, -1),
    ];

    private static readonly (StickAttackDirection Side, int Row, int Col)[] StickSteps =
    [
        (StickAttackDirection.Left, 0, -1),
        (StickAttackDirection.Right, 0, 1),
        (StickAttackDirection.Top, -1, 0),
        (StickAttackDirection.Bottom, 1, 0),
    ];

    /// <summary>The small cross that an owl blasts where it takes off and where it lands.</summary>
    public void MissileCrossBomb(int pivotRow, int pivotCol, bool starting, bool spreadLocated)
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        var markDelay = starting
            ? Constants.OWL_MARK_TARGETED_STARTING_DELAY
            : Constants.OWL_MARK_TARGETED_LANDING_DELAY;
        var delay = (starting ? Constants.OWL_EXP_STARTING_DELAY : Constants.OWL_EXP_LANDING_DELAY) + ATTACK_DELAY_TERM;
        MarkPivot(pivot, Constants.OWL_MARK_TARGETED_STARTING_DELAY, EveryStick, OwlBlastMarkSeconds);
        foreach (var step in ClockwiseSteps)
        {
            if (!IsInCross(step.Row, step.Col) || WindowNeighbour(pivot, step) is not { } tile)
                continue;
            ReserveForBlast(tile, markDelay, OwlBlastMarkSeconds);
            tile.DelayedHit(
                delay,
                HitType.DirectAttack,
                OwlHitArgs(tile, step, IsInCross, ATTACK_DAMAGE, spreadLocated)
            );
            Bounce(tile, step.Row, step.Col, delay);
        }
        foreach (var tile in WindowTiles())
        {
            var (rows, columns) = (tile.activatedRow - pivotRow, tile.activatedColumn - pivotCol);
            if (BlastArea.Steps(rows, columns) == 2)
                Bounce(tile, rows * OwlOuterShake, columns * OwlOuterShake, delay);
        }
        StartRoutine(ShowMissileCrossBombEffect(pivot, starting));

        static bool IsInCross(int rows, int columns) => BlastArea.Steps(rows, columns) <= 1;
    }

    /// <summary>The square that two owls blast before their flock takes off.</summary>
    public void MissileMissileBomb(int pivotRow, int pivotCol, int damage, bool spreadLocated)
    {
        var pivot = activatedTileList[pivotRow][pivotCol];
        MarkPivot(pivot, ATTACK_DELAY_TERM, EveryStick, OwlPairMarkSeconds);
        foreach (var step in ClockwiseSteps)
        {
            if (WindowNeighbour(pivot, step) is not { } tile)
                continue;
            var lag = ATTACK_DELAY_TERM * Math.Abs(step.Col);
            ReserveForBlast(tile, lag, OwlPairMarkSeconds);
            tile.DelayedHit(
                lag + OwlPairFuse,
                HitType.DirectAttack,
                OwlHitArgs(tile, step, IsInSquare, ATTACK_DAMAGE * damage, spreadLocated)
            );
        }
        foreach (var tile in WindowTiles())
        {
            var (rows, columns) = (tile.activatedRow - pivotRow, tile.activatedColumn - pivotCol);
            if (BlastArea.Ring(rows, columns) is 1 or 2 && BlastArea.Steps(rows, columns) <= 3)
                Bounce(tile, rows, columns, ATTACK_DELAY_TERM * BlastArea.Ring(rows, columns) + OwlPairFuse);
        }
        Tween.Call(
            pivot.Owner,
            OwlPairFuse,
            () =>
                BoardObjects.ShowEffect(
                    GameObjectPoolKey.OwlXOwlStarting,
                    WorldPointInMapCameraToWorldPointInUpperCamera(pivot.Owner.LocalPosition)
                )
        );

        static bool IsInSquare(int rows, int columns) => BlastArea.Ring(rows, columns) <= 1;
    }

    /// <summary>An owl's blast breaks only the sticks that stand between two of its own tiles.</summary>
    private static HitArgs OwlHitArgs(
        TileScript tile,
        (int Row, int Col) step,
        Func<int, int, bool> isInBlast,
        int damage,
        bool carpet
    )
    {
        var innerSides = new StickAttackDirection[StickSteps.Length];
        var count = 0;
        foreach (var stick in StickSteps)
            if (isInBlast(step.Row + stick.Row, step.Col + stick.Col))
                innerSides[count++] = stick.Side;
        return BlastHitArgs(damage, carpet && !AbsorbsBlast(tile), innerSides[..count])
            .Set(HitArg.RemoveDuration, PieceScript.REMOVE_DURATION);
    }
}
