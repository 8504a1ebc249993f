using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>The one window of the process, with its graphics context.</summary>
public sealed unsafe class Window : IDisposable
{
    private const int NoDisplayExitCode = 3;

    private static readonly string[] FatalWarnings =
    [
        "GLFW: Failed to initialize",
        "GLFW: Failed to get primary monitor",
        "GLAD: Cannot load",
    ];

    /// <param name="waitsForDisplay">Shows no more frames than the display can.</param>
    public Window(int width, int height, bool waitsForDisplay = true)
    {
        NativeHeap.Configure();
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetTraceLogCallback(&OnWarning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.AlwaysRunWindow);
        if (waitsForDisplay)
            Raylib.SetConfigFlags(ConfigFlags.VSyncHint);
        Raylib.InitWindow(width, height, "Orvalin");

        // Escape is the game's back key.
        Raylib.SetExitKey(KeyboardKey.Null);
    }

    /// <summary>Gives the window the picture that stands for it in the task bar.</summary>
    internal void SetIcon(WindowIcon icon)
    {
        fixed (byte* pixels = icon.Pixels)
        {
            Raylib.SetWindowIcon(
                new Raylib_cs.Image
                {
                    Data = pixels,
                    Width = icon.Width,
                    Height = icon.Height,
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                }
            );
        }
    }

    public void Dispose() => Raylib.CloseWindow();

    // After one of these warnings the library carries on and crashes, so this is the last chance to leave cleanly.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnWarning(int level, sbyte* format, sbyte* arguments)
    {
        var text = new string(format);
        if (!FatalWarnings.Any(text.StartsWith))
            return;
        Console.Error.WriteLine("Orvalin cannot open its window: it needs a display with OpenGL 3.3.");
        Environment.Exit(NoDisplayExitCode);
    }
}
