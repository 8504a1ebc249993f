namespace Orvalin.Game.Frame;

/// <summary>
/// Lends the characters' figures, by the character's name, to the screens that show one beside them, such as the
/// level's. The area that owns the characters registers it, so that those screens need not know that area.
/// </summary>
public interface IFigureLender
{
    /// <summary>Makes each figure the first time, and takes back whatever is lent.</summary>
    void Ready();

    /// <summary>Lends the figure placed under a parent, even one that somebody else has; null when there is none.</summary>
    SceneObject? Lend(string character, SceneObject parent, Vector3 localPosition, Vector3 scale, int sortingOrder);
}
