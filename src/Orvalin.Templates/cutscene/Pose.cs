namespace Orvalin.Templates;

/// <summary>A feeling, as an upright character shows it. The lead arm is on the side that the character faces.</summary>
internal sealed record Pose(string Eyes, string Mouth, Arm Lead, Arm Rear)
{
    /// <summary>Degrees that the head leans.</summary>
    public float Tilt { get; init; }

    /// <summary>Degrees that the inner ends of the brows rise: worry above zero, resolve below.</summary>
    public float Brows { get; init; }

    /// <summary>From 1, head and ears hanging, to -1, all attention.</summary>
    public float Droop { get; init; }

    /// <summary>The sign beside the head, if any.</summary>
    public string? Mark { get; init; }

    /// <summary>Falls into the pose with a little start.</summary>
    public Clip Enter(string name, float seconds = 0.7f) =>
        Shape(new Clip(name, seconds), "0 .35:1^ 1")
            .On("body")
            .Squash(Droop > 0f ? "1 .15:1.03 .45:.96 1" : "1 .1:.93 .26:1.07 .45:1 1")
            .On("mark")
            .Scale("0 .2:0 .45:1^ 1");

    /// <summary>Stays in the pose, swaying gently.</summary>
    public Clip Hold(string name, float seconds = 2.6f) =>
        Shape(new Clip(name, seconds), "1 .95 1").On("body").Angle("0 1.2 0 -1.2 0").On("mark").Scale("1 1.12 1");

    /// <summary>Hops twice in the pose.</summary>
    public Clip Leap(string name, float seconds = 1.3f) =>
        Enter(name, seconds)
            .On("hips")
            .Y("0 .1:0 .34:.7> .56:0< .78:.45> 1:0< 0")
            .On("body")
            .Squash("1 .1:.9 .24:1.08 .5:1 .58:.92 .72:1.05 .96:1 1.04:.94 1")
            .On("hat")
            .Y("0 .3:0 .5:.3> .64:0< .92:.18> 1.06:0< 0")
            .On("head")
            .Angle("0 7 -6 4 0");

    /// <summary>Keys every joint; the amounts say how much of the pose is reached over the clip.</summary>
    public Clip Shape(Clip clip, string amounts)
    {
        if (Mark is not null)
            clip = clip.On("mark").Show().Sprite("mark_" + Mark);

        (string Bone, float Degrees)[] joints =
        [
            ("leadArm", Lead.Shoulder),
            ("leadPaw", Lead.Elbow),
            ("rearArm", Rear.Shoulder),
            ("rearPaw", Rear.Elbow),
            ("leadBrow", Brows),
            ("rearBrow", Brows),
            ("leadEar", Droop * (Droop > 0f ? 32f : 9f)),
            ("rearEar", Droop * (Droop > 0f ? 32f : 9f)),
            ("head", Tilt),
        ];
        return joints
            .Aggregate(clip, (posed, joint) => posed.On(joint.Bone).Angle(amounts, joint.Degrees))
            .On("head", "face")
            .Y(amounts, Droop * -0.05f)
            .On("eyes")
            .Sprite("eyes_" + Eyes)
            .On("mouth")
            .Sprite("mouth_" + Mouth);
    }
}
