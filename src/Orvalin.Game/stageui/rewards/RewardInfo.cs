using Orvalin.Game.Player;

namespace Orvalin.Game.StageUi;

/// <summary>A reward with its chance, its range of amounts and its share of a wheel.</summary>
public sealed class RewardInfo(
    float rate = 0f,
    int minCount = 0,
    int maxCount = 0,
    RandomReward? reward = null,
    int spinRange = 0
)
{
    public float rate = rate;
    public int minCount = minCount;
    public int maxCount = maxCount;
    public int spinRange = spinRange;
    public RandomReward? reward = reward;
}
