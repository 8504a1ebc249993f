namespace Orvalin.Game.StageUi;

/// <summary>A description of an item that is independent of the item table.</summary>
public sealed record Item(
    ItemType type = default,
    string name = "",
    int getCost = 0,
    int addAmount = 0,
    string description = "",
    int openStage = 0,
    bool isBooster = false
);
