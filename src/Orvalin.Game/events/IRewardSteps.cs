using Orvalin.Game.Player;

namespace Orvalin.Game.Events;

/// <summary>An event that pays a reward for each step reached.</summary>
public interface IRewardSteps
{
    /// <summary>The last step reached, counted from 1.</summary>
    int Step { get; }
    IReadOnlyList<RandomReward> Rewards { get; }
}
