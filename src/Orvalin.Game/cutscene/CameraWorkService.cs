using Orvalin.Game.Frame;

namespace Orvalin.Game.Cutscene;

/// <summary>Moves the street's camera for the scenes, and blacks the screen out.</summary>
public sealed partial class CameraWorkService : Singleton<CameraWorkService>
{
    public Camera? mainCamera => SceneService.Instance.streetScene?.mainCamera;

    private static BlackOutScript? BlackOut => SceneService.Instance.streetScene?.blackOut?.Get<BlackOutScript>();

    /// <summary>Brings the picture back from black; at the end the overlay goes and is left opaque for a focus circle.</summary>
    public void FadeIn(float time)
    {
        if (Cover(focus: false) is not { } black)
            return;
        Fade(
            black,
            1f,
            0f,
            time,
            () =>
            {
                black.Owner.SetActive(false);
                black.Color = Rgba.Black;
            }
        );
    }

    /// <summary>Takes the picture to black, where it stays.</summary>
    public void FadeOut(float time)
    {
        if (Cover(focus: false) is not { } black)
            return;
        black.Color = Rgba.Clear;
        Fade(black, 0f, 1f, time, null);
    }

    /// <summary>Blacks the screen out around the focus circle, as large as it was left.</summary>
    public IEnumerator SetBlackout(float duration)
    {
        if (Cover(focus: true) is { } black)
            Fade(black, 0f, 1f, duration, null);
        yield return Wait.Seconds(duration);
    }

    /// <summary>Lifts the black-out, and leaves the focus circle wide open for the next one.</summary>
    public IEnumerator FadeoutBlackout(float duration)
    {
        if (BlackOut is { } black)
        {
            black.focus.SetActive(true);
            Fade(
                black,
                1f,
                0f,
                duration,
                () =>
                {
                    black.Owner.SetActive(false);
                    black.Diameter = OpenFocus;
                }
            );
        }
        yield return Wait.Seconds(duration);
    }

    private const float OpenFocus = 2000f;

    /// <summary>Shows the overlay, with or without its focus circle.</summary>
    private static BlackOutScript? Cover(bool focus)
    {
        if (BlackOut is not { } black)
            return null;
        black.focus.SetActive(focus);
        black.Owner.SetActive(true);
        return black;
    }

    /// <summary>Tweens the amount of black; overlapping fades both act, and one of no length applies at once.</summary>
    private static void Fade(BlackOutScript black, float from, float to, float time, Action? done)
    {
        void Apply(float value) => black.Color = Rgba.Black.WithAlpha(value);
        if (time <= 0f)
        {
            Apply(to);
            done?.Invoke();
            return;
        }
        var tween = Tween.Value(black.Owner, from, to, time, Apply);
        if (done is not null)
            tween.OnComplete(done);
    }

    /// <summary>Turns the camera about its upright axis to this angle.</summary>
    public IEnumerator Pan(float angle, float time, int ease)
    {
        if (mainCamera?.Owner is not { } camera)
            yield break;
        var turn = Tween.Rotate(camera, camera.LocalAngles with { Y = angle }, time);
        if (Eases.Find(ease) is { } easing)
            turn.Ease(easing);
        yield return turn;
    }

    /// <summary>Opens or closes the focus circle over a point of the street, to this diameter.</summary>
    public IEnumerator CircleFocusIn(Vector3 pos, float diameter, float time)
    {
        if (BlackOut is { } black)
        {
            black.focus.SetActive(true);
            var from = black.Diameter;
            // Shown first, so that the overlay's own camera can place the circle.
            black.Owner.SetActive(true);
            Center(black, pos);
            Tween.Value(black.focus, from, diameter, time, value => black.Diameter = value);
        }
        yield return Wait.Seconds(time);
    }

    /// <summary>
    /// Shows the whole screen, narrows the circle onto a point of the street to this diameter, holds, and closes it.
    /// </summary>
    public IEnumerator CircleFocusOut(Vector3 pos, float diameter, float time, float pause, float second)
    {
        if (BlackOut is not { } black)
        {
            yield return Wait.Seconds(time + pause + second);
            yield break;
        }
        black.focus.SetActive(true);
        var from = black.Diameter is > 0f and var present ? present : FocusFallback;
        black.Owner.SetActive(true);
        Center(black, pos);
        black.Diameter = OpenFocus;
        Tween.Value(black.focus, from, diameter, time, value => black.Diameter = value);
        yield return Wait.Seconds(time + pause);
        Tween.Value(black.focus, black.Diameter, 0f, second, value => black.Diameter = value);
        yield return Wait.Seconds(second);
    }

    private const float FocusFallback = BlackOutScript.FocusScreenWidth;

    /// <summary>Puts the circle over a point of the street: through the screen, from the main camera to the UI's.</summary>
    private void Center(BlackOutScript black, Vector3 pos)
    {
        if (mainCamera is not { } main)
            return;
        var onScreen = main.WorldToScreen(pos);
        // The circle hangs from the middle of the screen.
        black.focus.Rect.AnchoredPosition = black.Owner.Rect.FromScreen(new Vector2(onScreen.X, onScreen.Y));
    }
}
