/*
 * Pins down how tables are read and written, in three layers. CSVData is tested in its text and
 * binary forms, including what it drops and logs. TypedTable turns such rows into records, shown
 * with the small Samples table declared below. TableService is asked for rows and tables that do
 * not exist, to fix what callers get back.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Tests;

public sealed class TableTests
{
    [Fact]
    public void The_binary_form_is_fixed_byte_for_byte()
    {
        // Writing and reading are both held against these fixed bytes, so a change made alike in
        // writer and reader would still fail.
        var bytes = Convert.FromHexString(
            "01000000" + "01000000" + "02000000" + "05496E646578" + "0131" + "044E616D65" + "0141"
        );
        var saved = new MemoryStream();
        new CSVData("Index,Name\r\n1,A\n").Save(new BinaryWriter(saved));

        Assert.Equal(bytes, saved.ToArray());
        Assert.Equal("A", new CSVData(bytes).GetData(1, "Name"));
        // One byte too few must throw, not give a shortened cell.
        Assert.Throws<EndOfStreamException>(() => new CSVData(bytes[..^1]));
    }

    [Fact]
    public void A_binary_table_keeps_each_repeated_column_name_and_cell_once()
    {
        var saved = new MemoryStream();
        new CSVData("Index,Name,Kind\n1,A,Gem\n2,B,Gem\n3,Gem,A\n").Save(new BinaryWriter(saved));

        var rows = new CSVData(saved.ToArray()).CsvDataMap.Values.ToArray();

        Assert.Equal(["1 A Gem", "2 B Gem", "3 Gem A"], rows.Select(row => string.Join(' ', row.Values)));
        var texts = rows.SelectMany(row => row.Keys.Concat(row.Values)).ToArray();
        // Counting by value and by reference gives the same number only if equal texts are one
        // string object. "Gem" must be shared even between the Name and Kind columns.
        Assert.Equal(texts.Distinct().Count(), texts.Distinct(ReferenceEqualityComparer.Instance).Count());
    }

    [Fact]
    public void The_text_form_keeps_commas_before_blanks_and_drops_what_does_not_fit()
    {
        using var game = new TestGame();
        List<string> lines = [];
        Log4Cs.Listener += (_, line) => lines.Add(line);

        // Row 3 loses its third cell, which is logged twice. The second row 5 is refused and the
        // first stays. In the last row the comma before a blank does not split, so its index reads
        // "7, 8", which is no number, and the row is left out without a log line.
        var table = new CSVData("Index,Name\n3,Pie,Extra\n5,Hello, world\n5,Second\n7, 8,x", "T");

        Assert.Equal([3, 5], table.CsvDataMap.Keys);
        Assert.Equal("Hello, world", table.GetData(5, "Name"));
        Assert.Equal(
            ["i:1/j:2/splLine [j]:Extra", "Out of range KeyString: T[1][C], Extra", "T Already contain index: 5"],
            lines
        );
    }

    [Fact]
    public void Records_take_each_cell_by_their_field_s_type_and_bad_cells_stay_neutral()
    {
        using var game = new TestGame();
        game.ExpectLog("table cell");
        var table = new Samples();

        // In row b, 12x gives 0, True gives false since only TRUE was accepted, the slash at the
        // end adds no size, and the number 2 is read as Heart. The second a is refused with a log
        // line. In row c, empty cells stay neutral and gem in small letters matches no kind.
        table.Fill(
            new CSVData("Row,Key,Price,Open,Sizes,Kind\n1,a,12,TRUE,3/4,Gem\n2,b,12x,True,1/2/,2\n3,a,0,,,\n4,c,,,,gem")
        );

        Assert.Equal(
            ["a 12 True 3+4 Gem", "b 0 False 1+2 Heart", "c 0 False  None"],
            table.Rows.Select(row => $"{row.Key} {row.Price} {row.Open} {string.Join('+', row.Sizes)} {row.Kind}")
        );
        Assert.True(game.HasLogged("<Samples> Duplicate Key : a"));
    }

    [Fact]
    public void A_row_that_is_not_there_is_null_and_reported()
    {
        using var game = new TestGame();
        game.ExpectLog("<VersionData> Invalid");
        var versions = TableService.Instance.VersionDataTable;

        // The default version of a world must have a row in the built-in table.
        Assert.NotNull(versions.GetData(new WorldOptions { DataFolder = "" }.Version));
        Assert.Null(versions.GetData("0.0.0"));
        Assert.Null(versions.GetDataAt(-1));
        Assert.True(game.HasLogged("Invalid Key : 0.0.0") && game.HasLogged("Invalid Index : -1"));
    }

    [Fact]
    public void A_missing_raw_table_stays_missing_until_it_is_reset()
    {
        var late = new FakeAssets();
        using var game = new TestGame(new() { ExtraAssets = [late] });
        game.ExpectLog("csv/Late");
        var tables = TableService.Instance;

        Assert.Null(tables.GetCSV("Late"));
        // The asset now exists, yet the next call still gives null because the miss is remembered;
        // only ResetTable makes the service look again. Four zero bytes are read as a table
        // without rows.
        late[TableService.Folder + "Late"] = new TextAsset("Late", new byte[4]);
        Assert.Null(tables.GetCSV("Late"));
        tables.ResetTable("Late");
        Assert.Equal(0, tables.GetCSV("Late")!.GetCount());
    }

    private sealed class Samples() : TypedTable<string, Sample>(row => row.Key);

    public sealed class Sample
    {
        public string Key = "";
        public int Price;
        public bool Open;
        public List<int> Sizes = [];
        public RewardType Kind;
    }
}
