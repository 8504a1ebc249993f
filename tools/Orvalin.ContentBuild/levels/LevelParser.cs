/*
 * Parses one level in a single pass over its lines, followed by a pass over its grids. Read lets
 * Follow act on each instruction at once, on the level or on the map begun last, but only stores
 * legend entries and grid rows. Overlay then turns the rows into cells, after which Read checks
 * what is required and fills bare cells. The fields hold the state of one text, so Parse makes a
 * new instance for each.
 */
namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>Reads a level's lines: instructions and legends at the margin, grid rows indented.</summary>
internal sealed class LevelParser(string file)
{
    private const int DefaultColors = 5;

    private static readonly string[] Placements =
    [
        "LeftTop",
        "Top",
        "RightTop",
        "Right",
        "RightBottom",
        "Bottom",
        "LeftBottom",
        "Left",
    ];

    /// <summary>
    /// Consulted only after the level's own legend, so a level may give these symbols another
    /// meaning. The dot is missing because Overlay skips it.
    /// </summary>
    private static readonly Dictionary<char, string> BuiltInLegend = new()
    {
        ['#'] = "hole",
        ['_'] = "empty",
        ['R'] = "red",
        ['Y'] = "yellow",
        ['G'] = "green",
        ['B'] = "blue",
        ['P'] = "pink",
        ['O'] = "orange",
        ['-'] = "rowbomb",
        ['|'] = "columnbomb",
        ['*'] = "rangebomb",
        ['!'] = "missile",
        ['@'] = "colorbomb",
        ['<'] = "flow left",
        ['>'] = "flow right",
        ['^'] = "flow up",
        ['v'] = "flow down",
    };

    private readonly LevelDraft level = new(new SourceLine(file, 1));
    private readonly Dictionary<char, (string Text, SourceLine Line)> legend = [];
    private readonly List<(MapDraft Map, SourceLine Line, List<(string Symbols, SourceLine Line)> Rows)> grids = [];

    private MapDraft Map => level.Maps[^1];

    public static LevelDraft Parse(string text, string file) => new LevelParser(file).Read(text);

    private LevelDraft Read(string source)
    {
        level.Maps.Add(new MapDraft(level.Start) { Colors = DefaultColors });
        foreach (var (index, raw) in source.Split('\n').Index())
        {
            // Trimming after the comment is cut also removes a carriage return, and it turns an
            // indented line that holds only a comment into an empty one, not a grid row.
            var (text, line) = (raw.Split("//")[0].TrimEnd(), new SourceLine(file, index + 1));
            if (text is [' ' or '\t', ..])
            {
                line.Require(grids.Count > 0, "an indented line is a row of a grid, so \"grid\" must come before it");
                // Blanks inside a row are only for the eye: "R R ." and "RR." are the same three
                // cells.
                grids[^1].Rows.Add((string.Concat(text.Where(symbol => !char.IsWhiteSpace(symbol))), line));
            }
            else if (text is [var symbol, ' ', '=', .. var meaning])
                line.Require(
                    symbol != '.' && legend.TryAdd(symbol, (meaning, line)),
                    $"'{symbol}' already has a meaning"
                );
            else if (text != "")
                Follow(new Phrase(text, line));
        }

        // Grids wait for the last line, so a legend entry or the map's "flow" may stand below the
        // grid that uses it. They apply in the order of the text.
        grids.ForEach(grid => Overlay(grid.Map, grid.Line, grid.Rows));
        level.Start.Require(level.Moves > 0, "the level needs \"moves\"");
        // A map's width is read from its first row, so a map without rows must be refused here.
        foreach (var map in level.Maps)
            map.Line.Require(map.Height > 0, "the map needs a \"grid\"");
        // Runs after the overlays, since any grid may supply the piece. The cereal's colour stays
        // open.
        foreach (var cell in level.Cells.Where(cell => !cell.IsEmpty))
            cell.Piece ??= new PieceDraft(PieceKind.Cereal);
        return level;
    }

