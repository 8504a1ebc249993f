namespace Orvalin.Game.Shop;

/// <summary>Turns its object at a steady speed about one of its own axes.</summary>
public sealed class Wheel : Behaviour
{
    public enum WheelAxis
    {
        Z,
        Y,
        X,
    }

    /// <summary>Degrees a second.</summary>
    public float speed = 180f;
    public WheelAxis axis = WheelAxis.Z;

    protected override void Tick()
    {
        var turn = speed * Clock.Delta * MathF.PI / 180f;
        var about = axis switch
        {
            WheelAxis.Y => Vector3.UnitY,
            WheelAxis.X => Vector3.UnitX,
            _ => Vector3.UnitZ,
        };
        Owner.LocalRotation *= Quaternion.CreateFromAxisAngle(about, turn);
    }
}
