/*
 * Pins down what a hit does to a cell: which hits are let in, how long the cell stays busy, and
 * what is counted. Strike sends a hit of a given type with optional HitArgs; IsStable tells
 * whether the tile is free again, and the time until then is measured with RunUntil. The first
 * test covers HitArgs alone, the bag of optional values that travels with a hit. The reservation
 * tests show the step before a hit, where MarkTargeted claims a tile and a later hit releases it.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;
using static Orvalin.Game.Board.TileScript;

namespace Orvalin.Game.Tests;

public sealed class HitTests
{
    [Fact]
    public void What_a_hit_carries_survives_other_keys_coming_and_going()
    {
        var args = new HitArgs
        {
            [HitArg.AttackDelay] = 0.3f,
            [HitArg.AttackDamage] = 2,
            [HitArg.Spread] = true,
        };
        args[HitArg.ComboCount] = 4;
        args[HitArg.FlyingHood] = 5;
        // Assigning null through the indexer removes the key, whereas Set with null further down
        // leaves Score present. Has tells the two apart, which is why AttackDamage is expected as
        // false and Score as true.
        args[HitArg.AttackDamage] = null;
        args[HitArg.Spread] = false;
        args.Set(HitArg.ComboCount, 7).Set(HitArg.Score, null);

        Assert.Equal(
            (0.3f, 7, 5, false, false, true),
            (
                args.Get<float>(HitArg.AttackDelay),
                args.Get<int>(HitArg.ComboCount),
                args.Get(HitArg.FlyingHood, 0),
                args.Has(HitArg.AttackDamage),
                args.BringsCarpet,
                args.Has(HitArg.Score)
            )
        );
        // With its key gone, Damage falls back to the common default instead of throwing, unlike
        // Get without a default, which throws for a missing key.
        Assert.Equal(StageScene.ATTACK_DAMAGE, args.Damage);
        Assert.True(args.Remove(HitArg.AttackDelay) && !args.Remove(HitArg.AttackDelay));
        Assert.Throws<KeyNotFoundException>(() => args.Get<float>(HitArg.AttackDelay));
        Assert.Equal(7, args.Get<int>(HitArg.ComboCount));
    }

    [Fact]
    public void A_locker_takes_two_matches_and_counts_once_while_its_cereal_stays()
    {
        using var game = TestGame.OnBoard("LL-|", "goal Locker; L = red, lock 2");
        var (tile, cereal) = (game.TileAt("0,0"), game.PieceAt("0,0")!);

        // A match beside the cell must leave the lock alone and not even make the cell busy.
        game.Strike("0,0", HitType.AdjacentMatch);
        Assert.True(tile.IsStable() && cereal.lockerLayerCurrent == 2);

        // The goal counts lockers and not layers: the first match takes the lock from 2 to 1 and
        // leaves the goal at 2, the second removes the lock and brings the goal to 1.
        foreach (var (layers, goals) in new[] { (1, 2), (0, 1) })
        {
            Assert.False(tile.HasMovablePiece());
            game.Strike("0,0", HitType.Match);
            Assert.Equal(
                (layers, goals),
                (cereal.lockerLayerCurrent, game.Stage.remainingGoalCountPerType[GoalType.Locker])
            );
            Assert.Equal(0.21f, game.RunUntil("the hit ends", tile.IsStable), 0.02f);
        }
        Assert.Same(cereal, game.PieceAt("0,0"));
        Assert.True(tile.HasMovablePiece());
    }

    [Fact]
    public void A_falling_group_is_reached_only_by_blasts_beams_and_goal_cells()
    {
        using var game = TestGame.OnBoard("R#-/.#|/.##");
        var group = game.TileAt("0,0").pieceGroup!;

        game.Blast("1,0", "2,0");
        game.RunUntil("it falls", group.IsFlowing);

        // Enum.GetValues returns the values in ascending order, so the expected list has to follow
        // the order of the enum.
        Assert.Equal(
            [HitType.DirectAttack, HitType.ColorBombAttack, HitType.GoalTileReached],
            Enum.GetValues<HitType>().Where(group.IsHittable)
        );
    }

    [Fact]
    public void A_busy_cell_drops_a_second_hit_but_its_sticks_still_break()
    {
        using var game = TestGame.OnBoard("L.-|", "goal Stick; L = lock 2, stick top right");
        var tile = game.TileAt("0,0");

        game.Strike("0,0", HitType.DirectAttack, new() { [HitArg.AttackDelay] = 0.5f });
        // The second hit arrives while the first still waits out its delay. The piece ignores it,
        // so the lock ends at 1 and not 0, but the directions are still applied: there is no stick
        // on the left, the top one breaks, and the goal falls from 2 to 1.
        game.Strike(
            "0,0",
            HitType.DirectAttack,
            new() { [HitArg.StickAttackDirections] = new[] { StickAttackDirection.Left, StickAttackDirection.Top } }
        );

        // The delay of 0.5 s and the usual 0.21 s of a lock hit add up to 0.71 s; the dropped hit
        // adds nothing.
        Assert.Equal(0.71f, game.RunUntil("the hit ends", tile.IsStable), 0.03f);
        Assert.Equal(1, game.PieceAt("0,0")!.lockerLayerCurrent);
        Assert.Equal(
            (false, true, 1),
            (tile.stickTop, tile.stickRight, game.Stage.remainingGoalCountPerType[GoalType.Stick])
        );
    }

    [Fact]
    public void An_empty_cell_is_held_only_on_request_and_can_be_given_a_piece()
    {
        using var game = TestGame.OnBoard("e#-|", "e = empty, closed");
        var tile = game.TileAt("0,0");

        // Without HoldOnEmptyTile a hit on an empty cell is over at once; with it the cell stays
        // busy for RemoveDuration.
        game.Strike("0,0", HitType.DirectAttack);
        Assert.True(tile.IsStable());

        game.Strike(
            "0,0",
            HitType.DirectAttack,
            new() { [HitArg.HoldOnEmptyTile] = true, [HitArg.RemoveDuration] = 0.5f }
        );
        Assert.Equal(0.5f, game.RunUntil("the hold ends", tile.IsStable), 0.02f);

        game.Strike("0,0", HitType.AddPiece, new() { [HitArg.PieceToAdd] = new MissileCereal() });
        Assert.IsType<MissileCerealScript>(tile.TopPiece);
        Assert.True(tile.IsStable());
    }

    [Fact]
    public void A_blast_reserves_its_target_once_and_marks_it_for_a_while_until_an_unstable_hit_lets_it_go()
    {
        using var game = TestGame.OnBoard("R#-|");
        var tile = game.TileAt("0,0");

        Assert.True(tile.MarkTargeted(TargetEffectType.Range, 0f, 0.5f, HitType.DirectAttack));
        // A false result tells a second attacker that the target is taken. The reservation
        // outlives the visible mark: after 0.6 s the mark is gone, but IsTargeted still holds
        // until the Unstable hit.
        Assert.False(tile.MarkTargeted(TargetEffectType.Range, 0f, 0.5f, HitType.DirectAttack));
        game.Step();
        Assert.NotNull(tile.bombTargeted);
        game.Run(0.6f);
        Assert.True(tile is { bombTargeted: null } && tile.IsTargeted());

        game.Stage.StartRoutine(tile.ShowTargeted(1f));
        Assert.NotNull(tile.bombTargeted);
        game.Strike("0,0", HitType.Unstable);
        game.Run(0.1f);
        Assert.True(tile.IsStable() && !tile.IsTargeted());
    }

    [Fact]
    public void A_spider_bombs_lock_puts_both_layers_on_at_once_and_frees_the_cell()
    {
        using var game = TestGame.OnBoard("R#-|");
        var tile = game.TileAt("0,0");

        game.Strike("0,0", HitType.Lock, new() { [HitArg.SpiderBombLockLayer] = 2 });

        Assert.Equal(2, game.PieceAt("0,0")!.lockerLayerCurrent);
        Assert.True(tile.IsStable() && !tile.HasMovablePiece() && tile.TopPiece!.lockerNew.IsActive);
    }

    [Fact]
    public void A_cell_reserved_by_a_magic_box_takes_only_its_conversion()
    {
        using var game = TestGame.OnBoard("R#-|");
        var tile = game.TileAt("0,0");
        // The scene object is remembered now, because after the conversion TopPiece belongs to the
        // new piece and the old object could not be checked for its return.
        var cereal = tile.TopPiece!.Owner;

        Assert.True(tile.MarkTargeted(TargetEffectType.None, 0f, 0f, HitType.Convert, magicboxConvert: true));
        Assert.False(tile.MarkTargeted(TargetEffectType.None, 0f, 0f, HitType.DirectAttack));
        // Neither a blast nor a plain conversion carries MagicBoxConvert, so both are ignored and
        // the tile does not become busy.
        game.Strike("0,0", HitType.DirectAttack);
        game.Strike("0,0", HitType.Convert, new() { [HitArg.PieceToConvert] = new RowBombCereal() });
        Assert.True(tile.IsStable());

        game.Strike(
            "0,0",
            HitType.Convert,
            new() { [HitArg.PieceToConvert] = new ColorBombCereal(), [HitArg.MagicBoxConvert] = true }
        );
        Assert.IsType<ColorBombCereal>(game.PieceAt("0,0"));
        Assert.Equal(1f, game.RunUntil("the hit ends", tile.IsStable), 0.02f);
        Assert.False(tile.IsTargeted() || tile.magicBoxTargeted || BoardObjects.IsLent(cereal));
    }
}
