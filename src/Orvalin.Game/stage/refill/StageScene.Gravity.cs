using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// Tells a piece group where it may fall next. The group does the falling.
public sealed partial class StageScene
{
    /// <summary>The next tile of the flow line or, past its end, the tile straight ahead.</summary>
    public TileScript? GetDownFlowableTile(TileScript fromTile)
    {
        if (stopChecking)
            return null;
        if (fromTile.flowLineNode?.Next is { } next)
            return IsPieceLocatableTile(next) ? next.Value : null;

        var ahead = GetPhysicallyNextTile(fromTile);
        return ahead is not null && CanJoinLineAt(ahead, fromTile) && !FlowsOppose(fromTile, ahead) ? ahead : null;
    }

    /// <summary>A free tile diagonally ahead that nothing else will fill; or diagonally behind, where the flow turns back.</summary>
    public TileScript? GetSideDownFlowableTile(Constants.PieceFlowSide side, TileScript fromTile)
    {
        if (stopChecking)
            return null;

        var direction = fromTile.tile.pieceFlowDirection;
        var (down, aside) = (direction.Step(), direction.SideStep(side));
        // Every group at rest asks this often, so the grid is looked up once and the cheap question of the flows
        // goes first.
        var (grid, row, column) = (tileListPerMap[currentMap], fromTile.tile.row, fromTile.tile.column);
        var ahead = CellOf(grid, row + aside.Row + down.Row, column + aside.Col + down.Col);
        if (ahead is not null && !FlowsOppose(fromTile, ahead) && CanSlideInto(ahead, fromTile))
            return ahead;

        var behind = CellOf(grid, row + aside.Row - down.Row, column + aside.Col - down.Col);
        return behind is not null && FlowsOppose(fromTile, behind) && CanSlideInto(behind, fromTile) ? behind : null;
    }

    public TileScript? GetPhysicallyNextTile(TileScript fromTile) =>
        fromTile.tile.pieceFlowDirection == Flow.None
            ? null
            : MapNeighbour(currentMap, fromTile, fromTile.tile.pieceFlowDirection.Step());

    public static bool IsPieceLocatableTile(LinkedListNode<TileScript>? node) =>
        node?.Value is { pauseFlow: false } tile && tile.IsEmpty() && tile.IsStable() && tile.tile.IsPieceLocatable();

    /// <summary>A piece can still come down to the tile along its own flow line.</summary>
    public static bool IsPieceDroppableUpside(TileScript fromTile)
    {
        for (var node = fromTile.flowLineNode; node is not null; node = node.Previous)
        {
            var tile = node.Value;
            if (!tile.IsEmpty())
                return tile.HasFlowablePiece();

            var flow = tile.tile.pieceFlowDirection;
            if (tile.HasStick(flow.Reversed()) || node.Previous?.Value.HasStick(flow) == true || tile.tile.IsBlocked())
                return false;

            // Waiting for an entrance that never opens would hold the turn for ever.
            if (tile.tile.IsPieceEntrance() && IsEntranceOpen(tile))
                return true;

            // Where the line turns a corner, the way in is not the tile's upstream side.
            if (node.Previous?.Value.IsWalledOffFrom(tile) == true)
                return false;
        }
        return false;
    }

    /// <summary>Starts the groups of two tiles moving onto each other's tile.</summary>
    public static void SwapPieceGroup(TileScript fromTile, TileScript toTile)
    {
        var (from, to) = (fromTile.pieceGroup, toTile.pieceGroup);
        if (fromTile.flowLineNode?.Next?.Value != toTile)
            from?.tilesJoined.Add(toTile);
        Send(from, toTile);
        Send(to, fromTile);

        static void Send(PieceGroupScript? group, TileScript target)
        {
            if (group is not null)
                group.MoveTo(target, false);
            else
                target.PutPieceGroup(null, true, false);
        }
    }

    /// <summary>A piece never joins a line at the same tile twice: where flows form a loop it would circle for ever.</summary>
    private static bool CanJoinLineAt(TileScript target, TileScript from) =>
        IsPieceLocatableTile(target.flowLineNode) && from.pieceGroup?.tilesJoined.Contains(target) != true;

    private static bool CanSlideInto(TileScript target, TileScript from) =>
        target.flowLine != from.flowLine && CanJoinLineAt(target, from) && !IsPieceDroppableUpside(target);

    private static bool FlowsOppose(TileScript a, TileScript b) =>
        FlowDirections.IsReverseFlowDirection(a.tile.pieceFlowDirection, b.tile.pieceFlowDirection);
}
