/*
 * Checks magic boxes from the hit that opens them to the pieces their beams create. A big box is
 * four cells sharing one group; once its layers are gone it turns cereals elsewhere into small
 * boxes, or sends owls if its cells are of the owl kind. Other tests fly a beam directly, or
 * compare the random contents with a second generator on the same seed. Several also check that
 * pooled beams and groups come back ready for reuse.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;
using static Orvalin.Game.Tests.BlockerBoards;

namespace Orvalin.Game.Tests;

public sealed class MagicBoxTests
{
    private const string Square = "0,0 0,1 1,0 1,1";

    [Fact]
    public void A_big_box_scatters_its_cells_as_small_boxes_that_each_count_once()
    {
        using var game = Endless(
            "ab....-|/cd....../......../........",
            "goal MagicBox; a = magicbox 4 group 2; b = magicbox2 2; c = magicbox12 6; d = magicbox3"
        );

        game.Strike(Square, times: 1, pause: 0.6f);
        // Four cells were struck at once, yet the shared counter fell by one, from 2 to 1.
        Assert.Equal(4, Boxes(game).Count(box => box.magicBoxGroup is { layerCurrent: 1 }));
        game.Strike("1,1", times: 1, pause: 3f);

        Assert.True(game.AreEmpty(Square));
        Assert.Equal(4, game.StillNeeds(GoalType.MagicBox));
        // Each small box keeps the kind and layers of the cell it came from; d gives no number and
        // has 1. Ordinal order puts the space in "MagicBox 4" before the digits.
        Assert.Equal(
            ["MagicBox 4", "MagicBox12 6", "MagicBox2 2", "MagicBox3 1"],
            Boxes(game)
                .Select(box => $"{box.piece.GetType().Name} {box.GetLayerCurrent()}")
                .Order(StringComparer.Ordinal)
        );

        for (var left = 3; left >= 0; left--)
        {
            // A damage of 8 exceeds the largest count, 6, so one strike is enough. The list is
            // read again each time because the box just opened is gone.
            game.Strike(game.CellOf(Boxes(game)[0].OwnTile), args: new() { [HitArg.AttackDamage] = 8 });
            game.Run(3f);
            Assert.Equal((left, left), (game.StillNeeds(GoalType.MagicBox), Boxes(game).Count));
        }
    }

    [Fact]
    public void A_big_box_that_opens_while_every_cereal_is_busy_waits_instead_of_losing_its_boxes()
    {
        using var game = Endless("aa-|/aa../....", "goal MagicBox; a = magicbox group 1");

        // These are all the cereals outside the box; the remaining two cells hold specials. With
        // each of them busy for a second, the opened box finds no target at first and has to wait.
        game.Strike("1,2 1,3 2,0 2,1 2,2 2,3", HitType.AdjacentAttack, new() { [HitArg.AttackDelay] = 1f });
        game.Strike("0,0", times: 1, pause: 4f);

        Assert.True(game.AreEmpty(Square));
        Assert.Equal(4, Boxes(game).Count);
    }

    [Fact]
    public void A_big_box_of_owls_sends_eight_and_makes_no_small_boxes()
    {
        using var game = TestGame.OnBoard(
            "ab....-|/bb....../........",
            "flow none; a = magicbox3 group 1; b = magicbox3"
        );
        // The reference is kept because the group goes back to the pool, and its flag is checked
        // there at the end.
        var box = Boxes(game)[0].magicBoxGroup!;

        game.Strike("0,0");
        game.Takes(1.25f, () => OnLoan(GameObjectPoolKey.OwlFlying) == 8 && box.convertComplete);
        game.Run(1f);

        Assert.Empty(Boxes(game));
        Assert.False(box.convertComplete, "The next box out of the pool would not wait for its owls.");
    }

    [Fact]
    public void Only_a_plain_free_cereal_below_the_entrances_is_converted_and_a_beam_straight_down_arrives()
    {
        // G at 2,0 is the one valid target: R is in the entrance row, L is locked, and the others
        // are specials or cupcakes. It lies directly under the box, so the beam has no sideways
        // distance to cover.
        using var game = TestGame.OnBoard("R-|/mL*/Gcc", "m = magicbox3; L = blue, lock 1; c = cupcake");
        game.Strike("1,0");

        game.RunUntil("the owl appears", () => game.PieceAt("2,0") is MissileCereal);
        game.Run(4f);
        Assert.Single(game.Stage.WindowTiles(), tile => tile.TopPiece is MissileCerealScript);
        Assert.Equal((0, 0), (OnLoan(GameObjectPoolKey.MagicBoxTrail), game.Stage.gameObjectListForStableCheck.Count));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_lobbed_or_gliding_beam_converts_its_target_too(bool lobbed)
    {
        using var game = Endless("m.-|", "goal MagicBox; m = magicbox");
        var beam = BoardObjects.Borrow(GameObjectPoolKey.MagicBoxTrail).Require<MagicBoxBeamScript>();
        // Both flights take the same arguments and must deliver the piece in the same time.
        Func<Vector3, Vector3, TileScript, HitArgs, IEnumerator> fly = lobbed ? beam.Fly : beam.Fly2;

        beam.StartRoutine(
            fly(Vector3.Zero, Vector3.UnitX, game.TileAt("0,1"), new() { [HitArg.PieceToConvert] = new MagicBox(2, 0) })
        );

        game.Takes(0.85f, () => game.PieceAt("0,1") is MagicBox);
    }

    [Fact]
    public void A_small_box_rolls_one_die_per_answer_so_that_a_seed_decides_every_count_and_piece()
    {
        // What each face of each die gives, face one first; the owl box rolls nothing.
        string[] counts = ["1", "1", "1", "2", "2", "2", "2", "2", "2", "3"];
        string[] specials =
        [
            "Row",
            "Row",
            "Column",
            "Column",
            "Range",
            "Range",
            "Missile",
            "Missile",
            "Missile",
            "Color",
        ];
        string[] blockers = ["Licorice", "Bush"];
        string[] mixed = [.. Enumerable.Repeat("Licorice", 5), .. Enumerable.Repeat("Bush", 5), .. specials];
        var folder = Directory.CreateTempSubdirectory("orvalin-").FullName;
        using var world = new World(new WorldOptions { DataFolder = folder, Seed = 41 });
        // A twin of the world's generator. It stays in step only while each answer takes one draw
        // over the same range, so an extra or missing draw upsets the answers that follow.
        var dice = new Random(41);

        for (var box = 0; box < 200; box++)
        {
            Assert.Equal(Face(counts), $"{MagicBoxOdds.Count()}");
            Assert.Equal(Face(specials), Name(MagicBoxOdds.Content(MagicBoxBaseScript.SmallMagicboxType.Magicbox1)));
            // Nothing is drawn from the twin here, since the owl box has a single outcome.
            Assert.Equal("Missile", Name(MagicBoxOdds.Content(MagicBoxBaseScript.SmallMagicboxType.Magicbox3)));
            Assert.Equal(Face(blockers), Name(MagicBoxOdds.Content(MagicBoxBaseScript.SmallMagicboxType.Magicbox2)));
            Assert.Equal(Face(mixed), Name(MagicBoxOdds.Content(MagicBoxBaseScript.SmallMagicboxType.Magicbox12)));
        }
        Directory.Delete(folder, recursive: true);

        // The upper bound of Next is exclusive, hence the + 1. A roll of 4 on the counts die reads
        // index 3, which is "2".
        string Face(string[] faces) => faces[dice.Next(1, faces.Length + 1) - 1];
        // The longer ending goes first; removing "Cereal" first would leave "Bomb" behind.
        static string Name(Piece piece) => piece.GetType().Name.Replace("BombCereal", "").Replace("Cereal", "");
    }

    private static List<MagicBoxBaseScript> Boxes(TestGame game) =>
        [.. game.Stage.WindowTiles().Select(tile => tile.TopPiece).OfType<MagicBoxBaseScript>()];
}
