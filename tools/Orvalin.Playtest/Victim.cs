using System.Diagnostics;
using System.Diagnostics.CodeAnalysis;

namespace Orvalin.Playtest;

/// <summary>A process of its own that plays level after level on a data folder, until it is killed.</summary>
public sealed class Victim : IDisposable
{
    /// <summary>Makes the play-tester such a process.</summary>
    public const string Option = "--victim";

    private const string Booted = "booted";

    private readonly Process process;
    private readonly TaskCompletionSource booted = new();

    /// <param name="server">Empty to play offline.</param>
    public Victim(string folder, int seed, string server)
    {
        string[] args = [typeof(Victim).Assembly.Location, Option, folder, $"{seed}", server];
        process = Process.Start(
            new ProcessStartInfo("dotnet", args) { RedirectStandardInput = true, RedirectStandardOutput = true }
        )!;
        process.OutputDataReceived += (_, line) => Hear(line.Data);
        process.BeginOutputReadLine();
    }

    /// <summary>The last level whose goals were met, or 0.</summary>
    public int FinishedLevel { get; private set; }

    public static TestOptions GameOptions(string folder, int seed, string server)
    {
        var options = new TestOptions
        {
            DataFolder = folder,
            Seed = seed,
            IsThrowaway = false,
        };
        return server.Length > 0 ? options.WithServer(server) : options;
    }

    [DoesNotReturn]
    public static void PlayUntilKilled(string[] args)
    {
        // The input closes if the parent goes first.
        Task.Run(() => Console.In.ReadToEnd()).ContinueWith(_ => Environment.Exit(1));

        var seed = int.Parse(args[1]);
        var game = TestGame.AtIntro(GameOptions(args[0], seed, args[2]));
        Console.WriteLine(Booted);

        var reported = 0;
        game.BeforeFrame += () =>
        {
            if (game.IsInLevel && game.Stage.UnpaidWin is { } won && won > reported)
                Console.WriteLine(reported = won);
        };
        var player = new SensiblePlayer(game, seed);
        while (true)
        {
            if (!player.MakeAMove())
                game.Step();
        }
    }

    /// <summary>Returns when the game is about to play its first frame.</summary>
    public void AwaitBoot() => booted.Task.Wait();

    /// <summary>Sends SIGKILL and hears the process out. False if it had already died by itself.</summary>
    public bool Kill()
    {
        var wasAlive = !process.HasExited;
        process.Kill();
        process.WaitForExit();
        return wasAlive;
    }

    public void Dispose()
    {
        Kill();
        process.Dispose();
    }

    private void Hear(string? line)
    {
        if (line is Booted or null)
            booted.TrySetResult();
        else if (int.TryParse(line, out var level))
            FinishedLevel = level;
    }
}
