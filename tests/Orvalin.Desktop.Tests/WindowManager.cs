/*
 * Speaks to the X server through Xlib on a connection of its own, separate from the game's. The
 * constructor finds the window by title, so the window must already exist; the other methods then
 * change its focus or state, or send it a close request. Each request goes through Flush, so the
 * server has handled it before the method returns.
 */
using System.Runtime.InteropServices;

namespace Orvalin.Desktop.Tests;

/// <summary>Does to a window what a desktop's window manager would; the virtual display has none.</summary>
internal sealed class WindowManager : IDisposable
{
    private const string Library = "libX11.so.6";
    private const int ClientMessage = 33;
    private const int NormalState = 1;
    private const int IconicState = 3;
    /// <summary>
    /// Xlib's XEvent union is padded to 24 longs, and XSendEvent expects a pointer to a whole one.
    /// </summary>
    private const int EventWords = 24;

    private readonly nint connection;
    private readonly long window;

    public WindowManager(VirtualDisplay display, string title)
    {
        // The parse accepts a single number, so exactly one window may match. The title goes in
        // unquoted and must be one word.
        window = long.Parse(display.Do($"search --name {title}"));
        connection = XOpenDisplay(display.Name);
    }

    /// <summary>
    /// Window 0 is X's None: taking focus away leaves the keyboard with no window at all.
    /// </summary>
    public void SetFocused(bool focused) =>
        Flush(XSetInputFocus(connection, focused ? window : 0, revertTo: 0, time: 0));

    public void SetMinimised(bool minimised)
    {
        var state = Atom("WM_STATE");
        // Xlib takes format 32 data as an array of C longs, whatever their size. Mode 0 replaces
        // the old value, and the second item, 0, names no icon window.
        Flush(
            XChangeProperty(
                connection,
                window,
                state,
                state,
                format: 32,
                mode: 0,
                [minimised ? IconicState : NormalState, 0],
                count: 2
            )
        );
    }

    public void PressClose()
    {
        // Kind, serial, sent flag, display, window, message, format, data.
        long[] message = [ClientMessage, 0, 0, 0, window, Atom("WM_PROTOCOLS"), 32, Atom("WM_DELETE_WINDOW")];
        Array.Resize(ref message, EventWords);
        // With an empty mask, X delivers the event to the client that created the window, here the
        // game.
        Flush(XSendEvent(connection, window, propagate: false, mask: 0, message));
    }

    public void Dispose() => _ = XCloseDisplay(connection);

    private long Atom(string name) => XInternAtom(connection, name, onlyIfExists: false);

    /// <summary>
    /// Xlib buffers requests; XSync sends them and waits until the server has processed them. Zero
    /// from the call before it means failure.
    /// </summary>
    private void Flush(int requestStatus)
    {
        Assert.NotEqual(0, requestStatus);
        _ = XSync(connection, discard: false);
    }

    [DllImport(Library)]
    private static extern nint XOpenDisplay(string name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(nint display);

    /// <summary>
    /// A C# bool is marshalled as a four-byte integer, which matches Xlib's Bool.
    /// </summary>
    [DllImport(Library)]
    private static extern int XSync(nint display, bool discard);

    [DllImport(Library)]
    private static extern long XInternAtom(nint display, string name, bool onlyIfExists);

    [DllImport(Library)]
    private static extern int XSetInputFocus(nint display, long window, int revertTo, long time);

    [DllImport(Library)]
    private static extern int XChangeProperty(
        nint display,
        long window,
        long property,
        long type,
        int format,
        int mode,
        long[] data,
        int count
    );

    [DllImport(Library)]
    private static extern int XSendEvent(nint display, long window, bool propagate, long mask, long[] message);
}
