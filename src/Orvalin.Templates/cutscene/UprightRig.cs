namespace Orvalin.Templates;

/// <summary>The bones shared by the characters who walk on two legs. They stand 8 units tall and face left.</summary>
internal static class UprightRig
{
    private static readonly Clip Alive = new Clip(Cast.AliveClip, 6.4f)
        .On("lids")
        .ScaleY("1 1.5:1 1.58:.08 1.7:1 4.6:1 4.68:.08 4.78:1 4.88:.08 5:1 1")
        .On("neck", "leadShoulder", "rearShoulder")
        .Y("0 .04 0 .04 0 .04 0")
        .On("tail")
        .Angle("0 12 -6 12 -6 12 0")
        .On("leadEarRoot")
        .Angle("0 3:0 3.1:14 3.2:0 3.3:10 3.45:0 0");

    /// <summary>
    /// A step with each foot in turn: the foot lifts and swings forward, the body rises over the other and leans toward
    /// it, and the arms swing against the legs. The foot that is down stays on the ground as the hips rise over it.
    /// </summary>
    private static readonly Clip Walk = new Clip("walk", 0.76f)
        .On("leadLeg")
        .Y("0 .19:.32> .38:0< .57:-.14 .76:0")
        .Angle("0 .19:-16 .38:0 .57:8 .76:0")
        .On("rearLeg")
        .Y("0 .19:-.14 .38:0 .57:.32> .76:0<")
        .Angle("0 .19:8 .38:0 .57:-16 .76:0")
        .On("hips")
        .Y("0 .19:.14 .38:0 .57:.14 .76:0")
        .On("body")
        .Angle("0 .19:-3 .38:0 .57:3 .76:0")
        .On("head")
        .Angle("0 .19:2 .38:0 .57:-2 .76:0")
        .On("leadArm")
        .Angle("-10 .19:-34 .38:-10 .57:14 .76:-10")
        .On("rearArm")
        .Angle("-10 .19:14 .38:-10 .57:-34 .76:-10");

    /// <summary>Hangs a character's pictures on the bones, under a root that has been placed already.</summary>
    public static Rig Upright(this Rig rig, string who) =>
        rig.Bone("figure/hips")
            .Bone("hips/leadLeg", who + "_leg", -0.48f)
            .Bone("hips/rearLeg", who + "_leg", 0.48f, flip: true)
            .Bone("hips/body", who + "_body", y: 1f)
            .Bone("body/tail", who + "_tail", 0.8f, 0.3f, order: -1)
            .Bone("body/neck", y: 2.72f)
            .Bone("neck/head", who + "_head", order: 2)
            .Bone("head/face", x: -0.08f, y: 1.28f)
            .Bone("face/lids")
            .Bone("lids/eyes", "eyes_open", order: 2)
            .Bone("face/mouth", "mouth_smile", y: -0.56f, order: 2)
            .Bone("head/hat", who + "_hat", 0.08f, 2.56f, angle: -7f, order: 2)
            .Bone("neck/mark", x: -1.95f, y: 2.3f, order: 4, flip: true, hidden: true)
            .Side(who, "lead", -1f)
            .Side(who, "rear", 1f)
            .With(Alive, Walk);

    private static Rig Side(this Rig rig, string who, string side, float x) =>
        rig.Bone($"head/{side}EarRoot", x: 1.06f * x, y: 2.25f, flip: x > 0f)
            .Bone($"{side}EarRoot/{side}Ear", who + "_ear", order: 1)
            .Bone($"face/{side}BrowRoot", x: 0.72f * x, y: 0.66f, flip: x > 0f)
            .Bone($"{side}BrowRoot/{side}Brow", "face_brow", order: 2)
            .Bone($"body/{side}Shoulder", x: 0.8f * x, y: 2.42f, flip: x > 0f)
            .Bone($"{side}Shoulder/{side}Arm", who + "_arm", angle: -24f)
            .Bone($"{side}Arm/{side}Paw", who + "_paw", y: -0.78f, angle: 14f, order: 3);
}
