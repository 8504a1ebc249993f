namespace Orvalin.Engine;

public enum CanvasMode
{
    /// <summary>Fills a camera's view and lives in that camera's world.</summary>
    Camera,

    /// <summary>Fills the screen above all cameras; its world is the screen's pixels.</summary>
    Overlay,

    /// <summary>Stays where it is put, and is drawn by the cameras that see its layer.</summary>
    World,
}
