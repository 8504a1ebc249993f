/*
 * Follows the way from the intro to the street or into a level, mostly by clicking real buttons
 * and measuring with RunUntil, which returns the seconds it took. The tests cover a start without
 * a server, the language of the progress lines, the version check and the popup it leads to, and
 * the developer setting that goes straight to a stage. One test also checks that the street and
 * stage halves swap and that pooled objects come back.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class StartUpTests
{
    [Fact]
    public void A_new_player_without_a_server_gets_from_the_intro_to_the_street()
    {
        using var game = TestGame.AtIntro();
        // An old table is planted in the bundle folder. Once the bar is full it must be gone and
        // CSV_VERSION must be 1, or the old file could still hide the built-in table.
        var staleTables = UpdateMgr.GetBundleDirPath() + "dynamic/common/csv";
        Util.SaveString("old", staleTables);
        var intro = game.SceneService.introScene;
        var bar = intro.loadingBar.Require<Slider>();

        game.RunUntil("the bar starts", () => bar.Value > 0f);
        Assert.Equal(1.9f, game.RunUntil("the bar is full", () => bar.Value == 1f), 0.05f);
        Assert.Equal((1, false), (Prefs.GetInt("CSV_VERSION"), File.Exists(staleTables)));
        Assert.Equal(["snd_cmn_bgm_intro"], game.Sounds);
        var pools = GameObjectPoolingService.Instance.Pools;
        // These are exact totals of pools and of idle objects over all pools, so adding a pool or
        // changing its size means changing them here.
        Assert.Equal((88, 1427), (pools.Count, pools.Values.Sum(pool => pool.GetIdleCount())));

        game.RunUntil("the buttons fade in", () => intro.cgButtons.Alpha > 0f);
        Assert.True(intro.connectButton.IsActive);
        game.Click(intro.playButton);
        // This click comes while the buttons are still fading in and must do nothing: no loading
        // dot and no fade. They react about one second later, and the same click then works.
        Assert.False(game.IsShown("Dot1") || CameraFade.Instance.IsCovering);
        Assert.Equal(1f, game.RunUntil("they react", () => intro.cgButtons.Interactable), 0.1f);

        game.Click(intro.playButton);
        game.Run(1.6f);
        Assert.True(game.IsShown("Dot3"));
        game.Run(0.5f);
        // Dot1 is gone again half a second after Dot3 was seen, so the dots start over instead of
        // staying lit.
        Assert.False(game.IsShown("Dot1"));
        Assert.Equal(
            1.9f,
            game.RunUntil("the street loads", () => game.SceneService.currentSceneName == SceneName.StreetScene),
            0.1f
        );

        game.ToStreet();
        Assert.False(CameraFade.Instance.IsCovering || intro.IsAlive() || game.IsShown("UILayer3(Temp)"));
        Assert.Contains("snd_cmn_ui_loading", game.Sounds);
        Assert.StartsWith("snd_str_bgm", game.Sounds[^1]);
    }

    [Fact]
    public void The_intros_start_up_lines_speak_the_devices_language()
    {
        using var game = TestGame.AtIntro(new() { Language = "ko" });
        var intro = game.SceneService.introScene;
        HashSet<string> lines = [];
        // The text is collected before every frame because the lines replace one another. The set
        // drops repeats, and the empty text is removed before each line is checked for at least
        // one Hangul syllable.
        game.BeforeFrame = () => lines.Add(intro.progressTemp.Text);
        game.RunUntil("the bar starts", () => intro.loadingBar.Require<Slider>().Value > 0f);

        lines.Remove("");
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Contains(line, c => c is >= '\uac00' and <= '\ud7a3'));
    }

    /// <summary>
    /// The sign tells which version is newer. Parts compare as numbers, so 1.2.10 is above 1.2.9. A
    /// fourth part is ignored, and a version with too few parts or with a word in it gives 0, which
    /// asks for no update.
    /// </summary>
    [Theory]
    [InlineData("1.2.9", "1.3.0", -1)]
    [InlineData("1.2.10", "1.2.9", 1)]
    [InlineData("1.2.3.9", "1.2.3", 0)]
    [InlineData("1.0.0", "2.0", 0)]
    [InlineData("1.0.0", "9.beta.1", 0)]
    public void Versions_compare_by_number_and_odd_ones_ask_for_no_update(string ours, string live, int order) =>
        Assert.Equal(order, IntroSceneScript.CompareVersionString(ours, live));

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_outdated_game_stops_at_a_popup_whose_buttons_both_quit(bool accept)
    {
        using var game = TestGame.AtIntro(new() { Version = "1.2.9" });

        // The values are set again before each frame, so the start-up meets live version 1.3.0
        // against its own 1.2.9 whenever it looks. The bar must still stand at 0 after ten
        // seconds.
        game.BeforeFrame = () =>
            (ServerSideUtils.Instance.initialized, ServerSideUtils.Instance.liveVersion) = (true, "1.3.0");
        game.Run(10f);
        Assert.Equal(0f, game.SceneService.introScene.loadingBar.Require<Slider>().Value);

        var popup = game.Find("PopupCommonGeneral").Require<CommonMessagePopupScript>();
        game.Click((accept ? popup.buttonO : popup.buttonX).Owner);
        game.RunUntil("the game quits", () => game.World.QuitRequested, 2f);
    }

    [Fact]
    public void Exactly_one_half_is_active_and_a_stage_leaves_nothing_lent()
    {
        using var game = TestGame.OnStage(1);
        var scenes = game.SceneService;
        Assert.Equal((false, true), (scenes.streetSceneComponents.IsActive, scenes.stageSceneComponents.IsActive));

        game.ToStreet();
        Assert.Equal((true, false), (scenes.streetSceneComponents.IsActive, scenes.stageSceneComponents.IsActive));
        // OnStage reaches the stage by way of the street, hence three visits, not two.
        Assert.Equal([SceneName.StreetScene, SceneName.StageScene, SceneName.StreetScene], scenes.sceneVisitList);
        // An object still lent here would be one that the stage did not give back on leaving.
        Assert.All(GameObjectPoolingService.Instance.Pools.Values, pool => Assert.Equal(0, pool.GetActiveCount()));
    }

    [Fact]
    public void The_developer_road_leads_into_a_level_without_a_click()
    {
        using var game = TestGame.AtIntro(new() { Settings = { [DeveloperRoad.StageSetting] = "1" } });
        game.RunUntil(
            "the board is there",
            () => game.SceneService.stageScene is { currentStage: 1 },
            timeoutSeconds: 2f
        );
    }

    /// <summary>
    /// A win lifts the level to the stage after the one played, but never lowers it: stage 10 from
    /// level 1 gives 11, while stage 28 from level 40 would give 29 and so stays at 40.
    /// </summary>
    [Theory]
    [InlineData(10, 1, ItemType.Hammer, 11)]
    [InlineData(23, 1, ItemType.CrossHammer, 24)]
    [InlineData(28, 40, ItemType.MagicHand, 40)]
    public void The_developer_road_opens_the_lessons_item_and_takes_no_progress_away(
        int stage,
        int savedLevel,
        ItemType item,
        int levelAfterWin
    )
    {
        using var game = TestGame.AtIntro(
            new() { Settings = { [DeveloperRoad.StageSetting] = $"{stage}" }, Player = me => me.Level = savedLevel }
        );
        game.RunUntil("the lesson begins", () => game.WaitingLessonStep is not null);
        game.FollowLesson();
        // The stock is read after the lesson has been followed to its end, so what the lesson uses
        // must not come out of the free items.
        Assert.Equal(StageScene.FreeItemsOnOpening, game.Me.StockOf(item));

        game.Stage.StartRoutine(game.Stage.DoStageClearedFinally(withSkip: true));
        Assert.Equal(levelAfterWin, game.Me.Level);
    }
}
