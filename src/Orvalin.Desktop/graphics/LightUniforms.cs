using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>Hands the shader a pass's light map and fog, with the light map's texture on the second slot.</summary>
internal sealed class LightUniforms(Shader shader, GlRecorder gl)
{
    private const int MapSlot = 1;

    private readonly int lightMap = Raylib.GetShaderLocation(shader, "lightMap");
    private readonly int mapArea = Raylib.GetShaderLocation(shader, "mapArea");
    private readonly int mapUv = Raylib.GetShaderLocation(shader, "mapUv");
    private readonly int hasMap = Raylib.GetShaderLocation(shader, "hasMap");
    private readonly int fogColor = Raylib.GetShaderLocation(shader, "fogColor");
    private readonly int fogRange = Raylib.GetShaderLocation(shader, "fogRange");
    private readonly int eye = Raylib.GetShaderLocation(shader, "eye");

    public void Set(DrawPass pass, TextureCache textures)
    {
        var light = pass.Light;
        var map = light?.Map;
        gl.Uniform(hasMap, map is null ? 0f : 1f);
        if (map is not null)
        {
            gl.Uniform(lightMap, MapSlot);
            gl.TextureSlot(MapSlot);
            gl.Texture(textures.IdOf(map.Texture));
            gl.TextureSlot(0);
            var (area, uv) = (light!.MapArea, map.Uv);
            gl.Uniform(mapArea, Four(area.X, area.Y, area.Width, area.Height));
            gl.Uniform(mapUv, Four(uv.X, uv.Y, uv.Width, uv.Height));
        }
        var fog = light is { FogOn: true } ? light : null;
        var color = fog?.FogColor ?? Rgba.White;
        gl.Uniform(fogColor, Four(color.R, color.G, color.B, color.A));
        var range = fog is null
            ? Vector3.Zero
            : new Vector3(fog.FogStart, MathF.Max(fog.FogEnd - fog.FogStart, 1e-3f), color.A);
        gl.Uniform(fogRange, range);
        gl.Uniform(eye, pass.Eye);
    }

    private static Vector4 Four(float x, float y, float z, float w) => new(x, y, z, w);
}
