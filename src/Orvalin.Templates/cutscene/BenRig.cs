/*
 * Builds Ben's rig and the clips that move it. Pup hangs the body on the "figure" bone, which
 * Cast's Root adds first, then the head and face, then an ear and a leg per side through Side, and
 * last loads the clips. Bones and clips meet by name alone: a clip that keys "leadEar" needs Side
 * to have made that bone. The clip fields are shared by the rigs that Cast makes with Pup.
 */
namespace Orvalin.Templates;

/// <summary>Ben's bones and clips. He sits 3.6 units tall and faces left.</summary>
internal static class BenRig
{
    /// <summary>
    /// Cast.Enliven loops this on a track of its own. The blink squeezes "lids", the parent of
    /// "eyes", to a tenth at 2.68 s, so it works on whichever eye sprite is showing. Each string
    /// ends on its starting value, which hides the loop's seam.
    /// </summary>
    private static readonly Clip Alive = new Clip(Cast.AliveClip, 4.2f)
        .On("lids")
        .ScaleY("1 2.6:1 2.68:.1 2.8:1 1")
        .On("tail")
        .Angle("0 1 0 1 0 1 0 1 0 1 0 1 0 1 0 1 0 1 0 1 0", -26f)
        .On("tongue")
        .ScaleY("1 .8 1 .8 1 .8 1 .8 1 .8 1 .8 1 .8 1");

    /// <summary>
    /// The squash frames the flight: .82 at .12 s as the body leaves the ground, .86 at .72 s just
    /// after it lands at .68. Pup's "jump2" and "jump2-2" add a lean and a turn timed to this
    /// flight, so retime them together.
    /// </summary>
    private static readonly Clip Jump = new Clip("jump1", 0.9f)
        .On("body")
        .Y("0 .12:0 .4:1.1> .68:0< 0")
        .Squash("1 .12:.82 .28:1.12 .6:1 .72:.86 1")
        .On("leadEar", "rearEar")
        .Angle("0 .3:8 .58:-75 .76:8 0")
        .On("leadLeg", "rearLeg")
        .Angle("0 .4:-45 .68:0 0")
        .On("eyes")
        .Sprite("ben_eyes_glad");

    /// <summary>
    /// Two barks: the mouth changes at .08 and .44 s, just before the head peaks at .15 and .5, and
    /// the ears follow .05 s behind the head.
    /// </summary>
    private static readonly Clip Bark = new Clip("bowwow", 1f)
        .On("head")
        .Angle("0 .15:-14> .35:0 .5:-14> .75:0 0")
        .Y("0 .15:.14> .35:0 .5:.14> .75:0 0")
        .On("leadEar", "rearEar")
        .Angle("0 .2:-40 .38:0 .55:-40 .8:0 0")
        .On("mouth")
        .Sprites("0 .08:1! .3:0! .44:1! .7:0!", "mouth_smile", "mouth_laugh")
        .On("tongue")
        .Hide();

    /// <summary>
    /// A trot: the paws patter in turn while the body bobs, the head nods and the tail wags fast. The paw that is down
    /// stays on the ground however the body bobs and squashes above it.
    /// </summary>
    private static readonly Clip Trot = new Clip("walk", 0.5f)
        .On("leadLeg")
        .Y("0 .12:.22> .25:.03< .37:-.126 .5:0")
        .Angle("0 .12:-18 .25:0 .5:0")
        .On("rearLeg")
        .Y("0 .12:-.126 .25:.03 .37:.22> .5:0<")
        .Angle("0 .25:0 .37:-18 .5:0")
        .On("body")
        .Y("0 .12:.1 .25:0 .37:.1 .5:0")
        .Squash("1 .12:1.03 .25:.97 .37:1.03 .5:1")
        .On("head")
        .Angle("0 .12:-5 .25:2 .37:-5 .5:0")
        .On("leadEar", "rearEar")
        .Angle("0 .12:-10 .25:4 .37:-10 .5:0")
        .On("tail")
        .Angle("0 .12:24 .25:-10 .37:24 .5:0");

    /// <summary>Hangs Ben on a root that has been placed already.</summary>
    public static Rig Pup(this Rig rig) =>
        rig.Bone("figure/body", "ben_body")
            .Bone("body/tail", "ben_tail", 0.66f, 0.4f, angle: 6f, order: -1)
            .Bone("body/head", "ben_head", y: 1.82f, order: 2)
            .Bone("head/lids", x: -0.05f, y: 0.88f)
            .Bone("lids/eyes", "ben_eyes_open", order: 2)
            .Bone("head/tongue", "ben_tongue", -0.05f, 0.13f, order: 2)
            .Bone("head/mouth", "mouth_smile", -0.05f, 0.34f, scale: 0.9f, order: 2)
            .Side("lead", -1f)
            .Side("rear", 1f)
            .With(
                Alive,
                Trot,
                new Clip("sit2_idle", 3.2f).On("head").Angle("0 10 10 -6 0").On("body").Squash("1 1.02 1 1.02 1"),
                new Clip("sit2_up", 0.5f).On("body").Squash("1 .88 1.08 1").On("leadEar", "rearEar").Angle("0 -30 0"),
                new Clip("stand2", 1.6f)
                    .On("body")
                    .Squash("1.04 1 1.04 1 1.04")
                    .On("head")
                    .Angle("-4 4 -4")
                    .On("leadEar", "rearEar")
                    .Angle("-12 -2 -12 -2 -12"),
                Jump,
                Jump.Named("jump2").On("body").Angle("0 .12:0 .4:-16 .68:0 0"),
                Jump.Named("jump2-2").On("figure").ScaleX("1 .16:1 .4:-1 .64:1 1"),
                Bark,
                Bark.Named("bowwow2").On("leadLeg").Angle("0 -95 -65 -95 0")
            );

    /// <summary>
    /// With x at -1 the ear root lands at -0.74 unflipped, with 1 at 0.74 flipped. The flip sits on
    /// the root and the clips turn its child, so one angle string serves both sides.
    /// </summary>
    private static Rig Side(this Rig rig, string side, float x) =>
        rig.Bone($"head/{side}EarRoot", x: 0.74f * x, y: 1.46f, flip: x > 0f)
            .Bone($"{side}EarRoot/{side}Ear", "ben_ear", order: 3)
            .Bone($"body/{side}Shoulder", x: 0.34f * x, y: 0.98f, flip: x > 0f)
            .Bone($"{side}Shoulder/{side}Leg", "ben_leg");
}
