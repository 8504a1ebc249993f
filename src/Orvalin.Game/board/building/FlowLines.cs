using Orvalin.Game.Stage;

namespace Orvalin.Game.Board;

/// <summary>Chains the tiles of a map into the lines along which pieces travel, each from upstream to downstream.</summary>
internal static class FlowLines
{
    public static List<LinkedList<TileScript>> Trace(List<List<TileScript>> rows)
    {
        var lines = new List<LinkedList<TileScript>>();
        foreach (var tile in new TileWalk(rows))
        {
            if (tile.flowLine is null)
            {
                var line = new LinkedList<TileScript>();
                tile.SetFlowInfo(line, line.AddLast(tile));
                lines.Add(line);
            }
            TraceUpperTile(tile, lines, rows);
        }
        return lines;
    }

    /// <summary>Grows a tile's line upstream. If it runs into another line, it is hung on the end of that one.</summary>
    private static void TraceUpperTile(TileScript tile, List<LinkedList<TileScript>> lines, List<List<TileScript>> rows)
    {
        var line = tile.flowLine!;
        for (; UpstreamOf(tile, rows) is { } upper && upper.flowLine != line; tile = upper)
        {
            if (upper.flowLine is { } other)
            {
                foreach (var member in line)
                    member.SetFlowInfo(other, other.AddLast(member));
                lines.Remove(line);
                return;
            }
            upper.SetFlowInfo(line, line.AddBefore(tile.flowLineNode!, upper));
        }
    }

    private static TileScript? UpstreamOf(TileScript cell, List<List<TileScript>> rows)
    {
        if (cell.upperTile is not null)
            return cell.upperTile;
        var flow = cell.tile.pieceFlowDirection;
        if (flow == Flow.None || cell.tile.IsBlocked())
            return null;
        var (down, right) = flow.Step();
        var upper = rows.ElementAtOrDefault(cell.tile.row - down)?.ElementAtOrDefault(cell.tile.column - right);
        return upper is null || upper.tile.IsBlocked() || upper.tile.pieceFlowDirection == flow.Reversed()
            ? null
            : upper;
    }
}
