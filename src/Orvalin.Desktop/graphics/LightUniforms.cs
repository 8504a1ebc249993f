using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>Hands the shader a pass's light map and fog, with the light map's texture on the second slot.</summary>
internal sealed class LightUniforms(Shader shader)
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
        Raylib.SetShaderValue(shader, hasMap, map is null ? 0f : 1f, ShaderUniformDataType.Float);
        if (map is not null)
        {
            Raylib.SetShaderValue(shader, lightMap, MapSlot, ShaderUniformDataType.Int);
            Rlgl.ActiveTextureSlot(MapSlot);
            Rlgl.EnableTexture(textures.IdOf(map.Texture));
            Rlgl.ActiveTextureSlot(0);
            var (area, uv) = (light!.MapArea, map.Uv);
            Raylib.SetShaderValue(
                shader,
                mapArea,
                Four(area.X, area.Y, area.Width, area.Height),
                ShaderUniformDataType.Vec4
            );
            Raylib.SetShaderValue(shader, mapUv, Four(uv.X, uv.Y, uv.Width, uv.Height), ShaderUniformDataType.Vec4);
        }
        var fog = light is { FogOn: true } ? light : null;
        var color = fog?.FogColor ?? Rgba.White;
        Raylib.SetShaderValue(shader, fogColor, Four(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        var range = fog is null
            ? Vector3.Zero
            : new Vector3(fog.FogStart, MathF.Max(fog.FogEnd - fog.FogStart, 1e-3f), color.A);
        Raylib.SetShaderValue(shader, fogRange, range, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(shader, eye, pass.Eye, ShaderUniformDataType.Vec3);
    }

    private static Vector4 Four(float x, float y, float z, float w) => new(x, y, z, w);
}
