/*
 * Checks the debug aids laid over a running level: the frame time readout, the console and the
 * developer panel. Each test adds the aids to the world of a level and steps twice before using
 * them. They start hidden, so Tab has to be pressed before anything in them can be clicked.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Game.Tests;

/// <summary>The debug aids over a level, where the frame time matters.</summary>
public sealed class DebugAidsTests
{
    [Fact]
    public void Tab_shows_the_readout_console_and_panel_over_a_level_and_hides_them_again()
    {
        using var game = TestGame.OnStage(1);
        Templates.GameHost.AddDebugAids(game.World);
        game.Step(2);
        Assert.False(game.IsShown("DebugAids/Aids"));
        Assert.False(game.IsShown("DebugAids/DevPanel"));

        game.Press(Key.Tab);
        game.Run(2f);
        var readout = game.Find("DebugAids/Aids").Require<FPSDisplay>();
        // At 60 frames a second a frame lasts 1/60 s, or 0.01667 s, which is written as 16.7 ms.
        Assert.Equal("16.7 ms (60 fps)", FPSDisplay.Readout(readout.deltaTime));
        Assert.True(game.IsShown("DebugAids/Aids/UIConsole"));
        Assert.Contains("scene ", game.Find("DevPanel/Controller/Info").Require<Label>().Text);

        game.Press(Key.Tab);
        Assert.False(game.IsShown("DebugAids/Aids"));
        Assert.False(game.IsShown("DebugAids/DevPanel"));
    }

    [Fact]
    public void The_panel_folds_and_unfolds_and_the_console_clears_only_what_was_typed()
    {
        using var game = TestGame.OnStage(1);
        Templates.GameHost.AddDebugAids(game.World);
        game.Step(2);
        game.Press(Key.Tab);
        var arrow = game.Find("DevPanel/Fold/Arrow");
        game.Click("DevPanel/Fold");
        Assert.False(game.IsShown("DevPanel/Controller"));
        // The same arrow serves both states: folding turns its scale to -1 on every axis, and
        // unfolding sets it back to 1.
        Assert.Equal(-Vector3.One, arrow.LocalScale);
        game.Click("DevPanel/Fold");
        Assert.True(game.IsShown("DevPanel/Controller"));
        Assert.Equal(Vector3.One, arrow.LocalScale);

        var console = game.Find("DebugAids/Aids/UIConsole").Require<UIConsole>();
        Assert.NotNull(console.bgImage);
        Assert.NotNull(console.outputText);
        Assert.NotNull(console.enterButton);
        game.Click(console.inputField!.Owner);
        // Enter on an empty field must leave it empty; the second round shows that typed text
        // stays until Enter is pressed.
        game.Press(Key.Enter);
        Assert.Equal("", console.inputField.Text);
        game.Click(console.inputField.Owner);
        game.Type("hello");
        Assert.Equal("hello", console.inputField.Text);
        game.Press(Key.Enter);
        Assert.Equal("", console.inputField.Text);
    }
}
