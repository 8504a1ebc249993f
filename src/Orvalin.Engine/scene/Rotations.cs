namespace Orvalin.Engine;

/// <summary>Converts between quaternions and angles in degrees, applied in the order z, x, y.</summary>
public static class Rotations
{
    private const float Degree = MathF.PI / 180f;

    public static Quaternion FromAngles(Vector3 angles) =>
        angles == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromYawPitchRoll(angles.Y * Degree, angles.X * Degree, angles.Z * Degree);

    public static Vector3 ToAngles(Quaternion rotation)
    {
        if (rotation.IsIdentity)
            return Vector3.Zero;
        var m = Matrix4x4.CreateFromQuaternion(rotation);
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1f, 1f));

        // Looking straight up or down, yaw and roll turn about the same axis; all of it is given to yaw.
        return MathF.Abs(m.M32) > 0.99999f
            ? new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0f) / Degree
            : new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22)) / Degree;
    }

    /// <summary>The upright rotation whose forward axis points along the direction.</summary>
    public static Quaternion Facing(Vector3 direction) =>
        Quaternion.CreateFromYawPitchRoll(
            MathF.Atan2(direction.X, direction.Z),
            -MathF.Asin(Math.Clamp(direction.Direction().Y, -1f, 1f)),
            0f
        );
}
