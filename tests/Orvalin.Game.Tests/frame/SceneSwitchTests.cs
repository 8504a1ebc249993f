using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class SceneSwitchTests
{
    /// <summary>
    /// Into a level: the ready popup's pause, the loading screen's 4 s, the level's effects behind it, its fade-in, the
    /// goals' notice, the camera's stop on a single screen and the pause after the boosters.
    /// </summary>
    private const float IntoLevelSeconds = 0.1f + 4f + 3f + 1.25f + 1.9f + 0.1f + 0.5f;

    /// <summary>Back to the street: the prize's flight and the cheer, its closing, the loading screen's 4 s and its fade-in.</summary>
    private const float BackToStreetSeconds = 0.4f + 2f + 0.4f + 4f + 1.25f;

    /// <summary>Each trip may lose a frame at each of its two ends, to the tap and to the frame that shows the result.</summary>
    private const int SpareFrames = 2;

    [Fact]
    public void The_roads_into_a_level_and_back_take_their_waits_and_no_frame_more()
    {
        using var game = TestGame.AtIntro().ToStreet();
        game.Run(4f);
        while (PopupService.Instance.DoesPopupExist())
        {
            PopupService.Instance.ClosePopup();
            game.Run(4f);
        }
        var level = TestGame.BoardLevel(LevelRoad.Board, "goal RedPiece 3").Replace("moves 20", "moves 1");
        game.ReachStage(41, LevelCompiler.Compile(level));

        game.Click(game.OpenReadyPopup().btnPlay.Owner);
        var intoLevel = game.RunUntil(
            "the board takes a move",
            () =>
                game.SceneService.InStage
                && game.Stage is { initialized: true, isWaiting: true }
                && !CameraFade.Instance.IsCovering
        );
        Assert.InRange(intoLevel, IntoLevelSeconds, IntoLevelSeconds + SpareFrames * TestGame.FrameSeconds);

        game.Swipe(LevelRoad.Move);
        var success = game.AwaitPopup<SuccessPopupScript>();
        game.RunUntil("the prize can be taken", () => success.closeClickPossible);
        game.Click(Screen.Size / 2);
        var backToStreet = game.RunUntil(
            "the street takes a touch",
            () =>
                game.SceneService.InStreet
                && !CameraFade.Instance.IsCovering
                && (game.StreetIsUp || game.Street.IsArrivalQueueRunning && PopupService.Instance.DoesPopupExist())
        );
        Assert.InRange(backToStreet, BackToStreetSeconds, BackToStreetSeconds + SpareFrames * TestGame.FrameSeconds);
    }

    [Fact]
    public void The_loading_words_go_with_the_pictures_long_before_the_screen_has_faded()
    {
        // Not hurried: the fades take their time.
        using var game = TestGame.AtIntro().ToStreet();
        var fade = CameraFade.Instance;
        fade.StartRoutine(fade.FadeOut());
        game.Run(1.5f);
        var loading = SceneObject.FindAllShown<LoadingScript>().Single();
        var screen = loading.Owner.Require<CanvasGroup>();
        Assert.Equal((1f, 1f), (screen.Alpha, loading.words!.Alpha));

        fade.StartRoutine(fade.FadeIn());
        game.Run(0.3f);
        Assert.Equal(0f, loading.words.Alpha);
        Assert.InRange(screen.Alpha, 0.5f, 0.9f);

        // The next loading screen shows them again.
        game.Run(1.5f);
        fade.StartRoutine(fade.FadeOut());
        game.Run(1.5f);
        Assert.Equal(1f, loading.words.Alpha);
    }
}
