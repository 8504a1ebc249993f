namespace Orvalin.Game.StageUi;

/// <summary>Carries a picked-up item to the tile it is used on.</summary>
// TODO(stageui): no item can be picked up yet.
public sealed class ItemSimulatorScript : Behaviour
{
    public void Setup() { }

    public bool IsWaitingForSwapping() => false;
}
