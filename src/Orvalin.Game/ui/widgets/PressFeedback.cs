/*
 * Turns pointer events into a scale tween and a click sound while the control is enabled and
 * interactable. OnStarted fixes both scales, a press tweens to the smaller one, and an exit or
 * release tweens back through ShowPressed, which subclasses extend.
 */
namespace Orvalin.Game.Ui;

/// <summary>Shrinks a control while it is pressed, and clicks when it is let go.</summary>
public abstract class PressFeedback(float pressedShare) : Behaviour, IPointerListener
{
    protected const float Seconds = 0.1f;

    /// <summary>The resting scale.</summary>
    public Vector3 from = Vector3.One;
    public Vector3 to = new(0.95f);
    public bool useScale = true;

    private bool Reacts => Get<Control>() is { Interactable: true, Enabled: true };

    public void OnPointerDown(PointerEvent pointer)
    {
        if (Reacts && useScale)
            ShowPressed(true);
    }

    public void OnPointerExit(PointerEvent pointer)
    {
        if (Reacts && useScale)
            ShowPressed(false);
    }

    public void OnPointerUp(PointerEvent pointer)
    {
        if (Reacts && pointer.IsOver)
            UiSounds.Click();
        // Release shares the exit path, so the scale also returns when the pointer is off the
        // control.
        OnPointerExit(pointer);
    }

    protected override void OnStarted()
    {
        // A resting scale of 2 with a share of 0.95 gives 1.9, replacing earlier values of both
        // fields.
        if (useScale)
            (from, to) = (Owner.LocalScale, Owner.LocalScale * pressedShare);
    }

    protected virtual void ShowPressed(bool pressed) => Tween.Scale(Owner, pressed ? to : from, Seconds);
}
