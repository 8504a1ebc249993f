/*
 * Checks which animation scripts belong to a decoration, which decorations idle in the street, and
 * that previewing one from a sale gives the HUD back. The first two use WithDecorations, which
 * fills a small table and fixes the mood. The preview test instead starts a whole game against a
 * server through FirstStartOnSaleDay and works through the greeting popups as a player would.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Game.Tests;

/// <summary>The decorations' scenes: which scripts each plays, and which idle in the current mood.</summary>
public sealed class DecorationSceneTests
{
    /// <summary>
    /// The three rows give two decorations for the current mood and one for another, so that tests
    /// can tell mood from ownership.
    /// </summary>
    private static TestGame WithDecorations()
    {
        var game = TestGame.InStreet();
        TableService.Instance.ExternalDecoListDataTable.Fill(
            new CSVData(
                """
                Id,Mood,SpinePrefabKey,Category,UIIcon,IconOffsetX,IconOffsetY,IconSizeX,IconSizeY,ProductDataId,AnimDataDir,AnimDataGet,AnimDataIdle
                1101,SunnyNoon,Balloons,Character,i,0,0,0,0,1,D,Get,A;B
                1102,SunnyNoon,Kite,Character,i,0,0,0,0,1,K,Get,A
                2001,CloudyDark,Lanterns,Character,i,0,0,0,0,1,L,Get,A
                """
            )
        );
        MoodService.Instance.currentMood = MoodService.Mood.SunnyNoon;
        return game;
    }

    /// <summary>
    /// Types 0 and 1 both give the AnimDataGet script, 2 gives the idle ones and 3 gives nothing.
    /// For 1101 the idle entry "A;B" is split at the semicolon, and each path is mood, folder and
    /// script in lower case.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { "sunnynoon/d/get" })]
    [InlineData(1, new[] { "sunnynoon/d/get" })]
    [InlineData(2, new[] { "sunnynoon/d/a", "sunnynoon/d/b" })]
    [InlineData(3, new string[0])]
    public void A_decoration_names_its_scripts_under_its_mood_and_folder(int type, string[] paths)
    {
        using var game = WithDecorations();
        Assert.Equal(paths, game.Quests.GetDecoAnimPathList(1101, type));
    }

    [Fact]
    public void Only_the_equipped_decorations_of_the_current_mood_idle_and_the_loop_ends_with_its_player()
    {
        using var game = WithDecorations();
        game.ExpectLog("streetscene/template");
        // Kite is owned but not equipped, and Lanterns is equipped under the wrong mood, so only
        // Balloons meets both conditions.
        game.SetPlayer(me =>
            me.LocalExternalDecoList = [
                new()
                {
                    MoodType = MoodService.Mood.SunnyNoon,
                    Equipped = [1101],
                    Inventory = [1101, 1102],
                },
                new()
                {
                    MoodType = MoodService.Mood.CloudyDark,
                    Equipped = [2001],
                    Inventory = [2001],
                },
            ]
        );
        var main = game.Street.animPlayer!;
        // Players for the two that must not idle are made beforehand, so the check also shows that
        // they are gone once the idle loops run.
        main.GetChildPlayer("Kite", forDecoGO: true);
        main.GetChildPlayer("Lanterns", forDecoGO: true);
        game.Quests.PlayDecoAnimIdleAll();
        game.Step();
        Assert.Equal(["Balloons"], main.childPlayerDic.Keys);

        // Kept before the stop, since the dictionary no longer leads to the player afterwards and
        // its owner must be seen to be destroyed.
        var balloons = main.childPlayerDic["Balloons"];
        game.Quests.StopDecoAnimIdle(1101);
        game.Step(2);
        Assert.Empty(main.childPlayerDic);
        Assert.False(balloons.Owner.IsAlive());

        // Switching off the mood's whole entry keeps 1101 from idling even though it is still
        // equipped.
        game.SetPlayer(me => me.LocalExternalDecoList[0].IsOn = false);
        game.Quests.PlayDecoAnimIdleAll();
        Assert.Empty(main.childPlayerDic);
    }

    /// <summary>
    /// A new device at a level, on a Thursday of the server's own rotation, when the three-step sale runs among the
    /// street's first greetings; the club lessons are still due.
    /// </summary>
    private static (TestGame Game, TestServer Server) FirstStartOnSaleDay(int level)
    {
        var server = new TestServer(EventSchedule.Shipped);
        var clock = new WeekClock(WorldOptions.DefaultStartDate.AddDays(3));
        var game = server.NewGame(
            new TestOptions
            {
                StartsGame = true,
                Calendar = clock,
                StreetTutorials = true,
                Settings = new() { [DeveloperRoad.LevelSetting] = $"{level}" },
            }
        );
        // The calendar moves on by one frame's length before each frame, so the server's dates and
        // the game's own time advance together.
        game.BeforeFrame += () => clock.Pass(TimeSpan.FromSeconds(TestGame.FrameSeconds));
        return (game, server);
    }

    // The sale's Preview among the first greetings, the scene played out or skipped: the greetings after it come, and
    // when the last has closed the street has its HUD again, where the club's lesson finds its button.
    [Theory]
    [InlineData(35, false)]
    [InlineData(36, true)]
    public void A_preview_among_the_first_greetings_gives_the_HUD_back_when_they_end(int level, bool skips)
    {
        var (game, server) = FirstStartOnSaleDay(level);
        // Disposal runs in reverse order of declaration, so the game closes before the server it
        // talks to.
        using var _ = server;
        using var __ = game;
        game.RunUntil(
            "Play can be pressed",
            () => game.SceneService.introScene?.cgButtons is { Interactable: true },
            60f
        );
        game.Click(game.SceneService.introScene.playButton);
        var previewed = false;
        var seen = game.TapThroughArrivals(popup =>
        {
            // The sale is handled here only the first time. Answering false afterwards keeps the
            // preview from being pressed again if the same popup returns.
            if (popup is not OnlineSaleEvent3StepPopupScript sale || previewed)
                return false;
            previewed = true;
            game.Click(sale._elements[2].btnPreview!.Owner);
            if (skips)
            {
                game.RunUntil(
                    "the scene can be skipped",
                    () => game.Quests.btnSkipQuest is { Owner.IsShown: true },
                    20f
                );
                game.Click(game.Quests.btnSkipQuest!.Owner);
            }
            return true;
        });
        Assert.True(previewed, string.Join(", ", seen));
        // Names before the sale are dropped, so the club chest popup counts only if it came after
        // the preview. If the sale was never listed, nothing is left and the check fails.
        Assert.Contains("PopupStreetClubChestEvent", seen.SkipWhile(name => name != "PopupStreetOnlineSaleEvent3Step"));

        game.Run(1.5f);
        var hud = PopupService.Instance.uiHud;
        foreach (var button in (UIHud.HudButton?[])[hud.playButton, hud.clubButton, hud.questButton, hud.coinButton])
            Assert.True(button is { IsButtonOn: true, Object.IsShown: true }, $"{button?.Object.Name} is away");
        Assert.False(game.HasLogged("that a tutorial points at is not on show"));
        // Only the run at level 35 expects the club's lesson to be under way by now.
        if (level == 35)
            Assert.True(game.StreetTutorials.processingTutorial, "the club's lesson waits");
    }
}
