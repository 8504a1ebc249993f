using Orvalin.Game.Player;

namespace Orvalin.Harness;

public sealed partial class TestGame
{
    public PlayerService Player
    {
        get
        {
            World.MakeCurrent();
            return PlayerService.Instance;
        }
    }

    /// <summary>The player's live record.</summary>
    public LocalUserInfo Me => Player.PlayerUserInfo;

    /// <summary>Changes the player as if they had played their way there, and saves.</summary>
    public void SetPlayer(Action<LocalUserInfo> change)
    {
        change(Me);
        Player.ResetViewCounters();
        Player.SaveLocalUserInfo();
    }

    /// <summary>Moves the clock of hearts, buffs and events on, and gives the timers a moment.</summary>
    public void SkipTime(TimeSpan span)
    {
        Player.serverTimeOffset += span;
        Run(0.1f);
    }
}
