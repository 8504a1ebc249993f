using SkiaSharp;

namespace Orvalin.ContentBuild;

/// <summary>Lays rectangles out on pages, each as near to the top as it fits.</summary>
internal sealed class AtlasPacker
{
    public const int PageSize = 2048;

    /// <summary>The margin around a sprite. Places are multiples of it, so two halvings keep neighbours apart.</summary>
    public const int Padding = 4;

    public const int LargestSprite = PageSize - 2 * Padding;

    private const int Cells = PageSize / Padding;

    // For each page, how far down every column of cells is taken.
    private readonly List<int[]> skylines = [];

    /// <summary>The size of each page, cut to what is on it.</summary>
    public IEnumerable<SKSizeI> Pages =>
        skylines.Select(line => new SKSizeI(
            (Array.FindLastIndex(line, y => y > 0) + 1) * Padding,
            line.Max() * Padding
        ));

    /// <summary>Starts a fresh page for the sprites to come, unless the last one is still empty.</summary>
    public void BeginPage()
    {
        if (skylines.Count > 0 && skylines[^1].Any(y => y > 0))
            skylines.Add(new int[Cells]);
    }

    /// <summary>Finds a place for a sprite and gives its top left corner, inside the margin.</summary>
    public (int Page, int X, int Y) Place(int width, int height)
    {
        int columns = CellsFor(width),
            rows = CellsFor(height);

        // Earlier pages keep their gaps, so that sprites which come together stay together.
        for (var page = Math.Max(0, skylines.Count - 1); ; page++)
        {
            if (page == skylines.Count)
                skylines.Add(new int[Cells]);
            var skyline = skylines[page];
            var (top, left) = Enumerable
                .Range(0, Cells - columns + 1)
                .Min(x => (new ArraySegment<int>(skyline, x, columns).Max(), x));
            if (top + rows > Cells)
                continue;
            Array.Fill(skyline, top + rows, left, columns);
            return (page, (left + 1) * Padding, (top + 1) * Padding);
        }
    }

    private static int CellsFor(int texels) => (texels + Padding - 1) / Padding + 2;
}
