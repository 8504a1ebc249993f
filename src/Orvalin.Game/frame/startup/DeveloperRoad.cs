namespace Orvalin.Game.Frame;

/// <summary>Short cuts for developers and tests, switched on by settings.</summary>
public static class DeveloperRoad
{
    public const string StageSetting = "stage";
    public const string SkipWaitsSetting = "skip-waits";

    /// <summary>The level that start-up leads straight into, if any.</summary>
    public static int? Stage => int.TryParse(App.Setting(StageSetting, ""), out var stage) ? stage : null;

    /// <summary>Leaves out the intro's show and the seconds spent behind the loading screen.</summary>
    public static bool SkipsWaits => Stage is not null || App.Setting(SkipWaitsSetting, "false") == "true";

    /// <summary>A wait that is there only for the player's sake; one frame when such waits are skipped.</summary>
    public static Wait? Pause(Wait wait) => SkipsWaits ? null : wait;
}
