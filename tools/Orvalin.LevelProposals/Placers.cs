/*
 * Holds the recipes by which a proposal's goals are put on a Board. Each Place function picks
 * cells, mostly through Board.PickMirrored, writes a meaning on them with Board.Put, and returns
 * the goal line for the level's header. Cells are picked only where all three grids are empty, so
 * on a shared board the goals placed first narrow the room for later ones. Random choices come
 * from the board's own Random, so the order of calls also shapes the result. A strength of 1 gives
 * the plain amounts, and above 1.2 many recipes switch to a tougher variant.
 */
namespace Orvalin.LevelProposals;

/// <summary>The goals that a proposal may ask for, and how each puts its things on the board.</summary>
public static class Placers
{
    /// <summary>
    /// The order matters: Colour takes an index into this array, and the spider bombs take their
    /// colours from its start.
    /// </summary>
    private static readonly string[] Colours = ["Red", "Yellow", "Green", "Blue", "Pink"];

    /// <summary>
    /// The functions run only when Place is called, so the table keeps no state between boards.
    /// Each distinct meaning text uses up one symbol of the board's legend, while equal texts share
    /// one, so a recipe with many variants eats into a limited supply.
    /// </summary>
    public static readonly Placer[] All =
    [
        new(
            "Jam",
            "jam",
            "jam spread over the floor",
            (board, strength) =>
            {
                EachMap(
                    board,
                    map =>
                    {
                        // Both numbers are drawn anew for each map, so two maps of one level may
                        // differ in the top row of their jam and in its layers. The upper bound of
                        // Next is exclusive, which makes the top row 2, 3 or 4.
                        var top = board.Random.Next(2, 5);
                        var layers = strength > 1.2 ? 2 : 1 + board.Random.Next(2);
                        // At strength 1 this asks for ten pairs, so up to twenty cells. Fewer come
                        // back when the rows from top down have too little free room.
                        foreach (var (row, column) in board.PickMirrored(map, Scaled(10, strength), top.., 1, 1))
                            board.Put(map, Layer.Covers, row, column, $"jam {layers} goal");
                    }
                );
                return "goal Jam";
            }
        ),
        new(
            "Book",
            "cupcake",
            "cupcakes stacked along the bottom",
            (board, strength) =>
            {
                EachMap(
                    board,
                    map =>
                    {
                        // Strength 1 gives 1.5, which rounds to 2; strength 2 gives 3; a very
                        // small strength is lifted to 1.
                        var layers = Math.Clamp((int)Math.Round(strength * 1.5), 1, 3);
                        // Each column is searched from the bottom up and gets one stack, on its
                        // lowest free lane end. A lane end that is taken does not stop the search,
                        // which may then settle above a hole further up. Row 0 is left out so that
                        // the row above a stack's foot exists.
                        for (var column = 0; column < Board.Columns; column++)
                        for (var row = board.Rows(map) - 1; row >= 1; row--)
                            if (board.IsLaneEnd(map, row, column) && board.IsFree(map, row, column))
                            {
                                board.Put(map, Layer.Pieces, row, column, $"cupcake {layers}");
                                // The upper cupcake has one layer fewer than the one below it, so
                                // with a single layer there is none to put.
                                if (board.IsFree(map, row - 1, column) && layers > 1)
                                    board.Put(map, Layer.Pieces, row - 1, column, $"cupcake {layers - 1}");
                                // Leaves only the loop over rows; the next column is still
                                // searched.
                                break;
                            }
                    }
                );
                return "goal Book";
            }
        ),
        Scattered("Bush", "bush", "hedges grown over it", 6, 3.., Layer.Pieces, "bush"),
        new(
            "Almond",
            "almond",
            "buds to bring down and out",
            (board, strength) =>
            {
                // The buds start in the top two rows of the first map alone: strength 1 scales 1.5
                // up to two pairs, so at most four buds.
                foreach (var (row, column) in board.PickMirrored(0, Scaled(1.5, strength), 0..2))
                    board.Put(0, Layer.Pieces, row, column, "almond");
                // The exits go on every map, and a column broken by holes gets one above each hole
                // as well as at the rim. The test is not IsFree, because a lane end that already
                // holds a piece needs its exit too, and the two lie in separate grids.
                EachMap(
                    board,
                    map =>
                    {
                        for (var row = 0; row < board.Rows(map); row++)
                        for (var column = 0; column < Board.Columns; column++)
                            if (board.IsLaneEnd(map, row, column))
                                board.Put(map, Layer.Cells, row, column, "exit");
                    }
                );
                return "goal Almond";
            }
        ),
        new(
            "Ghost",
            "ice",
            "spirits frozen in its ice",
            (board, strength) =>
            {
                EachMap(
                    board,
                    map =>
                    {
                        // The cells returned are top left corners of two-by-two blocks, two for
                        // each pair, so this gives up to four or six ghosts on a map.
                        var pairs = board.PickMirrored(map, strength > 1.2 ? 3 : 2, 1.., 2, 2);
                        // PickMirrored lists the left corner of a pair and then its mirror, so
                        // even indexes are on the left and get ice 2, while their partners get ice
                        // 3. All four cells of a block must carry the same meaning.
                        foreach (var (index, (row, column)) in pairs.Index())
                            for (var down = 0; down < 2; down++)
                            for (var across = 0; across < 2; across++)
                                board.Put(
                                    map,
                                    Layer.Cells,
                                    row + down,
                                    column + across,
                                    $"ghost, ice {(index % 2 == 0 ? 2 : 3)}"
                                );
                    }
                );
                return "goal Ghost";
            }
        ),
        Scattered("Walnut", "walnut", "walnuts hanging high", 5, 0..5, Layer.Pieces, "walnut", stronger: "walnut 2"),
        new(
            "Bat",
            "nest",
            "bats asleep in their nests",
            (board, strength) =>
            {
                // Strength changes only the number of nests: up to six on a map above 1.2,
                // otherwise up to four.
                EachMap(board, map => Blocks(board, map, strength > 1.2 ? 3 : 2, 1.., "nest"));
                return "goal Bat";
            }
        ),
        new(
            "Spider",
            "web",
            "cobwebs in its corners",
            (board, strength) =>
            {
                // Above 1.2 both the number of pairs and the figure after "web" go from 2 to 3.
                // The layer is passed explicitly because Blocks would otherwise write to the
                // pieces.
                EachMap(
                    board,
                    map =>
                        Blocks(board, map, strength > 1.2 ? 3 : 2, 1.., $"web {(strength > 1.2 ? 3 : 2)}", Layer.Cells)
                );
                return "goal Spider";
            }
        ),
        new(
            "Spread",
            "carpet",
            "a carpet to roll out",
            (board, strength) =>
            {
                // One pair on the first map, whatever the strength; ^3.. means the bottom three
                // rows, 6 to 8 on a map of nine.
                foreach (var (row, column) in board.PickMirrored(0, 1, ^3..))
                    board.Put(0, Layer.Cells, row, column, "carpet");
                return "goal Spread";
            }
        ),
        Scattered("Locker", "lock", "locked cereals", 6, 1.., Layer.Cells, "lock", stronger: "lock 2"),
        new(
            "Ring",
            "bracelet",
            "bracelets in a row",
            (board, strength) =>
            {
                EachMap(
                    board,
                    map =>
                    {
                        // The row lies between 3 and the last but one: 3 to 7 on a map of nine
                        // rows. A map of fewer than four rows would make Next throw, as its upper
                        // bound would fall below 3.
                        var row = board.Random.Next(3, board.Rows(map) - 1);
                        // The whole row is walked, so unlike the mirrored picks this also fills
                        // the middle column. Holes, portal cells and taken cells are passed over.
                        for (var column = 0; column < Board.Columns; column++)
                            if (board.IsFree(map, row, column))
                                board.Put(map, Layer.Pieces, row, column, strength > 1.2 ? "bracelet 2" : "bracelet");
                    }
                );
                return "goal Ring";
            }
        ),
        new(
            "Panda",
            "panda",
            "pandas in the bamboo",
            (board, strength) =>
            {
                // The number of pairs stays at two; strength only selects the tougher panda.
                EachMap(board, map => Blocks(board, map, 2, 1.., strength > 1.2 ? "panda 2" : "panda"));
                return "goal Panda";
            }
        ),
        Scattered(
            "Pumpkin",
            "pumpkin",
            "pumpkins on the cereals",
            6,
            1..,
            Layer.Covers,
            "pumpkin",
            stronger: "pumpkin 2"
        ),
        new(
            "SpiderBomb",
            "spiderbomb",
            "spider bombs ticking",
            (board, strength) =>
            {
                // The index is added to this figure, so four bombs get 14, 15, 16 and 17, or 11 to
                // 14 above strength 1.2, and do not share one count. The same index gives them
                // red, yellow, green and blue in turn.
                var turns = strength > 1.2 ? 11 : 14;
                foreach (var (index, (row, column)) in board.PickMirrored(0, 2, 2..^1).Index())
                    board.Put(
                        0,
                        Layer.Pieces,
                        row,
                        column,
                        $"spiderbomb {turns + index} {Colours[index % Colours.Length].ToLowerInvariant()}"
                    );
                return "goal SpiderBomb";
            }
        ),
        Scattered("Bush2", "bush2", "flower beds to clear", 5, 2.., Layer.Pieces, "bush2", stronger: "bush2 2"),
        Scattered(
            "Maple",
            "licorice",
            "maple candy in its way",
            5,
            1..,
            Layer.Pieces,
            "licorice",
            stronger: "licorice 2"
        ),
        new(
            "Spread",
            "roll",
            "carpet rolls to set off",
            (board, strength) =>
            {
                var kinds = new[] { "rollcross", "rollrange" };
                EachMap(
                    board,
                    map =>
                    {
                        // With one pair the index is 0 on the left and 1 on the right, so each map
                        // gets at most one roll of either kind. The range leaves out the top three
                        // rows and the bottom two.
                        foreach (var (index, (row, column)) in board.PickMirrored(map, 1, 3..^2).Index())
                            board.Put(map, Layer.Pieces, row, column, $"{kinds[index % 2]} {(strength > 1.2 ? 3 : 2)}");
                    }
                );
                // The carpet recipe returns this goal as well, so Goal alone does not identify an
                // entry of All; the mechanic tells the two apart.
                return "goal Spread";
            }
        ),
        new(
            "Balloon",
            "balloon",
            "balloons to send up to the sky",
            (board, strength) =>
            {
                // Drawn once, outside the loop over maps, so all the balloons of a level have the
                // same number of layers.
                var layers = strength > 1.2 ? 3 : 1 + board.Random.Next(2);
                EachMap(
                    board,
                    map =>
                    {
                        // Starting at row 4 leaves rows above each balloon in which its sky can be
                        // found.
                        foreach (var (row, column) in board.PickMirrored(map, 1, 4.., 2, 2))
                        {
                            for (var down = 0; down < 2; down++)
                            for (var across = 0; across < 2; across++)
                                board.Put(map, Layer.Cells, row + down, column + across, $"balloon {layers}");
                            for (var across = 0; across < 2; across++)
                            {
                                // The topmost open cell above the balloon, sought separately for
                                // each of its two columns. If row 0 is a hole in one column only,
                                // that column's sky lies lower than its neighbour's. The default
                                // of -1 stands for no open cell, since 0 is a real row.
                                var top = Enumerable
                                    .Range(0, row)
                                    .FirstOrDefault(up => board.IsOpen(map, up, column + across), -1);
                                // A cell that is already taken, or that belongs to a portal, is
                                // left as it is.
                                if (top >= 0 && board.IsFree(map, top, column + across))
                                    board.Put(map, Layer.Cells, top, column + across, "sky");
                            }
                        }
                    }
                );
                return "goal Balloon";
            }
        ),
        new(
            "Stick",
            "stick",
            "candy-stick fences",
            (board, strength) =>
            {
                EachMap(
                    board,
                    map =>
                    {
                        // The side changes from pair to pair, so both cells of a mirrored pair get
                        // matching fences: index / 2 is 0 for the first pair, 1 for the second.
                        // For that second pair "stick left" stays on the left half and becomes
                        // "stick right" on its mirror, which keeps the board symmetrical. The
                        // other two sides contain no "left", so Replace does not alter them.
                        var sides = new[] { "stick top", "stick left", "stick bottom" };
                        foreach (
                            var (index, (row, column)) in board.PickMirrored(map, Scaled(4, strength), 2..).Index()
                        )
                            board.Put(
                                map,
                                Layer.Cells,
                                row,
                                column,
                                sides[index / 2 % sides.Length]
                                    .Replace("left", column < Board.Columns / 2 ? "left" : "right")
                            );
                    }
                );
                return "goal Stick";
            }
        ),
        Scattered(
            "MagicBox",
            "magicbox",
            "magic boxes full of gifts",
            2,
            2..,
            Layer.Pieces,
            "magicbox 2",
            stronger: "magicbox 3"
        ),
        new(
            "Oven",
            "oven",
            "ovens baking",
            (board, strength) =>
            {
                EachMap(
                    board,
                    map =>
                    {
                        // An oven is one row high and two columns wide, and both cells get the
                        // same meaning. The range keeps ovens out of the top two rows and the last
                        // one.
                        foreach (var (row, column) in board.PickMirrored(map, 1, 2..^1, 1, 2))
                            for (var across = 0; across < 2; across++)
                                board.Put(
                                    map,
                                    Layer.Pieces,
                                    row,
                                    column + across,
                                    strength > 1.2 ? "oven 3" : "oven 2"
                                );
                    }
                );
                return "goal Oven";
            }
        ),
        Scattered(
            "Pearl",
            "pearl",
            "pearls in their shells",
            2,
            2..,
            Layer.Pieces,
            "pearl 2 goal",
            stronger: "pearl 3 goal"
        ),
        new(
            "SpreadableJelly",
            "spreadice",
            "ice creeping up from below",
            (board, strength) =>
            {
                EachMap(
                    board,
                    map =>
                    {
                        // Three pairs at strength 1, confined to the bottom three rows of each
                        // map. Those rows offer at most fifteen pairs, five columns on each side
                        // of the middle.
                        foreach (var (row, column) in board.PickMirrored(map, Scaled(3, strength), ^3..))
                            board.Put(map, Layer.Cells, row, column, "spreadice");
                    }
                );
                return "goal SpreadableJelly";
            }
        ),
    ];

