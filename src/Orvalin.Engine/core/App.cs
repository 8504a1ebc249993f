using System.Globalization;

namespace Orvalin.Engine;

/// <summary>The running application, as the host described it.</summary>
public static class App
{
    /// <summary>Each override by name, once it has been checked: null if there is none, or it failed.</summary>
    private static readonly WorldLocal<Dictionary<string, string?>> Checked = new(() => []);

    public static string DataFolder => World.Current.Options.DataFolder;
    public static string Version => World.Current.Options.Version;
    public static string SystemLanguage => World.Current.Options.SystemLanguage;
    public static bool IsDebugBuild => World.Current.Options.IsDebugBuild;

    public static int TargetFrameRate
    {
        get => World.Current.TargetFrameRate;
        set => World.Current.TargetFrameRate = value;
    }

    /// <summary>What the host found wrong with its files, for the player to be told.</summary>
    public static IReadOnlyList<StartupProblem> StartupProblems => World.Current.Options.StartupProblems;

    /// <summary>
    /// A built-in address, identifier or key, unless the host overrides it with a value that passes the check (by
    /// default: not blank). A value that fails is logged once, by name, and the built-in one stands.
    /// </summary>
    public static string Setting(string name, string builtIn, Func<string, bool>? isValid = null)
    {
        var overrides = Checked.Value;
        if (!overrides.TryGetValue(name, out var chosen))
        {
            chosen = World.Current.Options.Settings.GetValueOrDefault(name);
            if (chosen is not null && !(isValid ?? IsNotBlank)(chosen))
            {
                Log.Warning($"The setting \"{name}\" cannot be \"{chosen}\", so it keeps its built-in value.");
                chosen = null;
            }
            overrides[name] = chosen;
        }
        return chosen ?? builtIn;
    }

    /// <summary>A number setting between two bounds, checked as a text setting is.</summary>
    public static double Setting(string name, double builtIn, double least, double most) =>
        double.Parse(
            Setting(
                name,
                builtIn.ToString(CultureInfo.InvariantCulture),
                text =>
                    double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var number)
                    && number >= least
                    && number <= most
            ),
            CultureInfo.InvariantCulture
        );

    /// <summary>Whether a text is an absolute address of one of these schemes.</summary>
    public static bool IsAddress(string text, params string[] schemes) =>
        Uri.TryCreate(text, UriKind.Absolute, out var address) && schemes.Contains(address.Scheme);

    /// <summary>Asks the host to close the game after this frame.</summary>
    public static void Quit() => World.Current.QuitRequested = true;

    /// <summary>A full collection, for a moment at which the pause goes unnoticed.</summary>
    public static void CollectGarbage()
    {
        if (!World.Current.Options.IsThrowaway)
            GC.Collect();
    }

    private static bool IsNotBlank(string text) => !string.IsNullOrWhiteSpace(text);
}
