namespace Orvalin.Engine;

/// <summary>Changes the quads of the graphic on its object each time that is drawn.</summary>
public abstract class MeshEffect : Component
{
    /// <summary>The vertices are in the graphic's own space; the painter packs colours for them.</summary>
    public abstract void ModifyMesh(Span<Vertex> vertices, Painter painter);

    /// <summary>The graphic paints through it from now on, or no longer.</summary>
    protected internal override void OnAttached() => MarkGraphics();

    internal override void Refresh()
    {
        MarkGraphics();
        base.Refresh();
    }

    private void MarkGraphics()
    {
        foreach (var component in Owner.ComponentList)
            (component as Renderer)?.MarkPaint();
    }

    internal void Draw(Renderer graphic, Painter painter)
    {
        var (first, transform) = (painter.List.Vertices.Length, painter.Transform);
        painter.Transform = Matrix4x4.Identity;
        graphic.Draw(painter);

        var vertices = painter.List.Vertices[first..];
        ModifyMesh(vertices, painter);
        foreach (ref var vertex in vertices)
            vertex.Position = Vector3.Transform(vertex.Position, transform);
    }
}
