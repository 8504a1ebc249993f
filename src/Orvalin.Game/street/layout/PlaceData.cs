namespace Orvalin.Game.Street;

/// <summary>The saved layout of one house, from the ground floor up.</summary>
public sealed partial class PlaceData()
{
    public List<FloorData> floorList = [];

    public PlaceData(int building, int place, int maxFloor)
        : this() => floorList = [.. Enumerable.Range(1, maxFloor).Select(_ => new FloorData())];
}
