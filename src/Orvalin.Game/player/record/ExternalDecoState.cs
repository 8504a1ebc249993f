using Orvalin.Game.Street;

namespace Orvalin.Game.Player;

/// <summary>The outdoor decorations that the player owns and shows in one mood.</summary>
public sealed partial class ExternalDecoState
{
    public MoodService.Mood MoodType;

    /// <summary>The mood takes part in the draw when the street is entered.</summary>
    public bool IsOn = true;
    public List<int> Equipped = [];
    public List<int> Inventory = [];

    public void AddToInventory(int item) => AddOnce(Inventory, item);

    public void AddToEquipped(int item) => AddOnce(Equipped, item);

    public void RemoveFromEquipped(int item) => Equipped.Remove(item);

    private static void AddOnce(List<int> items, int item)
    {
        if (!items.Contains(item))
            items.Add(item);
    }
}
