using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>Pixels for the host to draw with. They are produced only when a host asks, so headless games pay nothing.</summary>
public class Texture(string name, int width, int height, Func<byte[]> readPixels) : Asset(name)
{
    private const int WhiteSide = 4;

    public static Texture White { get; } =
        new("white", WhiteSide, WhiteSide, () => [.. Enumerable.Repeat(byte.MaxValue, WhiteSide * WhiteSide * 4)]);

    private int changedTop;
    private int changedBottom = height;

    public int Width { get; } = width;
    public int Height { get; } = height;

    /// <summary>Rises whenever the pixels change, as those of a glyph page do; the host then reads them again.</summary>
    public int Version { get; private set; }

    /// <summary>Red, green, blue and alpha bytes with premultiplied alpha, top row first.</summary>
    public byte[] ReadPixels() => readPixels();

    /// <summary>Writes the same bytes into the host's own memory, all rows as <see cref="CopyRowsTo"/> writes them.</summary>
    public virtual void CopyPixelsTo(nint address) => CopyRowsTo(address, 0, Height);

    /// <summary>
    /// Whether its pixels are white and only their coverage is kept, a quarter of the bytes: the host reads changed
    /// rows with <see cref="CopyRowsTo"/> rather than asking for all the pixels, which would be made for each asking.
    /// </summary>
    public virtual bool KeepsCoverageOnly => false;

    /// <summary>Writes some rows' bytes, as <see cref="ReadPixels"/> has them, into the host's own memory.</summary>
    public virtual void CopyRowsTo(nint address, int top, int rows) =>
        Marshal.Copy(ReadPixels(), 4 * top * Width, address, 4 * rows * Width);

    public void MarkChanged() => MarkChanged(0, Height);

    /// <summary>Says that only these rows changed, so that the host need send no others again.</summary>
    public void MarkChanged(int top, int rows)
    {
        Version++;
        (changedTop, changedBottom) = (Math.Min(changedTop, top), Math.Max(changedBottom, top + rows));
    }

    /// <summary>The rows that changed since the host last asked, or all of them where that is not known.</summary>
    public (int Top, int Rows) TakeChangedRows()
    {
        var rows = changedTop < changedBottom ? (changedTop, changedBottom - changedTop) : (0, Height);
        (changedTop, changedBottom) = (Height, 0);
        return rows;
    }
}
