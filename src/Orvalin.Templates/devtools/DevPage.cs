using Orvalin.Game.DevTools;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>
/// The one look of the developer scenes: a board with the scene's name, its controls in a grid on the left and
/// the lines it logs on the right. Tab shows the frame readout over it.
/// </summary>
internal static class DevPage
{
    private const float Width = 1840f;
    private const float Height = 1020f;
    private const float FeedWidth = 760f;

    /// <summary>The middle of the controls' side of the board, from the board's middle.</summary>
    public const float ControlsX = -Width / 2 + 60 + (Width - FeedWidth - 160) / 2;

    /// <summary>Builds the page under a camera and answers the box for the controls and the feed's label.</summary>
    public static (SceneObject Root, SceneObject Controls, Label Feed) Build(string name, int columns)
    {
        var root = new SceneObject(name);
        var camera = root.AddChild("UICamera")
            .Add(new Camera { LayerMask = Layers.Mask(DrawLayers.Ui), Background = Rgba.Hex(0x2b3a4a) });
        var canvas = root.AddChild("Canvas");
        canvas.Layer = Layers.Ui;
        var surface = canvas.Add(new Canvas { Mode = CanvasMode.Camera, Camera = camera });
        canvas.Rect.Size = surface.ReferenceSize;

        var board = canvas.Board(Width, Height);
        board.Text(TextStyle.Heading.Left, 900, 70).Named("Title").Saying(name).Pinned(Alignment.TopLeft, 510, -90);
        var inset = board
            .Inset(FeedWidth, Height - 170)
            .Named("Feed")
            .Pinned(Alignment.Right, -(FeedWidth / 2 + 50), -20);
        var feed = inset
            .Text(TextStyle.Caption.Sized(24) with { Alignment = Alignment.TopLeft }, FeedWidth - 40, Height - 210)
            .Named("Lines")
            .Plain()
            .Stretched(20, 20, 20, 20);
        var cell = new Vector2((Width - FeedWidth - 160) / columns - 12, 62);
        var controls = board.Grid("Controls", columns, cell, 12).At(ControlsX, -20);
        var aids = root.AddChild("DebugAids");
        aids.Add<FPSDisplay>();
        root.Add(new DebugAids { aids = aids });
        return (root, controls, feed);
    }

    /// <summary>One control of the grid: a plain blue button with its name on it.</summary>
    public static Button Control(this SceneObject controls, string name, Action onClick)
    {
        var size = controls.Require<LayoutGrid>().CellSize;
        var button = controls.Button(Hue.Blue, null, onClick, size.X, size.Y).Named(name);
        button.Caption().Text = name;
        return button;
    }
}
