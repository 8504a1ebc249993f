/*
 * Checks key parsing on its own, then clip playback on a small body-and-arm scene that is built
 * anew for each test. A test sets a trigger, steps whole frames of 1/60 s and compares the arm's
 * pose with its rest pose.
 */
namespace Orvalin.Engine.Tests;

public sealed class AnimatorTests : WorldTest
{
    private static readonly ClipSet Clips = new(
        new Clip("slide", 0.5f).On("arm").X("0 2/").Scale("1 3/").Signal(0.25f, "halfway"),
        new Clip("blink", 0.1f).On("arm").Hide(0.05f).Then("slide")
    );

    private readonly SceneObject arm;
    private readonly Animator animator;

    public AnimatorTests()
    {
        var body = new SceneObject("body");
        arm = body.AddChild("arm");
        arm.LocalPosition = new Vector3(1f, 0f, -3f);
        animator = body.Animate(Clips);
    }

    /// <summary>
    /// With a duration of 2, unpinned keys spread evenly: "0 4/ 2/" puts 4 at 1 s, so 1.5 s gives
    /// 3. "1:5" pins 5 at 1 s, and "&lt;" starts slowly: 5 - 8 × 0.25 = 3.
    /// </summary>
    [Theory]
    [InlineData("0 4/ 2/", 1.5f, 3f)]
    [InlineData("0 .5:4/ 2!", 1.9f, 4f)]
    [InlineData("1:5 -3<", 0f, 5f)]
    [InlineData("1:5 -3<", 1.5f, 3f)]
    [InlineData("0 1^", 9f, 1f)]
    public void Keys_are_spread_or_pinned_and_hold_their_ends(string keys, float time, float expected) =>
        Assert.Equal(expected, Keys.Parse(keys, duration: 2f).At(time), 3);

    [Fact]
    public void A_clip_moves_from_the_rest_pose_holds_its_end_and_is_undone_by_rebinding()
    {
        animator.Signalled += Events.Add;
        animator.SetTrigger("slide");
        animator.SetTrigger("no such trigger");
        // Sixty frames are two lengths of the clip, yet the signal comes once, and X ends at rest
        // 1 plus key 2.
        Step(60);
        Assert.Equal(new Vector3(3f, 0f, -3f), arm.LocalPosition);
        Assert.Equal(2f, animator.NormalizedTime, 1);
        AssertEvents("halfway");

        animator.Rebind();
        Assert.Equal((1f, Vector3.One), (arm.LocalPosition.X, arm.LocalScale));
    }

    [Fact]
    public void A_place_set_by_the_game_during_a_clip_survives_it()
    {
        animator.SetTrigger("slide");
        Step(10);
        arm.LocalPosition = new Vector3(7f, 0f, 0f);
        Step(10);
        animator.Rebind();
        Assert.Equal(7f, arm.LocalPosition.X);
    }

    [Fact]
    public void The_next_clip_starts_from_a_clean_pose()
    {
        animator.SetTrigger("blink");
        // Five frames are about 0.083 s, past the hide at 0.05 but short of the end at 0.1.
        Step(5);
        Assert.False(arm.IsActive);
        Step(5);
        Assert.Equal(("slide", true), (animator.Current, arm.IsActive));
    }
}
