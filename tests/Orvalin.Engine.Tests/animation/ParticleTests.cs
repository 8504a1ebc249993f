/*
 * Checks particle bursts and streams through what is drawn: each test emits from one source, steps
 * frames, and reads particle centres back from the vertices. Emitters often run for many frames
 * without a draw, so counts also show that undrawn time is accounted for.
 */
namespace Orvalin.Engine.Tests;

public sealed class ParticleTests : WorldTest
{
    private static readonly Particles Dots = new("dot");

    private readonly SceneObject source;

    public ParticleTests()
    {
        // Any sprite name, "dot" included, resolves to the white sprite, so no image files are
        // needed.
        World.Assets.Overlay(new PlainSprites());
        new SceneObject("camera").Add<Camera>();
        source = new SceneObject("source");
    }

    [Fact]
    public void Start_values_set_right_after_playing_decide_how_far_a_burst_flies()
    {
        var emitter = source.Emit(Dots.Life(1f).Speed(6f).Toward(0f));
        (emitter.StartLifetime, emitter.StartSpeed) = (0.51f, 10f);
        // Thirty frames at speed 10 give 5 units, not the 3 of speed 6; the next frame, at about
        // 0.517 s, passes the 0.51 s lifetime.
        Step(30);
        Assert.Equal(5f, Assert.Single(Drawn()).X, 2);
        Step();
        Assert.False(emitter.IsRunning);
    }

    [Fact]
    public void A_stream_nobody_watched_has_its_living_particles_and_runs_dry_once_stopped()
    {
        var emitter = source.Emit(Dots.Rate(10).Life(0.5f));
        // At 10.05 s the count falls midway between births 0.1 s apart, clear of rounding; a 0.5 s
        // life leaves five alive.
        Step(603);
        Assert.Equal(5, Drawn().Count);
        emitter.Stop();
        Step(30);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void Clearing_a_stream_nobody_watched_drops_what_was_due_and_the_stream_goes_on_from_there()
    {
        var emitter = source.Emit(Dots.Rate(10).Life(0.5f));
        Step(603);
        emitter.Clear();
        Assert.Empty(Drawn());
        // Twelve frames are 0.2 s, time for two new births at ten a second.
        Step(12);
        Assert.Equal(2, Drawn().Count);
        emitter.Clear();
        emitter.Stop();
        Step(30);
        Assert.False(emitter.IsRunning);
        Assert.Empty(Drawn());
    }

    [Fact]
    public void An_emitter_that_ran_dry_is_drawn_again_when_it_plays_again()
    {
        var emitter = source.Emit(Dots.Life(0.1f));
        Step(20);
        Assert.Empty(Drawn());
        Assert.Empty(Drawn());
        emitter.Play();
        Step();
        Assert.Single(Drawn());
    }

    [Fact]
    public void Particles_left_in_the_world_stay_behind()
    {
        source.Emit(Dots.InWorld());
        Step();
        source.Position = new Vector3(4f, 0f, 0f);
        Step();
        Assert.Equal(0f, Assert.Single(Drawn()).X, 3);
    }

    private List<Vector3> Drawn()
    {
        var list = new DrawList();
        World.Draw(list);
        // Each particle is a quad of four vertices, and the midpoint of opposite corners is its
        // centre. Anything else drawn would be counted as particles too.
        return [.. list.Vertices.ToArray().Chunk(4).Select(quad => (quad[0].Position + quad[2].Position) / 2f)];
    }

    private sealed class PlainSprites : IAssetSource
    {
        public IEnumerable<string> Paths => [];

        public Asset? Load(string path, Type type) => null;

        public Sprite FindSprite(string name) => Sprite.White;
    }
}
