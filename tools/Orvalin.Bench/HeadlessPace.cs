using System.Globalization;

namespace Orvalin.Bench;

/// <summary>
/// Runs the play-tester on one core, whose start-up, compiler and garbage collector all count against it, and then on
/// every core, to see how many of them it keeps busy and how many more games it plays in the same time.
/// </summary>
internal static class HeadlessPace
{
    public static Figures Measure()
    {
        var pace = Programs.Run("Orvalin.Playtest", "--stages", "1-60", "--runs", "2", "--threads", "1")[^2];
        Console.Error.WriteLine($"headless: {pace}");
        var wide = Programs.Run("Orvalin.Playtest", "--stages", "1-120", "--runs", "2")[^2];
        Console.Error.WriteLine($"headless on {Environment.ProcessorCount} cores: {wide}");
        return new()
        {
            ["headlessTimesRealTime"] = double.Parse(pace.Split(' ')[0], CultureInfo.InvariantCulture),
            ["playtestCoresBusy"] = Figure(wide, ^1),
            ["playtestScaling"] = Figure(wide, ^2) / Figure(pace, ^2),
        };
    }

    /// <summary>The number that leads one of the pace line's parts, counted from its end.</summary>
    private static double Figure(string pace, Index part) =>
        double.Parse(pace.Split(", ")[part].Split(' ')[0], CultureInfo.InvariantCulture);
}
