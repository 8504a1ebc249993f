using Orvalin.Game.Player;

namespace Orvalin.Game.Events;

/// <summary>An event that starts a level with a booster for each win in a row.</summary>
public interface IWinStreak
{
    int Streak { get; }

    IReadOnlyList<RandomReward> Rewards { get; }
}
