using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// A cereal that is removed disturbs the blockers on the four tiles beside it.
public sealed partial class StageScene
{
    public void TriggerAdjacentMatch(TileScript tile) => DisturbNeighbours(tile, piece => piece.adjacentMatchReactive);

    public void TriggerAdjacentAttack(TileScript tile) =>
        DisturbNeighbours(tile, piece => piece.adjacentAttackReactive);

    public void TriggerColorBombAdjacentAttack(TileScript tile) =>
        DisturbNeighbours(tile, piece => piece.colorBombAdjacentAttackReactive);

    /// <summary>How many of a multi-damage hit's first blows, counting from 1 without a gap, are to be ignored.</summary>
    public static int GetInitialDamageLoss(List<int> multiDamageToIgnore, int damage) =>
        Enumerable.Range(1, Math.Max(damage, 0)).TakeWhile(multiDamageToIgnore.Contains).Count();

    /// <summary>Whatever removed the cereal, the neighbour feels a match; so a blast next door never opens a locker.</summary>
    private void DisturbNeighbours(TileScript tile, Predicate<Piece> reacts)
    {
        foreach (var (_, step) in StepsAround.AsSpan(0, StepsAcross.Length))
        {
            if (
                WindowNeighbour(tile, step) is { TopPiece: { } top } neighbour
                && reacts(top.piece)
                && !FlowDirections.IsStickBetween(tile, neighbour)
            )
                StartRoutine(neighbour.Hit(HitType.AdjacentMatch, new HitArgs()));
        }
    }
}
