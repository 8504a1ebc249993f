/*
 * Places the cameras, street and canvases of the merged scene, unloads the intro and asks
 * SceneService for the street. Developer settings may grant a level, set an auto-play mode or lead
 * straight on to a stage. The two Move methods switch between the visible layout and one far out
 * of sight, both through Place.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Stage;
using Orvalin.Game.Street;

namespace Orvalin.Game.Frame;

/// <summary>The root of the merged scene. It takes over from the intro and enters the street.</summary>
public sealed class SceneMergedScript : Behaviour
{
    private static readonly Vector3 OutOfSight = new(-1000f);

    public Camera bgCamera,
        mainCamera,
        uiCamera;
    public List<SceneObject> canvasList = [];
    public StreetScene streetScene;

    protected override void OnStarted()
    {
        Log4Cs.Log(Scenes.Active);
        MoveToCameraSpace();
        // Granted before the switch, so that the street starts with the player already at that
        // level.
        if (DeveloperRoad.Level is { } level)
            Quest.QuestRoadGrant.GrantPlayer(level);
        SceneService.Instance.SwitchTo(SceneName.StreetScene);
        if (DeveloperRoad.AutoPlayMode != 0)
            StageService.Instance.SetAutoPlayMode(DeveloperRoad.AutoPlayMode);
        if (DeveloperRoad.Stage is { } stage)
            StartRoutine(GoOnTo(stage));
    }

    public void MoveToCameraSpace()
    {
        Place(new(-1f, 1.1f, 45f), new(-7.7f, 1.5f, 25.6f), new(9.8f, 0f, 0f), street: Vector3.Zero, CanvasMode.Camera);
        Scenes.Unload(SceneService.IntroSceneName);
    }

    /// <summary>
    /// Moves cameras and street alike out of sight, and takes the canvases off the camera into the
    /// world.
    /// </summary>
    public void MoveToHiddenSpace()
    {
        Place(OutOfSight, OutOfSight, OutOfSight, street: OutOfSight, CanvasMode.World);
        StartRoutine(CameraWorkService.Instance.SetBlackout(0f));
    }

    /// <summary>
    /// Cameras are placed relative to their parents, the street in world coordinates.
    /// </summary>
    private void Place(Vector3 background, Vector3 main, Vector3 ui, Vector3 street, CanvasMode mode)
    {
        bgCamera.Owner.LocalPosition = background;
        mainCamera.Owner.LocalPosition = main;
        uiCamera.Owner.LocalPosition = ui;
        streetScene.Owner.Position = street;
        foreach (var canvas in canvasList)
            canvas.Require<Canvas>().Mode = mode;
    }

    private IEnumerator GoOnTo(int stage)
    {
        // Entering the stage stops a start routine that is still running, so the street must
        // finish its own first.
        yield return Wait.Until(() => streetScene.IsInitialized);
        DeveloperRoad.BringPlayerTo(stage);
        // The stage is chosen before the switch, whose routine goes on to start the stage scene.
        StageService.Instance.SetCurrentStageInfo(0, stage);
        SceneService.Instance.SwitchTo(SceneName.StageScene, withFadeOut: true);
    }
}
