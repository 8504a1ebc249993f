using Family = Orvalin.Game.Resources.BlockerFamily;
using Key = Orvalin.Game.Resources.GameObjectPoolingService.GameObjectPoolKey;

namespace Orvalin.Game.Resources;

public static partial class PoolCatalogue
{
    private const int Dozen = FRAGMENT_DEFAULT_COUNT;
    private const string Blocker = StageFx + "blocker_";

    /// <summary>The pools that a stage needs only when it has the blocker.</summary>
    public static readonly IReadOnlyList<BlockerPool> ByBlocker =
    [
        .. PerLayer(
            Family.Locker,
            2,
            n => new(Key.LockerExp1 + n - 1, $"{StageFx}effect_spider_web_{n}_fixed", Dozen, 2f)
        ),
        .. Always(
            Family.Bush,
            new(Key.BushFragment1, Blocker + "bush_01_extinction", Dozen, 3f),
            new(Key.BushCreate, Blocker + "bush_01_birth", Dozen, 3f),
            new(Key.BushEdge, StageBlocks + "bush_edge", Dozen)
        ),
        .. Always(
            Family.Bush2,
            new(Key.Bush2Fragment1, Blocker + "bush_02_extinction", Dozen, 3f),
            new(Key.Bush2Fragment2, Blocker + "bush_02_flower_extinction", Dozen, 3f),
            new(Key.Bush2Create, Blocker + "bush_02_birth", Dozen, 3f),
            new(Key.Bush2Edge, StageBlocks + "bush2_edge", Dozen),
            new(Key.Bush2Flower, StageBlocks + "bush2_flower", Dozen)
        ),
        new(Family.Jam, 1, new(Key.JamAppearance, StageBlocks + "jelly_appearance", Dozen)),
        .. PerLayer(
            Family.Jam,
            5,
            n => new(Key.JamFragment1 + n - 1, $"{Blocker}jello_0{n}_extinction{(n <= 3 ? "_ver02" : "")}", Dozen, 2f)
        ),
        .. PerLayer(
            Family.Pumpkin,
            2,
            n => new(Key.BallFragment1 + n - 1, $"{Blocker}ball_0{n}_extinction", Dozen, 3f)
        ),
        .. PerLayer(
            Family.Pancake,
            5,
            n => new(Key.PancakeFragment1 + n - 1, $"{Blocker}box_0{n}_extinction_ver02", Dozen, 2f)
        ),
        .. Always(
            Family.MagicBox,
            [
                new(Key.MagicBoxGroup, StageBlocks + "magicbox", 6),
                new(Key.MagicBoxSpurt, Blocker + "magicbox_big_01_item_out", 3),
                new(Key.MagicBoxTrail, Blocker + "magicbox_trail", Dozen),
                new(Key.MagicBoxBox, Blocker + "magicbox_box", Dozen, 2f),
                new(Key.MagicBoxItem, Blocker + "magicbox_item", Dozen, 1f),
                new(Key.MagicBox3Fragment1, Blocker + "magicbox_mg3_01_ext", 8, 3f),
                .. Numbered(8, n => new(Key.MagicBoxFragment1 + n - 1, $"{Blocker}magicbox_big_0{n}_ext_ver02", 8, 3f)),
                .. Numbered(
                    8,
                    n => new(Key.MagicBoxSmallFragment1 + n - 1, $"{Blocker}magicbox_small_0{n}_ext", 8, 3f)
                ),
            ]
        ),
        .. PerLayer(Family.Maple, 3, n => new(Key.MapleBreak1 + n - 1, $"{Blocker}maple_0{n}_extinction", Dozen, 3f)),
        // The third layer of a bracelet breaks like the second.
        .. PerLayer(
            Family.WoodBracelet,
            3,
            n => new(Key.WoodBracelet1 + n - 1, $"{Blocker}bracelet_0{Math.Min(n, 2)}_extinction", Dozen, 3f)
        ),
        .. Always(
            Family.Walnut,
            new(Key.Walnut, StageBlocks + "candle", Dozen),
            new(Key.WalnutAchievement, StageBlocks + "candle_achieve", Dozen),
            new(Key.WalnutDestroy, StageFx + "candle_melt", Dozen, 2f)
        ),
        .. Always(
            Family.Bat,
            new(Key.NestGroup, StageBlocks + "bat_nest", 8),
            new(Key.Bat, StageRigs + "block_bat_prefab", 64),
            new(Key.BatNestFragment, Blocker + "bat_exp", Dozen, 3f)
        ),
        .. Always(
            Family.SpreadRollRange,
            new(Key.SpreadRollRangeUnroll, StageRigs + "block_spreadball_prefab", 4, 0.77f),
            new(Key.SpreadRollRangeExp, Blocker + "spreadball_range_exp", 4, 2f)
        ),
        .. PerLayer(
            Family.SpreadRollRange,
            5,
            n => new(Key.SpreadRollRangeFragment1 + n - 1, $"{Blocker}spreadball_range_0{n}", 4, 2f)
        ),
        .. Always(
            Family.SpreadRollCross,
            new(Key.SpreadRollCrossUnroll, StageRigs + "block_spreadball_cross_prefab", 4, 0.77f),
            new(Key.SpreadRollCrossExp, Blocker + "spreadball_cross_exp", 4, 2f)
        ),
        .. PerLayer(
            Family.SpreadRollCross,
            5,
            n => new(Key.SpreadRollCrossFragment1 + n - 1, $"{Blocker}spreadball_cross_0{n}", 4, 2f)
        ),
        .. Always(
            Family.Stick,
            new(Key.Stick, StageBlocks + "stick", 40),
            new(Key.StickFragment, Blocker + "candystick_extinction", 40, 3f)
        ),
        .. SpiderBomb(0, "red", "red"),
        .. SpiderBomb(1, "orange", "orange"),
        .. SpiderBomb(2, "yellow", "yellow"),
        .. SpiderBomb(3, "green", "green"),
        .. SpiderBomb(4, "blue", "blue"),
        .. SpiderBomb(5, "pink", "violet"),
        .. Always(
            Family.Pearl,
            new(Key.Pearl, StageRigs + "shellfish_prefab", 24),
            new(Key.PearlFragment, StageFx + "effect_blocker_shellfish", 24, 2f)
        ),
        new(Family.Crystal, 1, new(Key.Crystal, StageRigs + "ingame_bulb", Dozen)),
    ];

    private static IEnumerable<PoolRow> Numbered(int count, Func<int, PoolRow> row) =>
        Enumerable.Range(1, count).Select(row);

    private static IEnumerable<BlockerPool> Always(Family family, params PoolRow[] rows) =>
        rows.Select(row => new BlockerPool(family, 1, row));

    private static IEnumerable<BlockerPool> PerLayer(Family family, int layers, Func<int, PoolRow> row) =>
        Enumerable.Range(1, layers).Select(layer => new BlockerPool(family, layer, row(layer)));

    private static IEnumerable<BlockerPool> SpiderBomb(int colour, string rig, string fx) =>
        Always(
            Family.SpiderBomb,
            new(Key.SpiderBombSpineRed + colour, $"{StageRigs}locker_bomb_{rig}", 8, Never, "SpiderBombSpine"),
            new(Key.SpiderBombExtRed + colour, $"{StageFx}effect_spider_bomb_remove_{fx}", 8, 2f, "SpiderBombExt"),
            new(Key.SpiderBombExpRed + colour, $"{StageFx}effect_spider_bomb_{fx}", 8, 2f, "SpiderBombExp")
        );
}
