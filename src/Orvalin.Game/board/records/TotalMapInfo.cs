namespace Orvalin.Game.Board;

/// <summary>All maps of a level. Scenes are numbered from 0 straight through the maps of a layer.</summary>
public sealed class TotalMapInfo
{
    public readonly List<List<Map>> mapListPerLayer = [];
    public readonly Dictionary<Map, MapPosition> mapPosition = [];

    /// <summary>The camera stops of the tour before play, one list for each step.</summary>
    public readonly List<List<CenterTileInfo>> centerTilesListToPreview = [];

    /// <summary>Goals on top of those of the maps.</summary>
    public int goalCount;

    public TotalMapInfo() { }

    public TotalMapInfo(Map map) => AddMap(0, map, new MapPosition(null, Side.Center));

    /// <summary>Adds a map to a layer, or to a new last layer, and returns its index there.</summary>
    public int AddMap(int layer, Map map, MapPosition position)
    {
        ArgumentOutOfRangeException.ThrowIfGreaterThan(layer, mapListPerLayer.Count);
        mapPosition.Add(map, position);
        if (layer == mapListPerLayer.Count)
            mapListPerLayer.Add([]);
        mapListPerLayer[layer].Add(map);
        return mapListPerLayer[layer].Count - 1;
    }

    public void AddCenterTilesToPreview(List<CenterTileInfo> stops) => centerTilesListToPreview.Add(stops);

    public List<List<CenterTileInfo>> GetCenterTilesListToPreview() => centerTilesListToPreview;

    public List<List<Map>> GetMapListPerLayer() => mapListPerLayer;

    public List<Map>? GetMapListPerLayer(int layer) => mapListPerLayer.ElementAtOrDefault(layer);

    public MapPosition GetMapPosition(Map map) => mapPosition[map];

    public void SetGoalCount(int count) => goalCount = count;

    public Map? GetFirstMap() => GetMapListPerLayer(0)?[0];

    public int GetTotalLayerCount() => mapListPerLayer.Count;

    public int GetTotalSceneCount() => mapPosition.Keys.Sum(map => map.GetTotalSceneCount());

    public int GetSceneCountPerLayer(int layer) => GetMapListPerLayer(layer)?.Sum(map => map.GetTotalSceneCount()) ?? 0;

    public int GetTotalGoalCount() => goalCount + mapPosition.Keys.Sum(map => map.GetTotalGoalCount());

    public CenterTileInfo? GetNextSceneCenterTile(int layer, int currentScene) =>
        FindScene(layer, currentScene + 1) is var (map, scene)
            ? new CenterTileInfo(map, map.centerTileList[scene])
            : null;

    public List<Position> GetNextSceneViewTiles(int layer, int currentScene) =>
        FindScene(layer, currentScene + 1) is var (map, scene) ? map.viewTilesList[scene] : [];

    public int GetCurrentSceneGoalCount(int layer, int currentScene) =>
        FindScene(layer, currentScene) is var (map, scene) ? map.GetGoalCountPerScene(scene) : 0;

    /// <summary>The map that holds a scene of the layer, and the scene's number within that map.</summary>
    private (Map Map, int Scene)? FindScene(int layer, int scene)
    {
        if (scene < 0)
            return null;
        foreach (var map in GetMapListPerLayer(layer) ?? [])
        {
            if (scene < map.GetTotalSceneCount())
                return (map, scene);
            scene -= map.GetTotalSceneCount();
        }
        return null;
    }
}
