namespace Orvalin.Game.Cutscene;

// Straight camera moves and turns without easing, and the camera set at once; the scenes' steps use the eased ones.
public sealed partial class CameraWorkService
{
    /// <summary>The floors of a house, from the ground up.</summary>
    public enum YPos
    {
        First,
        Second,
        Third,
        Forth,
        Fifth,
    }

    /// <summary>How much higher than the ground floor each floor above it stands.</summary>
    private const float FloorHeight = 3.7f;

    /// <summary>How high a floor stands above the ground floor; the ground floor and anything unknown are at 0.</summary>
    public static float GetYPosInFloor(YPos yPos) =>
        yPos is >= YPos.Second and <= YPos.Fifth ? FloorHeight * (int)yPos : 0f;

    /// <summary>Turns the camera to these angles at an even pace.</summary>
    public IEnumerator Tilt(Vector3 toAngle, float duration)
    {
        if (mainCamera?.Owner is { } camera)
            Tween.Rotate(camera, toAngle, duration);
        yield return Wait.Seconds(duration);
    }

    /// <summary>Moves the camera sideways to this point at an even pace.</summary>
    public IEnumerator Track(Vector3 toPos, float duration) => MoveEvenly(toPos, duration);

    /// <summary>Raises or lowers the camera to this point at an even pace.</summary>
    public IEnumerator Boom(Vector3 toPos, float duration) => MoveEvenly(toPos, duration);

    public void FixPosition(Vector3 centerPos)
    {
        if (mainCamera?.Owner is { } camera)
            camera.Position = centerPos;
    }

    public void FixAngle(Vector3 angle)
    {
        if (mainCamera?.Owner is { } camera)
            camera.LocalAngles = angle;
    }

    /// <summary>Told when the dialogue window opens and closes; the camera stays as it is.</summary>
    public void PopupMode(bool on, bool isVig) { }

    private IEnumerator MoveEvenly(Vector3 toPos, float duration)
    {
        if (mainCamera?.Owner is { } camera)
            Tween.Move(camera, toPos, duration);
        yield return Wait.Seconds(duration);
    }
}
