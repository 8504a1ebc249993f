/*
 * Makes the animated hand and arrow that the tutorials point with. Hand<T> gives a hidden box the
 * shared HandRig and a finger script of the caller's choice, and PointingArrow makes a hidden box
 * with a bouncing picture inside. Tap and FadeAway build the rig's clips, so that the ripple and
 * the lifting of the hand are written once.
 */
using Orvalin.Game.Tutorial;

namespace Orvalin.Templates;

/// <summary>The hand and the arrow that guides point with. Each has its tip on its object's position.</summary>
public static class TutorialPointers
{
    /// <summary>
    /// The poses of the push clips join up: push ends at height 0 and scale .92, push_ing holds
    /// that scale, and push_fade starts from the same values.
    /// </summary>
    private static readonly Rig HandRig = new Rig()
        .Bone("ripple", "tuto_ripple", alpha: 1f, hidden: true)
        .Bone("hand", "tuto_hand", angle: 14f)
        .With(
            Tap(
                new Clip("click", 1.1f)
                    .On("hand")
                    .Y("-.3 .2:0< .38:-.16> .55:0< -.3")
                    .Scale("1.08 .2:.92< .38:1.02> .55:.92< 1.08"),
                0.2f
            ),
            Tap(
                new Clip("push", SwappingFingerScript.PushSeconds)
                    .On("hand")
                    .Alpha("0 .2:1 1")
                    .Y("-.4 .4:0< 0")
                    .Scale("1.2 .4:.92< .92"),
                0.4f
            ),
            new Clip("push_ing", 0.5f).On("hand").Scale(".92 .92"),
            FadeAway("click_fade"),
            FadeAway("push_fade")
        );

    public static SceneObject Hand<T>(this SceneObject parent, string name)
        where T : FingerScript, new()
    {
        var hand = parent.Box(name).Hidden();
        var figure = hand.AddChild(FingerScript.SkeletonName);
        // The rig is measured in world units and the UI in pixels, so an offset such as -.3 would
        // hardly show without this scale.
        figure.LocalScale = new(Sprite.PixelsPerUnit);
        figure.AddSkeleton(HandRig);
        return hand.Add<T>().Owner;
    }

    public static SceneObject PointingArrow(this SceneObject parent)
    {
        // The clip moves the inner picture, so it never overwrites the position given to the outer
        // box.
        var arrow = parent.Box("Arrow").Hidden();
        var picture = arrow.Picture("tuto_arrow").Pivoted(Alignment.Bottom).Owner;
        picture.Animate(
            new Clip(Animator.DefaultClip, 0.8f).Y("34 -12< 34>").Squash("1.04 .36:1 .42:.88 .55:1 1.04").Loop()
        );
        return arrow;
    }

    /// <summary>
    /// The ripple appears at the moment the fingertip lands. With at = 0.2 the scale track reads
    /// ".2 0.2:.2 1.3&gt;": small until then, growing afterwards while it fades. The invariant
    /// format keeps a decimal point where the culture would write a comma.
    /// </summary>
    private static Clip Tap(Clip clip, float at) =>
        clip.On("ripple")
            .Show(at)
            .Scale(FormattableString.Invariant($".2 {at}:.2 1.3>"))
            .Alpha(FormattableString.Invariant($"1 {at}:1 0"));

    private static Clip FadeAway(string name) =>
        new Clip(name, SwappingFingerScript.LiftSeconds).On("hand").Alpha("1 0").Scale(".92 1.15").Y("0 -.2");
}
