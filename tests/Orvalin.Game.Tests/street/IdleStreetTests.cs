using Orvalin.Game.Cutscene;
using Orvalin.Game.Street;
using static Orvalin.Game.Street.MoodService;

namespace Orvalin.Game.Tests;

/// <summary>A player who looks at the street for a long while should never make the collector run.</summary>
public sealed class IdleStreetTests
{
    /// <summary>
    /// Long enough for the family's chatter to have said each of its lines once, though it now and then keeps quiet
    /// for a minute: the first time, a line's letters are drawn at the sizes through which its bubble grows, and kept.
    /// </summary>
    private const int SettlingFrames = 120 * 60;

    private const int Frames = 30 * 60;

    /// <summary>How often a cloud is sent out of the sky, so that new ones come in while the street is watched.</summary>
    private const int FramesPerDeparture = 4 * 60;

    private const string BubbleSound = "snd_cmn_ui_popup_common_open";

    /// <summary>The first quest's standby has her stroll about the bakery between the chatter.</summary>
    private const string Walker = "Abigale";

    [Theory]
    [InlineData(Mood.NightBright, -28f, true)]
    [InlineData(Mood.SunnyMorning, -120f, false)]
    public void The_street_at_rest_allocates_nothing_while_the_family_chatters_walks_and_turns(
        Mood mood,
        float z,
        bool near
    )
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
        var walker = CharacterService.Instance.characterGODic[Walker];
        var clouds = CloudMgr.Instance;
        var (walked, turns, departures) = (0f, 0, 0);
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < Frames; frame++)
        {
            var (at, facing) = (walker.Position, walker.LocalScale.X);
            if (frame % FramesPerDeparture == 0 && clouds.cloudList is [var leaving, ..])
            {
                leaving.Owner.LocalPosition = leaving.Owner.LocalPosition with { X = CloudControl.RightEdge + 1f };
                departures++;
            }
            game.Step();
            game.World.Draw(list);
            walked += Vector3.Distance(at, walker.Position);
            turns += facing == walker.LocalScale.X ? 0 : 1;
        }
        var allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.True(
            walked > 1f && turns > 0,
            $"{Walker} should stroll and turn, but walked {walked} and turned {turns}."
        );
        Assert.True(departures > 0, "Clouds should come and go meanwhile.");
        Assert.True(game.Street.animPlayer is { characterList.Count: > 0 }, "The family should idle in the street.");
        // Far back, where its bubbles could not be read, the chatter says nothing.
        Assert.Equal(near, game.Sounds.Skip(said).Contains(BubbleSound));
    }
}
