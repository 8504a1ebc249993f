namespace Orvalin.Desktop;

/// <summary>
/// A picture's smaller copies, each half the one before down to a single pixel, laid one after the other behind the
/// picture itself. They are made from the decoded pixels on the decoding threads, since a software rasteriser asked
/// to make them at the first draw does it on the frame's own time.
/// </summary>
internal static class MipChain
{
    /// <summary>How many levels the whole chain has, the picture itself included.</summary>
    public static int Levels(int width, int height) =>
        BitOperations.Log2((uint)Math.Max(1, Math.Max(width, height))) + 1;

    /// <summary>A level's size: each side halves, rounded down, and never below one pixel.</summary>
    public static (int Width, int Height) SizeOf(int width, int height, int level) =>
        (Math.Max(1, width >> level), Math.Max(1, height >> level));

    /// <summary>The bytes that the picture and every level take, four to a pixel.</summary>
    public static long Bytes(int width, int height) => Bytes(width, height, Levels(width, height));

    /// <summary>The bytes that the first so many levels take, four to a pixel: one level is the picture alone.</summary>
    public static long Bytes(int width, int height, int levels)
    {
        var bytes = 0L;
        for (var level = 0; level < levels; level++)
        {
            var (w, h) = SizeOf(width, height, level);
            bytes += 4L * w * h;
        }
        return bytes;
    }

    /// <summary>Where a level starts in the chain's bytes: after every level before it.</summary>
    public static long OffsetOf(int width, int height, int level) => Bytes(width, height, level);

    /// <summary>
    /// Fills every level after the first from the one before it. Each pixel is the mean of the two by two pixels that
    /// it covers; where a side is odd, the last row or column also takes in the one left over, so that no edge of the
    /// picture is lost. Colours are premultiplied, so the plain mean keeps them right at soft edges.
    /// </summary>
    public static void Fill(Span<byte> chain, int width, int height)
    {
        for (var level = 1; level < Levels(width, height); level++)
        {
            var (fromWidth, fromHeight) = SizeOf(width, height, level - 1);
            var (toWidth, toHeight) = SizeOf(width, height, level);
            var from = chain.Slice((int)OffsetOf(width, height, level - 1), 4 * fromWidth * fromHeight);
            var to = chain.Slice((int)OffsetOf(width, height, level), 4 * toWidth * toHeight);
            Halve(from, fromWidth, fromHeight, to, toWidth, toHeight);
        }
    }

    private static void Halve(
        ReadOnlySpan<byte> from,
        int fromWidth,
        int fromHeight,
        Span<byte> to,
        int toWidth,
        int toHeight
    )
    {
        for (var y = 0; y < toHeight; y++)
        {
            var (top, rows) = Span(y, toHeight, fromHeight);
            for (var x = 0; x < toWidth; x++)
            {
                var (left, columns) = Span(x, toWidth, fromWidth);
                for (var channel = 0; channel < 4; channel++)
                {
                    var sum = 0;
                    for (var row = top; row < top + rows; row++)
                    {
                        for (var column = left; column < left + columns; column++)
                            sum += from[4 * (row * fromWidth + column) + channel];
                    }
                    var count = rows * columns;
                    to[4 * (y * toWidth + x) + channel] = (byte)((sum + count / 2) / count);
                }
            }
        }
    }

    /// <summary>The source pixels that one pixel of the smaller level covers along a side.</summary>
    private static (int First, int Count) Span(int at, int toSide, int fromSide)
    {
        if (fromSide == 1)
            return (0, 1);
        var first = 2 * at;
        return at == toSide - 1 ? (first, fromSide - first) : (first, 2);
    }
}
