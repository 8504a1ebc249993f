namespace Orvalin.Bench;

/// <summary>Runs the play-tester, whose start-up, compiler and garbage collector all count against it.</summary>
internal static class HeadlessPace
{
    public static Figures Measure()
    {
        var pace = Programs.Run("Orvalin.Playtest", "--stages", "1-60", "--runs", "2", "--threads", "1")[^2];
        Console.Error.WriteLine($"headless: {pace}");
        return new() { ["headlessTimesRealTime"] = double.Parse(pace.Split(' ')[0]) };
    }
}
