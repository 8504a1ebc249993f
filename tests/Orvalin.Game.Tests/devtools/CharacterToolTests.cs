/*
 * Tests the service behind the character tool, which shows one figure at a time and owns a single
 * speech bubble. The constructor starts the tool's scene and takes the service's static instance
 * only after two steps, so each test begins with the scene running. Figures are kept by key in a
 * map and switched on and off, while the bubble's fades are checked by running game time against
 * the durations passed in.
 */
using Orvalin.Game.DevTools;

namespace Orvalin.Game.Tests;

/// <summary>The character tool's service: one figure at a time, kept for reuse, and its one speech bubble.</summary>
public sealed class CharacterToolTests : IDisposable
{
    private readonly TestGame game = new();
    private readonly CharacterServiceForCharacterTool service;

    public CharacterToolTests()
    {
        Templates.GameHost.StartDeveloperScene(game.World, nameof(CharacterTool));
        game.Step(2);
        service = CharacterServiceForCharacterTool.Instance;
    }

    public void Dispose() => game.Dispose();

    [Fact]
    public void Figures_are_loaded_once_kept_hidden_and_shown_again_from_the_map()
    {
        var tool = game.Find(nameof(CharacterTool)).Require<CharacterTool>();
        Assert.Contains("Abigale", tool.names);
        var abigale = service.GetCharacterGO("Abigale", 0, false)!;
        // Abigale is the figure on show, so she comes back unchanged even with the last argument
        // true. The next test shows that it makes a copy once another figure has taken over.
        Assert.Same(abigale, service.GetCharacterGO("Abigale", 0, true));
        var dize = service.GetCharacterGO("Dize", 0, false)!;
        Assert.False(abigale.IsActive);
        Assert.True(dize.IsActive);
        Assert.Same(abigale, service.GetCharacterGO("Abigale", 0, false));
        Assert.True(abigale.IsActive);
        Assert.False(dize.IsActive);
        Assert.Equal(abigale.Parent, service.charRoot);

        game.ExpectLog("Invalid Path (Nobody)");
        game.ExpectLog("Invalid Key : Nobody");
        // A key that cannot be loaded gives null and leaves the figure on show, and its key, as
        // they were.
        Assert.Null(service.GetCharacterGO("Nobody", 0, false));
        Assert.Equal("Abigale", service._currentCharacterKey);
        Assert.True(abigale.IsActive);
    }

    [Fact]
    public void A_fresh_copy_of_a_kept_figure_takes_its_place_in_the_map()
    {
        var first = service.GetCharacterGO("Ben", 0, false)!;
        // Showing Dize puts Ben away, so the request that follows concerns a kept figure and not
        // the one on show.
        service.GetCharacterGO("Dize", 0, false);
        var kept = service.characterGODic.Count;

        var fresh = service.GetCharacterGO("Ben", 0, true)!;
        Assert.NotSame(first, fresh);
        Assert.Same(fresh, service.characterGODic["Ben"]);
        Assert.Equal(kept, service.characterGODic.Count);
        Assert.True(fresh.IsActive);
        Assert.False(first.IsActive);
    }

    [Fact]
    public void The_bubble_fades_in_in_half_the_time_grows_all_the_time_and_is_freed_after_the_hide()
    {
        var tool = game.Find(nameof(CharacterTool)).Require<CharacterTool>();
        var made = service.InitSpeechBubble(
            Vector3.Zero,
            tool.bubbleParent,
            "Hello",
            SpeechBubble.BubbleDirection.Right,
            40,
            600,
            20,
            30,
            1
        )!;
        // The second call gets the same object, and its null parent does not move the bubble from
        // where the first call put it.
        Assert.Same(
            made,
            service.InitSpeechBubble(Vector3.Zero, null, "Again", SpeechBubble.BubbleDirection.Left, 40, 600, 20, 30, 1)
        );
        Assert.Same(tool.bubbleParent, made.Parent);
        var bubble = service._bubble!;
        Assert.False(bubble.IsAvailable);

        // With a duration of 1 s, halfway through the alpha is already 1 while the scale is only
        // 0.5; the scale needs the full second.
        service.DoShowSpeechBuble(bubble, 1f, null);
        game.Run(0.5f);
        Assert.Equal(1f, bubble.Alpha, 0.02f);
        Assert.Equal(0.5f, made.LocalScale.X, 0.05f);
        game.Run(0.55f);
        Assert.Equal(1f, made.LocalScale.X, 0.001f);

        var hidden = false;
        // The alpha is 0 after 1 s, but the action and the release come a little later, between
        // 1.05 s and 1.15 s, so a caller cannot count on the bubble being free as soon as it has
        // faded.
        service.DoInactiveSpeechBuble(bubble, 1f, null, () => hidden = true);
        game.Run(1.05f);
        Assert.False(hidden);
        Assert.Equal(0f, bubble.Alpha, 0.001f);
        game.Run(0.1f);
        Assert.True(hidden);
        Assert.True(bubble.IsAvailable);
        Assert.False(made.IsActive);
    }
}
