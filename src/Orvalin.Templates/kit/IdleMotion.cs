namespace Orvalin.Templates;

/// <summary>Small, endless movement that keeps a screen alive. Give it an object that nothing else moves that way.</summary>
public sealed class IdleMotion : Behaviour
{
    private float lift;

    /// <summary>Degrees a second.</summary>
    public float Spin { get; init; }

    /// <summary>Degrees to either side.</summary>
    public float Sway { get; init; }

    /// <summary>Pixels up and down.</summary>
    public float Bob { get; init; }

    /// <summary>How far the scale swings about 1.</summary>
    public float Pulse { get; init; }

    public float Period { get; init; } = 1.8f;

    /// <summary>A share of the period, to keep neighbours out of step.</summary>
    public float Phase { get; init; }

    protected override void LateTick()
    {
        var wave = float.SinPi(2f * (Clock.RealTime / Period + Phase));
        if (Spin != 0f || Sway != 0f)
            Owner.LocalAngle = Spin * Clock.RealTime % 360f + Sway * wave;
        if (Pulse != 0f)
            Owner.LocalScale = new Vector3(1f + Pulse * wave);
        if (Bob != 0f)
            Owner.LocalPosition += Vector3.UnitY * -(lift - (lift = Bob * wave));
    }
}