    private void Follow(Phrase phrase)
    {
        switch (phrase.Word())
        {
            case "moves":
                level.Moves = phrase.Number(1);
                break;
            case "hard":
                level.Difficulty = phrase.Number(1, otherwise: 1);
                break;
            case "goal":
                level.Goals.Add(new(phrase.Word(), phrase.Line) { Count = phrase.OptionalNumber() });
                break;
            case "colors":
                Map.Colors = phrase.Number(2, PieceDraft.Colors.Length);
                break;
            case "flow":
                Map.Flow = phrase.Flow();
                break;
            case "fill":
                // The seed is parsed and written back as text, so "fill 007" is kept as "7".
                Map.Fill = phrase.OneOf(["plain"]) ?? $"{phrase.Number(0)}";
                break;
            case "screen":
                Map.Screens.Add(
                    new Area(Map, phrase.Span(), phrase.Span(), phrase.Line) { Goals = phrase.OptionalNumber() }
                );
                break;
            case "preview":
                level.Tour.Add(new Area(Map, phrase.Span(), phrase.Span(), phrase.Line));
                break;
            case "grid":
                grids.Add((Map, phrase.Line, []));
                break;
            case "map":
                BeginMap(phrase);
                break;
            case var word:
                throw phrase.Unknown(word);
        }
        phrase.End();
    }

    private void BeginMap(Phrase phrase)
    {
        var side = phrase.Word();
        // The new map is built before it is added, so Map and Count still refer to the maps before
        // it. After two maps, "map right" gives neighbour index 1 and "map right of 1" gives 0; a
        // later map cannot be named. The number of colours carries over, but flow and fill start
        // from their defaults.
        level.Maps.Add(
            new MapDraft(phrase.Line)
            {
                Placement =
                    Array.Find(Placements, name => name.Equals(side, StringComparison.OrdinalIgnoreCase))
                    ?? throw phrase.Unknown(side),
                Neighbour = (phrase.Skip("of") ? phrase.Number(1, level.Maps.Count) : level.Maps.Count) - 1,
                Colors = Map.Colors,
            }
        );
    }

    /// <summary>A map's first grid gives its size; every grid adds what its symbols mean to the cells under them.</summary>
    private void Overlay(MapDraft map, SourceLine start, List<(string Symbols, SourceLine Line)> rows)
    {
        start.Require(rows.Count > 0, "the grid has no rows; they must be indented");
        // Height is 0 only before the map's first grid. Its dots still create cells, to which
        // nothing is applied.
        if (map.Height == 0)
        {
            foreach (var (row, (symbols, line)) in rows.Index())
                map.Rows.Add([.. symbols.Select((_, column) => new Cell(row, column, line, map.Flow))]);
        }
        start.Require(rows.Count == map.Height, $"the map has {map.Height} rows, and this grid {rows.Count}");

        foreach (var (row, (symbols, line)) in rows.Index())
        {
            // Must come before Zip, which would silently drop the surplus of the longer side.
            line.Require(
                symbols.Length == map.Width,
                $"the map has {map.Width} columns, and this row {symbols.Length}"
            );
            foreach (var (cell, symbol) in map.Rows[row].Zip(symbols).Where(pair => pair.Second != '.'))
            {
                // Later complaints about the cell point to the last grid row that changed it.
                cell.Line = line;
                var (meaning, defined) = MeaningOf(symbol, line);
                foreach (var phrase in meaning.Split(','))
                    cell.Apply(new Phrase(phrase, defined), symbol);
            }
        }
    }

    /// <summary>
    /// An error in a meaning is reported where the level defines the symbol, or, for a built-in
    /// one, at the grid row that uses it.
    /// </summary>
    private (string Text, SourceLine Line) MeaningOf(char symbol, SourceLine used) =>
        legend.TryGetValue(symbol, out var own)
            ? own
            : (
                BuiltInLegend.GetValueOrDefault(symbol)
                    ?? throw used.Refuse($"'{symbol}' has no meaning; add a line \"{symbol} = ...\""),
                used
            );
}
