/*
 * Tries the bookkeeping of the object pools: how many objects they make, lend, take back and drop.
 * The constructor lays a bare template over each catalogue path and then creates the common pools,
 * so a test begins with these filled and nothing lent. Tests borrow and return through the
 * service, let game time pass where a return is automatic, and then compare Lent, the loans over
 * all pools, with Owned, the objects a key's pool holds, lent or idle.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Tests;

/// <summary>Every template is a bare picture here, so that only the pools' own rules are tried.</summary>
public sealed class PoolTests : IDisposable
{
    private readonly TestGame game;
    private readonly GameObjectPoolingService pools;

    public PoolTests()
    {
        var templates = new FakeAssets();
        // The templates have to be in place before PoolCommon fills the pools. Each one carries a
        // SpriteRenderer, whose Enabled flag shows whether an object is lent, and a
        // PoolingGameObject.
        foreach (var row in PoolCatalogue.All)
            templates[row.Path] = new Template(
                "bare",
                () => new SceneObject("bare").Add<SpriteRenderer>().Owner.Add<PoolingGameObject>().Owner
            );
        game = new TestGame();
        game.World.Assets.Overlay(templates);
        pools = GameObjectPoolingService.Instance;
        pools.PoolCommon();
    }

    private int Lent => pools.Pools.Values.Sum(pool => pool.GetActiveCount());

    public void Dispose() => game.Dispose();

    [Fact]
    public void Start_up_makes_the_common_pools_and_all_but_four_keys_can_have_one()
    {
        Assert.Equal((88, 1427), (pools.Pools.Count, pools.Pools.Values.Sum(pool => pool.GetIdleCount())));
        Assert.Equal([99, 198], Owned(GameObjectPoolKey.Tile, GameObjectPoolKey.Piece));
        // Except yields the enum's values in their numeric order, so the expected keys must be
        // listed in that order too.
        Assert.Equal(
            [
                GameObjectPoolKey.ClosedTile,
                GameObjectPoolKey.ExtraMovesAdd,
                GameObjectPoolKey.GoalCountAdd,
                GameObjectPoolKey.MagicBox,
            ],
            Enum.GetValues<GameObjectPoolKey>().Except(PoolCatalogue.All.Select(row => row.Key))
        );
        Assert.Equal(213, PoolCatalogue.All.Count());
        // A key without a catalogue row gives null and does not throw.
        Assert.Null(pools.GetGameObject(GameObjectPoolKey.ClosedTile));
    }

    [Fact]
    public void An_object_returned_twice_is_still_lent_to_one_borrower_at_a_time()
    {
        var pivot = pools.GetGameObject(GameObjectPoolKey.TouchPivot)!;
        pools.ReturnGameObject(GameObjectPoolKey.TouchPivot, pivot);
        // Were the second return to enter the pool as well, pivot would be waiting there twice,
        // and the two loans below would both receive it.
        pools.ReturnGameObject(GameObjectPoolKey.TouchPivot, pivot);
        Assert.False(pivot.Require<SpriteRenderer>().Enabled);

        Assert.Same(pivot, pools.GetGameObject(GameObjectPoolKey.TouchPivot));
        Assert.NotSame(pivot, pools.GetGameObject(GameObjectPoolKey.TouchPivot));
        Assert.True(pivot.Require<SpriteRenderer>().Enabled);
    }

    [Theory]
    [InlineData(GameObjectPoolKey.CerealFragmentRed, 1f)]
    [InlineData(GameObjectPoolKey.ColorBombBeam, 1f)]
    [InlineData(GameObjectPoolKey.RangeBomb, 2f)]
    public void An_effect_comes_back_by_itself_at_the_next_half_second(GameObjectPoolKey key, float seconds)
    {
        pools.GetGameObject(key);
        // RunUntil gives the seconds that passed. The common pools start with nothing lent, so
        // Lent falls to 0 exactly when this one effect is back.
        Assert.Equal(seconds, game.RunUntil("it is back", () => Lent == 0), 0.02f);
    }

    [Fact]
    public void A_return_by_hand_calls_off_the_automatic_one()
    {
        pools.ReturnGameObject(GameObjectPoolKey.PieceMoveHor, pools.GetGameObject(GameObjectPoolKey.PieceMoveHor));
        game.Run(0.9f);
        pools.GetGameObject(GameObjectPoolKey.PieceMoveHor);
        // At the check 1.8 seconds have passed since the first loan but 0.9 since the second. A
        // timer left over from the first loan would have taken the object back by now, and Lent
        // would be 0.
        game.Run(0.9f);
        Assert.Equal(1, Lent);
    }

    [Theory]
    [InlineData(GameObjectPoolKey.Cannon, 13)]
    [InlineData(GameObjectPoolKey.AddCoinFX, 10)]
    public void A_pool_that_grew_is_back_at_its_size_when_the_stage_ends(GameObjectPoolKey key, int afterReturns)
    {
        var size = pools.GetPool(key)!.GetSizeCount();
        // Two more than the pool's size are out at once, which makes it grow. How many it still
        // owns after the returns depends on the key: 13 for the cannon, 10 for the coin effect.
        Lend(key, size + 2).ForEach(lent => pools.ReturnGameObject(key, lent));
        Assert.Equal([afterReturns], Owned(key));

        // These loans are not returned by hand, so the end of the stage has to take them back as
        // well as trim the pool to its size.
        Lend(key, size + 5);
        pools.StageSceneEnded();
        Assert.Equal((size, 0), (Owned(key)[0], Lent));
    }

    [Fact]
    public void Goal_pools_last_one_stage_and_repeats_leave_nothing_behind()
    {
        var objects = new HashSet<int>();
        for (var round = 0; round < 3; round++)
        {
            // A goal with a count of 0 still gets its nine pools, so their sizes do not hang on
            // the number left to collect.
            pools.PoolByGoalInfo(new Dictionary<GoalType, int> { [GoalType.Ghost] = 0 });
            Assert.Equal(
                [50, 12, 50, 50, 50, 50, 4, 4, 4],
                Owned([.. Enumerable.Range(184, 9).Select(key => (GameObjectPoolKey)key)])
            );
            // A tile from a common pool is hung under an object from a goal pool that has outgrown
            // its 50. When the goal pool goes at the end of the stage, the tile must not go with
            // it, or the total below would fall short of 1427.
            Lend(GameObjectPoolKey.Tile, 1)[0].SetParent(Lend(GameObjectPoolKey.Jelly, 60)[0]);

            pools.StageSceneEnded();
            game.Step();
            Assert.Equal(1427, pools.Pools.Values.Sum(pool => pool.GetTotalCount()));
            // The set keeps distinct counts, so one entry after three rounds means that the tree
            // under the pools did not grow or shrink from round to round.
            objects.Add(pools.Owner.Subtree().Count);
        }
        Assert.Single(objects);
    }

    [Fact]
    public void Blocker_pools_follow_the_layers_on_the_board()
    {
        // The layers decide which fragments get a pool: with jam at 3 there are 12 of JamFragment3
        // and none of JamFragment4.
        pools.PoolByBlockerInfo(jamMaxLayer: 3, pumpkinMaxLayer: 2, spiderBombMaxLayer: 1);
        Assert.Equal(
            [12, 12, 0, 12, 8, 8],
            Owned(
                GameObjectPoolKey.JamAppearance,
                GameObjectPoolKey.JamFragment3,
                GameObjectPoolKey.JamFragment4,
                GameObjectPoolKey.BallFragment2,
                GameObjectPoolKey.SpiderBombSpineOrange,
                GameObjectPoolKey.SpiderBombExpOrange
            )
        );

        // A second call replaces the first one's needs. Jam is left out, so JamAppearance drops
        // from 12 to 0, and the pumpkin's fall from two layers to one takes BallFragment2 from 12
        // to 0.
        pools.PoolByBlockerInfo(pumpkinMaxLayer: 1, magicBoxMaxLayer: 1);
        Assert.Equal(
            [0, 12, 0, 12, 12, 0],
            Owned(
                GameObjectPoolKey.JamAppearance,
                GameObjectPoolKey.BallFragment1,
                GameObjectPoolKey.BallFragment2,
                GameObjectPoolKey.Bush2Edge,
                GameObjectPoolKey.MapleBreak2,
                GameObjectPoolKey.MapleBreak3
            )
        );
    }

    [Fact]
    public void Each_effect_is_warmed_up_once_but_the_wait_is_always_the_same()
    {
        Assert.Equal(62, WarmUp());
        Assert.Equal(0, WarmUp());

        // Seventeen layer figures of 5, together with a count of 1 for each goal type, create
        // further pools. The 69 shown next are effects that the first warm-up could not reach.
        pools.PoolByBlockerInfo([.. Enumerable.Repeat(5, 17)]);
        pools.PoolByGoalInfo(Enum.GetValues<GoalType>().ToDictionary(goal => goal, _ => 1));
        Assert.Equal(69, WarmUp());

        // Lent is read right after the start, before a frame runs, so the routine must lend its
        // effects in its very first step. The wait is 3 seconds even when it has nothing to show,
        // and afterwards nothing is still lent.
        int WarmUp()
        {
            var warming = pools.StartRoutine(pools.ActivatePoolingObjectsInAdvance());
            var shown = Lent;
            Assert.Equal(3f, game.RunUntil("the warm-up ends", () => warming.IsDone), 0.02f);
            Assert.Equal(0, Lent);
            return shown;
        }
    }

    /// <summary>
    /// The list is filled at once, so all the loans are out together before a caller returns the
    /// first.
    /// </summary>
    private List<SceneObject> Lend(GameObjectPoolKey key, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => pools.GetGameObject(key)!)];

    /// <summary>
    /// A key without a pool counts as 0, the same as a pool that holds nothing.
    /// </summary>
    private int[] Owned(params GameObjectPoolKey[] keys) =>
        [.. keys.Select(key => pools.GetPool(key)?.GetTotalCount() ?? 0)];
}
