namespace Orvalin.Engine;

/// <summary>The mouse, which stands in for the player's finger. Positions are on the logical screen.</summary>
public static class Pointer
{
    public static Vector2 Position => State.Position;
    public static Vector2 Movement => State.Movement;
    public static bool IsDown => State.IsDown;
    public static bool WentDown => State.IsDown && !State.WasDown;
    public static bool WentUp => !State.IsDown && State.WasDown;

    /// <summary>Notches turned this frame, positive away from the user.</summary>
    public static float Wheel => State.Wheel;

    private static InputState State => World.Current.Input;
}
