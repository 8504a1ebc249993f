/*
 * Compiles short level texts and checks either the maps read back from the JSON or the refusal
 * with its line. Play joins the two halves, Compile and LevelReader, and the small helpers
 * translate the written row and column into the padded map. Accepted levels show how padding,
 * portals, cannons, covers and goal counts come out. Refused ones show that a faulty level stops
 * in the compiler, before a game could load it.
 */
using Orvalin.ContentBuild;
using Orvalin.ContentBuild.LevelNotation;
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

/// <summary>Compiles levels and reads them back with the game's reader. Here ';' ends a line and '/' starts a grid row.</summary>
public sealed class LevelCompilerTests
{
    private const string Reds = "goal RedPiece 9;";

    [Fact]
    public void A_small_board_is_padded_round_its_centre_and_fed_from_the_rim()
    {
        var (header, maps) = Play($"hard;colors 4;{Reds}grid/#R./.#_/...");
        var map = maps.GetFirstMap()!;

        Assert.Equal(
            (20, 1, 4, 9),
            (header.totalMoves, header.difficulty, map.seedColorCount, maps.GetTotalGoalCount())
        );
        Assert.Equal((9, 11), (map.tileInfoList.GetLength(0), map.tileInfoList.GetLength(1)));
        // The 3 by 3 grid sits in a map of 9 by 11 with three rows above and four columns to the
        // left, so its middle 1,1 becomes 4,5. That cell is a hole here, and it is still the
        // centre.
        Assert.Equal(new Position(4, 5), map.centerTileList.Single());
        // Nine written cells less two holes leave seven open ones; the padding has to count as
        // blocked.
        Assert.Equal(
            7,
            map.tileInfoList.Cast<Tile>().Count(tile => tile is { pieceFlowDirection: Flow.Down } && !tile.IsBlocked())
        );
        Assert.Equal(Piece.Color.Red, Stack(map, 0, 1).Single().color);
        Assert.Empty(Stack(map, 1, 2));

        // Under the hole in the middle, pieces slide in instead.
        Assert.Equal(["0,1", "0,2", "1,0"], Where(map, tile => tile.IsPieceEntrance() && tile.IsPieceEnterAvailable()));
    }

    [Fact]
    public void Portals_turns_and_cannons_reach_the_tiles()
    {
        var map = Play(
            $"{Reds}a = into x;b = outof x;c = cannon, drop pearl 2 every 3-5 max 4 random 3, stick top left;grid/.#b#c/a#...;grid/...../..>>>"
        )
            .Maps.GetFirstMap()!;

        // The flags read the other way round from the level text: the cell that leads into the
        // portal shows the exit, and the cell that comes out of it shows the gate. The latter also
        // names the former as its upper tile, which joins the two lanes.
        Assert.True(TileOf(map, 1, 0).pieceEntranceProperty is { showPortalExit: true, showPortalGate: false });
        Assert.True(TileOf(map, 0, 2).pieceEntranceProperty is { showPortalExit: false, showPortalGate: true });
        Assert.Equal(Padded(map, 1, 0), TileOf(map, 0, 2).upperTilePosition);
        Assert.Equal(Flow.Right, TileOf(map, 1, 2).pieceFlowDirection);
        // 0,2 lies on the top row but is fed by the portal, so it is not an entrance.
        Assert.Equal(["0,0", "0,4"], Where(map, tile => tile.IsPieceEntrance()));

        var cannon = TileOf(map, 0, 4);
        Assert.Equal([Tile.Stick.Top, Tile.Stick.Left], cannon.sticks!);
        Assert.True(cannon.pieceEntranceProperty!.showCannon);
        var drop = cannon.pieceEntranceProperty.candidates!.Single();
        Assert.Equal(
            (typeof(Pearl), 2, 3, 5, 4, 3),
            (drop.pieceType, drop.layerCount, drop.frequencyMin, drop.frequencyMax, drop.maxCount, drop.randGoalMode)
        );
    }

