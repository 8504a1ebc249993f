/*
 * Gives each event host a short list of clips made from one shared set of poses, so altering a
 * pose alters several characters. Cast loads the lists into the popup rigs, and for Sam, Peach and
 * Gev also into the street rigs, where VisitorClips.Common is added. The idle names that Cast
 * passes, "stand", "idle" and "3_idle", must remain in these lists.
 */
namespace Orvalin.Templates;

/// <summary>What the hosts of the level events act beside their popups, and Abigale when she hosts the teapot.</summary>
internal static class HostClips
{
    /// <summary>
    /// The resting pose of Sam, Peach and Gev; Peach's "talk2_return" comes back to it after
    /// talking.
    /// </summary>
    private static readonly Pose Standing = new("open", "smile", Arm.Down, Arm.OnHip) { Tilt = 3f };
    private static readonly Pose Happy = new("glad", "laugh", Arm.Cheering, Arm.Cheering) { Droop = -1f };
    private static readonly Pose Smiling = new("open", "smile", Arm.Offering, Arm.OnHip) { Tilt = -5f };
    private static readonly Pose Beaming = new("glad", "smile", Arm.Clasped, Arm.Clasped)
    {
        Tilt = 7f,
        Mark = "sparkle",
    };
    private static readonly Pose Talking = new("open", "laugh", Arm.Raised, Arm.OnHip) { Tilt = -6f };
    /// <summary>
    /// Gev enters this pose and then holds it. Enter's amounts end at 1 and Hold's begin at 1, so
    /// the arms meet at the same angles between the two clips.
    /// </summary>
    private static readonly Pose Presenting = new("open", "laugh", Arm.Offering, Arm.Offering) { Tilt = -4f };

    /// <summary>Sam, at the oven.</summary>
    public static IEnumerable<Clip> Sam =>
        [
            Standing.Hold("stand"),
            Happy.Leap("happy1"),
            Happy.Hold("happy1_idle"),
            Smiling.Enter("smile1"),
            Smiling.Hold("smile1_idle"),
            Beaming.Enter("smile2"),
            Beaming.Hold("smile2_idle"),
        ];

    /// <summary>Peach, with the double bombs.</summary>
    public static IEnumerable<Clip> Peach =>
        [
            Standing.Hold("stand"),
            Presenting.Enter("action1", 1f),
            Happy.Leap("happy"),
            Beaming.Leap("happy2"),
            Happy.Enter("laughing", 1.2f).On("head").Angle("0 -6 6 -6 6 0"),
            Talking.Enter("talk2", 1f).On("face").Y("0 .04 0 .04 0"),
            Standing.Enter("talk2_return", 0.5f),
        ];

    /// <summary>Gev, at the dispenser.</summary>
    public static IEnumerable<Clip> Gev =>
        [Standing.Hold("idle"), Presenting.Enter("idle_with->happy_hand", 0.8f), Presenting.Hold("happy_hand")];

    /// <summary>Abigale pouring from the teapot.</summary>
    public static IEnumerable<Clip> Abigale2 =>
        [Standing.Enter("1_start", 0.6f), Smiling.Enter("2_start->idle", 0.8f), Smiling.Hold("3_idle")];
}
