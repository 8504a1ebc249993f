using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.Street;

namespace Orvalin.Game.Frame;

/// <summary>Knows where the player is, and keeps exactly one half of the merged scene active: the street or the stage.</summary>
public sealed partial class SceneService : Singleton<SceneService>
{
    public enum SceneName
    {
        NA,
        IntroScene,
        StreetScene,
        StageScene,
    }

    public const string IntroSceneName = "IntroScene";
    public const string MergedSceneName = "SceneMerged";

    /// <summary>The halves entered so far, oldest first.</summary>
    public readonly List<SceneName> sceneVisitList = [];

    /// <summary>Where the player is, or, during a switch, is going.</summary>
    public SceneName currentSceneName;

    public IntroSceneScript introScene;
    public StreetScene streetScene;

    /// <summary>The camera that looks at the street, while there is one.</summary>
    public Camera? StreetCamera => streetScene?.mainCamera;
    public SceneObject streetSceneManager;
    public SceneObject streetSceneComponents;
    public SceneObject stageSceneManager;
    public SceneObject stageSceneComponents;
    public StageScene stageScene;

    /// <summary>The start routine of the half that was entered last.</summary>
    private Routine? starting;

    public bool InStreet => currentSceneName == SceneName.StreetScene;
    public bool InStage => currentSceneName == SceneName.StageScene;

    /// <summary>The street has finished its arrival, so that a screen may open over it.</summary>
    public bool StreetReady => streetScene?.IsInitialized == true;

    /// <summary>Ends the loading music once a stage is set up.</summary>
    public void LoadSceneComplete() => SoundService.Instance.StopBGM();

    public void ReloadScene() { }
}