    [Fact]
    public void A_cover_comes_before_its_cereal_and_takes_the_lock()
    {
        // The legend names the cereal and the lock before the pumpkin, but index 0 of the stack is
        // the pumpkin, and the lock has moved from the cereal to it.
        var stack = Stack(Play("goal Pumpkin;p = blue, lock 2, pumpkin 2;grid/p").Maps.GetFirstMap()!, 0, 0);

        Assert.True(
            stack
                is [
                    Pumpkin { layerCurrent: 2, lockerLayerCurrent: 2 },
                    Cereal { color: Piece.Color.Blue, IsLocked: false },
                ]
        );
    }

    /// <summary>
    /// What counts as one depends on the goal. Three cupcakes of 5 layers are 3, while one oven of
    /// two cells with 3 layers is also 3. Four panda cells make 1 panda, four crystal cells make 2
    /// crystals, and two cells with sticks on two sides make 4. Jam counts only where it is marked
    /// as goal, and "random 2" picks 2 of the three pearls. The last column is the type on top of
    /// cell 0,0.
    /// </summary>
    [Theory]
    [InlineData("Book", "x = cupcake 5", "xx./x..", 3, typeof(Cupcake))]
    [InlineData("Maple", "x = licorice 3", "xx", 2, typeof(Licorice))]
    [InlineData("Ring", "x = bracelet", "x.", 1, typeof(WoodBracelet))]
    [InlineData("Jam", "x = jam 2 goal;y = jam", "xy", 1, typeof(Jam))]
    [InlineData("Pearl", "x = pearl random 2", "xxx", 2, typeof(Pearl))]
    [InlineData("Bush12", "x = bush;y = bush2 2", "xy", 2, typeof(Bush))]
    [InlineData("Bat", "x = nest", "xxxx/xxxx", 16, typeof(Nest))]
    [InlineData("Panda", "x = panda 3", "xx/xx", 1, typeof(Panda))]
    [InlineData("Oven", "x = oven 3", "xx", 3, typeof(Oven))]
    [InlineData("Crystal", "x = crystal", "xx/xx", 2, typeof(Crystal))]
    [InlineData("MagicBox", "x = magicbox3 group 2;y = magicbox2 4", "xx.y/xx..", 1, typeof(MagicBox3))]
    [InlineData("SpiderBomb", "x = spiderbomb 9 red;y = spiderbomb2 5", "xy", 2, typeof(SpiderBomb))]
    [InlineData("Spread", "x = rollcross 2;y = carpet", "xy.#", 2, typeof(SpreadRollCross))]
    [InlineData("Ghost", "x = ghost;y = ghost, ice 3", "xxy/xxy", 2, typeof(Cereal))]
    [InlineData("Spider", "x = web 5 strong", "xx/xx", 1, typeof(Cereal))]
    [InlineData("Balloon", "x = balloon 3;y = sky", ".y/xx/xx", 1, typeof(Cereal))]
    [InlineData("Almond", "x = almond;y = exit", "x/y", 1, typeof(Almond))]
    [InlineData("Stick", "x = stick left bottom", "xx", 4, typeof(Cereal))]
    public void A_goal_without_a_count_asks_for_all_that_the_board_holds(
        string goal,
        string legend,
        string grid,
        int count,
        Type corner
    )
    {
        var (header, maps) = Play($"goal {goal};{legend};grid/{grid}");

        Assert.Equal(
            (Enum.Parse<GoalType>(goal), count),
            (header.goalTypeList.Single(), header.goalCountPerType.Values.Single())
        );
        Assert.Equal(count, maps.GetTotalGoalCount());
        Assert.IsType(corner, Stack(maps.GetFirstMap()!, 0, 0)[0]);
    }

