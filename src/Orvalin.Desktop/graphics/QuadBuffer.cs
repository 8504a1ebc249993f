using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>
/// A frame's quads on the graphics card: their four corners each, and a list of the corners of each quad's two
/// triangles that is made once. A corner that two triangles share is then sent and placed once. The corners are laid
/// out without the graphics library, which may still be drawing the frame before; only the upload calls it.
/// </summary>
internal sealed unsafe class QuadBuffer(GlCalls gl) : IDisposable
{
    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private static readonly int[] Corners = [0, 1, 2, 0, 2, 3];

    private readonly uint layout = Rlgl.LoadVertexArray();
    private Vertex[] vertices = [];
    private uint buffer;
    private uint indexBuffer;
    private int filled;

    /// <summary>How many corners the buffers on the graphics card hold.</summary>
    private int onCard;

    /// <summary>Draws uploaded quads, counted at four vertices each.</summary>
    public void Draw(int firstVertex, int vertexCount) => gl.Draw(AsTriangles(firstVertex), AsTriangles(vertexCount));

    /// <summary>Lays out the corners of these quads of a list, for the next <see cref="Upload"/>.</summary>
    public void Fill(ReadOnlySpan<Vertex> from, ReadOnlySpan<(int Call, int FirstVertex)> quads)
    {
        filled = quads.Length * 4;
        gl.Refilling(vertices);
        if (filled > vertices.Length)
            vertices = new Vertex[filled * 2];

        // Quads that follow each other in the list mostly do in their calls too, and are copied together.
        var into = vertices.AsSpan();
        var (next, runStart, runLength) = (0, 0, 0);
        foreach (var (_, first) in quads)
        {
            if (first == runStart + runLength)
            {
                runLength += 4;
                continue;
            }
            from.Slice(runStart, runLength).CopyTo(into[next..]);
            (next, runStart, runLength) = (next + runLength, first, 4);
        }
        from.Slice(runStart, runLength).CopyTo(into[next..]);
    }

    /// <summary>Puts the corners last laid out on the graphics card.</summary>
    public void Upload()
    {
        gl.VertexArray(layout);
        if (onCard < vertices.Length)
        {
            // The buffers are described to the vertex array, which is bound for that.
            Grow(vertices.Length);
        }
        if (filled > 0)
            gl.Upload(buffer, vertices, filled);
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexBuffer(buffer);
        Rlgl.UnloadVertexBuffer(indexBuffer);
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
        onCard = capacity;
        Rlgl.UnloadVertexBuffer(buffer);
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(Vertex), true);
        Describe(location: 0, components: 3, GlFloat, offset: 0);
        Describe(location: 1, components: 2, GlFloat, offset: sizeof(Vector3));
        Describe(location: 2, components: 4, GlUnsignedByte, offset: sizeof(Vector3) + sizeof(Vector2));
        Describe(location: 3, components: 4, GlUnsignedByte, offset: sizeof(Vector3) + sizeof(Vector2) + sizeof(uint));

        var indices = new uint[AsTriangles(capacity)];
        for (var i = 0; i < indices.Length; i++)
            indices[i] = (uint)(i / Corners.Length * 4 + Corners[i % Corners.Length]);
        Rlgl.UnloadVertexBuffer(indexBuffer);
        fixed (uint* data = indices)
            indexBuffer = Rlgl.LoadVertexBufferElement(data, indices.Length * sizeof(uint), false);
    }
}
