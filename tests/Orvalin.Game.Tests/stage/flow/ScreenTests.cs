/*
 * Checks what the player sees of a level: the goal notice, the preview tour, pans between screens,
 * flow arrows and a view that follows a falling piece. Most tests start a level from FlowLevels or
 * from inline notation, then time the stage's flags and camera with RunUntil. Meeting a screen's
 * goals makes the next screen current, and the pan and the restart of checking follow in that
 * order. The last test breaks a compiled level on purpose and reads the reason for its refusal.
 */
using System.Text.Json.Nodes;
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Blockers;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using static Orvalin.Game.Tests.FlowLevels;

namespace Orvalin.Game.Tests;

public sealed class ScreenTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_preview_tours_the_screens_and_a_finished_screen_pans_to_the_next(bool onAnotherMap)
    {
        using var game = Start(onAnotherMap ? TwoMaps : TwoScreens);
        var (stage, camera) = (game.Stage, game.Stage.mapCamera.Owner);
        var first = camera.Position;
        Assert.Contains("snd_stg_fx_preview", game.Sounds);
        // Camera and tile differ in depth, so z is flattened and only x and y are compared.
        Assert.True(first.WithZ(0).IsAt(stage.currentCenterTile.Owner.Position.WithZ(0)));

        game.MeetGoals();
        game.RunUntil("the second screen is current", () => stage.currentScene == 1);
        // The waits run one after another: the pan begins 1 to 1.25 seconds after the screen
        // changes, and checking resumes 1.2 seconds after that.
        Assert.InRange(game.RunUntil("the pan starts", () => camera.Position != first), 1f, 1.25f);
        Assert.Equal(1.2f, game.RunUntil("checking starts again", () => !stage.stopChecking), 0.05f);
        game.RunUntilNextMove();

        // Row 4, column 5 is the middle of a window of 9 by 11 tiles, so after the pan it must lie
        // at the centre of a 1920 by 1080 picture.
        Assert.Equal(new Vector2(960, 540), Vector2.Round(game.ScreenPointOf(stage.activatedTileList[4][5])));
        Assert.False(stage.informMonsterOfCameraMoved, "the blockers have sat out their turn");
        game.MakeAMove();
        game.MeetGoals(settle: false);
        game.AwaitPopup<SuccessPopupScript>();
    }

    [Fact]
    public void A_pan_that_ends_at_once_leaves_one_set_of_checks_running()
    {
        using var game = Start(Plain());
        var stage = game.Stage;
        // Measures one general turn in frames, from its start until neither a match pass nor a
        // drop pass is pending. The 3 extra seconds let the board come to rest before the next
        // measurement. Rounding matters because a quotient of 5.99 has to count as 6 frames.
        int FramesToSettle()
        {
            stage.StartGeneralTurn();
            var seconds = game.RunUntil(
                "the passes are done",
                () => !stage.matchCheckProcessNeeded && !stage.dropProcessNeeded
            );
            game.Run(3);
            return (int)MathF.Round(seconds / TestGame.FrameSeconds);
        }
        var before = FramesToSettle();

        // This level has no further screen to pan to, so the pan ends at once. The count of this
        // turn is thrown away; it is the next one that must equal the first.
        stage.cameraMoveNeeded = true;
        FramesToSettle();
        // Clears the blockers' turn so that the last measurement starts from the same state as the
        // first.
        stage.monsterTurnNeeded = false;

        Assert.Equal(before, FramesToSettle());
    }

    [Fact]
    public void Arrows_show_a_sideways_flow_at_the_start_and_again_after_a_while()
    {
        using var game = Start(Sideways);
        bool ArrowShows() => game.Stage.WindowTiles().Any(tile => tile.flowHint.IsShown);

        Assert.True(ArrowShows());
        game.RunUntil("they are gone", () => !ArrowShows());
        // The limit of 50 seconds lies above the range, so arrows that come slightly late fail on
        // their measured time.
        Assert.InRange(game.RunUntil("the arrows come again", ArrowShows, 50), 40f, 45f);
    }

    [Fact]
    public void The_goals_are_announced_for_1_9_seconds_and_a_screen_without_view_tiles_shows_its_centre()
    {
        using var game = Start(Plain(), wait: false);
        var stage = game.Stage;
        game.RunUntil("the goal notice shows", () => stage.goalNotice.IsShown && stage.layerList.Count > 0);
        Assert.Equal(1.9f, game.RunUntil("the preview starts", () => stage.initialized), 0.05f);

        // With no view tiles to work from, the camera has to fall back on the centre tile.
        stage.currentMap.viewTilesList[0].Clear();
        stage.InitMapAndCamera();

        Assert.Equal(stage.currentCenterTile.Owner.Position.XY(), stage.mapCamera.Owner.Position.XY());
    }

    [Fact]
    public void The_view_follows_a_flower_down_a_tall_map()
    {
        // Ten rows used twice give 20, which with the flower's row and the exit row make a map of
        // 22, far taller than one window.
        var rows = string.Concat(Enumerable.Repeat("\n  ...#-", 10));
        using var game = Start(
            $"moves 20\ngoal Almond 1\nA = almond centered\nX = exit\nscreen 0-8 0-4 1\ngrid\n  .A.#-{rows}{rows}\n  XXX#-"
        );
        var top = game.Stage.currentCenterTile;

        game.Blast([.. Enumerable.Range(1, 8).Select(row => $"{row},1")]);
        game.RunUntilNextMove();

        var flower = game.Stage.WindowTiles().Single(tile => tile.TopPiece is AlmondScript);
        Assert.NotSame(top, game.Stage.currentCenterTile);
        // Clearing rows 1 to 8 drops the flower to row 8 of the map. Being in window row 2 means
        // that the view now begins at map row 6.
        Assert.Equal(2, flower.activatedRow);
    }

    [Fact]
    public void A_finished_screen_loses_its_jam_and_no_bush_grows_for_the_pan()
    {
        // The screens ask for 3 and 96 reds, together the goal of 99. The swipe below lines up
        // three reds, just enough to finish the first.
        using var game = TestGame.OnBoard(
            "RR.R#j/######/-|b...",
            "goal RedPiece 99; b = bush; j = jam 3; screen 0-0 0-5 3; screen 2-2 0-5 96"
        );
        var jam = game.TileAt("0,5");

        game.Swipe("0,3>0,2");
        game.RunUntil("the second screen is current", () => game.Stage.currentScene == 1);
        Assert.IsNotType<JamScript>(jam.TopPiece);
        game.RunUntilNextMove();

        // A blockers' turn spent on the pan would have let the bush spread to a second tile.
        Assert.Single(game.Stage.WindowTiles(), tile => tile.TopPiece is BushScript);
    }

    [Theory]
    [InlineData("a screen", "outside that map")]
    [InlineData("a stop of the tour", "stop 2")]
    [InlineData("the first screen's goals", "screen 1 of 2 has no goal")]
    public void A_level_that_could_not_be_shown_or_left_is_refused(string moved, string reason)
    {
        // The level compiles in good order first and is then altered in its JSON, so each case
        // carries a single fault.
        var level = JsonNode.Parse(LevelCompiler.Compile(TwoScreens))!;
        var maps = level["stageInfo"]!["mapInfo"]!;
        var map = maps["mapList"]!["0"]!;
        switch (moved)
        {
            case "a screen":
                map["centerTileList"]![1]![0]!["r"] = 18;
                break;
            case "a stop of the tour":
                // Index 1 is reported as stop 2, since the messages count from one.
                maps["centerTilesListToPreview"]![1]![0]!["position"]!["r"] = 18;
                break;
            // Moves the goals to the second screen, leaving the first with nothing to finish.
            default:
                (map["goalCountPerScene"]!["0"], map["goalCountPerScene"]!["1"]) = (0, 5);
                break;
        }

        using var game = new TestGame();
        game.ReachStage(50, level.ToJsonString());
        Assert.Contains(reason, LevelFault.Find(StageService.Instance.currentStageInfo));
    }
}
