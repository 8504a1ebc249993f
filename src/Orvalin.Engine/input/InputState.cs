namespace Orvalin.Engine;

/// <summary>
/// What the host reports of the mouse and keyboard. Each frame takes at most one press or release from the queue,
/// so that even a click shorter than a frame is seen as both.
/// </summary>
public sealed class InputState
{
    private readonly Queue<(Vector2 Position, bool Down)> buttonChanges = new();
    private readonly HashSet<Key> held = [];
    private List<Key> pressed = [];
    private List<Key> nextPressed = [];
    private Vector2 nextPosition;
    private float nextWheel;
    private string nextText = "";

    /// <summary>The clipboard; a host with a real one replaces both functions.</summary>
    public Func<string> ReadClipboard { get; set; }

    public Action<string> WriteClipboard { get; set; }

    public InputState()
    {
        var clipboard = "";
        ReadClipboard = () => clipboard;
        WriteClipboard = text => clipboard = text;
    }

    internal Vector2 Position { get; private set; }
    internal Vector2 Movement { get; private set; }
    internal bool IsDown { get; private set; }
    internal bool WasDown { get; private set; }
    internal float Wheel { get; private set; }
    internal string Text { get; private set; } = "";

    /// <summary>Moves the pointer to a point of the logical screen.</summary>
    public void MovePointer(Vector2 position) => nextPosition = position;

    public void SetPointerButton(bool down) => buttonChanges.Enqueue((nextPosition, down));

    public void TurnWheel(float notches) => nextWheel += notches;

    /// <summary>Reports a key going down or up; reporting it down again repeats it.</summary>
    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            held.Add(key);
            nextPressed.Add(key);
        }
        else
            held.Remove(key);
    }

    public void Type(string text) => nextText += text;

    internal bool IsHeld(Key key) => held.Contains(key) || WentDown(key);

    internal bool WentDown(Key key) => pressed.Contains(key);

    internal void BeginFrame()
    {
        var before = Position;
        WasDown = IsDown;
        (Position, IsDown) = buttonChanges.TryDequeue(out var change) ? change : (nextPosition, IsDown);
        Movement = IsDown && !WasDown ? Vector2.Zero : Position - before;
        (Wheel, nextWheel) = (nextWheel, 0f);
        (Text, nextText) = (nextText, "");
        (pressed, nextPressed) = (nextPressed, pressed);
        nextPressed.Clear();
    }
}
