using Orvalin.Game.Street;
using static Orvalin.Game.Street.MoodService;

namespace Orvalin.Game.Tests;

/// <summary>A player who looks at the street for a long while should never make the collector run.</summary>
public sealed class IdleStreetTests
{
    /// <summary>
    /// Long enough for the family's chatter to have said each of its lines once: the first time, a line's letters are
    /// drawn at the sizes through which its bubble grows, and kept.
    /// </summary>
    private const int SettlingFrames = 40 * 60;

    private const int Frames = 20 * 60;

    private const string BubbleSound = "snd_cmn_ui_popup_common_open";

    [Theory]
    [InlineData(Mood.NightBright, -28f)]
    [InlineData(Mood.SunnyMorning, -120f)]
    public void The_street_at_rest_allocates_nothing_while_the_family_chatters_and_turns(Mood mood, float z)
    {
        using var game = TestGame.InStreet();
        game.Me.QuestFloor = 15;
        MoodService.Instance.SetMood(mood, forceChange: true);
        game.ComeCloseTo(new(-6.4f, 9.25f, z));
        var list = new DrawList();
        for (var frame = 0; frame < SettlingFrames; frame++)
        {
            game.Step();
            game.World.Draw(list);
        }

        var said = game.Sounds.Count;
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            game.Step();
            game.World.Draw(list);
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(game.Street.animPlayer is { characterList.Count: > 0 }, "The family should idle in the street.");
        Assert.True(game.Sounds.Skip(said).Contains(BubbleSound), "The family should have said something meanwhile.");
    }
}
