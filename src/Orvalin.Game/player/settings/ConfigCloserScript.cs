namespace Orvalin.Game.Player;

/// <summary>An area beside the settings that swallows taps.</summary>
public sealed class ConfigCloserScript : Behaviour
{
    public SceneObject configButton;

    public void Clicked() { }
}
