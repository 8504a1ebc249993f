using Orvalin.Game.Street;
using static Orvalin.Game.Street.MoodService;

namespace Orvalin.Game.Tests;

/// <summary>A player who looks at the street for a long while should almost never make the collector run.</summary>
public sealed class IdleStreetTests
{
    private const int SettlingFrames = 2 * 60;
    private const int Frames = 10 * 60;

    /// <summary>A remark of the family's and the drawing of its letters, or an idler's change of animation.</summary>
    private const int FramesAllowedToAllocate = 12;

    [Theory]
    [InlineData(Mood.NightBright, -28f)]
    [InlineData(Mood.SunnyMorning, -120f)]
    public void The_street_at_rest_allocates_only_when_someone_speaks_or_turns(Mood mood, float z)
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

        var allocating = 0;
        for (var frame = 0; frame < Frames; frame++)
        {
            var before = GC.GetAllocatedBytesForCurrentThread();
            game.Step();
            game.World.Draw(list);
            if (GC.GetAllocatedBytesForCurrentThread() > before)
                allocating++;
        }

        Assert.InRange(allocating, 0, FramesAllowedToAllocate);
        Assert.True(game.Street.animPlayer is { characterList.Count: > 0 }, "The family should idle in the street.");
    }
}
