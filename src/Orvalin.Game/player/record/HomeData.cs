namespace Orvalin.Game.Player;

/// <summary>The saved layout of the houses. A new one has two columns of five dirty rooms.</summary>
public sealed partial class HomeData
{
    public List<BuildingData> buildingList = [new(building: 1, placeCount: 2)];

    // Nothing fills these two, but they belong to the stored format.
    public List<int> hasDeco = [];
    public List<int> activateDeco = [];

    /// <summary>
    /// Whether the layout reaches that far; all 0-based. A negative index asks only about the levels above it.
    /// </summary>
    public bool HaveSlot(int batiment, int place, int floor, int slot)
    {
        if (batiment < 0 || batiment >= buildingList.Count)
            return false;
        var places = buildingList[batiment].placeList;
        if (place < 0)
            return true;
        if (place >= places.Count)
            return false;
        var floors = places[place].floorList;
        if (floor < 0)
            return true;
        if (floor >= floors.Count)
            return false;
        return slot < 0 || slot < floors[floor].activeFurnitureList.Count;
    }

    /// <summary>Whether the piece's slot is marked to play its animation.</summary>
    public bool IsActivateObject(int furnitureId)
    {
        var (building, place, floor, slot) = FurnitureId.Split(furnitureId);
        return HaveSlot(building - 1, place - 1, floor - 1, slot - 1)
            && buildingList[building - 1].placeList[place - 1].floorList[floor - 1].activeFurnitureList[slot - 1];
    }

    /// <summary>The room's record, or null when the layout does not reach it; all from 1.</summary>
    public FloorData? GetFloor(int building, int place, int floor) =>
        HaveSlot(building - 1, place - 1, floor - 1, -1)
            ? buildingList[building - 1].placeList[place - 1].floorList[floor - 1]
            : null;

    /// <summary>Adds the buildings, columns and rooms that are missing up to that room, which it answers.</summary>
    public FloorData Grow(int building, int place, int floor)
    {
        while (buildingList.Count < building)
            buildingList.Add(new BuildingData());
        var places = buildingList[building - 1].placeList;
        while (places.Count < place)
            places.Add(new PlaceData());
        var floors = places[place - 1].floorList;
        for (var n = floors.Count + 1; n <= floor; n++)
            floors.Add(new FloorData(building, place, n, 5));
        return floors[floor - 1];
    }
}
