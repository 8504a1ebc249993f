using SkiaSharp;

namespace Orvalin.Desktop.Tests;

/// <summary>An X server of the test's own, with a mouse and keyboard to work and a screen to read.</summary>
internal sealed class VirtualDisplay : IDisposable
{
    public const int Width = 1280;
    public const int Height = 720;

    private readonly string folder = Directory.CreateTempSubdirectory("orvalin-display-").FullName;
    private readonly Process server;

    public VirtualDisplay()
    {
        var arguments = $"-displayfd 1 -noreset -screen 0 {Width}x{Height}x24 -fbdir {folder}";
        server = Process.Start(new ProcessStartInfo("Xvfb", arguments) { RedirectStandardOutput = true })!;
        Name = ":" + (server.StandardOutput.ReadLine() ?? throw new InvalidOperationException("Xvfb did not start."));
    }

    public string Name { get; }

    /// <summary>Runs a chain of xdotool commands, and answers what they print.</summary>
    public string Do(string commands)
    {
        using var tool = Process.Start(
            new ProcessStartInfo("xdotool", commands)
            {
                Environment = { ["DISPLAY"] = Name },
                RedirectStandardOutput = true,
            }
        )!;
        var printed = tool.StandardOutput.ReadToEnd();
        tool.WaitForExit();
        Assert.Equal(0, tool.ExitCode);
        return printed;
    }

    /// <summary>The screen as 0xRRGGBB values, top row first.</summary>
    public int[] Capture()
    {
        var dump = File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0"));
        var first = dump.Length - Width * Height * sizeof(int);
        return
        [
            .. Enumerable
                .Range(0, Width * Height)
                .Select(i => BitConverter.ToInt32(dump, first + i * sizeof(int)) & 0xffffff),
        ];
    }

    private int Fingerprint()
    {
        var hash = new HashCode();
        hash.AddBytes(File.ReadAllBytes(Path.Combine(folder, "Xvfb_screen0")));
        return hash.ToHashCode();
    }

    public int PixelAt(int x, int y) => Capture()[y * Width + x];

    /// <summary>
    /// Whether the screen shows this picture, give or take the things in it that move. Patches are compared by their
    /// mean colour, since the graphics card and the headless renderer sample a fine pattern that recedes differently.
    /// </summary>
    public bool Resembles(SKBitmap picture)
    {
        const int Patch = 8;
        const int Tolerance = 30;
        const float LeastAlike = 0.85f;

        var screen = Capture();
        var patches = (
            from row in Enumerable.Range(0, Height / Patch / 2)
            from column in Enumerable.Range(0, Width / Patch / 3)
            select (X: column * 3 * Patch, Y: row * 2 * Patch)
        ).ToList();
        var alike = patches.Count(patch =>
        {
            var difference = Vector3.Zero;
            for (var y = patch.Y; y < patch.Y + Patch; y++)
            {
                for (var x = patch.X; x < patch.X + Patch; x++)
                {
                    SKColor a = (uint)screen[y * Width + x],
                        b = picture.GetPixel(x, y);
                    difference += new Vector3(a.Red - b.Red, a.Green - b.Green, a.Blue - b.Blue);
                }
            }
            difference = Vector3.Abs(difference / (Patch * Patch));
            return difference.X + difference.Y + difference.Z < Tolerance;
        });
        return alike > patches.Count * LeastAlike;
    }

    /// <summary>Waits in real time, since the display and the game run on their own.</summary>
    public static void WaitUntil(string what, Func<bool> condition)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(20))
            Assert.True(watch.Elapsed.TotalSeconds < 60, $"Gave up waiting until {what}.");
    }

    /// <summary>
    /// Waits at the game's own pace rather than the clock's: it may draw a few thousand new pictures on the way, however
    /// long a loaded machine takes over each, and only a screen that stands still for minutes is a game that stopped.
    /// </summary>
    public void WaitWhileDrawing(string what, Func<bool> condition)
    {
        const int MostFrames = 4000;
        var longestStill = TimeSpan.FromMinutes(5);
        var (frames, shown, still) = (0, 0, Stopwatch.StartNew());
        while (!condition())
        {
            var fingerprint = Fingerprint();
            if (fingerprint != shown)
            {
                (frames, shown) = (frames + 1, fingerprint);
                still.Restart();
            }
            Assert.True(frames < MostFrames, $"Gave up waiting until {what} after {frames} pictures.");
            Assert.True(still.Elapsed < longestStill, $"The screen stood still before {what}.");
            Thread.Sleep(20);
        }
    }

    /// <summary>Asks a process to end, which unlike killing it lets it tidy up.</summary>
    public static void Terminate(Process process)
    {
        Process.Start("sh", ["-c", $"kill {process.Id}"]).WaitForExit();
        WaitUntil("the process ends", () => process.HasExited);
    }

    public void Dispose()
    {
        Terminate(server);
        server.Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
