namespace Orvalin.Templates;

/// <summary>
/// What the neighbours act when they call at the house: the same feelings for all five, on their own poses, and the
/// trade of each of the two who have no popup of their own. Sam, Peach and Gev keep their hosts' clips besides.
/// </summary>
internal static class VisitorClips
{
    private static readonly Pose Standing = new("open", "smile", Arm.Down, Arm.OnHip) { Tilt = 3f };
    private static readonly Pose Talking = new("open", "laugh", Arm.Offering, Arm.OnHip) { Tilt = -5f };
    private static readonly Pose Greeting = new("open", "laugh", Arm.Raised, Arm.Down) { Tilt = -6f };
    private static readonly Pose Glad = new("glad", "laugh", Arm.Cheering, Arm.Cheering) { Droop = -1f };
    private static readonly Pose Pondering = new("open", "unsure", Arm.OnChin, Arm.OnHip)
    {
        Tilt = -9f,
        Mark = "query",
    };
    private static readonly Pose Startled = new("wide", "gasp", Arm.Raised, Arm.Raised)
    {
        Brows = 10f,
        Droop = -1f,
        Mark = "startle",
    };
    private static readonly Pose Fretting = new("sad", "unsure", Arm.Clasped, Arm.Clasped)
    {
        Brows = 20f,
        Droop = 0.4f,
        Tilt = 5f,
        Mark = "drop",
    };
    private static readonly Pose Proud = new("shut", "smile", Arm.OnHip, Arm.OnHip) { Tilt = -4f, Mark = "sparkle" };

    /// <summary>Every visitor's feelings: each a clip that enters the pose, and a loop of the same name ending in "_idle".</summary>
    private static readonly (string Name, Pose Pose)[] Feelings =
    [
        ("think", Pondering),
        ("surprise", Startled),
        ("worry", Fretting),
        ("proud", Proud),
    ];

    public static IEnumerable<Clip> Common =>
        [
            Talk(Talking.Hold("talk", 1.6f)),
            Talk((Talking with { Lead = Arm.Raised, Eyes = "glad" }).Hold("talk_excited", 1.2f))
                .On("hips")
                .Y("0 .12 0 .12 0"),
            DizeClips.Waving(Greeting.Hold("wave", 1.6f)),
            Glad.Leap("cheer"),
            Standing.Enter("nod", 0.9f).On("head").Angle("0 -8 2 -8 0").On("face").Y("0 -.04 0 -.04 0"),
            .. Feelings.SelectMany(it => (Clip[])[it.Pose.Enter(it.Name), it.Pose.Hold(it.Name + "_idle")]),
        ];

    /// <summary>Dylan: stands easy, and knocks a nail home now and then.</summary>
    public static IEnumerable<Clip> Dylan =>
        [
            Standing.Hold("stand"),
            (Standing with { Lead = Arm.Raised, Eyes = "keen", Mouth = "frown", Brows = -14f })
                .Hold("hammer", 1.2f)
                .On("leadArm")
                .Angle("-56 .2:-120> .35:-20< .55:-120> .7:-20< .9:-120> 1.05:-20< -56")
                .On("body")
                .Squash("1 .35:.97 .7:.97 1.05:.97 1"),
            .. Common,
        ];

    /// <summary>Irene: stands by her satchel, and reads a postmark with her nose to the letter.</summary>
    public static IEnumerable<Clip> Irene =>
        [
            (Standing with { Lead = Arm.Down, Rear = Arm.Down, Tilt = 4f }).Hold("stand"),
            (Pondering with { Lead = Arm.Offering, Eyes = "keen", Mark = null })
                .Hold("read", 2f)
                .On("head")
                .Angle("0 -10 -10 -14 -10 0")
                .On("face")
                .X("0 -.1 -.1 -.14 -.1 0"),
            .. Common,
        ];

    /// <summary>The mouth opens and shuts as the words come, and the head bobs with them.</summary>
    private static Clip Talk(Clip clip) =>
        clip.On("mouth")
            .Sprites("0 .12:1! .28:0! .4:1! .62:0! .74:1! .9:0! 1.02:1! 1.2:0!", "mouth_smile", "mouth_laugh")
            .On("head")
            .Angle("0 -3 2 -3 2 0");
}
