namespace Orvalin.Game.Street;

/// <summary>The saved layout of the houses.</summary>
public sealed partial class HomeData
{
    public List<BuildingData> buildingList = [new(building: 1, placeCount: 2)];

    // Nothing fills these two, but they belong to the stored format.
    public List<int> hasDeco = [];
    public List<int> activateDeco = [];
}
