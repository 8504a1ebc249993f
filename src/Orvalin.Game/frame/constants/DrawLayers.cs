namespace Orvalin.Game.Frame;

/// <summary>The names of the drawing layers, which decide the camera that sees an object.</summary>
public static class DrawLayers
{
    public const string Background = "background";

    /// <summary>The board and what stands on it.</summary>
    public const string Map = "map";

    /// <summary>Effects over the board, drawn by the camera of the interface.</summary>
    public const string Upper = "Upper";

    public const string Ui = "UI";
}
