namespace Orvalin.Game.StageUi;

/// <summary>The settings button of a level and the switches it fans out.</summary>
// TODO(stageui): the fan.
public sealed class StageConfigScript : Behaviour
{
    public bool on;
    public Button configButton;

    public void StageConfigClicked() { }
}
