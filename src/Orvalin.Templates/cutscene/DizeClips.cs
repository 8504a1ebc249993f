/*
 * Describes Dize's feelings as poses and turns them into the named clips that Cast loads into his
 * rigs. Single clips are written out in All, while Reactions is a table that All expands into
 * pairs of an entry and a loop. Pose does the joint work, and some clips then key a bone again to
 * add a gesture. The poses must stay declared above Reactions, which copies several of them while
 * the class initialises.
 */
namespace Orvalin.Templates;

/// <summary>Everything that Dize can act.</summary>
internal static class DizeClips
{
    private static readonly Pose Content = new("open", "smile", Arm.Down, Arm.OnHip) { Tilt = 2f };
    private static readonly Pose Proud = new("open", "laugh", Arm.Offering, Arm.OnHip) { Tilt = -5f };
    /// <summary>
    /// Goes under Waving, whose paw string starts and ends at -92, the elbow of Arm.Raised. With
    /// another lead arm the wave would no longer begin from the pose.
    /// </summary>
    private static readonly Pose Greeting = new("open", "laugh", Arm.Raised, Arm.OnHip) { Tilt = -6f };
    private static readonly Pose Delighted = new("glad", "laugh", Arm.Clasped, Arm.Clasped) { Mark = "sparkle" };
    private static readonly Pose Overjoyed = new("glad", "laugh", Arm.Cheering, Arm.Cheering) { Droop = -1f };
    private static readonly Pose Ready = new("wink", "laugh", Arm.Raised, Arm.OnHip) { Tilt = -7f, Mark = "sparkle" };
    /// <summary>
    /// A Droop above zero picks the sinking squash in Enter and hangs the ears by 32 degrees a
    /// unit, here 0.4 * 32 = 12.8. "worry2" and "idle_motion4" copy this pose, so changes reach
    /// them as well.
    /// </summary>
    private static readonly Pose Worried = new("open", "unsure", Arm.Clasped, Arm.Clasped)
    {
        Brows = 20f,
        Droop = 0.4f,
        Tilt = 5f,
        Mark = "drop",
    };
    private static readonly Pose Sad = new("sad", "frown", Arm.Clasped, Arm.Clasped) { Brows = 22f, Droop = 0.9f };
    /// <summary>
    /// A negative Droop uses the smaller ear factor, -1 * 9 = -9 degrees, and lifts head and face
    /// by 0.05. The four surprises start from this pose.
    /// </summary>
    private static readonly Pose Startled = new("wide", "gasp", Arm.OnCheek, Arm.OnCheek)
    {
        Brows = 10f,
        Droop = -1f,
        Mark = "startle",
    };

    /// <summary>Each is a clip, followed by a loop of the same name ending in "_idle".</summary>
    private static readonly (string Name, Pose Pose)[] Reactions =
    [
        ("ingame_sad", Sad),
        ("deflated", Sad with { Eyes = "shut", Lead = Arm.Limp, Rear = Arm.Limp, Droop = 1f, Tilt = 8f }),
        ("serious", new("keen", "frown", Arm.OnHip, Arm.OnHip) { Brows = -18f }),
        ("think", new("open", "unsure", Arm.OnChin, Arm.OnHip) { Tilt = -9f, Mark = "query" }),
        ("worry2", Worried with { Eyes = "sad", Lead = Arm.OnCheek, Rear = Arm.OnCheek, Tilt = -4f }),
        ("idle_motion3", new("sad", "smile", Arm.Clasped, Arm.Clasped) { Brows = 18f, Tilt = 9f }),
        ("idle_motion4", Worried with { Lead = Arm.Offering, Rear = Arm.Offering, Mark = "query" }),
        ("surprise1", Startled with { Lead = Arm.Raised, Rear = Arm.Raised }),
        ("surprise2", Startled with { Lead = Arm.OnChin, Rear = Arm.Down, Tilt = -6f }),
        ("surprise3", Startled),
        ("surprise6", Startled with { Lead = Arm.OnBrow, Rear = Arm.OnBrow, Mouth = "unsure", Mark = "drop" }),
    ];

    /// <summary>
    /// Reading this builds the clips anew. A reaction such as "think" yields "think" from Enter and
    /// "think_idle" from Hold. "act004_reward_return" calls Shape with "1 0" to let go of the pose,
    /// so the head goes from -5 degrees to 0. In "act013_lets do it" the arm string ends at -56,
    /// the shoulder of Arm.Raised, and must follow that value if it changes.
    /// </summary>
    public static IEnumerable<Clip> All =>
        [
            Content.Hold("act000_stand"),
            Overjoyed.Leap("act002_reward_happy"),
            Proud.Hold("act003_reward_idle"),
            Proud.Shape(new("act004_reward_return", 0.5f), "1 0"),
            Content.Hold("act010_look around").On("face").X("0 -.14 -.14 .2 .2 0").On("head").Angle("0 6 6 -6 -6 0"),
            Worried.Enter("act011_worry"),
            Worried.Hold("act012_worry_idle"),
            Ready.Enter("act013_lets do it", 1.4f).On("leadArm").Angle("0 .3:-70^ .5:-40 .7:-70 .9:-56 -56"),
            Overjoyed.Leap("ingame_happy1"),
            Delighted.Enter("ingame_happy2", 1.5f).On("body").Angle("0 5 -5 5 -5 0").On("head").Angle("0 8 -8 8 -8 0"),
            Ready.Leap("ingame_happy3"),
            Waving(Greeting.Hold("wave")),
            Overjoyed.Leap("level_clear", 1.5f).On("figure").Scale("0 .1:0 .36:1^ 1"),
            Waving((Greeting with { Eyes = "glad" }).Hold("level_clear_return", 1.4f))
                .On("figure")
                .Scale("1 .9:1 1.02:1.08 1.3:0< 0"),
            .. Reactions.SelectMany(it => (Clip[])[it.Pose.Enter(it.Name), it.Pose.Hold(it.Name + "_idle")]),
        ];

    /// <summary>The lead paw waves to and fro over the pose.</summary>
    public static Clip Waving(Clip clip) => clip.On("leadPaw").Angle("-92 -55 -100 -55 -100 -55 -92 -92");
}
