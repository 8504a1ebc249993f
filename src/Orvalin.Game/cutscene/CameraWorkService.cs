using Orvalin.Game.Frame;

namespace Orvalin.Game.Cutscene;

/// <summary>Moves the street's camera for the scenes, and blacks the screen out.</summary>
public sealed partial class CameraWorkService : Singleton<CameraWorkService>
{
    public Camera? mainCamera => SceneService.Instance.streetScene?.mainCamera;

    private static SceneObject? BlackOut => SceneService.Instance.streetScene?.blackOut;

    /// <summary>Brings the picture back from black.</summary>
    public void FadeIn(float time) => Fade(0f, time);

    /// <summary>Takes the picture to black.</summary>
    public void FadeOut(float time) => Fade(1f, time);

    private static void Fade(float to, float time)
    {
        if (BlackOut?.GetInChildren<Renderer>(includeHidden: true) is not { } cover)
            return;
        BlackOut.SetActive(true);
        Tween.Cancel(BlackOut);
        if (time <= 0f)
            cover.Alpha = to;
        else
            Tween.Alpha(cover, to, time);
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

    // TODO(cutscene): the see-through focus circle is not drawn yet; these only keep the scene's timing.
    public IEnumerator CircleFocusIn(Vector3 pos, float diameter, float time)
    {
        yield return Wait.Seconds(time);
    }

    public IEnumerator CircleFocusOut(Vector3 pos, float diameter, float time, float pause, float second)
    {
        yield return Wait.Seconds(time + pause + second);
    }
}
