using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class MatchFinderTests
{
    /// <summary>X is the examined cell and x the rest of its match; o has the same colour but stays behind.</summary>
    [Theory]
    [InlineData("xXx", null)]
    [InlineData("x/x/X", null)]
    [InlineData("xXxx", typeof(ColumnBombCereal))]
    [InlineData("x/X/x/x", typeof(RowBombCereal))]
    [InlineData("xx/xX", typeof(MissileCereal))]
    [InlineData("xXx/xx.", typeof(MissileCereal))]
    [InlineData(".x/xX/xx", typeof(MissileCereal))]
    [InlineData("xXx/.x./.x.", typeof(RangeBombCereal))]
    [InlineData("..x/..x/xxX", typeof(RangeBombCereal))]
    [InlineData("x../Xxx/x..", typeof(RangeBombCereal))]
    [InlineData("xxXxx", typeof(ColorBombCereal))]
    // Five in a line beat any shape, and a longer line is cut to five from the left.
    [InlineData("xxXxx/..o../..o..", typeof(ColorBombCereal))]
    [InlineData("xxxXxo", typeof(ColorBombCereal))]
    // An L beats a line of four, which beats a square.
    [InlineData("oXxx/.x../.x..", typeof(RangeBombCereal))]
    [InlineData("xXxx/oo..", typeof(ColumnBombCereal))]
    // A plus sign is only its row.
    [InlineData(".o./xXx/.o.", null)]
    public void A_shape_gives_its_cells_and_its_special(string picture, Type? special)
    {
        var match = Find(picture);

        Assert.Equal(Cells(picture, "xX"), match.OrderBy(cell => (cell.row, cell.col)));
        Assert.Equal(special, MatchShapes.SpecialFor(match)?.GetType());
    }

    [Theory]
    [InlineData("oX.o")]
    [InlineData("oX/o.")]
    [InlineData("o.o/.X./o.o")]
    [InlineData("o./oX/.o")]
    public void Near_misses_are_no_match(string picture) => Assert.Empty(Find(picture));

    private static List<Position> Find(string picture)
    {
        var rows = picture.Split('/');
        var colors = new Piece.Color[rows.Length, rows[0].Length];
        foreach (var cell in Cells(picture, "xXo"))
            colors[cell.row, cell.col] = Piece.Color.Red;
        return MatchFinder.Find(new ColorGrid(colors), Cells(picture, "X").Single(), out _);
    }

    private static IEnumerable<Position> Cells(string picture, string marks) =>
        from row in picture.Split('/').Index()
        from cell in row.Item.Index()
        where marks.Contains(cell.Item)
        select new Position(row.Index, cell.Index);
}
