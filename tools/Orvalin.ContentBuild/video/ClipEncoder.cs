using System.IO.Compression;
using Orvalin.Engine;

namespace Orvalin.ContentBuild;

/// <summary>
/// Compresses one frame of a clip. The picture is cut into squares, and each square is told by one guess for all its
/// pixels: the same pixel of the frame before, the one to its left or the one above. Only red, green and blue are
/// kept, as what is left after the guess, which for a still square is nothing at all and compresses to nearly nothing.
/// </summary>
public static class ClipEncoder
{
    private const int Quality = 9;
    private const int Window = 22;

    /// <param name="previous">The frame before, as red, green, blue and alpha bytes, or null for the first.</param>
    public static byte[] Encode(int width, byte[]? previous, byte[] picture)
    {
        var height = picture.Length / 4 / width;
        var (across, down) = (VideoClip.SquaresAcross(width), VideoClip.SquaresAcross(height));
        var packed = new byte[across * down + width * height * 3];
        for (var square = 0; square < across * down; square++)
        {
            var (left, top) = (square % across * VideoClip.Square, square / across * VideoClip.Square);
            var best = long.MaxValue;
            for (
                var guess = previous is null ? VideoClip.FromLeft : VideoClip.FromBefore;
                guess <= VideoClip.FromAbove;
                guess++
            )
            {
                var cost = 0L;
                for (var y = top; y < Math.Min(top + VideoClip.Square, height); y++)
                for (var x = left; x < Math.Min(left + VideoClip.Square, width); x++)
                for (var c = 0; c < 3; c++)
                    cost += Math.Abs((int)(sbyte)Rest(guess, picture, previous, width, x, y, c));
                if (cost < best)
                    (best, packed[square]) = (cost, guess);
            }
        }
        for (var y = 0; y < height; y++)
        for (var x = 0; x < width; x++)
        {
            var guess = packed[y / VideoClip.Square * across + x / VideoClip.Square];
            for (var c = 0; c < 3; c++)
                packed[across * down + (y * width + x) * 3 + c] = Rest(guess, picture, previous, width, x, y, c);
        }
        return Compress(previous is null ? VideoClip.FirstFrame : VideoClip.NextFrame, packed);
    }

    private static byte Rest(byte guess, byte[] picture, byte[]? previous, int width, int x, int y, int c)
    {
        var at = (y * width + x) * 4 + c;
        var guessed = guess switch
        {
            VideoClip.FromBefore => previous![at],
            VideoClip.FromLeft => x > 0 ? picture[at - 4] : 0,
            _ => y > 0 ? picture[at - width * 4] : 0,
        };
        return (byte)(picture[at] - guessed);
    }

    private static byte[] Compress(byte kind, byte[] colours)
    {
        var packed = new byte[BrotliEncoder.GetMaxCompressedLength(colours.Length) + 1];
        packed[0] = kind;
        if (!BrotliEncoder.TryCompress(colours, packed.AsSpan(1), out var written, Quality, Window))
            throw new InvalidOperationException("A frame did not compress.");
        return packed[..(written + 1)];
    }
}
