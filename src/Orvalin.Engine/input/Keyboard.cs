/*
 * Reads keys, text and the clipboard through the current world's InputState, keeping nothing
 * itself.
 */
namespace Orvalin.Engine;

public static class Keyboard
{
    /// <summary>The characters typed this frame.</summary>
    public static string Text => World.Current.Input.Text;

    public static string Clipboard
    {
        get => World.Current.Input.ReadClipboard();
        set => World.Current.Input.WriteClipboard(value);
    }

    /// <summary>
    /// True too for a key already released, if its press was taken this frame.
    /// </summary>
    public static bool IsDown(Key key) => World.Current.Input.IsHeld(key);

    public static bool WentDown(Key key) => World.Current.Input.WentDown(key);
}
