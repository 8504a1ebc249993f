/*
 * Each helper builds a component, adds it to the scene object and returns it, so that a template
 * can go on to set it up.
 */
namespace Orvalin.Engine;

/// <summary>Shorthand for templates.</summary>
public static class Animating
{
    public static Animator Animate(this SceneObject target, ClipSet clips) =>
        target.Add(new Animator { Clips = clips });

    /// <summary>Adds a skeleton, looping a clip if one is named.</summary>
    public static Skeleton AddSkeleton(this SceneObject target, Rig rig, string? looping = null, int? order = null)
    {
        var skeleton = target.Add(new Skeleton { Rig = rig, SortingOrder = order });
        // Play comes after Add, on the skeleton that Add returned; without a name no clip is
        // started.
        if (looping is not null)
            skeleton.Play(looping, loop: true);
        return skeleton;
    }

    public static ParticleEmitter Emit(this SceneObject target, Particles recipe, int? order = null) =>
        target.Add(new ParticleEmitter { Recipe = recipe, SortingOrder = order });
}
