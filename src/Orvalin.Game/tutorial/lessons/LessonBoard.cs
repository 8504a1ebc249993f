using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tutorial;

/// <summary>Finds on a live map what the lesson table names. Whatever is not there is logged and left out.</summary>
public sealed record LessonBoard(StageScene Stage, int MapIndex)
{
    public static IEnumerable<SceneObject> Below(SceneObject parent, string path)
    {
        if (parent.Find(path) is { } child)
            yield return child;
        else
            Log.Missing("tutorial target", $"{parent.Name}/{path}");
    }

    /// <param name="cells">As in "4,6 3-5,2-8": row and column, either of which may be a range.</param>
    public IEnumerable<TileScript> Tiles(string cells) =>
        from block in cells.Split(' ').Select(word => word.Split(','))
        from row in Numbers(block[0])
        from column in Numbers(block[1])
        let tile = TileAt(row, column)
        where tile is not null
        select tile;

    private static IEnumerable<int> Numbers(string range)
    {
        var ends = Array.ConvertAll(range.Split('-'), int.Parse);
        return Enumerable.Range(ends[0], ends[^1] - ends[0] + 1);
    }

    private TileScript? TileAt(int row, int column)
    {
        var tile = Stage
            .tileListPerMap[Stage.mapPerIndex[MapIndex]]
            .ElementAtOrDefault(row)
            ?.ElementAtOrDefault(column);
        if (tile is not null && !tile.tile.IsBlocked())
            return tile;
        Log.Missing("tutorial tile", $"{row},{column}");
        return null;
    }
}
