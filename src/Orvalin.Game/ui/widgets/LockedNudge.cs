namespace Orvalin.Game.Ui;

/// <summary>The answer to a tap on something that is not open yet: it shakes its head, with a dull knock.</summary>
public static class LockedNudge
{
    public const string Sound = "snd_cmn_ui_locked";

    private const float Seconds = 0.4f;
    private const float Degrees = 8f;
    private const int Swings = 3;

    public static void Shake(SceneObject target)
    {
        UiSounds.Play(Sound);
        Tween
            .Value(
                target,
                0f,
                1f,
                Seconds,
                t => target.LocalAngle = Degrees * MathF.Sin(t * Swings * MathF.Tau) * (1f - t)
            )
            .OnComplete(() => target.LocalAngle = 0f);
    }
}
