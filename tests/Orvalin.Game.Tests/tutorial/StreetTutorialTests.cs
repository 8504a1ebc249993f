/*
 * Plays the street's lessons in a full TestGame and checks which lesson starts, what it lifts out
 * of the dark, what it must not cover and when it counts as seen. The tests build their own game
 * from TestOptions, mostly through AfterFirstWin or LaterOn, so the player's saved state decides
 * which lesson is due. From there they alternate waiting (AwaitTutorialMessage, RunUntil,
 * AwaitPopup) with acting (TapThroughTutorial, Click), and a tap sent before its wait would reach
 * a lesson that is not ready for it. What is on screen is read through game.TutorialOverlay and
 * the static PopupService.Instance, and the outcome through StreetTutorials.CurrentTutorial and
 * IsTutorialSeen.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The street's first tutorials, played as a player meets them.</summary>
public sealed class StreetTutorialTests
{
    /// <summary>
    /// The base of the other option sets here. They derive from it by a with expression, which
    /// copies, so a test can change its own set without touching this one.
    /// </summary>
    private static readonly TestOptions WithTutorials = new() { StreetTutorials = true };

    /// <summary>Quest 8 waits, and the lessons of the furniture and the story book are behind the player.</summary>
    private static readonly TestOptions LaterOn = WithTutorials with
    {
        SeenTutorials = [Config.UITutorial.ChangeFurniture_1, Config.UITutorial.StoryBook_1],
        Player = me => me.QuestStatusList = [new() { id = "8", assignSequenceCompleted = true }],
    };

    /// <summary>Back from level 1 with its star, and quest 1 still to pay.</summary>
    private static TestGame AfterFirstWin(TestOptions? options = null) =>
        TestGame.InStreet(
            (options ?? WithTutorials) with
            {
                Player = me =>
                {
                    // This setter takes the place of any Player setter in the options passed in,
                    // so a caller cannot add to the player's state that way. The one star matters:
                    // the diary's complete button spends it, and the first test checks that none
                    // is left.
                    me.Level = 2;
                    me.StarCount = 1;
                },
            }
        );

    /// <summary>
    /// Follows one unbroken chain: two greeting messages, the diary's lesson on the HUD button,
    /// then its second step inside the diary, up to the quest's scene.
    /// </summary>
    [Fact]
    public void After_the_first_win_the_street_greets_then_leads_to_the_diary_and_the_quest_without_fading_between()
    {
        using var game = AfterFirstWin();
        var overlay = game.TutorialOverlay;

        Assert.Contains("first star", game.AwaitTutorialMessage());
        // The message is awaited first, so the fade-in must have reached its full darkness by the
        // time the player can read.
        Assert.Equal(UITutorialScript.FaderAlpha, overlay.fader.Color.A, 0.01f);
        Assert.True(overlay.messageBox.Find(UITutorialScript.TapCueName)!.IsActive);
        Assert.Contains("snd_cmn_ui_popup_common_open", game.Sounds);
        game.TapThroughTutorial();
        game.AwaitTutorialMessage("old house");
        game.TapThroughTutorial();

        // The diary's lesson follows on at once: the overlay stays up and dark in between.
        game.RunUntil(
            "the diary's lesson starts",
            () => game.StreetTutorials.CurrentTutorial == Config.UITutorial.QuestBook_1
        );
        // Read at the moment the next lesson becomes current: the greeting already counts as seen
        // while the overlay's canvas is still at full alpha. A fade between the two lessons would
        // show here as an alpha below one.
        Assert.True(game.IsTutorialSeen(Config.UITutorial.Intro));
        Assert.Equal(1f, overlay.currentCanvas!.Alpha);
        game.AwaitTutorialMessage("diary");
        var questButton = PopupService.Instance.uiHud.questButton!.Object;
        // A lesson lifts its target by placing it within the highlight layer, so being inside that
        // layer is the test for being lit and clickable.
        Assert.True(questButton.IsWithin(overlay.highlightLayer));
        Assert.True(overlay.arrow.rect.Owner.IsShown);

        // Only what is lifted takes the pointer: the HUD's Play stays dark and does nothing.
        game.Click(PopupService.Instance.uiHud.playButton!.Object);
        // Half a second gives a popup the time to open; without it the next line would pass even
        // if Play had worked.
        game.Run(0.5f);
        Assert.False(PopupService.Instance.DoesPopupExist());

        game.Click(questButton);
        var diary = game.AwaitPopup<Quest.QuestPopupScript>();
        game.AwaitTutorialMessage("star here");
        // The second step must give the HUD button back before it lifts the diary's own button, or
        // two targets would stay lit.
        Assert.False(questButton.IsWithin(overlay.highlightLayer));
        Assert.True(diary.Entry.completeButton!.Owner.IsWithin(overlay.highlightLayer));
        game.Click(diary.Entry.completeButton!.Owner);
        game.RunUntil("the quest's scene plays", () => game.Quests.playingQuest);
        game.AwaitTutorialEnd();
        Assert.True(game.IsTutorialSeen(Config.UITutorial.QuestBook_1));
        // The quest was really paid for: the single star of AfterFirstWin is gone.
        Assert.Equal(0, game.Me.StarCount);
    }

    // The diary's lesson ends as its complete button is pressed, while the paid star still flies. Were the diary gone
    // from the popups by then, nothing but the quest itself would keep the next lesson from starting over its scene.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_lesson_after_the_diarys_waits_for_the_quests_scene_to_end(bool diaryGoneAsItEnds)
    {
        using var game = AfterFirstWin();
        game.AwaitTutorialMessage("first star");
        game.TapThroughTutorial();
        game.AwaitTutorialMessage("old house");
        game.TapThroughTutorial();
        game.AwaitTutorialMessage("diary");
        game.Click(PopupService.Instance.uiHud.questButton!.Object);
        var diary = game.AwaitPopup<Quest.QuestPopupScript>();
        game.AwaitTutorialMessage("star here");
        game.Click(diary.Entry.completeButton!.Owner);
        // Both cases must pass, so the wait for the scene may not rest on the diary still being
        // among the popups.
        if (diaryGoneAsItEnds)
            diary.CloseWithoutAnim();

        var tutorials = game.StreetTutorials;
        // Guards against an empty pass: if the scene never played, the check against an overlap
        // inside the loop would have nothing to catch.
        var sceneSeen = false;
        game.RunUntil(
            "the next lesson starts",
            () =>
            {
                var lesson = tutorials.CurrentTutorial;
                // Gathered with |= because playingQuest is true for only part of the polls.
                sceneSeen |= game.Quests.playingQuest;
                // Taps are sent only while no lesson runs. A tap during the next lesson could move
                // it on before its first message is checked below.
                if (lesson == Config.UITutorial.None)
                    game.TapThroughScene();
                // The event's welcome that follows the scene on a player's first quest.
                if (
                    PopupService.Instance.currentPopupInfo?.popupScript is EventIngameStarterPopupScript
                    {
                        // Matching on IsOpen keeps Close from being called again on a later poll,
                        // when the popup is still current but already closing.
                        IsOpen: true
                    } starter
                )
                    starter.Close();
                // Checked on each poll, so an overlap fails at once with its own message instead
                // of being missed or ending in a timeout.
                Assert.False(
                    game.Quests.playingQuest && lesson == Config.UITutorial.Stage_1,
                    "the lesson started over the quest's scene"
                );
                return lesson == Config.UITutorial.Stage_1;
            },
            timeoutSeconds: 120f
        );
        Assert.True(sceneSeen, "the quest's scene never played");
        Assert.Contains("another star", game.AwaitTutorialMessage());
    }

    /// <summary>
    /// Sets up a win and a waiting notice by hand, then arrives in the street and checks their
    /// order: the notice first, the lesson only once it is claimed.
    /// </summary>
    [Fact]
    public void A_lesson_due_after_a_win_waits_until_the_arrivals_notice_is_claimed()
    {
        using var server = new TestServer();
        // With the lessons all marked as seen, the first arrival stays quiet. The greeting is made
        // due again further down, just before the arrival under test.
        using var game = AfterFirstWin(
            (WithTutorials with { SeenTutorials = Enum.GetValues<Config.UITutorial>() }).WithServer(
                server.Url,
                server.StoreKey
            )
        );
        game.AwaitStreet();
        Assert.False(game.StreetTutorials.processingTutorial);
        game.WithNotices(server, 1);
        // Comes before the direct calls on the static services below, which are meant to reach
        // this game's world.
        game.World.MakeCurrent();
        // The 0 takes back the seen mark of the greeting alone, so it is the one lesson that can
        // start on arrival.
        ConfigService.Instance.SetTutorialsComplete([Config.UITutorial.Intro], 0);
        // Hands the street a freshly won level 1 with one star, without playing it.
        StageService.Instance.currentStageClearStatus = new(1, cleared: true, star: 1, score: 1000);

        game.Arrive();
        var notice = game.AwaitPopup<NoticeMessagePopup>();
        game.AwaitPopupsAtRest();
        // The popups are at rest already; the extra second gives a wrongly started lesson time to
        // show itself.
        game.Run(1f);
        Assert.False(game.StreetTutorials.processingTutorial, "the lesson started under the arrival's notice");
        Assert.False(game.TutorialOverlay.Owner.IsActive);

        game.Click(notice.confirmButton.Owner);
        Assert.Contains("first star", game.AwaitTutorialMessage());
        Assert.False(notice.IsOpen);
    }

    // The Korean description runs to four lines, and the screens of other shapes give the popup other scales.
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(2160, 1080, "ko")]
    [InlineData(1440, 1080, "ko")]
    public void The_diarys_lesson_leaves_the_quest_and_its_button_in_sight(int width, int height, string language)
    {
        // The size and the language must be set before the game starts, because the layout and the
        // expected texts below both depend on them.
        using var game = AfterFirstWin(WithTutorials with { Width = width, Height = height, Language = language });
        // Takes the expected message from the language table, so one test serves both languages.
        // Only the first six characters are compared, and a text shorter than that would throw.
        static string Said(string key) => LanguageService.Instance.Get(key)[..6];
        game.AwaitTutorialMessage(Said("tutorial.street.intro.1"));
        game.TapThroughTutorial();
        game.AwaitTutorialMessage(Said("tutorial.street.intro.2"));
        game.TapThroughTutorial();
        game.AwaitTutorialMessage(Said("tutorial.street.questbook1.1"));
        game.Click(PopupService.Instance.uiHud.questButton!.Object);
        var diary = game.AwaitPopup<Quest.QuestPopupScript>();
        game.AwaitTutorialMessage(Said("tutorial.street.questbook1.2"));

        var overlay = game.TutorialOverlay;
        // Gathers the screen boxes of what could hide the quest: the visible drawn parts of the
        // message box, and the arrow. Parts without a Graphic draw nothing and are left out.
        var note = overlay
            .messageBox.Subtree(includeHidden: false)
            .Where(part => part.Get<Graphic>() is not null)
            .Select(part => (What: "the lesson's note", Box: part.Rect.ScreenBounds))
            .Append((What: "the arrow", Box: overlay.arrow.rect.ScreenBounds))
            .ToList();
        // The texts a player needs in order to understand and pay the quest, the button's own
        // caption included.
        Label[] quest =
        [
            diary.Entry.questName!,
            diary.Page.ChapterNameText!,
            diary.Entry.descriptionText1!,
            diary.Entry.descriptionText2!,
            diary.Entry.GemCountText!,
            diary.Entry.completeButton!.Owner.GetInChildren<Label>()!,
        ];
        // Compares each text's ink rather than its label's box, because a label can be much wider
        // than its words and would report overlaps nobody sees.
        foreach (var text in quest)
        foreach (var (what, box) in note)
            Assert.False(
                box.Overlaps(TestGame.Ink(text)),
                $"\"{text.Text}\" at {TestGame.Ink(text)} lies under {what} at {box}"
            );
    }

    // The HUD sits otherwise on 4:3, and the settings button that the naming lessons point at is in the corner
    // where the skip button stands. The lessons of the ready popup point into a popup of their own.
    [Theory]
    [InlineData(1280, 720, "en")]
    [InlineData(2160, 1080, "ko")]
    [InlineData(1440, 1080, "ko")]
    public void Skip_never_covers_what_a_lesson_points_at_nor_its_arrow_or_note(int width, int height, string language)
    {
        // With every lesson marked as seen none starts by itself, so the loop below can start
        // single steps by hand without another lesson getting in between.
        using var game = TestGame.InStreet(
            WithTutorials with
            {
                Width = width,
                Height = height,
                Language = language,
                SeenTutorials = Enum.GetValues<Config.UITutorial>(),
                Player = me => me.Level = 40,
            }
        );
        var overlay = game.TutorialOverlay;
        // Rows without Skip show no such button, so there is nothing to measure in them.
        var lessons = Frame.TableService.Instance.StreetTutorialDataTable.Rows.Where(row => row.Skip).ToList();
        var played = 0;
        foreach (var row in lessons)
        {
            foreach (var step in UITutorialService.LoadSteps(row.ScriptName)!.value)
            {
                // Steps that light a HUD button or a part of the ready popup are measured; other
                // steps are passed over.
                var inReady = step is { seqType: UITutorialSeq.SeqType.FocusUIPopup, value1: "PopupCommonStageReady" };
                if (step.seqType != UITutorialSeq.SeqType.FocusUIHUD && !inReady)
                    continue;
                // The popup has to be open before the step starts, because the step looks for its
                // target inside it.
                var ready = inReady ? game.OpenReadyPopup().Owner : null;
                overlay.tutorialName = row.TutorialKey;
                // The step is wrapped in a list of its own, so the lesson holds nothing else and
                // ends when it does.
                game.StreetTutorials.StartTutorial(new UITutorialSeqList { value = [step] }, true, false);
                game.AwaitTutorialMessage();
                // For these steps value2 is a JSON list of highlights, each with the path of what
                // is lifted.
                var highlights = System.Text.Json.JsonSerializer.Deserialize<UITutorialHighlightInfoList>(
                    step.value2,
                    StepJson.Options
                )!;
                // A HUD entry's path is the name of a HudButtonType and is looked up on the HUD. A
                // ready popup's path runs through its hierarchy, and its last part is looked up in
                // the highlight layer, where the lifted object now stands: A/B/C is found as C.
                var shown = highlights
                    .value.Select(entry =>
                        (
                            What: entry.path,
                            Box: (
                                ready is null
                                    ? PopupService
                                        .Instance.uiHud.GetHudButton(Enum.Parse<UIHud.HudButtonType>(entry.path))!
                                        .Object
                                    : overlay.highlightLayer.Find(entry.path.Split('/')[^1])!
                            )
                                .Rect
                                .ScreenBounds
                        )
                    )
                    .Concat(
                        overlay
                            .messageBox.Subtree(includeHidden: false)
                            .Where(part => part.Get<Graphic>() is not null)
                            .Select(part => (What: "the note", Box: part.Rect.ScreenBounds))
                    )
                    .Append((What: "the arrow", Box: overlay.arrow.rect.ScreenBounds))
                    .ToList();
                var skip = overlay.skipButton.Owner.Rect.ScreenBounds;
                foreach (var (what, box) in shown)
                    Assert.False(skip.Overlaps(box), $"{row.TutorialKey}: Skip at {skip} covers {what} at {box}");
                // Nor does it stand on a button of the HUD, such as the settings or the chest.
                foreach (var box in PopupService.Instance.uiHud.ShownButtonBounds())
                    Assert.False(skip.Overlaps(box), $"{row.TutorialKey}: Skip at {skip} covers the HUD at {box}");
                // Where it stands, it still ends the lesson.
                game.Click(overlay.skipButton.Owner);
                game.AwaitTutorialEnd();
                // The next step must start from the bare street again, so the popup opened for
                // this one is closed here.
                if (ready is not null)
                    PopupService.Instance.CloseCurrentPopup();
                game.AwaitNoPopup();
                played++;
            }
        }
        // Keeps the test from passing on nothing, should the table's rows or the step types stop
        // matching the filters above.
        Assert.True(played >= 8, $"only {played} lesson steps were looked at");
    }

    /// <summary>
    /// Forced uses the greeting, the other case the naming lesson. Both are cut off while their
    /// first message shows, and the same restart brings back only the forced one.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_forced_tutorial_left_midway_comes_back_and_one_that_is_not_is_spent_by_its_start(bool forced)
    {
        using var game = forced ? AfterFirstWin() : TestGame.InStreet(LaterOn);
        var tutorial = forced ? Config.UITutorial.Intro : Config.UITutorial.Profile_1;
        game.AwaitTutorialMessage();
        Assert.Equal(tutorial, game.StreetTutorials.CurrentTutorial);

        game.Restart(killed: true);
        game.ToStreet();
        // Two seconds are enough room for a lesson to start, so finding None afterwards means that
        // it stayed away.
        game.Run(2f);
        Assert.Equal(forced ? tutorial : Config.UITutorial.None, game.StreetTutorials.CurrentTutorial);
    }

    [Fact]
    public void A_player_with_a_name_never_sees_the_naming_tutorial()
    {
        using var game = TestGame.InStreet(
            LaterOn with
            {
                Player = me =>
                {
                    // This setter replaces the one in LaterOn, so quest 8 has to be given again;
                    // without it the naming lesson might be missing for that reason and not
                    // because of the name.
                    me.Name = "Mina";
                    me.QuestStatusList = [new() { id = "8", assignSequenceCompleted = true }];
                },
            }
        );
        game.Run(2f);
        Assert.Equal(Config.UITutorial.None, game.StreetTutorials.CurrentTutorial);
        // The lesson is marked as seen although it was never shown, so it does not stay due for
        // later visits.
        Assert.True(game.IsTutorialSeen(Config.UITutorial.Profile_1));
    }

    [Fact]
    public void Skip_ends_the_tutorial_at_once_and_it_counts_as_seen()
    {
        using var game = TestGame.InStreet(LaterOn);
        game.AwaitTutorialMessage("name");
        var overlay = game.TutorialOverlay;
        Assert.True(overlay.skipButton.Owner.IsActive);
        game.Click(overlay.skipButton.Owner);
        game.AwaitTutorialEnd();
        Assert.True(game.IsTutorialSeen(Config.UITutorial.Profile_1));
        // Ending by Skip must release the block on the escape button too, just as ending by the
        // last step would.
        Assert.False(game.Street.androidEscapeButtonBlock);
    }

    /// <summary>
    /// A lesson of two taps: the first leaves the HUD's club button for the invitation popup, the
    /// second closes that popup and ends the lesson.
    /// </summary>
    [Fact]
    public void The_club_lesson_points_at_the_club_button_then_shows_the_invitation_to_a_club_and_closes_it()
    {
        using var game = TestGame.InStreet(
            WithTutorials with
            {
                SeenTutorials = [.. Enum.GetValues<Config.UITutorial>().Where(t => t != Config.UITutorial.Club_1)],
                Player = me => (me.Level, me.Name) = (35, "Mina"),
            }
        );
        var overlay = game.TutorialOverlay;
        Assert.Contains("Clubs are open", game.AwaitTutorialMessage());
        Assert.Equal(Config.UITutorial.Club_1, game.StreetTutorials.CurrentTutorial);
        Assert.True(PopupService.Instance.uiHud.clubButton!.Object.IsWithin(overlay.highlightLayer));
        // The closer becomes active only once the step takes a tap, so a tap sent earlier could be
        // lost. The second step below needs the same wait.
        game.RunUntil("the lesson waits for a tap", () => overlay.closer.Owner.IsActive);
        game.TapThroughTutorial();

        var invitation = game.AwaitPopup<Social.JoinClubMessagePopupScript>();
        game.AwaitPopupsAtRest();
        game.RunUntil("the lesson waits for a tap", () => overlay.closer.Owner.IsActive);
        Assert.False(
            overlay.skipButton.Owner.UiRect!.ScreenBounds.Overlaps(invitation.buttonOK.Owner.UiRect!.ScreenBounds)
        );
        game.TapThroughTutorial();
        game.AwaitTutorialEnd();
        // The test never clicks the invitation itself, so its closing is the lesson's own doing.
        game.AwaitNoPopup();
        Assert.False(invitation.IsOpen);
        Assert.True(game.IsTutorialSeen(Config.UITutorial.Club_1));
        // Waited for rather than asserted, since the button may need a few more frames to return
        // to the HUD after the lesson has ended.
        game.RunUntil("the club button is back", () => PopupService.Instance.uiHud.clubButton!.Object.IsShown);
    }
}
