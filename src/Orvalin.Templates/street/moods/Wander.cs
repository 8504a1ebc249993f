namespace Orvalin.Templates;

/// <summary>Moves an object steadily, swaying from side to side, and brings it back in at the other end of its fall.</summary>
internal sealed class Wander : Behaviour
{
    private float age;

    /// <summary>Units a second.</summary>
    public Vector3 Velocity { get; init; }

    /// <summary>How far it sways across, in units a second.</summary>
    public float Sway { get; init; }

    public float Bottom { get; init; }
    public float Top { get; init; }

    /// <summary>Across, what drifts out at one side comes back in at the other; with no span it drifts on.</summary>
    public float Left { get; init; }
    public float Right { get; init; }

    protected override void Tick()
    {
        age += Clock.Delta;
        var at = Owner.LocalPosition + (Velocity + new Vector3(MathF.Sin(age * 1.7f) * Sway, 0f, 0f)) * Clock.Delta;
        var height = Top - Bottom;
        if (height > 0f && (at.Y < Bottom || at.Y > Top))
            at.Y = Bottom + ((at.Y - Bottom) % height + height) % height;
        var width = Right - Left;
        if (width > 0f && (at.X < Left || at.X > Right))
            at.X = Left + ((at.X - Left) % width + width) % width;
        Owner.LocalPosition = at;
    }
}
