using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>One attempt at a reshuffle: which piece goes where. Nothing on the board moves yet.</summary>
public sealed class Relocation
{
    private readonly Func<Position, Piece.Color> colorAt;
    private readonly List<Position> notGoingRelocatables;
    private readonly List<Position> notComingRelocatables;

    /// <param name="relocatables">The cells whose pieces take part, in reading order.</param>
    public Relocation(List<Position> relocatables, Func<Position, Piece.Color> colorAt)
    {
        this.colorAt = colorAt;
        notGoingRelocatables = [.. relocatables];
        notComingRelocatables = [.. relocatables];
    }

    public List<(Position From, Position To)> relocateTargets { get; } = [];

    /// <summary>Sets up the planned move, and deals the other pieces out at random.</summary>
    public void Arrange(ReshufflePlan plan, Position swapTile, IEnumerable<Position> movablePartners, Position mover)
    {
        foreach (var target in plan.FillsMover ? movablePartners.Prepend(mover) : movablePartners)
            RelocateSwap(GetRelocatableWithColor(plan.Color), target);
        if (plan.FillsSwapTile)
            RelocateSwap(GetRelocatableWithDifferentColor(plan.Color), swapTile);

        foreach (
            var (from, to) in ShuffleRelocatables(notGoingRelocatables).Zip(ShuffleRelocatables(notComingRelocatables))
        )
            RelocateSwap(from, to);
    }

    /// <summary>Paints the arrangement onto the grid, and tells whether that leaves a ready-made match.</summary>
    public bool SimulateRelocate(Piece.Color[,] convertedTiles, IEnumerable<Position> window)
    {
        foreach (var (from, to) in relocateTargets)
            convertedTiles[to.row, to.col] = colorAt(from);
        var grid = new ColorGrid(convertedTiles);
        return window.Any(cell => MatchFinder.Find(grid, cell, out _).Count > 0);
    }

    private void RelocateSwap(Position positionFrom, Position positionTo)
    {
        relocateTargets.Add((positionFrom, positionTo));
        notGoingRelocatables.Remove(positionFrom);
        notComingRelocatables.Remove(positionTo);
    }

    private Position GetRelocatableWithColor(Piece.Color color) =>
        notGoingRelocatables.First(cell => colorAt(cell) == color);

    private Position GetRelocatableWithDifferentColor(Piece.Color color) =>
        notGoingRelocatables.First(cell => colorAt(cell) != color);

    private static List<Position> ShuffleRelocatables(List<Position> relocatables)
    {
        List<Position> shuffled = [.. relocatables];
        StageScene.ShuffleList(shuffled);
        return shuffled;
    }
}
