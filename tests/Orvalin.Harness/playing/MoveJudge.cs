/*
 * Scores a swap by adding points for the ground it hits, the pieces it removes and the special it
 * would make. BoardPlayer.ChooseMove sums Worth over the entries that share a pair, adds a random
 * amount below 2 and plays the highest, so only the relative size of the points matters. Nothing
 * is simulated: the board is read as it stands before the swap.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Harness;

/// <summary>Tells what a move is worth for the goals that are still open, from what a player can see.</summary>
internal sealed class MoveJudge(StageScene stage)
{
    private const double GoalPoints = 10;
    private const double ObstaclePoints = 4;
    private const double PiecePoints = 0.5;

    /// <summary>A match far downstream moves more pieces, and so starts more cascades.</summary>
    private const double PointsPerPieceUpstream = 0.1;

    /// <summary>An owl flies to something that matters, wherever that is.</summary>
    private const double OwlPoints = 12;

    /// <summary>A special is worth keeping until it can do some good.</summary>
    private const double SpecialSpentPoints = -6;

    public double Worth(SwapInfo move)
    {
        var isMatch = move.list.Count >= MatchFinder.SmallestMatch;
        // The ground is judged where the match will lie, but the pieces where they stand now: with
        // pair A, B and list A, C, D, the ground is B, C, D.
        var hit = isMatch ? Landed(move) : [.. stage.GetTilesInDirectAttackRange(move.pair)];
        // Carpet spreads only from a tile that already has it, looked for in the whole match or,
        // without one, in the swapped pair.
        var laysCarpet = Needs(GoalType.Spread) && (isMatch ? hit : move.pair).Exists(tile => tile.spread is not null);

        var worth = hit.Sum(tile => GroundWorth(tile, laysCarpet)) + (isMatch ? move.list : hit).Sum(PieceWorth);
        // With two tiles in the pair, one owl adds 12 * 1 * 2 = 24 and two add 48, before the 6
        // points are taken off.
        if (!isMatch)
            return worth
                + SpecialSpentPoints
                + OwlPoints * move.pair.Count(tile => tile.TopPiece is MissileCerealScript) * move.pair.Count;

        var shaken = stage.GetTilesInAdjacentAttackRange(hit).Where(tile => tile.TopPiece!.piece.adjacentMatchReactive);
        return worth
            + shaken.Sum(PieceWorth)
            + SpecialWorth(MatchShapes.SpecialFor(StageScene.ConvertTilesToPosition(hit)));
    }

    /// <summary>The tiles of the match once the piece has been swapped in.</summary>
    private static List<TileScript> Landed(SwapInfo move) =>
        move.list.ConvertAll(tile => move.pair.Contains(tile) ? move.pair.First(other => other != tile) : tile);

    private double SpecialWorth(SpecialCereal? special)
    {
        if (special is null)
            return 0;
        var wanted = Needs(GoalType.SpecialBombs) || Needs(Constants.GetGoalTypeFromPiece(special));
        return (wanted ? 3 * GoalPoints : 0)
            + special switch
            {
                ColorBombCereal => 30,
                RangeBombCereal => 20,
                _ => 12,
            };
    }

    /// <summary>
    /// The order of the arms matters: a locked piece counts by its lock, even when its own kind is
    /// a goal.
    /// </summary>
    private double PieceWorth(TileScript tile) =>
        tile.TopPiece?.piece switch
        {
            null or Almond => 0,
            { IsLocked: true } => Needs(GoalType.Locker) ? GoalPoints : ObstaclePoints,
            var piece when Needs(Constants.GetGoalTypeFromPiece(piece)) => GoalPoints,
            Blocker blocker => blocker.goal ? GoalPoints : ObstaclePoints,
            _ => PiecePoints,
        };

    private double GroundWorth(TileScript tile, bool laysCarpet)
    {
        if (tile.tile.IsBlocked())
            return 0;

        var worth = tile.jelly is not null || tile.spider is not null || tile.balloon is not null ? GoalPoints : 0;
        if (laysCarpet && tile.spread is null)
            worth += GoalPoints;
        if (tile.SticksExist() && Needs(GoalType.Stick))
            worth += ObstaclePoints;
        // Tiles of a match that share a flow line each count the pieces above them, so those add
        // up repeatedly.
        for (var node = tile.flowLineNode?.Previous; node is not null; node = node.Previous)
            worth += node.Value.TopPiece?.piece is { goalTileReactive: true } ? GoalPoints : PointsPerPieceUpstream;
        return worth;
    }

    private bool Needs(GoalType goal) => stage.IsGoalAndRemaining(goal);
}
