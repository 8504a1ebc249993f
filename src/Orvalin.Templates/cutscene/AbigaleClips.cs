/*
 * Turns a few fixed poses into Abigale's named clips through Pose's Enter, Hold and Leap. Cast
 * loads the list into her popup and street rigs and gives "stand1" as the idle of both, so a
 * rename has to be made there too.
 */
namespace Orvalin.Templates;

/// <summary>Everything that Abigale can act.</summary>
internal static class AbigaleClips
{
    private static readonly Pose Poised = new("open", "smile", Arm.Clasped, Arm.Clasped);
    private static readonly Pose Pleased = Poised with { Eyes = "glad", Tilt = 8f, Mark = "sparkle" };
    private static readonly Pose Laughing = new("glad", "laugh", Arm.OnCheek, Arm.Offering) { Tilt = -7f };
    private static readonly Pose Downcast = new("sad", "frown", Arm.Limp, Arm.Limp) { Brows = 20f, Droop = 1f };
    private static readonly Pose Doubtful = new("shut", "frown", Arm.OnHip, Arm.OnHip) { Brows = 14f, Droop = 0.3f };
    /// <summary>
    /// Keeps Doubtful's shut eyes, frown, rear arm, Brows 14 and Droop 0.3. Doubtful must stay
    /// declared above, since "with" fails on null.
    /// </summary>
    private static readonly Pose Pained = Doubtful with { Lead = Arm.OnBrow, Tilt = 8f, Mark = "drop" };

    public static IEnumerable<Clip> All =>
        [
            Poised.Hold("stand1"),
            Pleased.Enter("ig_smile2", 1.4f),
            Laughing.Leap("ig_smile3"),
            Pained.Enter("headache"),
            Pained.Hold("headache_idle"),
            Downcast.Enter("look_down"),
            Downcast.Hold("look_down_idle"),
            Doubtful.Enter("shake-head", 1.3f).On("face").X("0 -.16 .2 -.16 .2 0"),
            Doubtful.Hold("shake-head_idle"),
        ];
}
