using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>A frame's quads on the graphics card, each as two triangles.</summary>
internal sealed unsafe class QuadBuffer(GlRecorder gl) : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly uint layout = Rlgl.LoadVertexArray();
    private Vertex[] triangles = [];
    private uint buffer;

    /// <summary>Draws uploaded quads, counted at four vertices each.</summary>
    public void Draw(int firstVertex, int vertexCount) => gl.Draw(AsTriangles(firstVertex), AsTriangles(vertexCount));

    public void Upload(ReadOnlySpan<Vertex> vertices, ReadOnlySpan<(int Call, int FirstVertex)> quads)
    {
        gl.VertexArray(layout);
        var count = quads.Length * Corners.Length;
        if (count == 0)
            return;
        if (count > triangles.Length)
            Grow(count * 2);

        var next = 0;
        foreach (var (_, first) in quads)
        {
            foreach (var corner in Corners)
                triangles[next++] = vertices[first + corner];
        }
        gl.Upload(buffer, MemoryMarshal.AsBytes(triangles.AsSpan(0, count)));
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
