/*
 * Follows colour bombs from the swipe to the settled board: beams picking out one colour, partners
 * turning that colour into specials, two bombs joining in a wave, and the multi-range bomb's
 * second blast. The tests swipe on a small board and step frame by frame with RunUntil, whose
 * returned seconds measure the gap between two events. Scripts and colours that are needed later
 * are captured before the swipe, since the pieces then move or vanish. Several tests finish by
 * running to the next move and auditing the pools, which only makes sense once the board has
 * settled.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

public sealed class ColorBombTests
{
    private const float Slack = 0.09f;

    [Fact]
    public void Beams_leave_in_reading_order_and_the_whole_colour_goes_together()
    {
        using var game = TestGame.OnBoard("R...R/...../.@R../...../R....", "goal RedPiece 50");
        game.Swipe("2,1>2,2");
        game.RunUntil("the bomb fires", () => game.TileAt("0,0").IsTargeted());

        // The swipe exchanges the bomb with the red at 2,2, so that red is listed at 2,1.
        string[] reds = ["0,0", "0,4", "2,1", "4,0"];
        for (var i = 0; i < reds.Length; i++)
        {
            var seconds = game.RunUntil(
                $"a beam hits {reds[i]}",
                () => !game.TileAt(reds[i]).IsStable() && game.TileAt(reds[i]).TopPiece!.Picture.Sprite is null
            );
            // RunUntil counts from the previous event: the first beam needs 0.475 seconds after
            // its target is marked, and each later one lands 0.1 seconds after the one before.
            Assert.Equal(i == 0 ? 0.475f : 0.1f, seconds, 0.02f);
        }
        Assert.Equal(0, game.Stage.achievedGoalCount);
        game.RunUntil("the first counts", () => game.Stage.achievedGoalCount > 0);
        // The count is read in the very frame it leaves zero, so finding all four there proves
        // that the reds are credited together and not beam by beam.
        Assert.Equal(reds.Length, game.Stage.achievedGoalCount);
    }

    [Theory]
    [InlineData('-', typeof(RowBombCereal), typeof(ColumnBombCereal))]
    [InlineData('*', typeof(RangeBombCereal), null)]
    [InlineData('m', typeof(MultipleRangeBombCereal), null)]
    [InlineData('!', typeof(MissileCereal), null)]
    public void A_special_partner_turns_one_colour_into_its_own_kind(char partner, Type kind, Type? sibling)
    {
        using var game = TestGame.OnBoard($"......./......./...@{(partner == 'm' ? '*' : partner)}../......./.......");
        // The letter m is only a marker of this test: a star is laid on the board and then
        // replaced by the multi-range bomb.
        if (partner == 'm')
            game.Replace("2,4", new MultipleRangeBombCereal());
        // Colours are noted per tile before the swipe, because a converted tile no longer shows
        // which colour it had. Only the bomb and its partner trade places, so the other tiles
        // still match their notes.
        var before = game
            .Stage.WindowTiles()
            .Where(tile => tile.TopPiece is not null)
            .ToDictionary(tile => tile, tile => tile.TopPiece!.piece.color);
        var bomb = (ColorBombCerealScript)game.TileAt("2,3").TopPiece!;

        game.Swipe("2,3>2,4");
        game.RunUntil("the last beam has landed", () => bomb.attackComplete);

        var converted = before
            .Where(cell => cell.Value != Piece.Color.None && cell.Key.TopPiece?.piece is SpecialCereal)
            .ToList();
        var color = Assert.Single(converted.Select(cell => cell.Value).Distinct());
        // Equal counts mean that no piece of the chosen colour was missed, while the single
        // distinct colour above rules out strays from another one.
        Assert.Equal(before.Values.Count(each => each == color), converted.Count);
        // A line bomb may turn pieces into either direction, so both types are accepted. For the
        // other partners the sibling is null, which no actual type equals.
        Assert.All(converted, cell => Assert.Contains(cell.Key.TopPiece!.piece.GetType(), new[] { kind, sibling }));
        game.RunUntilNextMove();
        Assert.Empty(PoolAudit.FindLeaks(game));
    }

    [Fact]
    public void The_specials_that_a_colour_bomb_made_go_off_one_by_one_once_its_last_beam_has_landed()
    {
        using var game = TestGame.OnBoard("......./......./...@-../......./.......");
        var bomb = (ColorBombCerealScript)game.TileAt("2,3").TopPiece!;

        game.Swipe("2,3>2,4");
        game.RunUntil("the last beam has landed", () => bomb.attackComplete);
        // The specials are collected by their hit number before any goes off, as their tiles lose
        // them afterwards. A number used twice would make ToDictionary throw, and the check below
        // wants them to run from 0 without a gap.
        var made = game
            .Stage.WindowTiles()
            .Where(tile => tile.hitArgs?.Has(HitArg.ColorBombHitNumber) == true)
            .ToDictionary(
                tile => tile.hitArgs!.Get<int>(HitArg.ColorBombHitNumber),
                tile => (IdleSpecialScript)tile.TopPiece!
            );
        Assert.True(made.Count > 1);
        Assert.Equal(Enumerable.Range(0, made.Count), made.Keys.Order());

        Dictionary<int, float> fired = [];
        for (var seconds = 0f; fired.Count < made.Count && seconds < 5f; seconds += TestGame.FrameSeconds)
        {
            game.Step();
            foreach (var (place, special) in made)
            {
                // A missing idleObject is taken as the sign that a special has gone off. TryAdd
                // keeps the first time it is seen, so later frames don't overwrite it.
                if (special.idleObject is null)
                    fired.TryAdd(place, seconds);
            }
        }
        Assert.Equal(made.Count, fired.Count);
        // The place in the sequence sets the time: number 0 fires at once, number 1 after 0.14
        // seconds and number 2 after 0.28.
        Assert.All(fired, shot => Assert.Equal(0.14f * shot.Key, shot.Value, 2.1f * TestGame.FrameSeconds));
        game.RunUntilNextMove();
    }

    [Fact]
    public void Owls_that_a_colour_bomb_made_send_one_owl_each_even_with_the_double_owl_booster()
    {
        using var game = TestGame.OnBoard("......./......./...@!../......./.......");
        ItemService.Instance.SetBoosterInUse(ItemType.Owl2, true);
        var bomb = (ColorBombCerealScript)game.TileAt("2,3").TopPiece!;

        game.Swipe("2,3>2,4");
        game.RunUntil("the last beam has landed", () => bomb.attackComplete);
        var made = game.Stage.WindowTiles().Count(tile => tile.hitArgs?.Has(HitArg.ColorBombHitNumber) == true);
        Assert.True(made > 1);

        // Before the first of them lands, nothing else can have sent an owl.
        HashSet<SceneObject> owls = [];
        for (var seconds = 0f; seconds < 1.9f; seconds += TestGame.FrameSeconds)
        {
            game.Step();
            // Owls take off at different moments, so they are gathered in a set over the whole
            // period; an owl seen in many frames still counts once.
            owls.UnionWith(
                game.Stage.gameObjectListForStableCheck.Where(flying => flying.Get<OwlFlyingScript>() is not null)
            );
        }
        Assert.Equal(made, owls.Count);
        game.RunUntilNextMove();
    }

    [Fact]
    public void Two_colour_bombs_strike_in_rings_and_an_owl_without_a_target_finds_its_own()
    {
        using var game = TestGame.OnBoard("!.!.!/...../.@@../...../!...!");
        var others = game
            .Stage.WindowTiles()
            .Where(tile => tile.TopPiece is not (null or ColorBombCerealScript))
            .ToList();

        // With every other tile spoken for, the wave has only two targets for its five owls.
        others.ForEach(tile => tile.pieceGroup!.targeted = true);
        game.Swipe("2,1>2,2");
        game.RunUntil("the combo starts", () => game.Sounds.Contains("snd_stg_fx_colorbomb_x_colorbomb"));
        // Releasing the tiles after the combo has chosen its targets lets the three owls left
        // without one find a target in flight.
        others.ForEach(tile => tile.pieceGroup!.targeted = false);

        // 1,2 touches the bombs' row from above, so it belongs to the first ring, due 1.67 seconds
        // after the combo sound.
        Assert.Equal(
            1.54f + 0.13f,
            game.RunUntil("the first ring is hit", () => !game.TileAt("1,2").IsStable()),
            Slack
        );
        game.Run(0.5f);
        Assert.Equal(
            5,
            game.Stage.gameObjectListForStableCheck.Count(flying => flying.Get<OwlFlyingScript>() is not null)
        );
        game.RunUntilNextMove();
        Assert.Empty(PoolAudit.FindLeaks(game));
    }

    [Theory]
    [InlineData("1,0>1,1")]
    [InlineData("1,1>1,0")]
    public void A_spider_bomb_lends_its_colour_like_any_cereal(string swipe)
    {
        // The spider bomb is red and the only other sure red is at 0,4, far from the swap, so a
        // target mark there shows that its colour was taken. Both swipe directions must behave
        // alike.
        using var game = TestGame.OnBoard("....R/@s...", "goal SpiderBomb; goal RedPiece 50; s = spiderbomb 9 red");

        game.Swipe(swipe);
        game.RunUntil("the far red is beamed", game.TileAt("0,4").IsTargeted);
        game.RunUntilNextMove();

        Assert.Equal(0, game.Stage.remainingGoalCountPerType[GoalType.SpiderBomb]);
        Assert.Empty(PoolAudit.FindLeaks(game));
    }

    /// <summary>Beams to either side below the bomb and straight down each point their head at their own target.</summary>
    [Fact]
    public void A_beam_points_at_its_target()
    {
        using var game = TestGame.OnBoard("GYRYG/RG@BR/GYBYG");
        // The swipe lifts the bomb to 0,2 and drops the red to 1,2, which leaves reds at the lower
        // left, straight below and at the lower right.
        game.Swipe("1,2>0,2");
        List<(SceneObject Beam, Vector3 Start, Vector3 Up)> beams = [];
        game.RunUntil(
            "three beams have landed",
            () =>
            {
                // Each beam is noted in the first frame it is seen, while it is still near its
                // start; once it has landed its position says nothing about its heading.
                foreach (var beam in game.Stage.gameObjectListForStableCheck)
                    if (beam.Get<ColorBombBeamScript>() is not null && !beams.Exists(seen => seen.Beam == beam))
                        beams.Add((beam, beam.Position, beam.ToWorld(Vector3.UnitY) - beam.Position));
                return beams.Count == 3 && game.Stage.gameObjectListForStableCheck.Count == 0;
            }
        );

        string[] targets = ["1,0", "1,2", "1,4"];
        foreach (var ((_, start, up), cell) in beams.Zip(targets))
        {
            var heading = Vector2.Normalize((game.Stage.EffectPoint(game.TileAt(cell)) - start).XY());
            // The dot product of two unit vectors is 1 when they point the same way; a tolerance
            // of 0.01 allows about 8 degrees.
            Assert.Equal(1f, Vector2.Dot(heading, Vector2.Normalize(up.XY())), 0.01f);
        }
    }

    [Fact]
    public void A_beam_that_went_back_to_its_pool_is_left_alone()
    {
        using var game = TestGame.OnBoard("@R...R");
        game.Swipe("0,0>0,1");
        game.RunUntil("a beam flies", () => game.Stage.gameObjectListForStableCheck.Count > 0);
        var beam = game.Stage.gameObjectListForStableCheck[0];

        BoardObjects.GiveBack(beam);
        // A flight that still drove the returned beam would shift it from zero within these
        // frames.
        game.Step(5);
        Assert.Equal(Vector3.Zero, beam.LocalPosition);
    }

    [Fact]
    public void A_multi_range_bomb_boils_and_blasts_again_once_the_board_around_it_has_filled()
    {
        using var game = TestGame.OnBoard("...../...../..*../...../.....");
        game.Replace("2,2", new MultipleRangeBombCereal());
        var bomb = (MultipleRangeBombCerealScript)game.TileAt("2,2").TopPiece!;

        game.DoubleTap("2,2");
        game.RunUntil("it boils", () => bomb.boilingFX is { IsShown: true });
        // Cycle 3 marks the second blast, so the two waits also pin the order: boiling first, then
        // the blast.
        game.RunUntil("it blasts again", () => bomb.currentHitCycle == 3);
        game.RunUntilNextMove();
        Assert.False(bomb.exploding);
        Assert.Empty(PoolAudit.FindLeaks(game));
    }
}
