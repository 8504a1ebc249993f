/*
 * Presses keys through the game's input and watches whether a popup closes or opens. One test
 * lends the keyboard to a text field outside the open settings popup, the other uses SetupUI to
 * move the street from a scene to free play.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The back key in the street, and the keyboard that a text field has taken.</summary>
public sealed class BackKeyTests
{
    private static PopupService Popups => PopupService.Instance;

    [Theory]
    [InlineData(Key.B)]
    [InlineData(Key.Escape)]
    public void No_back_key_counts_while_any_text_field_has_the_keyboard(Key key)
    {
        using var game = TestGame.InStreet();
        Popups.PopupStreetConfig.Activate();
        var settings = game.AwaitPopup<ConfigPopupScript>();
        game.AwaitPopupsAtRest();

        // A field that belongs to no popup, as a chat line would.
        var line = new SceneObject("Field") { Layer = Layers.Ui };
        var field = line.Add(new TextInput { TextLabel = line.AddChild("Text").Add<Label>() });
        field.Focus();
        game.Press(key);
        game.Run(1f);
        Assert.True(settings.IsOpen);

        // The same key must now close the settings, which shows that the focus held the first
        // press back and not a key without effect.
        field.Unfocus();
        game.Press(key);
        game.AwaitNoPopup();
    }

    [Fact]
    public void The_back_key_is_ignored_while_a_scene_plays_and_offers_to_quit_in_free_play()
    {
        using var game = TestGame.InStreet();
        var street = game.Street;
        street.SetupUI(AnimationSequence.AssignOrSuccess.Assign, false);
        game.Press(Key.Escape);
        game.Run(1f);
        Assert.False(Popups.DoesPopupExist());

        // Only the mode changes between the two presses, so the quit popup can be put down to free
        // play.
        street.SetupUI(AnimationSequence.AssignOrSuccess.NA, false);
        game.Press(Key.Escape);
        game.AwaitPopup<ExitPopupScript>();
    }
}
