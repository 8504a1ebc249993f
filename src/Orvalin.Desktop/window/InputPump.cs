/*
 * Each Pump reads Raylib's mouse and keyboard and reports to one InputState: pointer position
 * first, then wheel, button, keys and typed characters. The clipboard is hooked up as delegates in
 * the constructor instead. What was last reported down is remembered between calls, and releases
 * are found by comparing it with the library's state.
 */
using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>Passes the mouse, keyboard and clipboard on to a world.</summary>
internal sealed class InputPump
{
    /// <summary>
    /// Pairs listed by hand join keys whose names differ, so both shifts give Key.Shift; the rest
    /// pair up by equal names, and a Key without a namesake is left out.
    /// </summary>
    private static readonly (KeyboardKey Physical, Key Key)[] Keys =
    [
        (KeyboardKey.KpEnter, Key.Enter),
        (KeyboardKey.LeftShift, Key.Shift),
        (KeyboardKey.RightShift, Key.Shift),
        (KeyboardKey.LeftControl, Key.Control),
        (KeyboardKey.RightControl, Key.Control),
        .. Enum.GetValues<Key>()
            .Where(key => Enum.IsDefined(typeof(KeyboardKey), key.ToString()))
            .Select(key => (Enum.Parse<KeyboardKey>(key.ToString()), key)),
    ];

    private readonly InputState input;
    /// <summary>
    /// Runs parallel to Keys, by index.
    /// </summary>
    private readonly bool[] held = new bool[Keys.Length];
    private readonly TapDetector taps = new();
    private bool pointerDown;

    public InputPump(InputState input)
    {
        this.input = input;
        input.ReadClipboard = () => Raylib.GetClipboardText_() ?? "";
        input.WriteClipboard = Raylib.SetClipboardText;
    }

    public void Pump(Letterbox letterbox)
    {
        input.MovePointer(letterbox.ToScreen(Raylib.GetMousePosition()));
        input.TurnWheel(Raylib.GetMouseWheelMove());
        // A tap flips the button down here; as the real button is already up, the next check flips
        // it back, so one Pump sends press and release.
        if (taps.Poll())
            input.SetPointerButton(pointerDown = !pointerDown);
        if (pointerDown != Raylib.IsMouseButtonDown(MouseButton.Left))
            input.SetPointerButton(pointerDown = !pointerDown);

        PumpKeys();
        while (Raylib.GetCharPressed() is not 0 and var character)
            input.Type(char.ConvertFromUtf32(character));
    }

    private void PumpKeys()
    {
        // The queue also holds keys that were pressed and let go between two frames.
        while (Raylib.GetKeyPressed() is not 0 and var pressed)
        {
            for (var i = 0; i < Keys.Length; i++)
            {
                if ((int)Keys[i].Physical == pressed)
                    input.SetKey(Keys[i].Key, held[i] = true);
            }
        }

        for (var i = 0; i < Keys.Length; i++)
        {
            // A key tapped between frames was set down above and is let go here. Escape never
            // repeats while held.
            var (physical, key) = Keys[i];
            if (held[i] && !Raylib.IsKeyDown(physical))
                input.SetKey(key, held[i] = false);
            else if (held[i] && key != Key.Escape && Raylib.IsKeyPressedRepeat(physical))
                input.SetKey(key, down: true);
        }
    }
}
