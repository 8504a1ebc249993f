namespace Orvalin.Engine;

/// <summary>The running application, as the host described it.</summary>
public static class App
{
    public static string DataFolder => World.Current.Options.DataFolder;
    public static string Version => World.Current.Options.Version;
    public static string SystemLanguage => World.Current.Options.SystemLanguage;
    public static bool IsDebugBuild => World.Current.Options.IsDebugBuild;

    public static int TargetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = value;
    }

    /// <summary>A built-in address, identifier or key, unless the host overrides it.</summary>
    public static string Setting(string name, string builtIn) =>
        World.Current.Options.Settings.GetValueOrDefault(name, builtIn);

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;

    /// <summary>A full collection, for a moment at which the pause goes unnoticed.</summary>
    public static void CollectGarbage()
    {
        if (!World.Current.Options.IsThrowaway)
            GC.Collect();
    }
}
