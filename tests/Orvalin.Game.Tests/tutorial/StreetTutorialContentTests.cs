/*
 * Checks the street tutorials from three sides: the shipped table and step files against the names
 * that the game knows, the content build against broken and good step files, and the running
 * street against steps whose target or file is missing. Step files pass through
 * TutorialStep.Compile on the build side and through StepJson or LoadSteps on the game side, so a
 * change of format has to be made in both.
 */
using Orvalin.ContentBuild;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The table of the street's tutorials, their step files, and what broken content does.</summary>
public sealed class StreetTutorialContentTests
{
    [Fact]
    public void Every_tutorial_has_a_row_and_a_step_file_whose_texts_popups_and_buttons_exist()
    {
        using var game = new TestGame();
        var rows = TableService.Instance.StreetTutorialDataTable.Rows;
        var keys = Enum.GetValues<Config.UITutorial>().Where(key => key != Config.UITutorial.None);
        // Comparing the sorted lists finds a tutorial without a row as well as a row that is there
        // twice.
        Assert.Equal(keys.Order(), rows.Select(row => row.TutorialKey).Order());
        foreach (var row in rows)
        {
            var steps = UITutorialService.LoadSteps(row.ScriptName)!;
            Assert.NotEmpty(steps.value);
            foreach (var step in steps.value)
            {
                if (step.message.Length > 0)
                    Assert.NotNull(LanguageService.Instance.Get(step.message));
                // For these two kinds of step value1 names a popup, and a misspelt name would
                // otherwise show only when the step is played.
                if (step.seqType is UITutorialSeq.SeqType.FocusUIPopup or UITutorialSeq.SeqType.SendMessage)
                    Assert.True(Enum.TryParse<PopupService.UIPrefabName>(step.value1, out _), step.value1);
                if (step.seqType is not (UITutorialSeq.SeqType.FocusUIHUD or UITutorialSeq.SeqType.FocusUIPopup))
                    continue;
                // The highlights are JSON held as text inside the step's own JSON, so they need a
                // second reading.
                var list = System.Text.Json.JsonSerializer.Deserialize<UITutorialHighlightInfoList>(
                    step.value2,
                    StepJson.Options
                )!;
                // A HUD step names its targets by HudButtonType, while a popup step gives paths to
                // objects inside the popup. Each kind is therefore checked in its own way.
                if (step.seqType == UITutorialSeq.SeqType.FocusUIHUD)
                    Assert.All(list.value, entry => Assert.True(Enum.TryParse<UIHud.HudButtonType>(entry.path, out _)));
                else
                    Assert.All(
                        list.value,
                        entry => Assert.True(Built(step.value1).Find(entry.path) is not null, entry.path)
                    );
            }
        }
    }

    /// <summary>A popup as its template builds it, under a hidden parent so that none of its hooks run.</summary>
    private static SceneObject Built(string popup)
    {
        var bench = new SceneObject("Bench");
        bench.SetActive(false);
        return Assets.Load<Template>(Constants.COMMON_UI_PREFAB_PATH + popup)!.Instantiate(bench);
    }

