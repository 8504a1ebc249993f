using Orvalin.Game.Resources;

namespace Orvalin.Game.Street;

/// <summary>How things in the street answer a touch: a squash and a knock.</summary>
public static class WorldTouch
{
    public const string TapSound = "snd_str_fx_object_tap";
    public const string RoofSound = "snd_str_fx_roof_tap";
    private const float SquashSeconds = 0.09f;

    /// <summary>
    /// Squashes the object's drawing and lets it spring back, unless it is already moving. A drawing kept in a child
    /// "art" squashes alone, so that the object's box stays where it is.
    /// </summary>
    public static void Squash(SceneObject owner, string sound = TapSound)
    {
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, sound);
        var target = owner.Find("art") ?? owner;
        if (Tween.IsRunningOn(target))
            return;
        var rest = target.LocalScale;
        Tween
            .Scale(target, rest * new Vector3(1.08f, 0.9f, 1f), SquashSeconds)
            .Ease(Easing.OutQuad)
            .OnComplete(() => Tween.Scale(target, rest, SquashSeconds * 2.5f).Ease(Easing.OutBack));
    }

    /// <summary>Gives an object a touch script and, when it has none, a box around what it draws.</summary>
    public static TouchEventScript Prepare(SceneObject target)
    {
        var touch = target.GetOrAdd<TouchEventScript>();
        if (target.Get<BoxCollider>() is null)
            target.Add<BoxCollider>().FitToDrawing();
        return touch;
    }
}
