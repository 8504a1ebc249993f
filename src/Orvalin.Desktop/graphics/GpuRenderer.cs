using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>Draws a draw list: one upload of vertices for the frame, then one call for each batch.</summary>
internal sealed class GpuRenderer : IDisposable
{
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        uniform mat4 viewProjection;
        out vec2 texel;
        out vec4 tint;
        void main()
        {
            vec4 clip = vec4(position, 1.0) * viewProjection;
            gl_Position = vec4(clip.xy, 2.0 * clip.z - clip.w, clip.w);
            texel = uv;
            tint = color;
        }
        """;

    private const string FragmentShader = """
        #version 330
        in vec2 texel;
        in vec4 tint;
        uniform sampler2D picture;
        out vec4 result;
        void main() { result = texture(picture, texel) * tint; }
        """;

    private static readonly Matrix4x4 UpsideDown = Matrix4x4.CreateScale(1f, -1f, 1f);

    private readonly Shader shader = Raylib.LoadShaderFromMemory(VertexShader, FragmentShader);
    private readonly QuadBuffer quads = new();
    private readonly TextureCache textures = new();
    private readonly int viewProjection;

    public GpuRenderer()
    {
        viewProjection = Raylib.GetShaderLocation(shader, "viewProjection");
        Rlgl.SetBlendMode(BlendMode.AlphaPremultiply);

        // A mirrored sprite shows its back.
        Rlgl.DisableBackfaceCulling();
    }

    public void Draw(DrawList list, Letterbox letterbox)
    {
        Clear(Rgba.Black);
        quads.Upload(list.Vertices);
        Rlgl.EnableShader(shader.Id);
        Rlgl.EnableScissorTest();
        foreach (var pass in list.Passes)
            DrawPass(pass, letterbox);
        Rlgl.DisableScissorTest();
        Rlgl.DisableFramebuffer();
        textures.EndFrame();
    }

    public void Dispose()
    {
        textures.Dispose();
        quads.Dispose();
        Raylib.UnloadShader(shader);
    }

    private void DrawPass(DrawPass pass, Letterbox letterbox)
    {
        // Textures keep their top row first, so whatever is drawn into one goes in upside down.
        Rect ToPixels(Rect area) =>
            pass.Target is { } target ? area with { Y = target.Height - area.Max.Y } : letterbox.ToWindow(area);

        Rlgl.EnableFramebuffer(pass.Target is null ? 0 : textures.FramebufferOf(pass.Target));
        Rlgl.SetUniformMatrix(
            viewProjection,
            pass.Target is null ? pass.ViewProjection : pass.ViewProjection * UpsideDown
        );
        var viewport = ToPixels(pass.Viewport);
        Rlgl.Viewport((int)viewport.X, (int)viewport.Y, (int)viewport.Width, (int)viewport.Height);
        if (pass.Background is { } background)
        {
            Scissor(viewport);
            Clear(background);
        }

        foreach (var batch in pass.Batches)
        {
            Scissor(batch.Clip is { } clip ? ToPixels(clip.Intersect(pass.Viewport)) : viewport);
            Rlgl.EnableTexture(textures.IdOf(batch.Texture));
            QuadBuffer.Draw(batch.FirstVertex, batch.VertexCount);
        }
    }

    private static void Scissor(Rect area) => Rlgl.Scissor((int)area.X, (int)area.Y, (int)area.Width, (int)area.Height);

    private static void Clear(Rgba color)
    {
        static byte ToByte(float channel) => (byte)(Math.Clamp(channel, 0f, 1f) * 255f + 0.5f);
        Rlgl.ClearColor(
            ToByte(color.R * color.A),
            ToByte(color.G * color.A),
            ToByte(color.B * color.A),
            ToByte(color.A)
        );
        Rlgl.ClearScreenBuffers();
    }
}
