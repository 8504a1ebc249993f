using System.Numerics;

namespace Orvalin.ContentBuild;

/// <summary>Finds where in a sprite there is anything to see, so that the game need not draw the rest.</summary>
internal static class InkSurvey
{
    /// <summary>Texels with less alpha than this make no visible difference.</summary>
    private const int LeastAlpha = 2;

    /// <summary>Filtering smears ink this many texels outwards.</summary>
    private const float Smear = 2f;

    /// <summary>
    /// The box around the ink as x, y, width and height, in fractions from the bottom-left corner; then how near to the
    /// middle and how far from it the ink lies, where the edges are at 1.
    /// </summary>
    public static float[] Measure(byte[] pixels, int width, int height)
    {
        var size = new Vector2(width, height);
        var (min, max, nearest, farthest) = (Vector2.One, Vector2.Zero, float.MaxValue, 0f);
        for (var texel = 0; texel < width * height; texel++)
        {
            if (pixels[texel * 4 + 3] < LeastAlpha)
                continue;
            var place = new Vector2(texel % width + 0.5f, height - texel / width - 0.5f) / size;
            var distance = (place * 2f - Vector2.One).Length();
            (min, max) = (Vector2.Min(min, place), Vector2.Max(max, place));
            (nearest, farthest) = (Math.Min(nearest, distance), Math.Max(farthest, distance));
        }
        if (nearest > farthest)
            return [0f, 0f, 0f, 0f, 0f, 0f];

        var margin = new Vector2(Smear) / size;
        var slack = 2f * Math.Max(margin.X, margin.Y);
        (min, max) = (Vector2.Max(min - margin, Vector2.Zero), Vector2.Min(max + margin, Vector2.One));
        var outer = farthest <= 1f ? Math.Min(farthest + slack, 1f) : farthest;
        return [min.X, min.Y, max.X - min.X, max.Y - min.Y, Math.Max(nearest - slack, 0f), outer];
    }
}
