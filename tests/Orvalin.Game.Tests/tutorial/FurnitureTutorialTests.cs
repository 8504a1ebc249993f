/*
 * Runs the furniture lesson in a street prepared so that it starts by itself, once to its end and
 * once skipped halfway. AssertLifted is the shared check that the furniture, the highlight camera,
 * the overlay and the pointer mask change state together. The last test plays steps of its own to
 * see that closing a tutorial undoes what a step did to the street.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Street;
using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Tests;

/// <summary>The furniture lesson lifts the bakery's counter above the dimming and lets only it take the pointer.</summary>
public sealed class FurnitureTutorialTests
{
    /// <summary>
    /// The variant that the tests pick is Counter + 1, so the next id must be a variant of the same
    /// piece.
    /// </summary>
    private const int Counter = 11111;

    private static TestGame AtTheBakery() =>
        TestGame.InStreet(
            new TestOptions
            {
                StreetTutorials = true,
                Player = me =>
                {
                    // The floor, its counter and the quest state together make the lesson due. The
                    // tests only wait for its message and never start it themselves.
                    var bakery = me.LocalHomeLayoutData.Grow(1, 1, 1);
                    bakery.dirty = false;
                    bakery.Add(Counter);
                    me.QuestFloor = 2;
                    me.QuestStatusList = [new() { id = "4", assignSequenceCompleted = true }];
                },
            }
        );

    private static int Highlight => Layers.Named(UITutorialService.HighlightLayerName);

    /// <summary>
    /// Checks both directions: with lifted false, every part of the piece must be off the highlight
    /// layer, so one forgotten child fails the test.
    /// </summary>
    private static void AssertLifted(TestGame game, SceneObject piece, bool lifted)
    {
        var tutorials = game.StreetTutorials;
        Assert.All(piece.Subtree(), part => Assert.Equal(lifted, part.Layer == Highlight));
        Assert.Equal(lifted, tutorials.HighlightCamera!.Owner.IsActive);
        Assert.Equal(lifted, game.TutorialOverlay.renderPanel.Owner.IsActive);
        Assert.Equal(
            lifted ? GlobalRaycastScript.MaskState.Highlight : GlobalRaycastScript.MaskState.None,
            GlobalRaycastScript._maskState
        );
    }

    [Fact]
    public void The_counter_shows_above_the_dimming_is_changed_through_the_picker_and_goes_back_down_afterwards()
    {
        using var game = AtTheBakery();
        game.AwaitTutorialMessage("counter");
        var counter = game.Piece(Counter);
        AssertLifted(game, counter, lifted: true);
        // The overlay has to show the very texture that the highlight camera draws into, or the
        // lifted piece would not appear above the dimming.
        Assert.Same(game.TutorialOverlay.RenderTex, game.StreetTutorials.HighlightCamera!.Target);
        Assert.True(
            game.Street.FindFloorPivot(1, 1, 1)!.Position.X - game.StreetCamera.Position.X is > -0.1f and < 0.1f
        );

        var picker = game.OpenPicker(counter);
        game.AwaitTutorialMessage("OK");
        Assert.True(picker.okButton!.Owner.IsWithin(game.TutorialOverlay.highlightLayer));
        game.PickVariant(picker, 1);
        // Choosing a variant puts another piece in the street, and that one must be lifted in its
        // turn.
        AssertLifted(game, game.Piece(Counter + 1), lifted: true);

        game.Click(picker.okButton.Owner);
        game.AwaitTutorialMessage("Beautiful");
        AssertLifted(game, game.Piece(Counter + 1), lifted: false);
        game.TapThroughTutorial();
        game.AwaitTutorialEnd();
        Assert.True(game.IsTutorialSeen(Config.UITutorial.ChangeFurniture_1));
        Assert.Contains(Counter + 1, game.Me.LocalHomeLayoutData.GetFloor(1, 1, 1)!.furnitureList);
    }

    [Fact]
    public void Skipping_puts_the_lifted_furniture_back_and_lets_the_street_take_the_pointer_again()
    {
        using var game = AtTheBakery();
        game.AwaitTutorialMessage("counter");
        var picker = game.OpenPicker(game.Piece(Counter));
        game.AwaitTutorialMessage("OK");

        game.Click(game.TutorialOverlay.skipButton.Owner);
        game.AwaitTutorialEnd();
        AssertLifted(game, game.Piece(Counter), lifted: false);
        Assert.True(game.IsTutorialSeen(Config.UITutorial.ChangeFurniture_1));
        // The lesson had taken hold of the picker's OK button, which must still work after the
        // skip.
        Assert.True(picker.okButton!.Interactable);
    }

    [Fact]
    public void Closing_brings_back_the_characters_that_a_step_hid()
    {
        using var game = TestGame.InStreet(new TestOptions { StreetTutorials = true });
        // The first step has no message, so waiting for a message leads to the second, by which
        // time the characters are hidden.
        var steps = StepJson.Read(
            """{"value":[{"seqType":10,"passType":1},{"seqType":9,"message":"tutorial.street.intro.1"}]}"""
        )!;
        game.TutorialOverlay.tutorialName = Config.UITutorial.Intro;
        game.StreetTutorials.StartTutorial(steps, showSkip: true, forceTutorial: true);
        game.AwaitTutorialMessage();
        Assert.False(game.Street.IsCharacterActive);

        game.Click(game.TutorialOverlay.skipButton.Owner);
        game.AwaitTutorialEnd();
        game.Run(1f);
        Assert.True(game.Street.IsCharacterActive);
    }
}
