using Orvalin.Game.Player;
using Orvalin.Game.Ui;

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

    /// <summary>
    /// Chooses a language for good, as the language popup does: texts already on the screen keep theirs until they
    /// are set again, except the HUD's, which the popup has written anew.
    /// </summary>
    public void ChooseLanguage(string code)
    {
        World.MakeCurrent();
        ConfigService.Instance.ChangeLanguage(code);
        PopupService.Instance.uiHud?.UpdateFonts();
    }

    /// <summary>Moves the clock of hearts, buffs and events on, and gives the timers a moment.</summary>
    public void SkipTime(TimeSpan span)
    {
        Player.serverTimeOffset += span;
        Run(0.1f);
    }
}
