using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>
/// The street's traffic is seen only while the camera stands back on the square; closer in, it would drive through
/// the open rooms and in front of the scenes' speakers.
/// </summary>
public static class Traffic
{
    public static bool InView =>
        SceneService.Instance.streetScene?.mainCamera?.Owner.Position.Z is not > ConstantsData.FloorOpenCameraPos;

    /// <summary>Shows or hides a vehicle's picture as the camera comes and goes; it drives on either way.</summary>
    public static void ShowIfInView(SpriteRenderer? picture)
    {
        if (picture is not null)
            picture.Enabled = InView;
    }
}