    /// <summary>
    /// Each case breaks one thing, such as an unknown number, a misspelt key, a place with too few
    /// parts or a root without "value". The message must contain the word that leads the writer to
    /// it.
    /// </summary>
    [Theory]
    [InlineData("""{"value":[{"seqType":15}]}""", "seqType")]
    [InlineData("""{"value":[{"passTyp":1}]}""", "passTyp")]
    [InlineData("""{"value":[{"seqType":6,"value1":"1,1"}]}""", "building,floor,place")]
    [InlineData("""{"value":[{"seqType":7,"value1":"counter"}]}""", "furniture")]
    [InlineData(
        """{"value":[{"seqType":5,"value2":{"value":[{"path":"QuestButton","pointingPos":7}]}}]}""",
        "pointingPos"
    )]
    [InlineData("""{"value":[{"seqType":4,"value2":"{not json"}]}""", "highlights")]
    [InlineData("""{"value":[{"passType":5,"passValue":"soon"}]}""", "seconds")]
    [InlineData("""{"steps":[]}""", "\"value\"")]
    public void The_content_build_names_the_step_that_is_wrong(string source, string named)
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("tutorial-").FullName, "Broken.json");
        File.WriteAllText(file, source);
        var mistake = Assert.Throws<ContentException>(() => TutorialStep.Compile(file));
        Assert.Contains(named, mistake.Message);
    }

    [Fact]
    public void The_content_build_writes_a_list_of_highlights_as_the_text_that_the_game_reads()
    {
        var file = Path.Combine(Directory.CreateTempSubdirectory("tutorial-").FullName, "Good.json");
        File.WriteAllText(
            file,
            """{"value":[{"seqType":5,"value2":{"value":[{"path":"PlayButton","pointingType":1}]}}]}"""
        );
        var steps = StepJson.Read(System.Text.Encoding.UTF8.GetString(TutorialStep.Compile(file)))!;
        // The source holds the highlights as a plain object, and the build turns them into a
        // string. The comparison is exact, so the order of the keys and the lack of spaces count
        // too.
        Assert.Equal("""{"value":[{"path":"PlayButton","pointingType":1}]}""", steps.value[0].value2);
    }

    /// <summary>
    /// The first number is the left operand: 30 "&lt;=" 31 holds and 30 "&lt;=" 29 does not. An
    /// empty or unknown relation such as "==" gives false, even for equal numbers, and does not
    /// throw.
    /// </summary>
    [Theory]
    [InlineData(1, "=", 1, true)]
    [InlineData(30, "<=", 31, true)]
    [InlineData(30, "<=", 29, false)]
    [InlineData(5, ">", 4, true)]
    [InlineData(5, ">=", 6, false)]
    [InlineData(1, "<", 0, false)]
    [InlineData(1, "", 1, false)]
    [InlineData(1, "==", 1, false)]
    public void The_tables_number_stands_on_the_left_of_the_relation(int a, string relation, int b, bool holds) =>
        Assert.Equal(holds, UITutorialService.JudgeRelation(a, relation, b));

    [Fact]
    public void A_step_whose_target_is_missing_is_logged_and_waits_for_a_tap_instead_of_trapping_the_player()
    {
        using var game = TestGame.InStreet(new TestOptions { StreetTutorials = true });
        // Announced before the tutorial starts, since the message is logged while the step is
        // being set up.
        game.ExpectLog("tutorial target");
        var steps = StepJson.Read(
            """{"value":[{"seqType":5,"passType":3,"message":"tutorial.street.stage1.1","value2":"{\"value\":[{\"path\":\"NoSuchThing\",\"touchEanble\":true}]}"}]}"""
        )!;
        game.TutorialOverlay.tutorialName = Config.UITutorial.Stage_1;
        game.StreetTutorials.StartTutorial(steps, showSkip: false, forceTutorial: false);
        // The message must appear although its target was not found, and the tap below must then
        // be enough to end the tutorial.
        game.AwaitTutorialMessage("Play");
        Assert.True(game.HasLogged("NoSuchThing"));
        game.TapThroughTutorial();
        game.AwaitTutorialEnd();
    }

    [Fact]
    public void A_missing_step_file_starts_nothing_and_a_second_tutorial_is_refused_while_one_plays()
    {
        // This player has more than one lesson due. With the two listed here marked as seen,
        // Profile_1 is the one that starts.
        using var game = TestGame.InStreet(
            new TestOptions
            {
                StreetTutorials = true,
                SeenTutorials = [Config.UITutorial.ChangeFurniture_1, Config.UITutorial.StoryBook_1],
                Player = me =>
                {
                    me.Level = 30;
                    me.QuestStatusList = [new() { id = "8", assignSequenceCompleted = true }];
                },
            }
        );
        game.AwaitTutorialMessage();
        var tutorials = game.StreetTutorials;
        Assert.Equal(Config.UITutorial.Profile_1, tutorials.CurrentTutorial);

        // The house book's lesson is due as well, and asked for while the first one plays.
        Assert.True(tutorials.CheckTutorial(Config.UITutorial.FamilyFloor_1));
        // Being due is not enough: the start is refused and logged, and neither the service nor
        // the overlay may change to the second tutorial.
        Assert.False(tutorials.CheckAndStartTutorial(Config.UITutorial.FamilyFloor_1));
        Assert.True(game.HasLogged("may not start"));
        Assert.Equal(Config.UITutorial.Profile_1, tutorials.CurrentTutorial);
        Assert.Equal(Config.UITutorial.Profile_1, game.TutorialOverlay.tutorialName);

        game.ExpectLog("NoSuchFile");
        // A missing file gives null and a log entry, not an exception, so a caller has to check
        // for null before starting.
        Assert.Null(UITutorialService.LoadSteps("NoSuchFile"));
    }
}
