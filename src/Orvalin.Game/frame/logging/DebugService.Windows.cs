/*
 * Draws a window for each captured log line, and one more for the free text. The lists errList and
 * guiRect run in parallel, entry i being shown in rectangle i, so whatever adds or removes must do
 * it in both. Closing a window drops its entry.
 */
namespace Orvalin.Game.Frame;

public partial class DebugService
{
    private static readonly Vector2 CloseAllSize = new(200f, 100f);
    private const float CloseSize = 60f;

    private Rect rect = NewWindow;

    protected override void OnDrawGui()
    {
        // Removal waits until the loop is over, as it would shift the indexes still to be drawn.
        int? closed = null;
        for (var i = 0; i < errList.Count; i++)
        {
            var entry = errList[i];
            guiRect[i] = Gui.Window(guiRect[i], $"LogType({i}):{entry.third}");
            if (DrawBody(guiRect[i], $"outpot:{entry.first}\nstack:{entry.second}"))
                closed = i;
        }
        if (closed is { } index)
        {
            errList.RemoveAt(index);
            guiRect.RemoveAt(index);
        }

        if (errList.Count > 0 && Gui.Button(new(new(Screen.Width - CloseAllSize.X, 0f), CloseAllSize), "CloseAll"))
        {
            errList.Clear();
            guiRect.Clear();
        }

        if (strLog != "" && DrawBody(rect = Gui.Window(rect, "StrLog"), strLog))
            strLog = "";
    }

    /// <summary>Answers whether the window's close button was pressed.</summary>
    private static bool DrawBody(Rect window, string text)
    {
        Gui.Label(
            window with
            {
                Y = window.Y + CloseSize,
                Height = window.Height - CloseSize,
            },
            text,
            Alignment.TopLeft
        );
        // For a window at x 100 and 560 wide, the button starts at 660 - 60 = 600.
        return Gui.Button(new(window.Max.X - CloseSize, window.Y, CloseSize, CloseSize), "X");
    }
}
