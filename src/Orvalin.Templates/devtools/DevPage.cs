using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>
/// The one look of the developer scenes: a board with the scene's name, its controls in a grid on the left and
/// the lines it logs on the right. Tab shows the debug aids over it.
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
        return (root, controls, feed);
    }

    /// <summary>A grid of input fields, each under its name, by name.</summary>
    public static Dictionary<string, TextInput> Fields(
        this SceneObject board,
        IEnumerable<string> names,
        int columns,
        Vector2 cell,
        float y
    )
    {
        var fields = board.Grid("Fields", columns, cell, 10).At(ControlsX, y);
        var inputs = new Dictionary<string, TextInput>();
        foreach (var name in names)
        {
            var box = fields.Box(name, cell.X, cell.Y);
            box.Text(TextStyle.Caption.Sized(20).Left, cell.X, 22)
                .Named("Name")
                .Saying(name)
                .Pinned(Alignment.Top, 0, -11);
            var input = inputs[name] = box.Input(cell.X, null, height: 40).Pinned(Alignment.Bottom, 0, 20);
            input.TextLabel.FontSize = 26;
            input.TextLabel.Owner.Stretched(12, 4, 12, 4);
            input.Placeholder?.Owner.Stretched(12, 4, 12, 4);
        }
        return inputs;
    }

    /// <summary>The identity picker, with the player id and the club id of the identity, along the top of a box.</summary>
    public static void Identity(SceneObject box, out Dropdown? picker, out Label? pid, out Label? club)
    {
        var top = box.Box("Identity", 720, 60).Pinned(Alignment.Top, 0, -45);
        pid = top.Text(TextStyle.Caption.Sized(26).Left, 220, 50).Named("PID").Saying("0").Pinned(Alignment.Left, 470);
        club = top.Text(TextStyle.Caption.Sized(26).Left, 130, 50)
            .Named("ClubID")
            .Saying("0")
            .Pinned(Alignment.Right, -65);
        top.Text(TextStyle.Caption.Sized(18).Left, 220, 22)
            .Named("PIDCaption")
            .Saying("player")
            .Pinned(Alignment.TopLeft, 470, 4);
        top.Text(TextStyle.Caption.Sized(18).Left, 130, 22)
            .Named("ClubCaption")
            .Saying("club")
            .Pinned(Alignment.TopRight, -65, 4);
        picker = top.Picker(330).Named("Picker").Pinned(Alignment.Left, 175);
    }

    /// <summary>A drop-down list whose options open below it, over what lies there.</summary>
    public static Dropdown Picker(this SceneObject parent, float width, float height = 56)
    {
        var face = parent.Surface("Picker", "ui_input", width, height).Solid();
        var caption = face.Text(TextStyle.Caption.Sized(26).Left, width - 70, height - 10)
            .Plain()
            .Pinned(Alignment.Left, 18 + (width - 70) / 2);
        face.Text(TextStyle.Caption.Sized(26), 40, height - 10).Named("Arrow").Saying("▼").Pinned(Alignment.Right, -30);
        var list = face.Panel(width, height).Named("List").Pivoted(Alignment.Top).Pinned(Alignment.Bottom);
        list.Add(
            new LayoutList
            {
                Vertical = true,
                Padding = new(10, 10, 10, 10),
                Spacing = 4,
            }
        );
        list.Add(new SizeFitter { FitWidth = false });
        var row = list.Button(Hue.Blue, null, null, width - 20, height - 8).Named("Row");
        row.Owner.SetActive(false);
        return face.Add(
            new Dropdown
            {
                CaptionText = caption,
                List = list,
                Row = row,
            }
        );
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
