using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>
/// The programs that draw quads. Without a graphics card every instruction of the fragment program is paid for at
/// each pixel, and most passes have no light of their own, so those are drawn by a program that only samples,
/// tints and burns. Both place a quad alike, and colour it alike to the last bit wherever the pass's light leaves it
/// alone.
/// </summary>
internal sealed class ShaderPrograms : IDisposable
{
    // The vertices are in world space, so that the light kept with a pass (a light map, fog) is looked up from the
    // position and the distance here, and applied as far as the burn's alpha says. The plain program reads only the
    // first three outputs, and the others are dropped from it.
    private const string VertexShader = """
        #version 330
        layout(location = 0) in vec3 position;
        layout(location = 1) in vec2 uv;
        layout(location = 2) in vec4 color;
        layout(location = 3) in vec4 burn;
        uniform mat4 viewProjection;
        out vec2 texel;
        out vec4 tint;
        out vec3 light;
        out vec3 world;
        out float reach;
        void main()
        {
            vec4 clip = vec4(position, 1.0) * viewProjection;
            gl_Position = vec4(clip.xy, 2.0 * clip.z - clip.w, clip.w);
            texel = uv;
            tint = color;
            light = burn.rgb;
            world = position;
            reach = burn.a;
        }
        """;

    private const string LitFragmentShader = """
        #version 330
        in vec2 texel;
        in vec4 tint;
        in vec3 light;
        in vec3 world;
        in float reach;
        uniform sampler2D picture;
        uniform sampler2D lightMap;
        uniform vec4 mapArea;
        uniform vec4 mapUv;
        uniform float hasMap;
        uniform vec4 fogColor;
        uniform vec3 fogRange;
        uniform vec3 eye;
        out vec4 result;
        void main()
        {
            vec4 seen = texture(picture, texel);
            vec4 shown = seen * tint;
            if (reach > 0.0)
            {
                if (hasMap > 0.5)
                {
                    vec2 onMap = clamp((world.xy - mapArea.xy) / mapArea.zw, 0.0, 1.0);
                    vec3 lit = texture(lightMap, mapUv.xy + onMap * mapUv.zw).rgb * 2.0;
                    shown.rgb *= mix(vec3(1.0), lit, reach);
                }
                float thick = clamp((distance(world, eye) - fogRange.x) / fogRange.y, 0.0, 1.0) * fogRange.z;
                shown.rgb = mix(shown.rgb, fogColor.rgb * shown.a, thick * reach);
            }
            result = shown + vec4(light * seen.a, 0.0);
        }
        """;

    private const string PlainFragmentShader = """
        #version 330
        in vec2 texel;
        in vec4 tint;
        in vec3 light;
        uniform sampler2D picture;
        out vec4 result;
        void main()
        {
            vec4 seen = texture(picture, texel);
            result = seen * tint + vec4(light * seen.a, 0.0);
        }
        """;

    private const string ViewProjection = "viewProjection";

    public ShaderPrograms()
    {
        Lit = Raylib.LoadShaderFromMemory(VertexShader, LitFragmentShader);
        Plain = Raylib.LoadShaderFromMemory(VertexShader, PlainFragmentShader);
        (LitViewProjection, PlainViewProjection) = (Locate(Lit, ViewProjection), Locate(Plain, ViewProjection));
    }

    /// <summary>Lays a pass's light map and fog over the corners that they reach.</summary>
    public Shader Lit { get; }

    public Shader Plain { get; }
    public int LitViewProjection { get; }
    public int PlainViewProjection { get; }

    /// <summary>Draws every pass with <see cref="Lit"/>.</summary>
    public bool AlwaysLit { get; set; }

    /// <summary>Whether the pass has light that changes its picture: without a map and fog it leaves every colour as it is.</summary>
    public bool Lights(DrawPass pass) => AlwaysLit || pass.Light is { } light && (light.Map is not null || light.FogOn);

    public static int Locate(Shader program, string uniform) => Raylib.GetShaderLocation(program, uniform);

    public void Dispose()
    {
        Raylib.UnloadShader(Lit);
        Raylib.UnloadShader(Plain);
    }
}
