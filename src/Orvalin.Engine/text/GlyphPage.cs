using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>
/// A page of white glyphs, which keeps one byte of coverage for each pixel and makes its four premultiplied bytes only
/// as the host copies them.
/// </summary>
internal sealed class GlyphPage : Texture
{
    /// <summary>Pixels spread at a time on their way to the host, in a piece of memory each thread keeps.</summary>
    [ThreadStatic]
    private static int[]? spread;

    public GlyphPage(int side)
        : this(side, new byte[side * side]) { }

    private GlyphPage(int side, byte[] coverage)
        : base("glyphs", side, side, () => Spread(coverage)) => Coverage = coverage;

    /// <summary>Each pixel's alpha, top row first.</summary>
    public byte[] Coverage { get; }

    public override bool KeepsCoverageOnly => true;

    public override void CopyRowsTo(nint address, int top, int rows)
    {
        var piece = spread ??= new int[4096];
        var (from, end) = (top * Width, (top + rows) * Width);
        for (; from < end; from += piece.Length, address += 4 * piece.Length)
        {
            var count = Math.Min(piece.Length, end - from);
            for (var i = 0; i < count; i++)
                piece[i] = Coverage[from + i] * 0x0101_0101;
            Marshal.Copy(piece, 0, address, count);
        }
    }

    /// <summary>All four bytes of each pixel, for a reader that asks for every pixel at once.</summary>
    private static byte[] Spread(byte[] coverage)
    {
        var pixels = new byte[4 * coverage.Length];
        var to = MemoryMarshal.Cast<byte, int>(pixels.AsSpan());
        for (var i = 0; i < coverage.Length; i++)
            to[i] = coverage[i] * 0x0101_0101;
        return pixels;
    }
}
