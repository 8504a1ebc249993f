using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>A frame's quads on the graphics card, each as two triangles.</summary>
internal sealed unsafe class QuadBuffer(GlCalls gl) : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly uint layout = Rlgl.LoadVertexArray();
    private Vertex[] triangles = [];
    private uint buffer;
    private int filled;

    /// <summary>Draws uploaded quads, counted at four vertices each.</summary>
    public void Draw(int firstVertex, int vertexCount) => gl.Draw(AsTriangles(firstVertex), AsTriangles(vertexCount));

    /// <summary>Lays out the triangles of these quads of a list, for the next <see cref="Upload"/>.</summary>
    public void Fill(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<(int Call, int FirstVertex)> quads)
    {
        filled = quads.Length * Corners.Length;
        gl.Refilling(triangles);
        if (filled > triangles.Length)
        {
            // The buffer is described to the vertex array, which must be bound for that.
            gl.VertexArray(layout);
            Grow(filled * 2);
        }

        var next = 0;
        foreach (var (_, first) in quads)
        {
            foreach (var corner in Corners)
                triangles[next++] = vertices[first + corner];
        }
    }

    /// <summary>Puts the triangles last laid out on the graphics card.</summary>
    public void Upload()
    {
        gl.VertexArray(layout);
        if (filled > 0)
            gl.Upload(buffer, triangles, filled);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexArray(layout);
    }

    private static int AsTriangles(int quadVertices) => quadVertices / 4 * Corners.Length;

    private static void Describe(uint location, int components, int type, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, normalized: type == GlUnsignedByte, sizeof(Vertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private void Grow(int capacity)
    {
        triangles = new Vertex[capacity];
        Rlgl.UnloadVertexBuffer(buffer);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        Describe(location: 0, components: 3, GlFloat, offset: 0);
        Describe(location: 1, components: 2, GlFloat, offset: sizeof(Vector3));
        Describe(location: 2, components: 4, GlUnsignedByte, offset: sizeof(Vector3) + sizeof(Vector2));
        Describe(location: 3, components: 4, GlUnsignedByte, offset: sizeof(Vector3) + sizeof(Vector2) + sizeof(uint));
    }
}
