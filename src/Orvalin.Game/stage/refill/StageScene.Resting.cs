using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// The piece groups that rest until a change around them (PieceGroupScript.Resting.cs), and the changes that reach all.
public sealed partial class StageScene
{
    /// <summary>
    /// Set, every group asks every frame whether it can move and every match pass asks every tile, for the tests that
    /// compare the board with the one that keeps what it found.
    /// </summary>
    public bool worksAfresh;

    public readonly List<PieceGroupScript> restingGroups = [];

    /// <summary>Room for the cells that one group could move into, filled afresh for each.</summary>
    public readonly List<TileScript> flowTargets = [];

    public void WakeRestingGroups() => PieceGroupScript.WakeAll(restingGroups);

    /// <summary>
    /// Every cell that <see cref="GetDownFlowableTile"/> or <see cref="GetSideDownFlowableTile"/> may answer for
    /// <paramref name="fromTile"/>, while the screen and the flows stay as they are.
    /// </summary>
    public void CollectFlowTargets(TileScript fromTile, List<TileScript> into)
    {
        if ((fromTile.flowLineNode?.Next?.Value ?? GetPhysicallyNextTile(fromTile)) is { } down)
            into.Add(down);

        var direction = fromTile.tile.pieceFlowDirection;
        var step = direction.Step();
        var (grid, row, column) = (tileListPerMap[currentMap], fromTile.tile.row, fromTile.tile.column);
        foreach (
            var side in (ReadOnlySpan<Constants.PieceFlowSide>)
                [Constants.PieceFlowSide.LEFT, Constants.PieceFlowSide.RIGHT]
        )
        {
            var aside = direction.SideStep(side);
            if (CellOf(grid, row + aside.Row + step.Row, column + aside.Col + step.Col) is { } ahead)
                into.Add(ahead);
            if (CellOf(grid, row + aside.Row - step.Row, column + aside.Col - step.Col) is { } behind)
                into.Add(behind);
        }
    }
}
