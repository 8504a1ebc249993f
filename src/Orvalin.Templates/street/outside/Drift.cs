namespace Orvalin.Templates;

/// <summary>Carries an object slowly along x, and brings it back in at the other side when it has gone too far.</summary>
internal sealed class Drift : Behaviour
{
    /// <summary>Units a second.</summary>
    public float Speed { get; init; }

    /// <summary>How far either side of x 0 the object may go.</summary>
    public float Reach { get; init; }

    protected override void Tick()
    {
        var at = Owner.LocalPosition;
        var x = at.X + Speed * Clock.Delta;
        if (x > Reach)
            x -= 2f * Reach;
        Owner.LocalPosition = at with { X = x };
    }
}
