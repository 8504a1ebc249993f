namespace Orvalin.Game.StageUi;

/// <summary>Knows which boosters the player has chosen for the level.</summary>
// TODO(stageui): the item table's queries, and the levels that teach an item for free.
public sealed partial class ItemService : Singleton<ItemService>
{
    private readonly Dictionary<Constants.ItemType, bool> inUse = [];

    public bool IsBoosterInUse(Constants.ItemType boosterType) => inUse.GetValueOrDefault(boosterType);

    public void SetBoosterInUse(Constants.ItemType boosterType, bool inUse) => this.inUse[boosterType] = inUse;

    public bool IsItemInUseInTutorial(Constants.ItemType itemType) => false;
}
