namespace Orvalin.Game.Ui;

/// <summary>Points other components from a text to the two objects that it belongs with.</summary>
public class TextLink : Component
{
    public SceneObject? OriTransform;
    public SceneObject? GodfatherTransform;
}