    [Fact]
    public void Screens_of_several_maps_share_the_goals_and_are_toured_backwards()
    {
        var maps = Play(
            "goal Book;c = cupcake;screen 0-0 0-1;screen 0-0 12-14;grid/c.##########cc.;map bottom;grid/ccc"
        ).Maps;
        var (first, second) = (maps.mapListPerLayer[0][0], maps.mapListPerLayer[0][1]);

        // The first map has two screens with 1 and 2 cupcakes, the second map one screen with 3,
        // and past the last screen the count is 0.
        Assert.Equal([1, 2, 3, 0], Enumerable.Range(0, 4).Select(scene => maps.GetCurrentSceneGoalCount(0, scene)));
        // Scene -1 stands before the first screen, so asking for the next one from there gives the
        // opening view; after the last screen the answer is null.
        Assert.Equal(
            [first, first, second, null],
            Enumerable.Range(-1, 4).Select(scene => maps.GetNextSceneCenterTile(0, scene)?.map)
        );
        Assert.Equal(new MapPosition(first, Side.Bottom), maps.GetMapPosition(second));
        // Five columns of padding shift the written ones. Columns 0 to 1 have their centre at 0,
        // which becomes 5; columns 12 to 14 have theirs at 13, which becomes 18. Five more columns
        // to the right of 18 end at 23, hence a width of 24.
        Assert.Equal([new Position(4, 5), new Position(4, 18)], first.centerTileList);
        Assert.Equal(24, first.tileInfoList.GetLength(1));
        Assert.Equal([second, first, first], maps.centerTilesListToPreview.Select(stops => stops[0].map));
    }

    [Theory]
    [InlineData("grid/..", 1, "needs a \"goal\"")]
    [InlineData("goal RedPiece;grid/..", 2, "needs a count")]
    [InlineData(Reds + "goal BluePiece 1;goal LineBomb 1;grid/..", 4, "at most 2 goals")]
    [InlineData("goal OrangePiece 3;grid/..", 2, "enough colours")]
    [InlineData("goal Book 3;c = cupcake;grid/cc", 2, "from 1 to 2")]
    [InlineData("goal Jam;j = jam;grid/j", 2, "must be marked")]
    [InlineData("goal Panda 1;p = panda;grid/pppp/pppp", 2, "all 2 pandas")]
    [InlineData("goal Bush12;goal Bush;b = bush;grid/b", 2, "cannot be paired")]
    [InlineData("goal Almond;a = almond;grid/a", 2, "\"exit\"")]
    [InlineData(Reds + "colors 1;grid/..", 3, "from 2 to 6")]
    [InlineData(Reds + "grid/../.O", 5, "not among the map's 5")]
    [InlineData(Reds + "grid/../...", 5, "2 columns")]
    [InlineData(Reds + "grid/.q", 4, "'q' has no meaning")]
    [InlineData(Reds + "grid/............", 4, "at most 9 rows and 11")]
    [InlineData(Reds + "grid/RR/RR", 4, "ready match")]
    [InlineData(Reds + "x = licorice 4;grid/x", 3, "from 1 to 3")]
    [InlineData(Reds + "x = bush 2;grid/x", 3, "from 1 to 1")]
    [InlineData(Reds + "x = ice;grid/x", 5, "goal Ghost")]
    [InlineData(Reds + "x = rollrange;grid/x", 5, "goal Spread")]
    [InlineData(Reds + "x = drop almond;grid/x", 5, "goal Almond")]
    [InlineData(Reds + "x = exit;grid/x.", 5, "goal Almond")]
    [InlineData(Reds + "x = web;grid/xx/xx", 5, "goal Spider")]
    [InlineData(Reds + "x = spreadice;grid/x.", 5, "goal SpreadableJelly")]
    [InlineData(Reds + "x = oven;grid/xx", 5, "goal Oven")]
    [InlineData("goal Oven;x = oven;grid/x.", 5, "an oven fills 1 by 2 cells")]
    [InlineData(Reds + "x = drop pumpkin;grid/x", 3, "cannot drop")]
    [InlineData(Reds + "x = drop spiderbomb red;grid/x", 3, "needs a number")]
    [InlineData(Reds + "x = drop walnut every 5-3;grid/x", 3, "low to high")]
    [InlineData(Reds + "x = drop walnut, empty;grid/x", 5, "cannot start empty")]
    [InlineData(Reds + "x = entrance bottom;grid/x", 5, "lets nothing in")]
    [InlineData(Reds + "x = nest;grid/xxx/xxx", 5, "incomplete")]
    [InlineData("goal Crystal;x = crystal;grid/x./..", 5, "2 by 1 cells, and this one is incomplete")]
    [InlineData(Reds + "x = magicbox;grid/xx/xx", 5, "needs \"group\"")]
    [InlineData(
        Reds + "x = magicbox group 2;screen 0-0 0-0 4;screen 0-1 10-11 5;grid/.#########xx/##########xx",
        7,
        "first 9 rows"
    )]
    [InlineData(Reds + "x = into a;grid/x", 5, "one \"into\" and one \"outof\"")]
    [InlineData(Reds + "x = into a;y = outof a;grid/xy/..", 6, "last cell of its lane")]
    [InlineData(Reds + "grid/v#/v>/v#", 5, "cannot branch")]
    [InlineData(Reds + "x = into a;y = outof a;grid/y/x", 6, "for ever")]
    [InlineData("goal Ghost;x = ghost;grid/xx/x.", 5, "rectangle")]
    [InlineData("goal Balloon;x = balloon;grid/../xx/xx", 6, "way up")]
    [InlineData("goal Balloon;x = balloon;s = sky;grid/sss/xx./xx./.xx/.xx", 9, "another's way")]
    [InlineData(Reds + "screen 0-0 0-0 4;screen 0-0 1-1 4;grid/..", 4, "ask for 8 goals and the level for 9")]
    [InlineData(Reds + "screen 0-0 0-0 9;screen 0-0 1-1;grid/..", 4, "every screen needs a goal")]
    [InlineData(Reds + "screen 0-0 0-0 9;grid/#.", 3, "shows no cell")]
    public void A_level_that_would_crash_or_cannot_be_won_is_refused_at_its_line(string level, int line, string reason)
    {
        // Throws accepts exactly ContentException, so a crash with another exception inside the
        // compiler fails the test too.
        var refusal = Assert.Throws<ContentException>(() => Compile(level));

        Assert.Contains(reason, refusal.Message);
        Assert.Equal(line, refusal.Line);
    }

