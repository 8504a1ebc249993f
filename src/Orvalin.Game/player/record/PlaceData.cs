namespace Orvalin.Game.Player;

/// <summary>The saved layout of one column of rooms, from the ground floor up.</summary>
public sealed partial class PlaceData()
{
    private const int SlotsOfARoom = 5;

    public List<FloorData> floorList = [];

    public PlaceData(int building, int place, int maxFloor)
        : this() =>
        floorList = [.. Enumerable.Range(1, maxFloor).Select(f => new FloorData(building, place, f, SlotsOfARoom))];
}
