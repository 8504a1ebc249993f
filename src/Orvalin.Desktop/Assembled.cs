using Orvalin.Server;

namespace Orvalin.Desktop;

/// <summary>What a run is made of besides its window, put together while the window opens.</summary>
/// <param name="Icon">The picture that stands for the window in the task bar, decoded, if the game has one.</param>
internal sealed record Assembled(DataFolder Data, LogFile Log, LocalServer? Server, World World, WindowIcon? Icon)
    : IDisposable
{
    public void Dispose()
    {
        World.Dispose();
        Server?.Dispose();
        Log.Dispose();
        Data.Dispose();
    }
}

/// <summary>A picture's pixels, red, green, blue and alpha bytes from the top row down.</summary>
internal sealed record WindowIcon(int Width, int Height, byte[] Pixels)
{
    public WindowIcon(Texture picture)
        : this(picture.Width, picture.Height, picture.ReadPixels()) { }
}
