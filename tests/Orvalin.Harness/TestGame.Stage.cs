using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Templates;

namespace Orvalin.Harness;

// The shortest way into a level: the stage half alone, with no intro before it and no street to go back to.
public sealed partial class TestGame
{
    /// <summary>Past every tutorial and every item's opening.</summary>
    public const int TrialStage = 699;

    public StageScene Stage
    {
        get
        {
            World.MakeCurrent();
            return SceneService.Instance.stageScene;
        }
    }

    /// <summary>A game whose next frames set up a level written in the level notation.</summary>
    public static TestGame EnteringLevel(string level, int stage = TrialStage, TestOptions? options = null) =>
        EnteringStage(stage, options, LevelCompiler.Compile(level));

    /// <summary>A game whose next frames set up a shipped level, or the level file given in its place.</summary>
    public static TestGame EnteringStage(int stage, TestOptions? options = null, string? json = null)
    {
        var game = new TestGame((options ?? new()).Hurried());
        game.ReachStage(stage, json);
        PlayerService.Instance.CheckItemPossession();

        // What the intro and the street would have loaded on the way.
        SpriteService.Instance.SwitchTo(SceneName.IntroScene);
        SpriteService.Instance.SwitchTo(SceneName.StreetScene);

        var scenes = SceneService.Instance;
        scenes.streetSceneComponents = new SceneObject("No street");
        scenes.stageScene = new Template(
            "StageSceneManager",
            () => StageHalf.Build(new SceneObject("StageSceneManager")).Owner.Root
        )
            .Instantiate()
            .GetInChildren<StageScene>(includeHidden: true)!;

        // A lesson fits only the level that it was written for.
        if (json is not null)
            scenes.stageScene.ingameTutorialService.stageSkipped = stage;
        scenes.stageSceneComponents = scenes.stageScene.Owner;
        scenes.stageSceneManager = scenes.stageScene.Owner.Root;
        scenes.currentSceneName = SceneName.StageScene;
        scenes.stageSceneComponents.SetActive(true);
        scenes.StartRoutine(InitNextFrame(scenes.stageScene));
        return game;
    }

    /// <summary>Makes a stage the player's next. A level file given in its place serves for the one after it too.</summary>
    public void ReachStage(int stage, string? json = null)
    {
        World.MakeCurrent();
        var stages = StageService.Instance;
        if (json is not null)
            stages.trialLevels[stage] = stages.trialLevels[stage + 1] = json;
        stages.currentStageInfo = stages.ParseStage(0, stage);
        PlayerService.Instance.PlayerUserInfo.Level = stage;
    }

    /// <summary>Leaves the caller a moment to hand out boosters or change the mode.</summary>
    private static IEnumerator InitNextFrame(StageScene stage)
    {
        yield return null;
        yield return stage.Init();
    }
}
