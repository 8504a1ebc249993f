namespace Orvalin.Engine;

public enum Key
{
    Escape,
    Enter,
    Backspace,
    Delete,
    Tab,
    Space,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
    A,
    B,
    C,
    D,
    E,
    F,
    G,
    H,
    I,
    J,
    K,
    L,
    M,
    N,
    O,
    P,
    Q,
    R,
    S,
    T,
    U,
    V,
    W,
    X,
    Y,
    Z,
}

public static class Keyboard
{
    /// <summary>The characters typed this frame.</summary>
    public static string Text => World.Current.Input.Text;

    public static string Clipboard
    {
        get => World.Current.Input.ReadClipboard();
        set => World.Current.Input.WriteClipboard(value);
    }

    public static bool IsDown(Key key) => World.Current.Input.IsHeld(key);

    public static bool WentDown(Key key) => World.Current.Input.WentDown(key);
}