    /// <summary>A goal of cereals of one colour, which only goes beside another.</summary>
    public static Placer Colour(int index) =>
        new(
            $"{Colours[index]}Piece",
            null,
            $"{Colours[index].ToLowerInvariant()} cereals to gather",
            (board, strength) => $"goal {Colours[index]}Piece {10 * (int)Math.Round(3 * strength)}"
        );

    /// <summary>
    /// A goal whose pieces stand in mirrored pairs scattered over the rows given on every map; a level that asks for
    /// more than a little gets the stronger piece, where there is one.
    /// </summary>
    private static Placer Scattered(
        string goal,
        string mechanic,
        string idea,
        double pairs,
        Range rows,
        Layer layer,
        string piece,
        string? stronger = null
    ) =>
        new(
            goal,
            mechanic,
            idea,
            (board, strength) =>
            {
                // The comparison is strict, so exactly 1.2 still gives the plain piece. Where no
                // stronger piece is named, strength shows only in the number of pairs.
                var meaning = strength > 1.2 ? stronger ?? piece : piece;
                // The number is for each map, not for the level: six pairs at strength 1.5 make
                // nine, so up to eighteen pieces on every map.
                EachMap(board, map => Scatter(board, map, Scaled(pairs, strength), rows, layer, meaning));
                return $"goal {goal}";
            }
        );

