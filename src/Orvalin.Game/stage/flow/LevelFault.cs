using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Finds what would keep a level from ever being won, so that it is refused before it starts.</summary>
public static class LevelFault
{
    /// <summary>Reads the level's maps, and answers its first fault in words, or null when it is sound.</summary>
    public static string? Find(StageInfo level)
    {
        var types = level.goalTypeList.Count;
        if (types is < 1 or > 2)
            return $"it has {types} goal types, and the HUD has room for one or two";
        if (level.goalCountPerType.Count != types || !level.goalTypeList.All(level.goalCountPerType.ContainsKey))
            return "its goal types and its goal counts do not agree";
        if (level.goalCountPerType.Values.Any(count => count < 1))
            return "one of its goals asks for nothing";

        TotalMapInfo maps;
        try
        {
            maps = level.GetMapInfo();
        }
        catch (LevelFormatException malformed)
        {
            return malformed.Message;
        }
        if (maps.GetNextSceneCenterTile(0, -1) is null)
            return "it has no screen";
        if (LooksOffItsMap(maps) is { } stray)
            return stray;

        // A screen is left when its goals are met, so one with none would hold the level there.
        var screens = maps.GetSceneCountPerLayer(0);
        for (var screen = 0; screen < screens - 1; screen++)
            if (maps.GetCurrentSceneGoalCount(0, screen) < 1)
                return $"screen {screen + 1} of {screens} has no goal, so play would never leave it";

        var byType = level.goalCountPerType.Values.Sum();
        var byScreen = maps.GetTotalGoalCount();
        return byType == byScreen ? null : $"its goals add up to {byType} by type but {byScreen} by screen";
    }

    /// <summary>The camera is aimed at the cells of each screen and of each stop of the tour, which must be there.</summary>
    private static string? LooksOffItsMap(TotalMapInfo maps)
    {
        foreach (var map in maps.mapPosition.Keys)
            if (!map.viewTilesList.TrueForAll(view => view.TrueForAll(cell => IsOn(map, cell))))
                return "a screen of one of its maps shows a cell outside that map";

        // A tour needs two stops; a lone one is never looked at.
        var tour = maps.centerTilesListToPreview;
        for (var stop = 0; tour.Count > 1 && stop < tour.Count; stop++)
            if (tour[stop] is not [var first, ..] || !tour[stop].TrueForAll(cell => IsOn(first.map, cell.position)))
                return $"stop {stop + 1} of its opening tour is not on its map";
        return null;
    }

    private static bool IsOn(Map map, Position cell) =>
        (uint)cell.row < map.tileInfoList.GetLength(0) && (uint)cell.col < map.tileInfoList.GetLength(1);
}
