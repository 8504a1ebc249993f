namespace Orvalin.Game.DevTools;

/// <summary>Flies the main camera along its path once, easing in and out, when the scene starts.</summary>
public sealed class PathTest : Behaviour
{
    public const float FlightSeconds = 4.5f;

    public PathPoints? path;

    protected override void OnStarted()
    {
        if (path is not null && Camera.Main is { } camera)
            path.Follow(camera.Owner, FlightSeconds).Ease(Easing.InOutQuad);
    }
}
