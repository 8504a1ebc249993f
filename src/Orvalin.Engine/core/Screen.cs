namespace Orvalin.Engine;

/// <summary>The logical screen, fixed for the run. Its origin is the bottom-left corner and y points up.</summary>
public static class Screen
{
    public static int Width => World.Current.Options.ScreenWidth;
    public static int Height => World.Current.Options.ScreenHeight;
    public static Vector2 Size => new(Width, Height);
}
