/*
 * Describes the owl as a rig that idles on the board and flaps in flight. Plain is the bare owl,
 * and Carrying adds a load to its body at order -2, below the wings at -1, so the claws seem to
 * hold it from above.
 */
namespace Orvalin.Templates;

/// <summary>The owl, who perches on the board and flies to a target.</summary>
public static class OwlRig
{
    /// <summary>
    /// The right wing repeats the left one's numbers under a flipped bone, so shared angles make
    /// both beat as mirror images. In "idle" the head turn, from 1.6 to 2.7 seconds, falls between
    /// the blinks at 0.88 and 3.08. "fly" begins and ends on the same values, so it can repeat
    /// without a jump.
    /// </summary>
    public static Rig Plain { get; } =
        new Rig()
            .Bone("body", "owl_body")
            .Bone("body/eyes", "owl_eyes", y: 0.16f)
            .Bone("body/leftWing", "owl_wing", -0.45f, 0.05f, order: -1)
            .Bone("body/right", flip: true)
            .Bone("right/rightWing", "owl_wing", -0.45f, 0.05f, order: -1)
            .With(
                new Clip("idle", 3.6f)
                    .On("body")
                    .Squash("1 1.03 1 1.03 1")
                    .Angle("1.6:0 1.9:8 2.4:8 2.7:0")
                    .On("eyes")
                    .ScaleY(".8:1 .88:.08 .98:1 3:1 3.08:.08 3.18:1")
                    .X("1.6:0 1.8:-.05 2.4:-.05 2.6:0")
                    .On("leftWing", "rightWing")
                    .Angle("2.9:0 3.05:-35 3.2:0 3.35:-25 3.5:0"),
                new Clip("fly", 0.22f)
                    .On("body")
                    .Y("-.05 .07 -.05")
                    .On("leftWing", "rightWing")
                    .Angle("-135 -35 -135")
                    .Scale("1.5")
            );

    /// <summary>The owl with a special piece in its claws.</summary>
    public static Rig Carrying(string sprite) => Plain.Bone("body/load", sprite, y: -0.95f, scale: 0.8f, order: -2);
}
