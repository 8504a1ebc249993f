using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// The level's maps, the screen being played and the window of tiles in play.
public sealed partial class StageScene
{
    public const string LAYER_OBJECT_PREFIX = "Layer ";
    public const string MAP_OBJECT_PREFIX = "Map ";
    public const int ACTIVATED_MAX_ROW_INDEX = 8;
    public const int ACTIVATED_MAX_COL_INDEX = 10;
    public const int WindowRows = ACTIVATED_MAX_ROW_INDEX + 1;
    public const int WindowColumns = ACTIVATED_MAX_COL_INDEX + 1;

    public TotalMapInfo totalMapInfo;
    public int currentLayer;
    public Map currentMap;
    public Map? prevMap;
    public Dictionary<Map, int> indexPerMap = [];
    public Dictionary<int, Map> mapPerIndex = [];

    /// <summary>The screen being played, counted through all the maps of the layer.</summary>
    public int currentScene;
    public TileScript currentCenterTile;
    public readonly List<TileScript> currentViewTiles = [];
    public int seedColorCount;
    public float tileDistance;
    public int previewCount;

    public List<SceneObject> layerList = [];
    public Dictionary<Map, List<List<TileScript>>> tileListPerMap = [];

    /// <summary>The window of tiles in play, by row and column; it has no rows until the preview ends.</summary>
    public List<List<TileScript>> activatedTileList = [];
    public readonly List<TileScript> pieceEntranceTileList = [];
    public int commonTileCount;
    public Dictionary<Map, List<LinkedList<TileScript>>> flowLineListPerMap = [];
    public Dictionary<TileScript, PieceGroupScript?> lastEnteredPieceGroupPerEntrance = [];

    public Dictionary<int, JellyBelowInfo> jellyBelowInformation = [];
    public List<int> jellyBelowCreateIdList = [];

    /// <summary>The most layers any blocker of a family has in this level, which decides the effects to pool.</summary>
    public readonly int[] maxLayerPerFamily = BlockerFamilies.NewCounts();

    /// <summary>The tiles in play, in reading order.</summary>
    public TileWalk WindowTiles() => new(activatedTileList);
}
