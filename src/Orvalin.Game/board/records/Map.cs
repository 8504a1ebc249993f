/*
 * Holds the starting content of a board as parallel grids, together with the scenes through which
 * it is played. The constructor keeps the given collections and works out one centre cell per
 * scene from that scene's view cells. The methods answer questions about the next scene and the
 * goal counts, with the scene index counted from 0.
 */
using Orvalin.Game.Blockers;

namespace Orvalin.Game.Board;

/// <summary>The grids of one board, indexed [row, column]. A scene is one screen of it, played in turn.</summary>
public sealed class Map(
    Tile[,] tileInfoList,
    List<Piece>[,] pieceInfoList,
    Jelly?[,] jellyInfoList,
    List<JellyBelow>? jellyBelowInfoList,
    Spread?[,] spreadInfoList,
    SpreadableJelly?[,] spreadableJellyInfoList,
    Spider?[,] spiderInfoList,
    Balloon?[,] balloonInfoList,
    int seedColorCount,
    List<List<Position>> centerTilesList,
    Dictionary<int, int> goalCountPerScene
)
{
    public readonly Tile[,] tileInfoList = tileInfoList;
    public readonly List<Piece>[,] pieceInfoList = pieceInfoList;
    public readonly Jelly?[,] jellyInfoList = jellyInfoList;
    public readonly List<JellyBelow>? jellyBelowInfoList = jellyBelowInfoList;
    public readonly Spread?[,] spreadInfoList = spreadInfoList;
    public readonly Spider?[,] spiderInfoList = spiderInfoList;
    public readonly Balloon?[,] balloonInfoList = balloonInfoList;
    public readonly SpreadableJelly?[,] spreadableJellyInfoList = spreadableJellyInfoList;
    public readonly int seedColorCount = seedColorCount;

    /// <summary>For each scene, the cells that the camera must show.</summary>
    public readonly List<List<Position>> viewTilesList = centerTilesList;
    /// <summary>
    /// Computed once, in the same order as viewTilesList, so one index fits both; later changes to
    /// the view cells do not move the centres.
    /// </summary>
    public readonly List<Position> centerTileList = centerTilesList.ConvertAll(CenterOf);
    public readonly Dictionary<int, int> goalCountPerScene = goalCountPerScene;

    public int GetTotalSceneCount() => centerTileList.Count;

    /// <summary>
    /// Null after the last scene: with 3 scenes, scene 2 asks for index 3, which does not exist.
    /// </summary>
    public Position? GetNextSceneCenterTile(int currentScene) => centerTileList.ElementAtOrDefault(currentScene + 1);

    public List<Position>? GetNextSceneViewTiles(int currentScene) =>
        viewTilesList.ElementAtOrDefault(currentScene + 1);

    public int GetTotalGoalCount() => goalCountPerScene.Values.Sum();

    /// <summary>
    /// A scene without an entry counts 0 goals.
    /// </summary>
    public int GetGoalCountPerScene(int scene) => goalCountPerScene.GetValueOrDefault(scene);

    /// <summary>
    /// Integer division rounds the average down: rows 2 and 3 give 5 / 2 = 2. An empty scene gets
    /// cell (0, 0), which avoids dividing by zero.
    /// </summary>
    private static Position CenterOf(List<Position> cells) =>
        cells.Count == 0
            ? new()
            : new(cells.Sum(cell => cell.row) / cells.Count, cells.Sum(cell => cell.col) / cells.Count);
}
