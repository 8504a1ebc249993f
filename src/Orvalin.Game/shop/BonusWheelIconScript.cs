/*
 * Drives one wheel icon through Before, Ing and After by showing and hiding its scene parts. Setup
 * sets the kind and starting status, Win and Take each move it one step on, and Tick turns the
 * centre while the status is Ing.
 */
namespace Orvalin.Game.Shop;

/// <summary>A bonus wheel's icon: waiting, won and spinning, then taken.</summary>
public sealed class BonusWheelIconScript : Behaviour
{
    public enum Type
    {
        Bronze,
        Silver,
        Gold,
    }

    public enum Status
    {
        Before,
        Ing,
        After,
    }

    public Type type;
    public Status status;
    public SceneObject? bg;
    public SceneObject? center;
    public SceneObject? centerPoint;
    public SceneObject? spinLight;
    public SceneObject? needle;
    public SceneObject? done;
    public SceneObject? goalEffect;
    public SceneObject? loopEffect;

    /// <summary>The turning part inside the loop effect.</summary>
    public SceneObject? loopEffectRotation;

    public void Setup(Type iconType, Status iconStatus)
    {
        (type, status) = (iconType, iconStatus);
        // The background is left out, so it keeps whatever visibility it had.
        foreach (var part in new[] { center, centerPoint, spinLight, needle, done, goalEffect, loopEffect })
            part?.SetActive(false);
    }

    public void Win()
    {
        // Only a waiting icon can be won, so a repeated call does not start the effects again.
        if (status != Status.Before)
            return;
        status = Status.Ing;
        goalEffect?.SetActive(true);
        loopEffect?.SetActive(true);
    }

    public void Take()
    {
        // Taking needs a win first; leaving Ing also stops Tick, and the centre rests at the angle
        // it had reached.
        if (status != Status.Ing)
            return;
        status = Status.After;
        spinLight?.SetActive(false);
        done?.SetActive(true);
    }

    public void ChangeEffectSize(float scale)
    {
        // Sizes apply only while the loop effect is shown, so call this after Win; a scale passed
        // earlier is not remembered. A scale of 0.5 gives start sizes of 1 and 0.48.
        if (loopEffect is not { IsShown: true } loop)
            return;
        loop.Get<ParticleEmitter>()?.StartSize = 2f * scale;
        loopEffectRotation?.Get<ParticleEmitter>()?.StartSize = 0.96f * scale;
    }

    /// <summary>A won icon's centre turns once a second, clockwise.</summary>
    protected override void Tick()
    {
        if (status == Status.Ing && center is not null)
            center.LocalAngle -= 360f * Clock.Delta;
    }
}
