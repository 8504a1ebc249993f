/*
 * Carries quests out through the diary and checks what is paid, what is shown and what is still
 * there after a restart. The usual path is WaitOnQuest to set quest and stars, OpenDiary, a tap on
 * the complete button, RunUntil with taps that move the scene on, and FinishQuestRoad;
 * CarryOutQuest does the whole of it where the steps between don't matter. Quest and stars are set
 * before the diary opens, since its page is read right after. Tests about payment compare Wealth
 * texts taken before, after and past a killed restart, so that a reward lost or given twice shows
 * as a difference.
 */
using System.Text;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using Orvalin.Server;

namespace Orvalin.Game.Tests;

// Carrying quests out in the street, as a player does, and what survives a restart.
public sealed class QuestRoadTests
{
    // Short of stars the button looks grey but still answers, with where stars come from; with them it is green.
    [Theory]
    [InlineData(0, "ui_btn_rect_gray")]
    [InlineData(5, "ui_btn_rect_green")]
    public void Do_it_looks_ready_only_with_the_stars_and_short_of_them_shows_where_they_come_from(
        int stars,
        string face
    )
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(1, stars);
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();
        Assert.Equal(face, diary.Entry.completeButton!.Owner.Get<Image>()!.Sprite!.Name);
        if (stars > 0)
            return;
        // Grey is a look and not a lock: the button must still take the press, or the popup about
        // stars could not be reached.
        Assert.True(diary.Entry.completeButton!.Interactable);
        game.Click(diary.Entry.completeButton!.Owner);
        game.AwaitPopup<StarTutoPopupScript>();
    }

    [Fact]
    public void The_second_quests_scene_asks_for_a_name_which_is_kept_and_uploaded_before_the_scene_goes_on()
    {
        // The server starts first because its address and key go into the game's options; as using
        // declarations end in reverse order, it also outlives the game.
        using var server = new TestServer();
        using var game = TestGame.InStreet(new TestOptions().WithServer(server.Url, server.StoreKey));
        game.WaitOnQuest(1, stars: 5);
        // An empty name is what this test needs for the scene to stop and ask.
        game.SetPlayer(me => me.Name = "");
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        game.RunUntil(
            "the scene asks for a name",
            () =>
            {
                game.TapDialogue();
                return PopupService.Instance.currentPopupInfo?.popupScript is Player.UserNameChangePopupScrpt;
            }
        );
        Assert.True(game.Quests.playingQuest);
        game.AwaitPopupsAtRest();
        game.Type("Mina");
        game.Press(Key.Enter);
        game.AwaitPopupsAtRest();

        Assert.Equal("Mina", game.Player.LoadLocalUserInfo()!.Name);
        // The upload runs beside the game, so the row is polled rather than read once.
        // FinishQuestRoad comes later, so the name has to arrive while the scene's road is still
        // open.
        game.RunUntil(
            "the name reaches the server",
            () => server.Database.Row($"SELECT Name FROM players WHERE PID = {game.Me.PID}")?.Text("Name") == "Mina"
        );
        game.FinishQuestRoad();
        Assert.Equal("2", game.Me.QuestStatusList[0].id);
    }

    // Refused an empty name, by its × or its OK, the player closes the message, with its × or with its OK and a tap
    // on the field at once, and the name popup is back on top and takes a name; the scene then goes on.
    [Fact]
    public void A_scenes_name_popup_that_refused_an_empty_name_takes_one_after_its_message_and_the_scene_goes_on()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(1, stars: 5);
        game.SetPlayer(me => me.Name = "");
        game.Click(game.OpenDiary().Entry.completeButton!.Owner);
        game.RunUntil(
            "the scene asks for a name",
            () =>
            {
                game.TapDialogue();
                return game.TopPopup is Player.UserNameChangePopupScrpt;
            }
        );
        var naming = (Player.UserNameChangePopupScrpt)game.TopPopup!;
        game.AwaitPopupsAtRest();
        // The first pass refuses through the × and closes the message with its ×; the second
        // refuses through OK, closes with OK and taps the name field with no wait between, while
        // the message may still be leaving.
        foreach (var orTapOk in (bool[])[false, true])
        {
            game.Click((orTapOk ? naming.confirmButton : naming.exitButton).Owner);
            var message = game.AwaitPopup<CommonMessagePopupScript>();
            game.AwaitPopupsAtRest();
            if (orTapOk)
            {
                game.Click(message.btnOK.Owner);
                game.Click(naming.NameInput.Owner);
            }
            else
                game.Click(message.btnClose.Owner);
            game.AwaitPopup<Player.UserNameChangePopupScrpt>();
            game.AwaitPopupsAtRest();
        }
        Assert.True(game.Quests.playingQuest);

        // Tapping through the scene, as the simulated week does, answers a third refusal's message and then the name.
        game.Click(naming.confirmButton.Owner);
        game.RunUntil(
            "the name is confirmed",
            () =>
            {
                game.TapThroughScene();
                return naming.IsConfirmed;
            }
        );
        // The test types no name here, so this one was entered by TapThroughScene.
        Assert.Equal("Tester", game.Player.LoadLocalUserInfo()!.Name);
        game.FinishQuestRoad();
        Assert.Equal("2", game.Me.QuestStatusList[0].id);
    }

    [Fact]
    public void A_new_players_first_play_shows_the_street_then_leads_into_level_1_and_the_scene_counts_as_seen()
    {
        using var game = TestGame.AtIntro(
            new TestOptions
            {
                FirstRun = true,
                Settings = new() { [DeveloperRoad.SkipWaitsSetting] = "true" },
            }
        );
        game.ExpectLog("scene_0001_a");
        game.ToStreet();
        // Counts the calls of the condition below, so that a tap falls on the 30th, 60th and so
        // on, and then only while the street is up; taps after that could press something in the
        // level.
        var frames = 0;
        game.RunUntil(
            "level 1 is up",
            () =>
            {
                // The player taps the scene's talk on.
                if (++frames % 30 == 0 && game.SceneService.InStreet)
                    game.Click(new Vector2(Screen.Width, Screen.Height) / 2);
                return game.SceneService.currentSceneName == SceneName.StageScene;
            },
            300f
        );
        Assert.Equal(1, StageService.Instance.GetCurrentStageInfo().stageNo);
        // After the restart the status comes from what was saved: quest 1 has had its opening
        // scene and still waits to be done.
        game.Restart();
        Assert.True(game.Me.QuestStatusList is [{ id: "1", assignSequenceCompleted: true, completed: false }]);
    }

    // The street picks a mood of its own only when the scene it picks up again does not set one first: the
    // standby of a quest that waits, or the scene of a quest just reached.
    [Theory]
    [InlineData(true, "idle", true)]
    [InlineData(true, "a", false)]
    [InlineData(false, "a", true)]
    [InlineData(false, "idle", false)]
    public void Picking_a_quest_up_again_tells_whether_its_scene_sets_the_mood(bool waits, string moodIn, bool setsMood)
    {
        using var game = TestGame.InStreet();
        // A small scene with a mood step and a delay is written as bytes and laid over the asset
        // of one of the quest's two scenes, idle or a. The answer must be true just when that
        // scene is the one picked up: a waiting quest takes idle, a newly reached one takes a.
        var moody = new AnimData();
        moody.AddNode(new NodeData(NodeData.ESequence.MOOD));
        moody.AddNode(new NodeData(NodeData.ESequence.DELAY));
        using var bytes = new MemoryStream();
        // Disposing the writer flushes it before the bytes are read; it closes the stream too, but
        // ToArray still works on a closed MemoryStream.
        using (var writer = new BinaryWriter(bytes, Encoding.UTF8))
            moody.Save(writer);
        var scene = $"scene_0002_{moodIn}";
        game.World.Assets.Overlay(
            new FakeAssets { [AnimPlayer.PathOf(scene)] = new TextAsset(scene, bytes.ToArray()) }
        );
        game.SetPlayer(me => me.QuestStatusList = [new() { id = "2", assignSequenceCompleted = waits }]);

        Assert.Equal(setsMood, game.Quests.PlayNotCompletedQuest());
    }

    [Fact]
    public void Paying_a_quest_spends_its_stars_moves_on_to_the_next_and_survives_a_restart()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(1, stars: 1);
        game.CarryOutQuest();

        Assert.Equal(("2", 0, 0), (game.Me.QuestStatusList[0].id, game.Me.StarCount, game.Player.starCntForView));
        Assert.Single(game.Me.QuestStatusList);
        game.Restart(killed: true);
        Assert.Equal(("2", 0), (game.Me.QuestStatusList[0].id, game.Me.StarCount));
    }

    [Fact]
    public void Past_the_last_quest_offered_the_diary_counts_down_to_the_story_going_on_then_asks_for_a_restart()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(3, stars: 10);
        // Making the waiting quest the final one leaves nothing to offer. It has to be set before
        // the diary opens, since the page is checked at once.
        game.Quests.FINAL_QUEST_ID = "3";
        var diary = game.OpenDiary();
        Assert.True(diary.Page.QuestEmpty!.IsShown);
        Assert.False(diary.Page.RemainingTime!.Owner.IsShown);

        (diary.Page.dtNextPhaseOpen, diary.Page.countintNextPhaseOpen) = (
            game.Player.GetServerUtcNow().AddHours(26),
            true
        );
        // The countdown's fields are set by hand, so the label has to be switched on by hand too.
        diary.Page.RemainingTime!.Owner.SetActive(true);
        game.Step();
        // Of 26 hours, one day and two hours, the text names the day alone.
        Assert.Equal("Time left: 1 day", diary.Page.RemainingTime!.Text);
        Assert.Same(LanguageService.Instance.currentFont, diary.Page.RemainingTime!.Font);

        // Skips right to the moment set above, where the countdown gives way to the message about
        // restarting.
        game.SkipTime(TimeSpan.FromHours(26));
        Assert.Equal(LanguageService.Instance.Get(UIQuestBook.RestartMessageKey), diary.Page.QuestEmptyMessage!.Text);
        Assert.False(diary.Page.RemainingTime!.Owner.IsShown);
    }

    [Theory]
    [InlineData(1, 5, typeof(StarTutoPopupScript))]
    [InlineData(5, 5, typeof(StageReadyPopupScript))]
    public void Too_few_stars_explain_stars_early_on_and_offer_a_level_later(int quest, int hearts, Type shown)
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(quest, stars: 0);
        game.SetPlayer(me => me.HeartCount = hearts);
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        // The popup must be open and of exactly the expected type; a different popup on top would
        // let the wait run out.
        game.RunUntil(
            $"the {shown.Name} opens",
            () =>
                PopupService.Instance.currentPopupInfo?.popup.Get<BasePopupScript>() is { IsOpen: true } open
                && open.GetType() == shown
        );
        // The quest still waits, so the press without enough stars has not moved the road on.
        Assert.Equal(quest.ToString(), game.Me.QuestStatusList[0].id);
    }

    [Fact]
    public void A_game_that_dies_during_a_paid_quests_scene_keeps_the_stars_and_the_quest_which_then_pays_once()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(1, stars: 3);
        var before = Wealth(game);
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        game.RunUntil("the quest's scene plays", () => game.Quests.playingQuest, 60f);
        game.Run(2f);
        // Quest 1 costs one star, and it is already gone from the running game while the scene
        // plays.
        Assert.Equal(3 - 1, game.Me.StarCount);

        game.Restart(killed: true);
        // The killed game had not kept the payment: quest 1 waits again with the holdings from
        // before. Paying it afterwards leaves 3 - 1 = 2 stars, so the star was taken once and not
        // twice.
        Assert.Equal(("1", before), (game.Me.QuestStatusList[0].id, Wealth(game)));
        game.ToStreet();
        game.CarryOutQuest();
        var paid = Wealth(game);
        Assert.Equal(("2", 3 - 1), (game.Me.QuestStatusList[0].id, game.Me.StarCount));
        game.Restart(killed: true);
        Assert.Equal(paid, Wealth(game));
    }

    // The road's end stands in a group of its own, so the last quest offered closes the last chapter and pays its
    // chest once; the bar then stands full and the diary says that the story is over.
    [Fact]
    public void The_last_quest_offered_plays_the_roads_last_scene_pays_its_chest_once_and_leaves_the_road_at_its_end()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => QuestRoadGrant.Grant(me, 1226) });
        // The grant must leave the player on the last quest offered with 14 stars, which is just
        // its price: the count after paying is 0.
        Assert.Equal(("134", 14), (game.Me.QuestStatusList[0].id, game.Me.StarCount));
        var before = Wealth(game);

        game.CarryOutQuest();

        Assert.Equal(("135", 0), (game.Me.QuestStatusList[0].id, game.Me.StarCount));
        Assert.False(game.Quests.DoesNextQuestExist());
        var paid = Wealth(game);
        Assert.NotEqual(before, paid);
        Assert.Equal((1, 1), QuestProgressBarScript.Progress());
        var diary = game.OpenDiary();
        Assert.True(diary.Page.QuestEmpty!.IsShown);
        Assert.Equal(LanguageService.Instance.Get(UIQuestBook.EndMessageKey), diary.Page.QuestEmptyMessage!.Text);

        game.Restart(killed: true);
        game.ToStreet();
        // Three seconds in the street give a reward that was wrongly still pending the time to be
        // paid again.
        game.Run(3f);
        Assert.Equal(("135", paid), (game.Me.QuestStatusList[0].id, Wealth(game)));
    }

    [Fact]
    public void The_last_quest_of_a_group_pays_the_groups_reward_once_even_when_the_game_dies_during_its_show()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(3, stars: 10);
        var before = Wealth(game);
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        // Catches the moment between payment and the end of its show: the next quest is already
        // set and the scene is over, but the reward director is still at work. A kill here is the
        // case in which a reward could be lost or doubled.
        game.RunUntil(
            "the reward is shown",
            () =>
            {
                game.TapThroughScene();
                return game.Me.QuestStatusList[0].id == "4"
                    && !game.Quests.playingQuest
                    && PopupService.Instance.rewardDirector.viewMode != StageUi.RewardDirectorScript.ViewMode.NA;
            },
            60f
        );
        var paid = Wealth(game);
        Assert.NotEqual(before, paid);

        game.Restart(killed: true);
        // Quest 3 costs two stars, so 8 of the 10 must remain, and quest 4 must still be the one
        // waiting.
        Assert.Equal(("4", 10 - 2), (game.Me.QuestStatusList[0].id, game.Me.StarCount));
        Assert.Equal(paid, Wealth(game));
        game.ToStreet();
        game.Run(3f);
        Assert.Equal(paid, Wealth(game));
    }

    /// <summary>Every counted thing a reward can give, in one text.</summary>
    internal static string Wealth(TestGame game) => Balances.Holdings(game.Me);

    // Once a quest's scene has ended, the HUD takes no tap while its bar counts the quest, for four seconds at most; a
    // tap then goes unanswered, and one after the hold is answered as usual. The game keeps its own waits here.
    [Fact]
    public void After_a_quests_scene_the_hud_holds_its_taps_while_the_bar_counts_the_quest_and_then_answers_them()
    {
        using var game = TestGame.AtIntro().ToStreet();
        game.WaitOnQuest(20, stars: 50);
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        game.RunUntil("the quest's scene has started", () => game.Quests.playingQuest);
        // The hold is read from the Interactable flag of the HUD's canvas group, which stands for
        // the HUD as a whole and not for a single button.
        var hud = PopupService.Instance.uiHud.Require<CanvasGroup>();
        game.RunUntil(
            "the scene has ended and the HUD holds its taps",
            () =>
            {
                game.TapThroughScene();
                return !game.Quests.playingQuest && !hud.Interactable;
            }
        );

        game.Click(PopupService.Instance.uiHud.coinButton.Object);
        game.Run(0.5f);
        Assert.False(PopupService.Instance.DoesPopupExist());
        // Adds the half second already run to the time that RunUntil returns: 0.5 and a further 2
        // seconds would give 2.5. The lower bound proves a real hold, and the upper one allows
        // four seconds and a little slack for the frame in which it ends.
        var held = 0.5f + game.RunUntil("the HUD takes taps again", () => hud.Interactable);
        Assert.InRange(held, 1f, 4.05f);
        game.FinishQuestRoad();
        // Opening the shop shows that the HUD answers again after the hold.
        game.OpenShop();
    }
}
