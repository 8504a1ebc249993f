/*
 * Turns a DrawList into a bitmap with SkiaSharp, so that a test can look at a picture without a
 * window. Draw runs the passes in list order; DrawPass puts a pass's quads in order, shares shader
 * and clip along a run of one batch, has LitCorners recolour the corners, and hands the quads to
 * DrawQuad, which cuts receding ones up before drawing them. Pictures are kept by texture between
 * calls, so a pass that draws into a texture must come before the passes that show it.
 */
using SkiaSharp;

namespace Orvalin.Harness;

/// <summary>Draws a draw list without a window.</summary>
internal sealed class SoftwareRenderer : IDisposable
{
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.Linear);

    /// <summary>
    /// Holds a texture's own pixels as first read, or the result of the last pass that drew into
    /// it. Pixels are read once per texture, so later changes to them do not show.
    /// </summary>
    private readonly Dictionary<Texture, SKImage> images = [];
    private readonly Dictionary<Texture, SKBitmap> lightMaps = [];

    /// <summary>
    /// The caller owns the returned bitmap; Dispose frees the cached pictures and leaves it alone.
    /// </summary>
    public SKBitmap Draw(DrawList list, int width, int height)
    {
        var screen = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        screen.Erase(SKColors.Black);
        foreach (var pass in list.Passes)
        {
            if (pass.Target is not { } target)
            {
                DrawPass(screen, list.PixelScale, pass, list.Vertices);
                continue;
            }
            // The pass draws over a copy of what the target already holds, so without a background
            // the earlier content stays. Storing the result lets later passes sample it.
            using var bitmap = SKBitmap.FromImage(ImageOf(target));
            DrawPass(bitmap, scale: 1f, pass, list.Vertices);
            images[target] = SKImage.FromBitmap(bitmap);
        }
        return screen;
    }

    public void Dispose()
    {
        foreach (var image in images.Values)
            image.Dispose();
        foreach (var bitmap in lightMaps.Values)
            bitmap.Dispose();
    }

    private void DrawPass(SKBitmap bitmap, float scale, DrawPass pass, ReadOnlySpan<Vertex> vertices)
    {
        using var canvas = new SKCanvas(bitmap);
        // Puts the origin at the bottom left with y upwards: on a bitmap 100 high at scale 2, y =
        // 10 lands on row 100 - 20 = 80.
        canvas.Translate(0f, bitmap.Height);
        canvas.Scale(scale, -scale);
        canvas.ClipRect(ToSkia(pass.Viewport));
        // Clear keeps to the clip, so the background fills the viewport and nothing beyond it.
        if (pass.Background is { } background)
            canvas.Clear(new SKColorF(background.R, background.G, background.B, background.A));

        var quads = InDrawingOrder(pass, vertices);
        for (var end = 0; end < quads.Count; )
        {
            // Takes the longest run of quads from one batch. Sorting by depth can mix batches, so
            // one batch may come up in several runs.
            var (batch, start) = (quads[end].Batch, end);
            while (end < quads.Count && quads[end].Batch == batch)
                end++;
            using var restore = new SKAutoCanvasRestore(canvas);
            using var shader = ImageOf(batch.Texture)
                .ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
            using var paint = new SKPaint { Shader = shader, Color = SKColors.White };
            canvas.ClipRect(ToSkia(batch.Clip ?? pass.Viewport));
            // ToArray copies the corners, since LitCorners writes into its array and the draw list
            // must keep its colours.
            foreach (var (_, first) in quads[start..end])
                DrawQuad(canvas, paint, pass, batch.Texture, LitCorners(pass, vertices.Slice(first, 4).ToArray()));
        }
    }

    /// <summary>Without a depth to test, a pass that keeps one is drawn from far to near, quad by quad.</summary>
    private static List<(DrawBatch Batch, int FirstVertex)> InDrawingOrder(DrawPass pass, ReadOnlySpan<Vertex> vertices)
    {
        List<(DrawBatch Batch, int FirstVertex, float Distance)> quads = [];
        foreach (var batch in pass.Batches)
        {
            for (var first = batch.FirstVertex; first < batch.FirstVertex + batch.VertexCount; first += 4)
            {
                // The sum of W over the four corners stands for the distance. In an orthographic
                // view W is 1 everywhere, all sums are 4, and the stable sort keeps the list's
                // order.
                var distance = 0f;
                foreach (var vertex in vertices.Slice(first, 4))
                    distance += Vector4.Transform(vertex.Position, pass.ViewProjection).W;
                quads.Add((batch, first, distance));
            }
        }
        var ordered = pass.DepthTested ? quads.OrderByDescending(quad => quad.Distance) : quads.AsEnumerable();
        return [.. ordered.Select(quad => (quad.Batch, quad.FirstVertex))];
    }

    /// <param name="splits">
    /// How often a quad that recedes may yet be cut in four, since the library lays pictures on flat triangles only.
    /// </param>
    private static void DrawQuad(
        SKCanvas canvas,
        SKPaint paint,
        DrawPass pass,
        Texture texture,
        Vertex[] quad,
        int splits = 4
    )
    {
        var projected = Array.ConvertAll(quad, vertex => Vector4.Transform(vertex.Position, pass.ViewProjection));
        // A quad is skipped when all its corners lie before the near plane (Z below 0) or all
        // beyond the far one (Z above W).
        if (projected.All(point => point.Z < 0f) || projected.All(point => point.Z > point.W))
            return;
        var (nearest, farthest) = (projected.Min(point => point.W), projected.Max(point => point.W));
        // Corners from W 10 to 10.1 are within 2% and drawn whole; 10 to 12 is cut. Four rounds
        // give at most 256 parts, and a corner with W at or below 0 prevents cutting.
        if (splits > 0 && nearest > 0f && farthest > nearest * 1.02f)
        {
            foreach (var part in Quarters(quad))
                DrawQuad(canvas, paint, pass, texture, part, splits - 1);
            return;
        }

        // Colours are premultiplied, so alpha 0 on all corners means light to be added. Alpha is
        // then raised to 255 below, or Skia would draw the quad as fully transparent.
        var isLight = quad.All(vertex => vertex.Color >> 24 == 0);
        paint.BlendMode = isLight ? SKBlendMode.Plus : SKBlendMode.SrcOver;
        using var mesh = SKVertices.CreateCopy(
            SKVertexMode.TriangleFan,
            [
                .. projected
                    .Select(p => pass.Viewport.At(new Vector2(p.X, p.Y) / p.W / 2f + new Vector2(0.5f)))
                    .Select(p => new SKPoint(p.X, p.Y)),
            ],
            [.. quad.Select(vertex => new SKPoint(vertex.Uv.X * texture.Width, vertex.Uv.Y * texture.Height))],
            [.. quad.Select(vertex => Unpremultiply(isLight ? vertex.Color | 0xff000000 : vertex.Color))]
        );
        canvas.DrawVertices(mesh, SKBlendMode.Modulate, paint);
    }

    /// <summary>
    /// The pass's light map and fog, laid on the corners' colours as the window's shader lays them on each pixel; near
    /// enough, corner by corner, for the two pictures to be compared.
    /// </summary>
    private Vertex[] LitCorners(DrawPass pass, Vertex[] quad)
    {
        if (pass.Light is not { } light)
            return quad;
        for (var i = 0; i < quad.Length; i++)
        {
            // Burn's top byte says how strongly map and fog act on this corner: 0 leaves it alone,
            // 255 applies them in full. Lighting must precede the cutting, because Between passes
            // no Burn on.
            var reach = (quad[i].Burn >> 24) / 255f;
            if (reach <= 0f)
                continue;
            var color = quad[i].Color;
            var alpha = (color >> 24) / 255f;
            var rgb = new Vector3(color & 255, color >> 8 & 255, color >> 16 & 255) / 255f;
            // The map is doubled, so a sample of 0.5 keeps the colour, 0 blackens it and 1 doubles
            // it.
            if (light.Map is { } map)
                rgb *= Vector3.Lerp(Vector3.One, Sample(map, light.MapPoint(quad[i].Position)) * 2f, reach);
            var fog = light.FogAt(Vector3.Distance(quad[i].Position, pass.Eye)) * reach;
            // Scaled by alpha to match the premultiplied colour; light with alpha 0 therefore
            // fades to nothing in fog.
            var fogColor = new Vector3(light.FogColor.R, light.FogColor.G, light.FogColor.B) * alpha;
            // Clamping before the 0.5 for rounding keeps each channel at 255 or less, so it cannot
            // spill into the next one when packed.
            rgb = Vector3.Clamp(Vector3.Lerp(rgb, fogColor, fog), Vector3.Zero, Vector3.One) * 255f + new Vector3(0.5f);
            quad[i].Color = (uint)rgb.X | (uint)rgb.Y << 8 | (uint)rgb.Z << 16 | (color & 0xff000000);
        }
        return quad;
    }

    private Vector3 Sample(Sprite map, Vector2 point)
    {
        if (!lightMaps.TryGetValue(map.Texture, out var bitmap))
            lightMaps[map.Texture] = bitmap = SKBitmap.FromImage(ImageOf(map.Texture));
        var uv = map.Uv.Min + Vector2.Clamp(point, Vector2.Zero, Vector2.One) * map.Uv.Size;
        // A coordinate of 1 would fall one past the end: 64 on a map 64 wide, brought back to 63.
        var x = Math.Clamp((int)(uv.X * bitmap.Width), 0, bitmap.Width - 1);
        var y = Math.Clamp((int)(uv.Y * bitmap.Height), 0, bitmap.Height - 1);
        var pixel = bitmap.GetPixel(x, y);
        return new Vector3(pixel.Red, pixel.Green, pixel.Blue) / 255f;
    }

    private static Vertex[][] Quarters(Vertex[] quad)
    {
        static Vertex Between(Vertex a, Vertex b)
        {
            // The added 1 rounds halves up, so 3 and 4 give 4.
            uint Channel(int shift) => ((a.Color >> shift & 255) + (b.Color >> shift & 255) + 1) / 2 << shift;
            return new Vertex(
                (a.Position + b.Position) / 2f,
                (a.Uv + b.Uv) / 2f,
                Channel(0) | Channel(8) | Channel(16) | Channel(24)
            );
        }
        var (ab, bc, cd, da) = (
            Between(quad[0], quad[1]),
            Between(quad[1], quad[2]),
            Between(quad[2], quad[3]),
            Between(quad[3], quad[0])
        );
        var middle = Between(ab, cd);
        // Each part keeps its corners in the parent's order, as the triangle fan and the next
        // round of cutting need.
        return
        [
            [quad[0], ab, middle, da],
            [ab, quad[1], bc, middle],
            [middle, bc, quad[2], cd],
            [da, middle, cd, quad[3]],
        ];
    }

    private static SKColor Unpremultiply(uint color)
    {
        var alpha = (byte)(color >> 24);
        // Channel 64 at alpha 128 becomes 64 * 255 / 128 = 127. The floor of 1 avoids dividing by
        // zero, and the cap holds channels brighter than their alpha.
        byte Channel(int shift) => (byte)Math.Min(255, (byte)(color >> shift) * 255 / Math.Max(alpha, (byte)1));
        return new SKColor(Channel(0), Channel(8), Channel(16), alpha);
    }

    private static SKRect ToSkia(Rect rect) => SKRect.Create(rect.X, rect.Y, rect.Width, rect.Height);

    private SKImage ImageOf(Texture texture)
    {
        if (images.TryGetValue(texture, out var image))
            return image;
        var format = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        return images[texture] = SKImage.FromPixelCopy(format, texture.ReadPixels());
    }
}
