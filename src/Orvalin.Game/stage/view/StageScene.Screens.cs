/*
 * Steps through the screens and layers of a level and moves the camera to each new view.
 * SetNextScene and SetCenterToPiece only choose the centre and view tiles; MoveCamera later
 * rebuilds the window around that centre and pans there. MoveCameraComplete then trims the edges,
 * sets the mask, starts the map and begins a general turn. SetNextLayer goes through SetNextScene
 * as well, so both kinds of step share the same bookkeeping.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Moving from screen to screen of a large level.
public sealed partial class StageScene
{
    private const float PauseBeforePan = 1f;

    /// <summary>Makes the next screen current; the camera follows later.</summary>
    public void SetNextScene()
    {
        sceneEnded = false;
        // Both lookups take the index of the screen being left, so they must come before
        // currentScene is raised; the goal count below takes the new index.
        var centre = totalMapInfo.GetNextSceneCenterTile(currentLayer, currentScene)!;
        var view = totalMapInfo.GetNextSceneViewTiles(currentLayer, currentScene);
        currentScene++;
        currentSceneGoalCount = totalMapInfo.GetCurrentSceneGoalCount(currentLayer, currentScene);
        currentTurnInThisMap = 0;

        (prevMap, currentMap) = (currentMap, centre.map);
        WakeRestingGroups();
        seedColorCount = currentMap.seedColorCount;
        currentCenterTile = TileAt(currentMap, centre.position);
        currentViewTiles.Clear();
        currentViewTiles.AddRange(view.Select(cell => TileAt(currentMap, cell)));
        // The camera target is worked out from the view tiles, so the list must not stay empty;
        // the centre tile stands in.
        if (currentViewTiles.Count == 0)
        {
            Log.Warning($"[StageScene]screen {currentScene} of stage {currentStage} has no view tile");
            currentViewTiles.Add(currentCenterTile);
        }

        // On the same map the pieces are already free to move, so there is nothing to switch over.
        if (prevMap == currentMap)
            return;
        // There is no previous map when the first screen is set.
        if (prevMap is not null)
            LetPiecesMove(prevMap, false);
        LetPiecesMove(currentMap, true);
    }

    public IEnumerator DoBeforeMoveCamera()
    {
        cameraMoveNeeded = true;
        // Holds the pan back until the state expression has gone, looking again every 0.05
        // seconds.
        while (stateExpression.IsActive)
            yield return Wait.Seconds(0.05f);
        yield return Wait.Seconds(PauseBeforePan);
        StartGeneralTurn();
    }

    /// <summary>Breaks every jam of the list with one blow, however many layers it has.</summary>
    public void ClearRemainingJam(List<TileScript> jamTileList)
    {
        // The damage equals the layers left, so a jam with 3 layers takes a single hit of 3.
        foreach (var tile in jamTileList)
            if (tile.TopPiece?.piece is Jam jam)
                StartRoutine(tile.Hit(HitType.DirectAttack, new() { [HitArg.AttackDamage] = jam.layerCurrent }));
    }

    /// <summary>Asks for the view to follow the flowers on their way to the exit; false when it stays.</summary>
    public bool SetCenterToPiece()
    {
        if (!stageInfo.goalCountPerType.ContainsKey(GoalType.Almond))
            return false;

        var grid = tileListPerMap[currentMap];
        // ViewCentre looks two tiles ahead: in row 6 with the flow down, an ordinary piece asks
        // for row 8 and a sandwich, which counts as moving against the flow, for row 4, before the
        // margins apply.
        var travellers = TilesToFollow()
            .Select(tile => new ViewCentre.Traveller(
                tile.tile.row,
                tile.tile.column,
                tile.tile.pieceFlowDirection,
                tile.TopPiece is SandwichScript
            ));
        // The pattern also fails on null, which Following returns when no traveller has a flow
        // direction. An unchanged centre needs no pan and no extra turn.
        if (
            ViewCentre.Following(travellers, grid.Count, grid[0].Count) is not var (row, column)
            || grid[row][column] == currentCenterTile
        )
            return false;

        currentCenterTile = grid[row][column];
        currentViewTiles.Clear();
        currentViewTiles.Add(currentCenterTile);
        cameraMoveNeeded = true;
        StartGeneralTurn();
        return true;
    }

    public void MoveCamera()
    {
        StopChecking();
        informMonsterOfCameraMoved = true;
        ShowAllTileEdges();
        SetAllTileEdgesToMapCamera();
        // Uses currentCenterTile, which must already be the new centre.
        SetActivatedTileList();

        var target = CameraPointOver(currentViewTiles);
        // With no distance to cover, the closing steps run at once instead of after a pan.
        if (mapCamera.Owner.LocalPosition.IsAt(target))
            MoveCameraComplete();
        else
            PanTo(target, CAMERA_MOVE_DURATION, 0f, MoveCameraComplete);
    }

    public void MoveCameraComplete()
    {
        ShowOnlyActivatedTileEdgesAndSetUpperObjects();
        ShowMapMask();
        StartRoutine(StartMap(doNotStartBGM: true, isInitial: false));
        sceneCheckCompleted = monsterTurnNeeded = false;
        StartGeneralTurn();
    }

    /// <summary>Collects the flowers that the pan has brought into view on an exit.</summary>
    public void CheckGoalTileRecativePieces()
    {
        foreach (var tile in WindowTiles())
            if (tile.IsStable())
                tile.CheckGoalTileReactivePiece();
    }

    public void ShowLayer(int layer) => layerList[layer].SetActive(true);

    public void HideLayer(int layer) => layerList[layer].SetActive(false);

    public void SwitchLayer()
    {
        // Expects currentLayer to have been raised already, as SetNextLayer does; on layer 0 there
        // is no layer before it to hide.
        HideLayer(currentLayer - 1);
        ShowLayer(currentLayer);
    }

    public void SetNextLayer()
    {
        // SetNextScene adds one, so the new layer starts at screen 0.
        currentScene = -1;
        currentLayer++;
        SetNextScene();
    }

    /// <summary>Free flowers in view come first, then free ones anywhere on the map, then locked ones.</summary>
    private List<TileScript> TilesToFollow()
    {
        static bool Followed(TileScript tile) =>
            tile.IsStable() && tile.TopPiece?.piece is { goal: true, centered: true };
        static bool Free(TileScript tile) => !tile.TopPiece!.piece.IsLocked;

        var found = WindowTiles().Where(Followed).ToList();
        // The rest of the map is searched only when the window holds no free flower. Locked ones
        // are returned only if that search finds no free one either.
        if (!found.Exists(Free))
            found.AddRange(TilesOf(currentMap).Where(Followed));
        return found.Exists(Free) ? found.FindAll(Free) : found;
    }

    private void LetPiecesMove(Map map, bool moving)
    {
        foreach (var tile in TilesOf(map))
            tile.pieceGroup?.Enabled = moving;
    }
}
