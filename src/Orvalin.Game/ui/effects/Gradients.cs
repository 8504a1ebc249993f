namespace Orvalin.Game.Ui;

/// <summary>Replaces the colours of a graphic by a blend from top to bottom, or from left to right.</summary>
public class Gradients : MeshEffect
{
    public enum Type
    {
        Vertical,
        Horizontal,
    }

    public Type GradientType;

    /// <summary>Moves the blend up or to the right, as a share of the graphic.</summary>
    public float Offset;
    public Rgba StartColor = Rgba.White;
    public Rgba EndColor = Rgba.Black;

    public override void ModifyMesh(Span<Vertex> vertices, Painter painter) => ModifyVertices(vertices, painter);

    /// <summary>Colours each vertex by how far along the graphic it lies.</summary>
    public void ModifyVertices(Span<Vertex> vertices, Painter painter)
    {
        var axis = GradientType == Type.Horizontal ? 0 : 1;
        var (least, most) = (float.MaxValue, float.MinValue);
        foreach (var vertex in vertices)
            (least, most) = (Math.Min(least, vertex.Position[axis]), Math.Max(most, vertex.Position[axis]));

        var (low, high) = GradientType == Type.Horizontal ? (StartColor, EndColor) : (EndColor, StartColor);
        foreach (ref var vertex in vertices)
        {
            var share = Math.Clamp((vertex.Position[axis] - least) / (most - least) - Offset, 0f, 1f);
            vertex.Color = painter.Pack(most > least ? Rgba.Lerp(low, high, share) : StartColor);
        }
    }
}
