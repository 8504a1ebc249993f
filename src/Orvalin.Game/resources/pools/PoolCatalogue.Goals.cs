namespace Orvalin.Game.Resources;

public static partial class PoolCatalogue
{
    /// <summary>The pools that a stage needs only when it has the goal.</summary>
    public static readonly IReadOnlyList<(GoalType GoalType, PoolRow[] Rows)> ByGoal =
    [
        (
            GoalType.Spider,
            [
                new(GameObjectPoolKey.Spider, StageRigs + "block_spider_prefab", 6),
                new(GameObjectPoolKey.SpiderHit, StageFx + "blocker_spider_01_extinction", 6, 2f),
            ]
        ),
        (
            GoalType.Balloon,
            [
                new(GameObjectPoolKey.Balloon, StageRigs + "block_hotairballoon_prefab", 5),
                new(GameObjectPoolKey.BalloonFragment2, StageFx + "hatairballon_boom_line", 5, 3f),
                new(GameObjectPoolKey.BalloonFragment3, StageFx + "hatairballon_boom_sand", 5, 3f),
            ]
        ),
        (
            GoalType.Almond,
            [
                new(GameObjectPoolKey.Flower, StageRigs + "block_flower_prefab", ICE_MIN),
                new(
                    GameObjectPoolKey.FlowerDestroyEffect,
                    StageFx + "blocker_cotton_flower_bloom",
                    ICE_MIN,
                    3f,
                    "Flower"
                ),
                new(GameObjectPoolKey.Fairy, StageRigs + "block_fairy_prefab", ICE_MIN),
                new(GameObjectPoolKey.FairyEffect, StageFx + "blocker_cotton_fairy_ver03", ICE_MIN, Never, "Fairy"),
                new(GameObjectPoolKey.GoalArrow, StageFx + "goal_cotton", 8, Never, "Goal"),
            ]
        ),
        (
            GoalType.Panda,
            [
                new(GameObjectPoolKey.PandaGroup, StageBlocks + "panda", 6),
                new(GameObjectPoolKey.BambooFragment1, StageFx + "blocker_bamboo_01_extinction", 6, 2f),
                new(GameObjectPoolKey.BambooFragment2, StageFx + "blocker_bamboo_02_extinction", 6, 2f),
                new(GameObjectPoolKey.BambooFragment3, StageFx + "blocker_bamboo_03_extinction", 6, 2f),
                new(GameObjectPoolKey.BambooFragment1Top, StageFx + "blocker_bamboo_01_top_extinction", 6, 2f),
            ]
        ),
        (
            GoalType.Spread,
            [
                new(GameObjectPoolKey.Spread, StageBlocks + "spread", JELLY_MIN),
                new(GameObjectPoolKey.SpreadFragment, StageRigs + "block_carpet_prefab", FRAGMENT_DEFAULT_COUNT, 0.9f),
                new(GameObjectPoolKey.SpreadEdge, StageBlocks + "spread_edge", TILE_MAX_ON_SCREEN),
            ]
        ),
        (
            GoalType.SpreadableJelly,
            [
                new(GameObjectPoolKey.SpreadableJelly, StageBlocks + "ice_spreadable", JELLY_MIN),
                new(GameObjectPoolKey.SpreadableJellyIdle, StageFx + "blocker_ice_twinkle", JELLY_MIN),
                new(
                    GameObjectPoolKey.SpreadableJellyFragment,
                    StageFx + "blocker_spreadableice_02_extinction",
                    JELLY_MIN,
                    2f
                ),
            ]
        ),
        (
            GoalType.Ghost,
            [
                new(GameObjectPoolKey.Jelly, StageBlocks + "ice", JELLY_MIN),
                new(GameObjectPoolKey.JellyBelow, StageBlocks + "ice_spirit", FRAGMENT_DEFAULT_COUNT),
                new(GameObjectPoolKey.JellyIdle, StageFx + "blocker_ice_twinkle", JELLY_MIN),
                new(GameObjectPoolKey.IceSpiritAppearFragment, StageFx + "blocker_ice_fairy_start", JELLY_MIN, 2f),
                new(GameObjectPoolKey.IceSpiritFragment1, StageFx + "blocker_ice_02_extinction", JELLY_MIN, 2f),
                new(GameObjectPoolKey.IceSpiritFragment2, StageFx + "blocker_ice_01_extinction", JELLY_MIN, 2f),
                new(GameObjectPoolKey.IceSpiritGoal, StageRigs + "block_ice_spirit_prefab", ICE_SPIRIT_MIN),
                new(
                    GameObjectPoolKey.IceSpiritGoalFXSmall,
                    StageFx + "blocker_ice_fairy_small_effect",
                    ICE_SPIRIT_MIN,
                    6.5f,
                    "IceSpiritGoalFX"
                ),
                new(
                    GameObjectPoolKey.IceSpiritGoalFXLarge,
                    StageFx + "blocker_ice_fairy_big_effect",
                    ICE_SPIRIT_MIN,
                    6.5f,
                    "IceSpiritGoalFX"
                ),
            ]
        ),
        (GoalType.Oven, [new(GameObjectPoolKey.Oven, StageRigs + "oven_purple_prefab", 6)]),
    ];
}
