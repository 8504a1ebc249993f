namespace Orvalin.Game.Events;

/// <summary>An event that pays a reward for each step reached.</summary>
// TODO(events): the starter, magic-box, jackpot and trophy states implement this.
public interface IRewardSteps
{
    /// <summary>The last step reached, counted from 1.</summary>
    int Step { get; }
    IReadOnlyList<RandomReward> Rewards { get; }
}
