namespace Orvalin.Desktop;

/// <summary>What one call to the graphics library does; see <see cref="GlCalls"/>.</summary>
internal enum GlStep : byte
{
    Shader,
    VertexArray,
    Framebuffer,
    ScissorTest,
    Viewport,
    Scissor,
    Clear,
    ClearDepth,
    Matrix,
    Value,
    TextureSlot,
    Texture,
    RefreshTexture,
    DepthMask,
    DepthTest,
    Blend,
    Upload,
    Draw,
    Blit,
}
