using Raylib_cs;

namespace Orvalin.Desktop;

/// <summary>
/// Notices a click that began and ended between two frames, as a tap on a touchpad does. The library reports only
/// where the buttons are now, but any button event overwrites its current gesture; so a gesture that no mouse can
/// make is planted each frame, and its loss gives the click away.
/// </summary>
internal sealed unsafe class TapDetector
{
    private const uint SetGestureEvent = 17;
    private const Gesture Marker = Gesture.PinchIn;

    private bool planted;

    public bool Poll()
    {
        var tapped = planted && Raylib.GetGestureDetected() != Marker && !AnyButtonMoved();
        var marker = new AutomationEvent { Type = SetGestureEvent };
        marker.Params[0] = (int)Marker;
        Raylib.PlayAutomationEvent(marker);
        planted = Raylib.GetGestureDetected() == Marker;
        return tapped;
    }

    private static bool AnyButtonMoved()
    {
        for (var button = MouseButton.Left; button <= MouseButton.Back; button++)
        {
            if (Raylib.IsMouseButtonPressed(button) || Raylib.IsMouseButtonReleased(button))
                return true;
        }
        return false;
    }
}
