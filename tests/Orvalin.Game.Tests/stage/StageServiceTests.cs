/*
 * Follows a player's progress from one stage to the next: what a win opens, what happens after the
 * final stage, and how an unreadable level or an unknown version is reported. PlayerAt builds the
 * options for a player at a given level with small compiled levels in place of assets, and Win
 * enters a stage from the street, meets its goals and waits for the success popup.
 * StageService.FINAL_STAGE is read like a static but belongs to the current world, so it matters
 * which game was made current last.
 */
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class StageServiceTests
{
    [Fact]
    public void A_win_opens_the_next_stage_here_and_on_the_server()
    {
        using var server = new TestServer();
        // Stage 38 gets a level too, because the win makes it the current stage at once.
        using var game = server.NewGame(PlayerAt(37, levels: [37, 38]));

        Win(game, 37);

        Assert.Equal((38, 38), (game.Me.Level, StageService.Instance.currentStageInfo.stageNo));
        // Asks the server itself, since the local player could be ahead of it.
        Assert.Equal(38, game.Call((net, done) => net.GetUserInfo(done)).Read<UserInfo>("userInfo")?.Level);
    }

    [Fact]
    public void After_the_final_stage_the_street_still_loads_and_Play_says_that_there_are_no_more()
    {
        // Found out in a separate game that is disposed before this one is created, because the
        // options already need the number.
        var final = FinalStage();
        using var game = new TestGame(PlayerAt(final, levels: [final]));
        var coins = game.Me.CoinCount;

        Win(game, final);
        game.Restart(killed: true);
        game.ToStreet().Run(1f);
        game.Click("ButtonPlay");

        game.AwaitPopup<NoMoreLevelsPopupScript>(timeoutSeconds: 3);
        // The level goes one past the final stage although no such stage exists, and that is how
        // Play can tell that nothing is left.
        Assert.Equal(final + 1, game.Me.Level);
        Assert.True(game.Me.CoinCount > coins);
    }

    /// <summary>The shipped last level, as it is, and not a stand-in.</summary>
    [Fact]
    public void Winning_the_last_shipped_level_leaves_no_more_levels_and_opens_the_trophy_events()
    {
        const int Last = 1310;
        // No levels are supplied here, so the stage comes from the shipped assets.
        using var game = new TestGame(PlayerAt(Last, levels: []));
        game.ToStreet();
        // Ties the constant above to the shipped data: when the final stage changes, this fails
        // first and Last has to follow.
        Assert.Equal(Last, StageService.FINAL_STAGE);
        int[] trophies = [Alias.IngameTrophy1, Alias.IngameTrophy2, Alias.IngameTrophy3];
        Assert.All(trophies, id => Assert.False(LevelEventFixture.Fresh<EventStateIngameTrophy>(id).IsOpen()));

        game.ToStage(Last);
        game.Tutorial.Skip();
        // The level is really played by auto play, for up to 900 seconds of game time, and auto
        // play is switched off again before the test handles the prize and the street itself.
        StageService.Instance.SetAutoPlayMode(1);
        game.RunUntil("the last level is won", () => game.Me.Level > Last, 900f);
        StageService.Instance.SetAutoPlayMode(0);
        game.TapPrizeAway();
        game.AwaitStreet();
        game.Run(1f);
        game.Click("ButtonPlay");

        game.AwaitPopup<NoMoreLevelsPopupScript>(timeoutSeconds: 3);
        Assert.All(trophies, id => Assert.True(LevelEventFixture.Fresh<EventStateIngameTrophy>(id).IsOpen()));
    }

    [Fact]
    public void A_next_level_that_cannot_be_read_is_reported_without_breaking_off_the_win()
    {
        using var game = new TestGame();
        game.ReachStage(1);
        game.ExpectLog("stageinfo_0/2");
        // A lone brace is broken JSON. OpenStage must log it and still move both the player and
        // the current stage on to 2.
        StageService.Instance.trialLevels[2] = "{";

        StageService.Instance.OpenStage(2);

        Assert.True(game.HasLogged("not JSON"));
        Assert.Equal((2, 2), (game.Me.Level, StageService.Instance.currentStageInfo.stageNo));
    }

    [Fact]
    public void With_the_players_own_level_unreadable_the_street_loads_and_Play_leads_back_to_it()
    {
        var path = StageService.LevelPath(5);
        // The with expression replaces the assets PlayerAt made, leaving only the unreadable file
        // under the path of stage 5.
        using var game = new TestGame(
            PlayerAt(5, levels: []) with
            {
                ExtraAssets = [new FakeAssets { [path] = new TextAsset(path, "{") }],
            }
        );
        game.ExpectLog(path);
        game.ExpectLog("cannot be played");
        game.ExpectLog("no goal to show");

        game.ToStreet().Run(1f);
        game.Click("ButtonPlay");
        game.AwaitPopup<StageReadyPopupScript>();
        // Goes into the stage directly from the ready popup. The level is refused there and the
        // player ends up in the street again, not in a half-built stage.
        SceneService.Instance.SwitchTo(SceneName.StageScene);

        game.RunUntil("the level is refused", () => game.HasLogged("cannot be played"));
        Assert.Equal(SceneName.StreetScene, SceneService.Instance.currentSceneName);
        Assert.True(game.HasLogged("not JSON"));
    }

    /// <summary>The play-tester plays many games side by side, each with the last stage of its own level.</summary>
    [Fact]
    public void Games_side_by_side_keep_their_own_final_stage()
    {
        using var first = new TestGame();
        // Each assignment lands in the world of the game created last: 5 belongs to the first and
        // 9 to the second. Making a world current must bring its own number back.
        StageService.FINAL_STAGE = 5;
        using var second = new TestGame();
        StageService.FINAL_STAGE = 9;

        first.World.MakeCurrent();
        Assert.Equal(5, StageService.FINAL_STAGE);
        second.World.MakeCurrent();
        Assert.Equal(9, StageService.FINAL_STAGE);
    }

    [Fact]
    public void A_version_without_a_row_is_reported_and_keeps_the_default_final_stage()
    {
        using var game = new TestGame(new() { Version = "9.9.9" });
        game.ExpectLog("9.9.9");
        game.World.MakeCurrent();

        Assert.Equal((1, 700), (StageService.Instance.currentStageInfo.stageNo, StageService.FINAL_STAGE));
        Assert.True(game.HasLogged("no row"));
    }

    private static int FinalStage()
    {
        using var game = new TestGame();
        // The final stage is read only after a stage has been reached, and before the game is
        // disposed.
        game.ReachStage(1);
        return StageService.FINAL_STAGE;
    }

    private static TestOptions PlayerAt(int level, int[] levels)
    {
        var files = new FakeAssets();
        foreach (var stage in levels)
        {
            var path = StageService.LevelPath(stage);
            // The plain level asks for 99 reds in a single move. It is not meant to be won by
            // play: Win delivers the goals through MeetGoals.
            files[path] = new TextAsset(path, LevelCompiler.Compile(FlowLevels.Plain(moves: 1)));
        }
        return new()
        {
            StartsGame = true,
            Settings = { [DeveloperRoad.SkipWaitsSetting] = "true" },
            Player = me => me.Level = level,
            ExtraAssets = [files],
        };
    }

    private static void Win(TestGame game, int stage)
    {
        // The board must be at rest before the goals are met, since MeetGoals starts a turn of its
        // own.
        game.ToStreet().ToStage(stage).RunUntilNextMove();
        game.MeetGoals();
        game.AwaitPopup<SuccessPopupScript>();
    }
}