    /// <summary>
    /// Never below one, so that a weak goal still asks for something to place. Halves round to the
    /// even number: 1.5 becomes 2, but 2.5 also becomes 2.
    /// </summary>
    private static int Scaled(double count, double strength) => Math.Max(1, (int)Math.Round(count * strength));

    /// <summary>
    /// Runs the maps in index order, which fixes the order in which they draw from the board's
    /// Random.
    /// </summary>
    private static void EachMap(Board board, Action<int> place)
    {
        for (var map = 0; map < board.MapCount; map++)
            place(map);
    }

    /// <summary>
    /// PickMirrored returns its full list before the first Put, and keeps track of its own picks,
    /// so writing during the loop does not disturb the choice.
    /// </summary>
    private static void Scatter(Board board, int map, int pairs, Range rows, Layer layer, string meaning)
    {
        foreach (var (row, column) in board.PickMirrored(map, pairs, rows))
            board.Put(map, layer, row, column, meaning);
    }

    /// <summary>
    /// Each picked cell is the top left corner of a two-by-two thing, and all four of its cells get
    /// one meaning. PickMirrored has already checked that the four are free and that blocks of the
    /// same call do not overlap.
    /// </summary>
    private static void Blocks(Board board, int map, int pairs, Range rows, string meaning, Layer layer = Layer.Pieces)
    {
        foreach (var (row, column) in board.PickMirrored(map, pairs, rows, 2, 2))
            for (var down = 0; down < 2; down++)
            for (var across = 0; across < 2; across++)
                board.Put(map, layer, row + down, column + across, meaning);
    }
}
