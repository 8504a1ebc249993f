namespace Orvalin.Engine;

/// <summary>
/// Plain controls for developer screens, to be called from <c>OnDrawGui</c>. Their rectangles are screen pixels
/// from the top left, y down, in the order in which one writes a form.
/// </summary>
public static class Gui
{
    public const float TitleHeight = 44f;

    private static readonly Rgba PanelColor = Rgba.Hex(0x141824, 0.88f);
    private static readonly Rgba ButtonColor = Rgba.Hex(0x3a4666);
    private static readonly Rgba ActiveColor = Rgba.Hex(0x5470b8);

    /// <summary>For the controls that follow in this frame.</summary>
    public static ref Rgba TextColor => ref Frame.TextColor;

    /// <summary>For the controls that follow in this frame.</summary>
    public static ref float FontSize => ref Frame.FontSize;

    private static GuiFrame Frame => World.Current.Ui.Gui;

    /// <summary>The buttons of the last frame, in screen points from the bottom left, with their texts.</summary>
    public static IReadOnlyList<(Rect Area, string Text)> Buttons => Frame.Buttons;

    public static void Label(Rect area, string text, Alignment alignment = Alignment.Left) =>
        Frame.Add(OnScreen(area), Rgba.Clear, text, alignment);

    public static void Box(Rect area) => Frame.Add(OnScreen(area), PanelColor, "", Alignment.Center);

    /// <summary>True in the frame in which it is clicked.</summary>
    public static bool Button(Rect area, string text)
    {
        var pressed = WasPressed(area) && OnScreen(area).Contains(Pointer.Position);
        Frame.Buttons.Add((OnScreen(area), text));
        Frame.Add(OnScreen(area), pressed && Pointer.IsDown ? ActiveColor : ButtonColor, text, Alignment.Center);
        return pressed && Pointer.WentUp;
    }

    /// <summary>Answers the new state.</summary>
    public static bool Toggle(Rect area, bool isOn, string text) =>
        Button(area, (isOn ? "[x] " : "[  ] ") + text) != isOn;

    /// <summary>Answers the edited text.</summary>
    public static string TextField(Rect area, string text)
    {
        if (Pointer.WentDown && WasPressed(area))
            Frame.Focused = area;
        if (Frame.Focused != area)
        {
            Frame.Add(OnScreen(area), Rgba.Black, text, Alignment.Left);
            return text;
        }

        ref var editor = ref Frame.Editor;
        if (editor.Text != text)
            editor = new TextEditor { Text = text, Caret = text.Length };
        editor.ReadKeyboard();
        Frame.Add(OnScreen(area), ActiveColor, editor.Text.Insert(editor.Caret, "|"), Alignment.Left);
        return editor.Text;
    }

    /// <summary>A panel with a title bar to drag it by. Answers where it is now.</summary>
    public static Rect Window(Rect area, string title)
    {
        if (Pointer.IsDown && WasPressed(area with { Height = TitleHeight }))
        {
            area = new Rect(area.Min + Pointer.Movement * new Vector2(1f, -1f), area.Size);
            Frame.PressPosition += Pointer.Movement;
        }
        Box(area);
        Frame.Add(OnScreen(area with { Height = TitleHeight }), ButtonColor, title, Alignment.Center);
        return area;
    }

    private static bool WasPressed(Rect area) => OnScreen(area).Contains(Frame.PressPosition);

    private static Rect OnScreen(Rect area) => area with { Y = Screen.Height - area.Max.Y };
}
