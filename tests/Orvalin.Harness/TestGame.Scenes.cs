using Orvalin.Game.Frame;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The road from start-up to the street and into a level. Only AtIntro plays it at the player's pace.
public sealed partial class TestGame
{
    public SceneService SceneService
    {
        get
        {
            World.MakeCurrent();
            return SceneService.Instance;
        }
    }

    /// <summary>A game in its very first frame.</summary>
    public static TestGame AtIntro(TestOptions? options = null) => new((options ?? new()) with { StartsGame = true });

    /// <summary>A game that has arrived in the street. It skips the loading screen's waits from then on, too.</summary>
    public static TestGame InStreet(TestOptions? options = null) => AtIntro((options ?? new()).Hurried()).ToStreet();

    /// <summary>A game whose level is set up and has announced its goals.</summary>
    public static TestGame OnStage(int stage, TestOptions? options = null) => InStreet(options).ToStage(stage);

    /// <summary>Presses Play if the game is in the intro, as after a restart, or leaves the stage.</summary>
    public TestGame ToStreet()
    {
        if (SceneService.currentSceneName == SceneName.IntroScene)
        {
            RunUntil("Play can be pressed", () => SceneService.introScene.cgButtons is { Interactable: true });
            Click(SceneService.introScene.playButton);
        }
        else if (SceneService.currentSceneName == SceneName.StageScene)
            SceneService.SwitchTo(SceneName.StreetScene, withFadeOut: true);

        RunUntil("the street is up", () => StreetIsUp);
        return this;
    }

    /// <summary>
    /// The street has finished coming up, or has come as far as its arrival popups, which wait for the player.
    /// </summary>
    public bool StreetIsUp =>
        SceneService.streetScene is { Owner.IsShown: true } street
        && (
            street.IsInitialized
            || Game.Tutorial.UITutorialService.Instance.processingTutorial
            || street.IsArrivalQueueRunning
                && PopupService.Instance.DoesPopupExist()
                && !PopupService.Instance.IsOperating()
        );

    /// <summary>Enters a level from the street, without the ready popup and without spending a heart.</summary>
    public TestGame ToStage(int stage)
    {
        World.MakeCurrent();
        StageService.Instance.SetCurrentStageInfo(0, stage);
        SceneService.SwitchTo(SceneName.StageScene, withFadeOut: true);
        RunUntil(
            "the loading screen is up",
            () => CameraFade.Instance.IsCovering && SceneService.stageSceneComponents.IsShown
        );
        RunUntil(
            $"stage {stage} is set up",
            () => SceneService.stageScene.initialized && !CameraFade.Instance.IsCovering
        );
        return this;
    }
}
