namespace Orvalin.Engine;

/// <summary>An upright box, given by its lowest and highest corners.</summary>
public readonly record struct Bounds(Vector3 Min, Vector3 Max)
{
    public Vector3 Center => (Min + Max) / 2f;
    public Vector3 Size => Max - Min;

    public static Bounds Around(Vector3 center, Vector3 size) => new(center - size / 2f, center + size / 2f);

    public Bounds Union(Bounds other) => new(Vector3.Min(Min, other.Min), Vector3.Max(Max, other.Max));

    public bool Contains(Vector3 point) =>
        point.X >= Min.X
        && point.Y >= Min.Y
        && point.Z >= Min.Z
        && point.X <= Max.X
        && point.Y <= Max.Y
        && point.Z <= Max.Z;

    /// <summary>Whether the two share a point; boxes that only touch do.</summary>
    public bool Overlaps(Bounds other) =>
        Min.X <= other.Max.X
        && Min.Y <= other.Max.Y
        && Min.Z <= other.Max.Z
        && other.Min.X <= Max.X
        && other.Min.Y <= Max.Y
        && other.Min.Z <= Max.Z;

    /// <summary>The upright box around this one once moved, turned and scaled.</summary>
    public Bounds Transform(in Matrix4x4 matrix)
    {
        var center = Vector3.Transform(Center, matrix);
        var half = Size / 2f;
        var reach =
            Vector3.Abs(new Vector3(matrix.M11, matrix.M12, matrix.M13) * half.X)
            + Vector3.Abs(new Vector3(matrix.M21, matrix.M22, matrix.M23) * half.Y)
            + Vector3.Abs(new Vector3(matrix.M31, matrix.M32, matrix.M33) * half.Z);
        return new Bounds(center - reach, center + reach);
    }

    /// <summary>The eight corners, each once.</summary>
    public Vector3 Corner(int index) =>
        new((index & 1) == 0 ? Min.X : Max.X, (index & 2) == 0 ? Min.Y : Max.Y, (index & 4) == 0 ? Min.Z : Max.Z);
}
