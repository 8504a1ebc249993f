using System.Globalization;

namespace Orvalin.Bench;

/// <summary>
/// Runs the play-tester on one core, whose start-up, compiler and garbage collector all count against it, and then on
/// every core, to see how many of them it keeps busy.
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
            ["playtestCoresBusy"] = CoresBusy(wide),
        };
    }

    private static double CoresBusy(string pace) =>
        double.Parse(pace.Split(", ")[^1].Split(' ')[0], CultureInfo.InvariantCulture);
}
