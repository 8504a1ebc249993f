namespace Orvalin.Game.Player;

/// <summary>The saved layout of one room.</summary>
public sealed partial class FloorData
{
    /// <summary>Not restored yet.</summary>
    public bool dirty = true;
    public bool isRewarded;

    /// <summary>The furniture in each slot, in the order the slots were first filled.</summary>
    public List<int> furnitureList = [];

    /// <summary>Whether each entry of <see cref="furnitureList"/> plays its animation.</summary>
    public List<bool> activeFurnitureList = [];

    public FloorData() { }

    /// <summary>The arguments only say which room it is; nothing keeps them.</summary>
    public FloorData(int building, int place, int floor, int furnitureCount) { }

    /// <summary>Puts a piece in its slot, in place of the slot's last one; a new piece stands still.</summary>
    public void Add(int changedFurniture)
    {
        var slotKey = changedFurniture / 10;
        var at = furnitureList.FindIndex(id => id / 10 == slotKey);
        if (at < 0)
        {
            furnitureList.Add(changedFurniture);
            activeFurnitureList.Add(false);
            return;
        }
        furnitureList[at] = changedFurniture;
        while (activeFurnitureList.Count <= at)
            activeFurnitureList.Add(false);
        activeFurnitureList[at] = false;
    }
}