    /// <summary>
    /// The moves line is added here, which explains the 20 moves in the first test and the line
    /// numbers of the refusals. The two spaces after a '/' indent the grid rows. Since both
    /// characters are replaced throughout, a level passed in cannot use them for anything else.
    /// </summary>
    internal static string Compile(string level) =>
        LevelCompiler.Compile($"moves 20;{level}".Replace(";", "\n").Replace("/", "\n  "));

    /// <summary>
    /// The header is read first because the maps need its goal types. Reversing the cells gives the
    /// reader a fixed order, so a result that depends on it comes out the same in each run.
    /// </summary>
    private static (StageInfo Header, TotalMapInfo Maps) Play(string level)
    {
        var reader = new LevelReader(Compile(level), "test");
        var header = reader.ReadHeader(0, 1);
        return (header, reader.ReadMaps(header.goalTypeList, cells => cells.Reverse()));
    }

    /// <summary>
    /// The first tile of the first view is where the written grid begins, so adding the row and
    /// column to it gives the padded place: 3,4 plus 1,1 is 4,5. This needs a first screen that
    /// starts at the grid's upper left cell.
    /// </summary>
    private static Position Padded(Map map, int row, int column) =>
        new(map.viewTilesList[0][0].row + row, map.viewTilesList[0][0].col + column);

    private static Tile TileOf(Map map, int row, int column) =>
        map.tileInfoList[Padded(map, row, column).row, Padded(map, row, column).col];

    /// <summary>
    /// Index 0 is the topmost piece, and an empty cell gives an empty list.
    /// </summary>
    private static List<Piece> Stack(Map map, int row, int column) =>
        map.pieceInfoList[Padded(map, row, column).row, Padded(map, row, column).col];

    /// <summary>
    /// Looks at three rows of five columns from the grid's upper left, row by row, so expected
    /// lists must be in that order. Cells outside this window go unnoticed; in a narrower grid the
    /// window also covers padding.
    /// </summary>
    private static IEnumerable<string> Where(Map map, Predicate<Tile> wanted) =>
        from row in Enumerable.Range(0, 3)
        from column in Enumerable.Range(0, 5)
        where wanted(TileOf(map, row, column))
        select $"{row},{column}";
}
