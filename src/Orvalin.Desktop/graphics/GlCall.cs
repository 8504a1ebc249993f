using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>One call to the graphics library with its arguments, as <see cref="GlCalls"/> keeps it.</summary>
internal record struct GlCall(
    GlStep Step,
    int A = 0,
    int B = 0,
    int C = 0,
    int D = 0,
    Vector4 Value = default,
    ShaderUniformDataType Type = default,
    Matrix4x4 Matrix = default,
    GpuTexture? Texture = null,
    Vertex[]? Vertices = null
);
