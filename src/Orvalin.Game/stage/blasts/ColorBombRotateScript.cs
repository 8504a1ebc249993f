namespace Orvalin.Game.Stage;

/// <summary>Tumbles the core of a colour bomb's effect, slowly, about two axes.</summary>
public sealed class ColorBombRotateScript : Behaviour
{
    private const float DegreesPerSecond = 18f;

    public float time;
    public float angle;

    protected override void Tick()
    {
        time += Clock.Delta;
        angle = time * DegreesPerSecond;
        Owner.LocalAngles = new Vector3(angle, angle, 0);
        if (angle >= 360)
            time = angle = 0;
    }
}
