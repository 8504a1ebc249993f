using Goal = Orvalin.Game.Frame.Constants.GoalType;
using Key = Orvalin.Game.Resources.GameObjectPoolingService.GameObjectPoolKey;

namespace Orvalin.Game.Resources;

public static partial class PoolCatalogue
{
    /// <summary>The pools that a stage needs only when it has the goal.</summary>
    public static readonly IReadOnlyList<(Goal Goal, PoolRow[] Rows)> ByGoal =
    [
        (
            Goal.Spider,
            [
                new(Key.Spider, StageRigs + "block_spider_prefab", 6),
                new(Key.SpiderHit, StageFx + "blocker_spider_01_extinction", 6, 2f),
            ]
        ),
        (
            Goal.Balloon,
            [
                new(Key.Balloon, StageRigs + "block_hotairballoon_prefab", 5),
                new(Key.BalloonFragment2, StageFx + "hatairballon_boom_line", 5, 3f),
                new(Key.BalloonFragment3, StageFx + "hatairballon_boom_sand", 5, 3f),
            ]
        ),
        (
            Goal.Almond,
            [
                new(Key.Flower, StageRigs + "block_flower_prefab", ICE_MIN),
                new(Key.FlowerDestroyEffect, StageFx + "blocker_cotton_flower_bloom", ICE_MIN, 3f, "Flower"),
                new(Key.Fairy, StageRigs + "block_fairy_prefab", ICE_MIN),
                new(Key.FairyEffect, StageFx + "blocker_cotton_fairy_ver03", ICE_MIN, Never, "Fairy"),
                new(Key.GoalArrow, StageFx + "goal_cotton", 8, Never, "Goal"),
            ]
        ),
        (
            Goal.Panda,
            [
                new(Key.PandaGroup, StageBlocks + "panda", 6),
                new(Key.BambooFragment1, StageFx + "blocker_bamboo_01_extinction", 6, 2f),
                new(Key.BambooFragment2, StageFx + "blocker_bamboo_02_extinction", 6, 2f),
                new(Key.BambooFragment3, StageFx + "blocker_bamboo_03_extinction", 6, 2f),
                new(Key.BambooFragment1Top, StageFx + "blocker_bamboo_01_top_extinction", 6, 2f),
            ]
        ),
        (
            Goal.Spread,
            [
                new(Key.Spread, StageBlocks + "spread", JELLY_MIN),
                new(Key.SpreadFragment, StageRigs + "block_carpet_prefab", FRAGMENT_DEFAULT_COUNT, 0.9f),
                new(Key.SpreadEdge, StageBlocks + "spread_edge", TILE_MAX_ON_SCREEN),
            ]
        ),
        (
            Goal.SpreadableJelly,
            [
                new(Key.SpreadableJelly, StageBlocks + "ice_spreadable", JELLY_MIN),
                new(Key.SpreadableJellyIdle, StageFx + "blocker_ice_twinkle", JELLY_MIN),
                new(Key.SpreadableJellyFragment, StageFx + "blocker_spreadableice_02_extinction", JELLY_MIN, 2f),
            ]
        ),
        (
            Goal.Ghost,
            [
                new(Key.Jelly, StageBlocks + "ice", JELLY_MIN),
                new(Key.JellyBelow, StageBlocks + "ice_spirit", FRAGMENT_DEFAULT_COUNT),
                new(Key.JellyIdle, StageFx + "blocker_ice_twinkle", JELLY_MIN),
                new(Key.IceSpiritAppearFragment, StageFx + "blocker_ice_fairy_start", JELLY_MIN, 2f),
                new(Key.IceSpiritFragment1, StageFx + "blocker_ice_02_extinction", JELLY_MIN, 2f),
                new(Key.IceSpiritFragment2, StageFx + "blocker_ice_01_extinction", JELLY_MIN, 2f),
                new(Key.IceSpiritGoal, StageRigs + "block_ice_spirit_prefab", ICE_SPIRIT_MIN),
                new(
                    Key.IceSpiritGoalFXSmall,
                    StageFx + "blocker_ice_fairy_small_effect",
                    ICE_SPIRIT_MIN,
                    6.5f,
                    "IceSpiritGoalFX"
                ),
                new(
                    Key.IceSpiritGoalFXLarge,
                    StageFx + "blocker_ice_fairy_big_effect",
                    ICE_SPIRIT_MIN,
                    6.5f,
                    "IceSpiritGoalFX"
                ),
            ]
        ),
        (Goal.Oven, [new(Key.Oven, StageRigs + "oven_purple_prefab", 6)]),
    ];
}
