using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Stage;

// The steps that every blast pattern is made of.
public sealed partial class StageScene
{
    /// <summary>All four sides. The hits only read the sides that they are given, so every blast shares this one.</summary>
    private static readonly StickAttackDirection[] EveryStick = Enum.GetValues<StickAttackDirection>();

    public static bool IsLicoriceLocated(TileScript tile) => tile.TopPiece?.piece is Blocker { absorbingAttack: true };

    /// <summary>Licorice stops a line and takes no carpet, unless a locker covers it.</summary>
    private static bool AbsorbsBlast(TileScript tile) => IsLicoriceLocated(tile) && !tile.TopPiece!.piece.IsLocked;

    /// <summary>The bomb's own tile gets no hit; it is scorched and loses its sticks.</summary>
    private void MarkPivot(
        TileScript pivot,
        float markDelay,
        StickAttackDirection[] sticks,
        float markSeconds = Constants.LINE_BOMB_MARK_TARGETED_DURATION
    )
    {
        pivot.MarkTargetedEffectOnly(TargetEffectType.Range, markDelay, markSeconds);
        StartRoutine(pivot.HitSticks(HitType.DirectAttack, new HitArgs { [HitArg.StickAttackDirections] = sticks }));
    }

    private static void ReserveForBlast(TileScript tile, float markDelay, float markSeconds) =>
        tile.MarkTargeted(TargetEffectType.Range, markDelay, markSeconds, HitType.DirectAttack, false);

    private static HitArgs BlastHitArgs(int damage, bool carpet, StickAttackDirection[] sticks) =>
        new()
        {
            [HitArg.AttackDelay] = 0f,
            [HitArg.AttackDamage] = damage,
            [HitArg.HoldOnEmptyTile] = true,
            [HitArg.Spread] = carpet,
            [HitArg.StickAttackDirections] = sticks,
        };

    /// <summary>Shakes the piece on the tile when the shock reaches it, if it is at rest and free to move.</summary>
    private void Bounce(TileScript? tile, int rowDiff, int colDiff, float delay)
    {
        if (tile?.TopPiece is { piece.IsLocked: false } && tile.pieceGroup!.IsStable())
            StartRoutine(tile.pieceGroup.BounceByForce(rowDiff, colDiff, delay));
    }

    private void Strike(TileScript tile, float delay) =>
        StartRoutine(
            tile.Hit(
                HitType.DirectAttack,
                new() { [HitArg.AttackDelay] = delay, [HitArg.AttackDamage] = ATTACK_DAMAGE }
            )
        );
}
