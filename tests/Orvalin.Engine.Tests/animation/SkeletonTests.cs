/*
 * Tests how a skeleton plays, queues, layers and swaps the clips of a two-bone rig. The
 * constructor builds a figure that loops idle and notes the name of each clip that completes, so a
 * test can step frames and compare names with frame numbers in one string. The allocation test
 * builds a skeleton of its own, with a blend time.
 */
namespace Orvalin.Engine.Tests;

public sealed class SkeletonTests : WorldTest
{
    private static readonly Rig Figure = new Rig()
        .Bone("arm", x: 1f)
        .Bone("arm/hand", x: 2f)
        .With(
            new Clip("idle", 0.49f),
            new Clip("raise", 0.245f).On("arm").Angle("0 90"),
            new Clip("reach").On("hand").X("1")
        );

    private readonly Skeleton skeleton;

    public SkeletonTests()
    {
        skeleton = new SceneObject("figure").AddSkeleton(Figure, looping: "idle");
        skeleton.Completed += entry => Note(entry.Name);
    }

    [Fact]
    public void A_clip_queued_behind_a_loop_starts_when_that_loop_ends_and_completes_once()
    {
        Step(40);
        skeleton.Queue("raise");
        Step(60);
        // At sixty steps a second the clips end after 29.4, 58.8 and 73.5 steps, each rounded up
        // to a whole one. The time left over is carried on: clips begun from zero would end at 30,
        // 60 and 75.
        AssertEvents("idle@30 idle@59 raise@74");
    }

    [Fact]
    public void A_clip_started_on_completion_replaces_the_queue()
    {
        skeleton.Play("raise")!.Completed += _ => skeleton.Play("idle");
        skeleton.Queue("reach");
        Step(90);
        AssertEvents("raise@15 idle@45");
    }

    [Fact]
    public void Bones_follow_their_parents_and_tracks_add_up()
    {
        skeleton.Play("raise");
        skeleton.Play("reach", track: 1);
        Assert.Null(skeleton.Play("no such clip"));
        Step(30);
        // The arm turned by 90 swings the hand's offset from x to y, and track 1 lengthens it from
        // 2 to 3, so the hand ends 3 above the arm at x = 1.
        Assert.True(skeleton.BonePosition("hand").IsAt(new Vector3(1f, 3f, 0f)));
    }

    /// <summary>An idler changes clips for as long as the player looks, so a change by name must make no garbage.</summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    public void A_change_of_clip_by_name_reuses_what_left_the_track_and_never_what_was_handed_out(float blend)
    {
        var idler = new SceneObject("idler").AddSkeleton(Figure with { BlendSeconds = blend });
        idler.Loop = true;
        var held = idler.Play("raise")!;
        string[] clips = ["idle", "reach"];
        idler.AnimationName = "reach";
        Step(10);

        var before = GC.GetAllocatedBytesForCurrentThread();
        // Reach is playing when the loop begins with idle, so each of the twenty assignments is a
        // real change.
        for (var change = 0; change < 20; change++)
            idler.AnimationName = clips[change % 2];
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        idler.AnimationName = "raise";
        Assert.Equal(("raise", 0f, true), (idler.Current()!.Name, idler.Current()!.Time, idler.Current()!.Loop));
        Assert.NotSame(held, idler.Current());
        Step(20);
        Assert.Equal(("raise", "raise"), (held.Name, idler.Current()!.Name));
    }
}
