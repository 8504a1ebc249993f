/*
 * Moves the camera over the board, then starts play on it. InitMapAndCamera must run first, as it
 * makes a screen current and so gives PreviewPoints its tiles. PreviewMap then starts a pan whose
 * callback, PreviewMapComplete, takes points off one list and pans again until none is left, and
 * only then puts up the map mask and runs StartMap.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// The camera's tour of the map before play, and the start of play on each screen.
public sealed partial class StageScene
{
    private const float StillPreviewSeconds = 0.1f;
    private const float BonusSecondsPerScreen = 3f;

    /// <summary>
    /// A lone stop counts as no tour, and PreviewPoints then falls back on the current screen's
    /// tiles.
    /// </summary>
    private bool HasTour => totalMapInfo.centerTilesListToPreview.Count > 1;

    /// <summary>Makes the first screen current and puts the camera where the preview begins.</summary>
    public void InitMapAndCamera()
    {
        currentLayer = 0;
        // Screens count from 0, so -1 stands before the first and SetNextScene has one to move on
        // to.
        currentScene = -1;
        currentMap = null!;
        SetNextScene();
        for (var layer = 0; layer < layerList.Count; layer++)
            layerList[layer].SetActive(layer == currentLayer);

        HideMapMask();
        ShowAllTileEdges();
        mapCamera.Owner.LocalPosition = PreviewPoints()[0];
    }

    public void PreviewMap()
    {
        var points = PreviewPoints();
        mapCamera.Owner.LocalPosition = points[0];
        if (!HasTour)
        {
            // The camera is already there; the short pan serves to reach PreviewMapComplete, which
            // empties the one-point list and starts play.
            PanTo(points[0], StillPreviewSeconds, 0f, () => PreviewMapComplete(points));
            return;
        }

        previewSoundLoop = Sounds.PlaySoundAsLoop(SoundService.SoundType.StageFX, "snd_stg_fx_preview", 1f);
        // The camera already stands on the first stop. With three stops, two pans remain and
        // previewCount grows by two.
        points.RemoveAt(0);
        PanTo(points[0], CAMERA_MOVE_DURATION, CAMERA_MOVE_DELAY, () => PreviewMapComplete(points));
    }

    /// <summary>The camera has reached the first of the points: goes on to the next, or starts play.</summary>
    public void PreviewMapComplete(List<Vector3> points)
    {
        previewCount++;
        points.RemoveAt(0);
        if (points.Count > 0)
        {
            PanTo(points[0], CAMERA_MOVE_DURATION, 0f, () => PreviewMapComplete(points));
            return;
        }

        SetActivatedTileList();
        ShowOnlyActivatedTileEdgesAndSetUpperObjects();
        ShowMapMask();
        StartRoutine(StartMap(doNotStartBGM: false, isInitial: true));
        FadeOutLoop(ref previewSoundLoop);
    }

    public void OnMoveCameraUpdate() { }

    public IEnumerator StartMap(bool doNotStartBGM, bool isInitial)
    {
        if (!doNotStartBGM)
            Sounds.ControlBGM(true);
        isItemOpenStage = ItemsOpenedByThisStage().Any(item => TaughtItems.Contains(item.UniqueKey));
        yield return StartRoutine(DoStartMap(isInitial));
    }

    public IEnumerator DoStartMap(bool isInitial)
    {
        SetPieceEntrances();
        // Checking waits until the bonus time is added, while the flow hint below runs alongside
        // it.
        if (isClockUsed)
            yield return StartRoutine(SetBonusTime(BonusSecondsPerScreen));
        if (NonDownDirectionTileExist())
            StartRoutine(ShowFlowHint(onStartTime: true));
        StartChecking();
    }

    private List<Vector3> PreviewPoints() =>
        HasTour
            ?
            [
                .. totalMapInfo.centerTilesListToPreview.Select(stop =>
                    CameraPointOver(stop.Select(cell => TileAt(stop[0].map, cell.position)))
                ),
            ]
            : [CameraPointOver(currentViewTiles)];
}
