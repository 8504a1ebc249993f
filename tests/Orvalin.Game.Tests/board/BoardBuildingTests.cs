/*
 * Checks how levels become boards, mostly by starting a small level in a test game and reading its
 * tiles through game.Stage: positions, colours, goals, lanes and borrowed marks. Grids are written
 * as text, and a cell is addressed as "row,column" from the upper left. Tests that enter a level
 * or stage themselves run until game.Stage.initialized is true, because the tiles are read after
 * setup. The place of a second map is checked twice, as plain arithmetic and in a running level.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class BoardBuildingTests
{
    [Fact]
    public void A_random_board_starts_in_its_colours_unmatched_and_flagged_for_its_goal()
    {
        using var game = TestGame.EnteringLevel(
            "moves 9\ncolors 4\ngoal RedPiece 9\ngrid" + string.Concat(Enumerable.Repeat("\n ...........", 9))
        );
        game.RunUntil("the level is set up", () => game.Stage.initialized);
        var rows = game.Stage.tileListPerMap[game.Stage.currentMap];

        // Cells lie 1.5 apart with the first one at the origin: column 8 gives x = 8 * 1.5 = 12,
        // and row 8 gives y = -12 because rows run downwards.
        Assert.Equal(
            (new Vector3(12, 0, 0), new Vector3(0, -12, 0)),
            (rows[0][8].Owner.Position, rows[8][0].Owner.Position)
        );
        Assert.Equal("Layer 0/Map 0/(Tile) [8, 0]", rows[8][0].Owner.Path);
        // Distinct and Order leave one sorted entry per colour, so this fails when a fifth colour
        // appears and also when one of the four is missing from the 99 cells.
        Assert.Equal(
            PieceColors.Seeds(4),
            new TileWalk(rows).Select(tile => tile.TopPiece!.piece.color).Distinct().Order()
        );
        Assert.All(
            new TileWalk(rows),
            tile =>
            {
                Assert.Equal(tile.TopPiece!.piece.color == Piece.Color.Red, tile.TopPiece.piece.goal);
                Assert.InRange(StageScene.GetMatchedTileListThroughConvert(tile, rows).Count, 0, 2);
            }
        );
    }

    /// <summary>
    /// A row holds the open goals, the piece to put down, whether it should then count for a goal,
    /// and its expected colour. Goals are split at spaces, and "seed" accepts whichever of the
    /// level's colours is drawn. A piece built with goal: false can pass a true row only if placing
    /// it sets the flag.
    /// </summary>
    public static TheoryData<string, Piece, bool, string> GoalsOfKinds =>
        new()
        {
            { "LineBomb SpecialBombs", new RowBombCereal(), true, "None" },
            { "RangeBomb", new ColumnBombCereal(), false, "None" },
            { "SpecialBombs", new MissileCereal(), true, "None" },
            { "BluePiece", new Cereal(Piece.Color.Blue, 0, goal: false), true, "Blue" },
            { "Book", new Cereal(Piece.Color.None, 0, goal: false), false, "seed" },
            { "Bush12", new Bush(0, goal: false, 1), true, "None" },
            { "Bush", new Bush2(0, goal: false, 1), false, "None" },
            { "SpiderBomb", new SpiderBomb2(0, 3, goal: false), true, "None" },
            { "Book", new Cupcake(1), true, "None" },
            { "Walnut", new Licorice(0, 1, goal: false), false, "None" },
        };

    [Theory]
    [MemberData(nameof(GoalsOfKinds))]
    public void A_new_piece_counts_for_the_goals_of_its_kind_and_colour(
        string goals,
        Piece piece,
        bool goal,
        string color
    )
    {
        using var game = TestGame.OnBoard("R#-|");
        // Clearing first leaves just the goals of this row, so nothing the helper's level asks for
        // can set the flag.
        game.Stage.remainingGoalCountPerType.Clear();
        foreach (var name in goals.Split(' '))
            game.Stage.remainingGoalCountPerType[Enum.Parse<GoalType>(name)] = 1;

        game.Replace("0,0", piece);

        var behaviour = game.TileAt("0,0").TopPiece!;
        Assert.Equal((goal, piece), (piece.goal, behaviour.piece));
        Assert.Same(PieceKinds.BehaviourFor(piece, behaviour.Owner), behaviour);
        if (color == "seed")
            Assert.Contains(piece.color, PieceColors.Seeds(game.Stage.seedColorCount));
        else
            Assert.Equal(Enum.Parse<Piece.Color>(color), piece.color);
    }

    /// <summary>
    /// The gap is 4.5. To the right and below, the neighbour's size comes before it: 13.5 + 4.5 =
    /// 18. To the left and above, the new map's own size counts instead: -(6 + 4.5) = -10.5 and 3 +
    /// 4.5 = 7.5.
    /// </summary>
    [Theory]
    [InlineData(Side.Right, 18, 0)]
    [InlineData(Side.Bottom, 0, -18)]
    [InlineData(Side.LeftTop, -10.5, 7.5)]
    public void A_map_lies_a_gap_away_from_its_neighbour(Side side, float x, float y) =>
        Assert.Equal(
            new Vector3(x, y, 0),
            MapPlacement.Origin(side, new Vector2(6, 3), Vector3.Zero, new Vector2(13.5f))
        );

    [Fact]
    public void Each_corner_of_the_outline_is_drawn_once()
    {
        using var game = TestGame.OnBoard("-../.#./...");
        game.Stage.ShowAllTileEdges();

        var corners = game
            .Stage.layerList[0]
            .Subtree(includeHidden: false)
            .Where(part => part.Name is "TL" or "TR" or "BL" or "BR" or "LT" or "LB" or "RT" or "RB")
            .ToList();

        // Four round the board and four round the hole.
        Assert.Equal(8, corners.Count);
    }

    [Fact]
    public void Lanes_end_at_holes_and_run_on_through_portals()
    {
        using var game = TestGame.OnBoard("-#b/.#./a#./###/.#.", "a = into x; b = outof x");

        // Asking a cell in the middle returns the whole lane, upstream first: down column 0, into
        // the portal at 2,0, out at 0,2 and down column 2.
        Assert.Equal(
            new[] { "0,0", "1,0", "2,0", "0,2", "1,2", "2,2" }.Select(game.TileAt),
            game.TileAt("1,2").flowLine
        );
        Assert.Equal([game.TileAt("4,0")], game.TileAt("4,0").flowLine!);
    }

    [Fact]
    public void A_board_that_cannot_be_coloured_is_reported_and_does_not_hang()
    {
        // The compiler refuses fewer than two colours, so the count is lowered in the finished
        // JSON. With a single colour the four cells of the lower row would match however they are
        // dealt.
        var json = LevelCompilerTests
            .Compile("colors 2;goal RedPiece 9;grid/-.../....")
            .Replace("\"seedColorCount\":2", "\"seedColorCount\":1");
        using var game = TestGame.EnteringStage(TestGame.TrialStage, json: json);
        game.ExpectLog("without a ready match");

        game.RunUntil("the level is set up", () => game.Stage.initialized);

        Assert.True(game.HasLogged($"{StageService.LevelPath(TestGame.TrialStage)}: the board cannot be laid out"));
    }

    [Fact]
    public void A_tile_that_is_put_away_gives_its_marks_back_visible()
    {
        using var game = TestGame.OnBoard("-|");
        var tile = game.TileAt("0,0");
        tile.StartShowHint(specialHint: true, notSwappable: false, game.TileAt("0,1"));
        tile.SetSnipeTargeted();
        // The references are taken before Restore, because the tile lets go of its own and the
        // marks could not be found through it afterwards.
        SceneObject[] borrowed = [tile.hintObject!, tile.snipeTargeted!, tile.SetBombTargeted(1f)!];
        tile.isCannonDrop = true;

        tile.Restore();

        Assert.True(tile is { snipeTargeted: null, bombTargeted: null, isCannonDrop: false });
        Assert.DoesNotContain(borrowed, BoardObjects.IsLent);
        Assert.True(borrowed[0].IsActive && borrowed[1].IsActive);
    }

    [Fact]
    public void A_second_map_starts_a_gap_to_the_right_and_stays_still_until_it_is_played()
    {
        var grid = "grid" + string.Concat(Enumerable.Repeat("\n ...........", 9));
        using var game = TestGame.OnLevel(
            $"moves 9\ngoal RedPiece 2\nscreen 0-8 0-10 1\n{grid}\nmap right\nscreen 0-8 0-10 1\n{grid}"
        );
        var second = game.Stage.tileListPerMap[game.Stage.mapPerIndex[1]];

        // Eleven columns end at 15; then come one pitch and the gap.
        Assert.Equal(new Vector3(21, 0, 0), second[0][0].Owner.Position);
        Assert.DoesNotContain(new TileWalk(second), tile => tile.pieceGroup!.Enabled);
    }
}
