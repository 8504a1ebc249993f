using Orvalin.Game.Player;

namespace Orvalin.Game.Frame;

/// <summary>Short cuts for developers and tests, switched on by settings.</summary>
public static class DeveloperRoad
{
    public const string StageSetting = "stage";
    public const string AutoPlaySetting = "auto-play";
    public const string SkipWaitsSetting = "skip-waits";
    public const string SceneSetting = "scene";
    public const string LevelSetting = "level";
    public const string SoundLogSetting = "sound-log";

    /// <summary>The level that start-up leads straight into, if any.</summary>
    public static int? Stage =>
        int.TryParse(App.Setting(StageSetting, "", text => int.TryParse(text, out var n) && n > 0), out var stage)
            ? stage
            : null;

    /// <summary>The level that a player is brought to, with the quests that the stars of the levels before it pay.</summary>
    public static int? Level =>
        int.TryParse(App.Setting(LevelSetting, "", text => int.TryParse(text, out var n) && n > 0), out var level)
            ? level
            : null;

    /// <summary>The mode in which the game plays itself; 0 leaves the playing to the player.</summary>
    public static int AutoPlayMode =>
        int.TryParse(App.Setting(AutoPlaySetting, "", text => text is "1" or "2"), out var mode) ? mode : 0;

    /// <summary>Leaves out the intro's show and the seconds spent behind the loading screen.</summary>
    public static bool SkipsWaits =>
        Stage is not null || App.Setting(SkipWaitsSetting, "false", text => text is "true" or "false") == "true";

    /// <summary>A scene of the street to play as soon as the street is shown: a bare name, never a path.</summary>
    public static string? Scene =>
        App.Setting(
            SceneSetting,
            "",
            text => text.Length > 0 && text.All(c => char.IsAsciiLetterOrDigit(c) || c == '_')
        )
            is { Length: > 0 } scene
            ? scene
            : null;

    /// <summary>
    /// Writes a line for every sound that the game asks for, heard or not, so that a silent action shows in the log of a
    /// run without an audio device.
    /// </summary>
    public static bool LogsSounds => App.Setting(SoundLogSetting, "false", text => text is "true" or "false") == "true";

    /// <summary>A wait that is there only for the player's sake; one frame when such waits are skipped.</summary>
    public static Wait? Pause(Wait wait) => SkipsWaits ? null : wait;

    /// <summary>Gives a player who has not come this far the level, and the items that opened on the way.</summary>
    public static void BringPlayerTo(int stage)
    {
        var player = PlayerService.Instance;
        player.PlayerUserInfo.Level = Math.Max(player.PlayerUserInfo.Level, stage);
        player.CheckItemPossession();
    }
}
