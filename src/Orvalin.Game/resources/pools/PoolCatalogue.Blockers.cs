/*
 * Lists the pools that depend on a stage's blockers, each row tied to a family and to the layer
 * count from which it is needed. The helpers below expand a family into its rows while the list is
 * built, once. PoolByBlockerInfo then walks the list for each level, asks IsNeeded about each
 * entry and makes, fills or purges that one pool. Entries are judged separately, so a key must
 * stand here only once: of two entries with one key, the later would decide and could purge what
 * the earlier had filled. For the same reason a key from Common must not be repeated here.
 */
using Family = Orvalin.Game.Resources.BlockerFamily;

namespace Orvalin.Game.Resources;

public static partial class PoolCatalogue
{
    /// <summary>
    /// The size follows FRAGMENT_DEFAULT_COUNT, whatever its name says. Changing that constant also
    /// resizes the goal pools of SpreadFragment and JellyBelow.
    /// </summary>
    private const int Dozen = FRAGMENT_DEFAULT_COUNT;
    /// <summary>
    /// Ends in an underscore because the rest of the name is joined on directly: "bat_exp" becomes
    /// "blocker_bat_exp" under StageFx. Effects without that prefix, such as "candle_melt", start
    /// from StageFx instead.
    /// </summary>
    private const string Blocker = StageFx + "blocker_";

    /// <summary>The pools that a stage needs only when it has the blocker.</summary>
    public static readonly IReadOnlyList<BlockerPool> ByBlocker =
    [
        .. PerLayer(
            Family.Locker,
            2,
            n => new(GameObjectPoolKey.LockerExp1 + n - 1, $"{StageFx}effect_spider_web_{n}_fixed", Dozen, 2f)
        ),
        .. Always(
            Family.Bush,
            new(GameObjectPoolKey.BushFragment1, Blocker + "bush_01_extinction", Dozen, 3f),
            new(GameObjectPoolKey.BushCreate, Blocker + "bush_01_birth", Dozen, 3f),
            new(GameObjectPoolKey.BushEdge, StageBlocks + "bush_edge", Dozen)
        ),
        .. Always(
            Family.Bush2,
            new(GameObjectPoolKey.Bush2Fragment1, Blocker + "bush_02_extinction", Dozen, 3f),
            new(GameObjectPoolKey.Bush2Fragment2, Blocker + "bush_02_flower_extinction", Dozen, 3f),
            new(GameObjectPoolKey.Bush2Create, Blocker + "bush_02_birth", Dozen, 3f),
            new(GameObjectPoolKey.Bush2Edge, StageBlocks + "bush2_edge", Dozen),
            new(GameObjectPoolKey.Bush2Flower, StageBlocks + "bush2_flower", Dozen)
        ),
        new(Family.Jam, 1, new(GameObjectPoolKey.JamAppearance, StageBlocks + "jelly_appearance", Dozen)),
        .. PerLayer(
            Family.Jam,
            5,
            n =>
                new(
                    GameObjectPoolKey.JamFragment1 + n - 1,
                    $"{Blocker}jello_0{n}_extinction{(n <= 3 ? "_ver02" : "")}",
                    Dozen,
                    2f
                )
        ),
        .. PerLayer(
            Family.Pumpkin,
            2,
            n => new(GameObjectPoolKey.BallFragment1 + n - 1, $"{Blocker}ball_0{n}_extinction", Dozen, 3f)
        ),
        .. PerLayer(
            Family.Pancake,
            5,
            n => new(GameObjectPoolKey.PancakeFragment1 + n - 1, $"{Blocker}box_0{n}_extinction_ver02", Dozen, 2f)
        ),
        .. Always(
            Family.MagicBox,
            [
                new(GameObjectPoolKey.MagicBoxGroup, StageBlocks + "magicbox", 6),
                new(GameObjectPoolKey.MagicBoxSpurt, Blocker + "magicbox_big_01_item_out", 3),
                new(GameObjectPoolKey.MagicBoxTrail, Blocker + "magicbox_trail", Dozen),
                new(GameObjectPoolKey.MagicBoxBox, Blocker + "magicbox_box", Dozen, 2f),
                new(GameObjectPoolKey.MagicBoxItem, Blocker + "magicbox_item", Dozen, 1f),
                new(GameObjectPoolKey.MagicBox3Fragment1, Blocker + "magicbox_mg3_01_ext", 8, 3f),
                .. Numbered(
                    8,
                    n =>
                        new(GameObjectPoolKey.MagicBoxFragment1 + n - 1, $"{Blocker}magicbox_big_0{n}_ext_ver02", 8, 3f)
                ),
                .. Numbered(
                    8,
                    n =>
                        new(
                            GameObjectPoolKey.MagicBoxSmallFragment1 + n - 1,
                            $"{Blocker}magicbox_small_0{n}_ext",
                            8,
                            3f
                        )
                ),
            ]
        ),
        .. PerLayer(
            Family.Maple,
            3,
            n => new(GameObjectPoolKey.MapleBreak1 + n - 1, $"{Blocker}maple_0{n}_extinction", Dozen, 3f)
        ),
        // The third layer of a bracelet breaks like the second.
        .. PerLayer(
            Family.WoodBracelet,
            3,
            n =>
                new(
                    GameObjectPoolKey.WoodBracelet1 + n - 1,
                    $"{Blocker}bracelet_0{Math.Min(n, 2)}_extinction",
                    Dozen,
                    3f
                )
        ),
        .. Always(
            Family.Walnut,
            new(GameObjectPoolKey.Walnut, StageBlocks + "candle", Dozen),
            new(GameObjectPoolKey.WalnutAchievement, StageBlocks + "candle_achieve", Dozen),
            new(GameObjectPoolKey.WalnutDestroy, StageFx + "candle_melt", Dozen, 2f)
        ),
        .. Always(
            Family.Bat,
            new(GameObjectPoolKey.NestGroup, StageBlocks + "bat_nest", 8),
            new(GameObjectPoolKey.Bat, StageRigs + "block_bat_prefab", 64),
            new(GameObjectPoolKey.BatNestFragment, Blocker + "bat_exp", Dozen, 3f)
        ),
        .. SpreadRoll(
            Family.SpreadRollRange,
            (GameObjectPoolKey.SpreadRollRangeUnroll, GameObjectPoolKey.SpreadRollRangeExp),
            GameObjectPoolKey.SpreadRollRangeFragment1,
            "block_spreadball_prefab",
            "range"
        ),
        .. SpreadRoll(
            Family.SpreadRollCross,
            (GameObjectPoolKey.SpreadRollCrossUnroll, GameObjectPoolKey.SpreadRollCrossExp),
            GameObjectPoolKey.SpreadRollCrossFragment1,
            "block_spreadball_cross_prefab",
            "cross"
        ),
        .. Always(
            Family.Stick,
            new(GameObjectPoolKey.Stick, StageBlocks + "stick", 40),
            new(GameObjectPoolKey.StickFragment, Blocker + "candystick_extinction", 40, 3f)
        ),
        .. SpiderBomb(0, "red", "red"),
        .. SpiderBomb(1, "orange", "orange"),
        .. SpiderBomb(2, "yellow", "yellow"),
        .. SpiderBomb(3, "green", "green"),
        .. SpiderBomb(4, "blue", "blue"),
        .. SpiderBomb(5, "pink", "violet"),
        .. Always(
            Family.Pearl,
            new(GameObjectPoolKey.Pearl, StageRigs + "shellfish_prefab", 24),
            new(GameObjectPoolKey.PearlFragment, StageFx + "effect_blocker_shellfish", 24, 2f)
        ),
        new(Family.Crystal, 1, new(GameObjectPoolKey.Crystal, StageRigs + "ingame_bulb", Dozen)),
    ];

