using Orvalin.Game.Frame;
using Orvalin.Game.Street;

namespace Orvalin.Game.Cutscene;

public sealed partial class CameraWorkService
{
    /// <summary>Where the street is seen from when nothing has moved the camera.</summary>
    public static readonly Vector3 DEFAULT_POS = new(0f, 14f, -134f);

    /// <summary>Set while a move of the camera is under way.</summary>
    public bool isUpdate;

    private static SceneObject? StreetCamera => SceneService.Instance.streetScene?.mainCamera?.Owner;

    /// <summary>
    /// Moves the street's camera to a point; a move of no length takes it there in the next frame. The morning's
    /// leaves drift between the houses and the far camera, so a camera brought up to a room would see them pass as
    /// great blurs: the mood's effects leave as it sets off towards the house, as they do when the player zooms in
    /// there, and come back once it has arrived far enough out again.
    /// </summary>
    public IEnumerator ZoomIn(float delay, Vector3 to, float duration, int tweenOption)
    {
        isUpdate = true;
        var near = StreetScene.OpensRoomsAt(to.Z);
        if (near)
            MoodService.Instance.SetEffectVisible(false);
        if (StreetCamera is { } camera)
        {
            var move = Tween.Move(camera, to, duration).Delay(delay);
            if (Eases.Find(tweenOption) is { } easing)
                move.Ease(easing);
        }
        if (delay + duration > 0f)
            yield return Wait.Seconds(delay + duration);
        if (!near)
            MoodService.Instance.SetEffectVisible(true);
        isUpdate = false;
    }

    public IEnumerator ZoomOut(float delay, Vector3 to, float duration, int tweenOption) =>
        ZoomIn(delay, to, duration, tweenOption);
}
