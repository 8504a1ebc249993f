namespace Orvalin.Engine;

/// <summary>A particle as it was born. Its whole flight follows from this, so nothing is stepped.</summary>
internal struct Particle
{
    public int Number;
    public double Birth;
    public float Life;
    public Vector2 Origin;
    public Vector2 Velocity;
    public Vector2 Acceleration;
    public Vector2 Size;
    public float Angle;
    public float Spin;
    public Rgba Color;

    public readonly Vector2 PositionAt(float age, float drag) =>
        Origin + Velocity * (drag > 0f ? (1f - MathF.Exp(-drag * age)) / drag : age) + Acceleration * (age * age / 2f);

    public readonly float HeadingAt(float age, float drag)
    {
        var velocity = Velocity * MathF.Exp(-drag * age) + Acceleration * age;
        return MathF.Atan2(velocity.Y, velocity.X);
    }
}
