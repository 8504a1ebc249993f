/*
 * Looks up the lit program's uniform locations once, then on each Set writes a pass's light into
 * them: the map's values only when it has one, the fog and eye regardless.
 */
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>Hands the lit program a pass's light map and fog, with the light map's texture on the second slot.</summary>
internal sealed class LightUniforms(Shader shader, GlCalls gl)
{
    private const int MapSlot = 1;

    private readonly int lightMap = ShaderPrograms.Locate(shader, "lightMap");
    private readonly int mapArea = ShaderPrograms.Locate(shader, "mapArea");
    private readonly int mapUv = ShaderPrograms.Locate(shader, "mapUv");
    private readonly int hasMap = ShaderPrograms.Locate(shader, "hasMap");
    private readonly int fogColor = ShaderPrograms.Locate(shader, "fogColor");
    private readonly int fogRange = ShaderPrograms.Locate(shader, "fogRange");
    private readonly int eye = ShaderPrograms.Locate(shader, "eye");

    public void Set(DrawPass pass, TextureCache textures)
    {
        var light = pass.Light;
        var map = light?.Map;
        // The shader samples the map only when this exceeds 0.5, so the map uniforms below can
        // keep older values.
        gl.Value(hasMap, new Vector4(map is null ? 0f : 1f), ShaderUniformDataType.Float);
        if (map is not null)
        {
            // The slot travels as a float's raw bits: a plain 1f would reach the integer sampler
            // as 1065353216, not 1.
            gl.Value(lightMap, new Vector4(BitConverter.Int32BitsToSingle(MapSlot)), ShaderUniformDataType.Int);
            var id = textures.IdOf(map.Texture);
            gl.TextureSlot(MapSlot);
            gl.Texture(id);
            // Back to slot 0, or later texture binds could replace the light map.
            gl.TextureSlot(0);
            var (area, uv) = (light!.MapArea, map.Uv);
            gl.Value(mapArea, Four(area.X, area.Y, area.Width, area.Height), ShaderUniformDataType.Vec4);
            gl.Value(mapUv, Four(uv.X, uv.Y, uv.Width, uv.Height), ShaderUniformDataType.Vec4);
        }
        var fog = light is { FogOn: true } ? light : null;
        var color = fog?.FogColor ?? Rgba.White;
        gl.Value(fogColor, Four(color.R, color.G, color.B, color.A), ShaderUniformDataType.Vec4);
        // Start, length and strength: fog from 10 to 30 gives (10, 20, alpha), half thick at
        // distance 20. The shader divides by the length, hence its floor.
        var range = fog is null
            ? Vector3.Zero
            : new Vector3(fog.FogStart, MathF.Max(fog.FogEnd - fog.FogStart, 1e-3f), color.A);
        gl.Value(fogRange, new Vector4(range, 0f), ShaderUniformDataType.Vec3);
        gl.Value(eye, new Vector4(pass.Eye, 0f), ShaderUniformDataType.Vec3);
    }

    private static Vector4 Four(float x, float y, float z, float w) => new(x, y, z, w);
}
