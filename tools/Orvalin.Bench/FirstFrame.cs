/*
 * Starts the desktop game five times in a row, each with a new, empty data folder, and reports the
 * median time from launch to the first-frame line in its log.
 */
using Orvalin.Desktop;

namespace Orvalin.Bench;

/// <summary>Launches the game as a new player would, and reads from its log when the first frame was on the screen.</summary>
internal static class FirstFrame
{
    private const int Launches = 5;
    private const int PollMilliseconds = 100;

    public static Figures Measure()
    {
        var launches = Enumerable.Range(0, Launches).Select(_ => Launch().TotalMilliseconds).ToList();
        Console.Error.WriteLine($"start: {string.Join(", ", launches.Select(Math.Floor))} ms");
        return new() { ["firstFrameMs"] = launches.Percentile(50) };
    }

    private static TimeSpan Launch()
    {
        var data = Directory.CreateTempSubdirectory("orvalin-");
        var launched = TimeOnly.FromDateTime(DateTime.Now);
        using var game = Programs.Start("Orvalin.Desktop", "--data", data.FullName);
        try
        {
            // The wait is also the pause between looks at the log; its length does not blur the
            // result, which comes from the time written in the line.
            while (!game.WaitForExit(PollMilliseconds))
            {
                var lines = data.GetFiles("*.log").SelectMany(log => File.ReadLines(log.FullName));
                // Only times of day are compared, and TimeOnly's subtraction wraps at midnight:
                // 23:59:59 to 00:00:01 gives 2 s.
                if (lines.FirstOrDefault(line => line.EndsWith(GameLoop.FirstFrameNote)) is { } note)
                    return TimeOnly.Parse(note.Split(' ')[0]) - launched;
            }
            throw new InvalidOperationException("The game ended before it drew anything.");
        }
        finally
        {
            // The game is still running when its line is found, so it is ended before its folder
            // is deleted.
            game.Kill();
            game.WaitForExit();
            data.Delete(recursive: true);
        }
    }
}
