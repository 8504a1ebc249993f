using System.Globalization;

namespace Orvalin.Bench;

/// <summary>
/// Plays the same games twice: one at a time in a process held to one core, whose start-up, compiler and garbage
/// collector all share that core, and then on every core. The games are many, so that the seconds that every run
/// spends starting and on its last few games weigh little in either.
/// </summary>
internal static class HeadlessPace
{
    private static readonly string[] Games = ["--stages", "1-120", "--runs", "4"];

    public static Figures Measure()
    {
        var machine = MachineCeiling.Scaling();
        var pace = Programs.Run("Orvalin.Playtest", [], cores: 1, [.. Games, "--threads", "1"])[^2];
        Console.Error.WriteLine($"headless on one core: {pace}");
        var wide = Programs.Run("Orvalin.Playtest", Games)[^2];
        Console.Error.WriteLine($"headless on {Environment.ProcessorCount} cores: {wide}");
        return new()
        {
            ["headlessTimesRealTime"] = double.Parse(pace.Split(' ')[0], CultureInfo.InvariantCulture),
            ["playtestCoresBusy"] = Figure(wide, ^1),
            ["playtestScaling"] = Figure(wide, ^2) / Figure(pace, ^2),
            ["machineScaling"] = machine,
        };
    }

    /// <summary>The number that leads one of the pace line's parts, counted from its end.</summary>
    private static double Figure(string pace, Index part) =>
        double.Parse(pace.Split(", ")[part].Split(' ')[0], CultureInfo.InvariantCulture);
}