    /// <summary>
    /// Runs n from 1 to count inclusive, so callers subtract 1 when they add n to their first key:
    /// with n = 8, MagicBoxFragment1 + n - 1 is the seventh key after it. The enum must therefore
    /// keep such keys consecutive. It gives bare rows without a layer, to be spread into Always,
    /// which needs them all from the first layer on.
    /// </summary>
    private static IEnumerable<PoolRow> Numbered(int count, Func<int, PoolRow> row) =>
        Enumerable.Range(1, count).Select(row);

    /// <summary>
    /// Ties the rows to layer 1, so they are needed at any count of the family above zero, not in
    /// every stage. Bushes are an exception at zero: their table row lets a magic box throw them,
    /// so a level with a magic box and no bush still stocks them.
    /// </summary>
    private static IEnumerable<BlockerPool> Always(Family family, params PoolRow[] rows) =>
        rows.Select(row => new BlockerPool(family, 1, row));

    /// <summary>
    /// Gives layer n its own row, needed from a count of n upwards, so the needs add up: a maple of
    /// 2 layers stocks MapleBreak1 and MapleBreak2 and purges the third. A magic box without any
    /// maple stocks the same two, since it throws maples of up to 2 layers. A count above the
    /// number of layers given here adds nothing more.
    /// </summary>
    private static IEnumerable<BlockerPool> PerLayer(Family family, int layers, Func<int, PoolRow> row) =>
        Enumerable.Range(1, layers).Select(layer => new BlockerPool(family, layer, row(layer)));

    /// <summary>A carpet roll: the rig that unrolls, its blast, and a fragment for each of its five layers.</summary>
    private static IEnumerable<BlockerPool> SpreadRoll(
        Family family,
        (GameObjectPoolKey Unroll, GameObjectPoolKey Blast) keys,
        GameObjectPoolKey firstFragment,
        string rig,
        string kind
    ) =>
        Always(
                family,
                new(keys.Unroll, StageRigs + rig, 4, 0.77f),
                new(keys.Blast, $"{Blocker}spreadball_{kind}_exp", 4, 2f)
            )
            .Concat(PerLayer(family, 5, n => new(firstFragment + n - 1, $"{Blocker}spreadball_{kind}_0{n}", 4, 2f)));

    /// <summary>
    /// Adds colour to the three red keys, so the enum must keep six consecutive keys in each group,
    /// in the order of the calls above. The rig and the effects take separate names because they
    /// differ for colour 5: "locker_bomb_pink" goes with "effect_spider_bomb_violet". The family is
    /// counted as merely present, so a single spider bomb stocks all six colours, 18 pools of size
    /// 8.
    /// </summary>
    private static IEnumerable<BlockerPool> SpiderBomb(int colour, string rig, string fx) =>
        Always(
            Family.SpiderBomb,
            new(
                GameObjectPoolKey.SpiderBombSpineRed + colour,
                $"{StageRigs}locker_bomb_{rig}",
                8,
                Never,
                "SpiderBombSpine"
            ),
            new(
                GameObjectPoolKey.SpiderBombExtRed + colour,
                $"{StageFx}effect_spider_bomb_remove_{fx}",
                8,
                2f,
                "SpiderBombExt"
            ),
            new(
                GameObjectPoolKey.SpiderBombExpRed + colour,
                $"{StageFx}effect_spider_bomb_{fx}",
                8,
                2f,
                "SpiderBombExp"
            )
        );
}
