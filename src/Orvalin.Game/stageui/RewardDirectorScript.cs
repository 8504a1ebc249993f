namespace Orvalin.Game.StageUi;

/// <summary>The overlay that shows rewards and flies them to the HUD.</summary>
// TODO(stageui): the overlay shows nothing yet.
public partial class RewardDirectorScript : Behaviour
{
    public void Init() { }
}
