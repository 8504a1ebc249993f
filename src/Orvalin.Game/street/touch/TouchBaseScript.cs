/*
 * Splits a touch in two: TouchStarted, TouchIng and TouchEnded only move inputPhase on, and Tick
 * reads that phase and calls the virtual gesture methods, which subclasses override. A finished
 * gesture goes through ClearTouch back to Idle, the one phase from which a new touch can start.
 */
namespace Orvalin.Game.Street;

/// <summary>
/// Turns the start, hold and end of a touch on a world object into a tap, a press after a second's hold, a double tap,
/// the start of a press and its end.
/// </summary>
public class TouchBaseScript : Behaviour
{
    public enum InputPhase
    {
        Idle,
        TouchDown,
        PressStart,
        Press,
        PressEnd,
        TouchUp,
        DoubleTap,
    }

    public const float pressStartTime = 0.2f;
    public const float pressCallTime = 1f;
    public const float doubleTappedTime = 0.3f;

    public float _presseStartTime;
    public float _prevTouchUpTime;
    public InputPhase inputPhase;

    /// <summary>Rays pass over a disabled object, and it does not step.</summary>
    public bool TouchEnabled;

    private static float Now => Clock.Time;

    public void TouchStarted()
    {
        // A second touch during the double-tap wait finds TouchUp and must leave it so, since
        // TouchEnded turns TouchUp into DoubleTap.
        if (inputPhase != InputPhase.Idle)
            return;
        inputPhase = InputPhase.TouchDown;
        _presseStartTime = Now;
    }

    public void TouchIng()
    {
        if (inputPhase == InputPhase.TouchDown && Now - _presseStartTime >= pressStartTime)
            inputPhase = InputPhase.PressStart;
    }

    public void TouchEnded()
    {
        inputPhase = inputPhase switch
        {
            InputPhase.TouchDown => InputPhase.TouchUp,
            InputPhase.Press => InputPhase.PressEnd,
            InputPhase.TouchUp => InputPhase.DoubleTap,
            var other => other,
        };
        _prevTouchUpTime = Now;
    }

    public void ClearTouch()
    {
        inputPhase = InputPhase.Idle;
        _presseStartTime = 0f;
        CancelPressed();
    }

    public virtual void Tapped() { }

    public virtual void Pressed() { }

    public virtual void DoubleTapped() { }

    public virtual void PressStarted() { }

    /// <summary>
    /// Runs on each ClearTouch, after taps too, so an override must bear a call with no
    /// PressStarted before it.
    /// </summary>
    public virtual void CancelPressed() { }

    protected override void Tick()
    {
        if (!TouchEnabled)
            return;
        switch (inputPhase)
        {
            case InputPhase.PressStart:
                PressStarted();
                inputPhase = InputPhase.Press;
                break;
            // Both hold times count from the touch's start: begun at 10.0, PressStart can come
            // from 10.2 and Pressed from 11.0, not 11.2.
            case InputPhase.Press when Now - _presseStartTime >= pressCallTime:
                Pressed();
                inputPhase = InputPhase.PressEnd;
                break;
            case InputPhase.PressEnd:
                ClearTouch();
                break;
            // A tap waits out a possible second one: released at 5.0, it calls Tapped on the first
            // tick past 5.3.
            case InputPhase.TouchUp when Now - _prevTouchUpTime > doubleTappedTime:
                Tapped();
                ClearTouch();
                break;
            case InputPhase.DoubleTap:
                DoubleTapped();
                ClearTouch();
                break;
        }
    }
}
