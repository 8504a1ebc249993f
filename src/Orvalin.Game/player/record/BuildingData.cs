/*
 * Holds a building's columns: the constructor with arguments numbers them from 1 with five floors
 * each, the bare one leaves the list empty.
 */
namespace Orvalin.Game.Player;

/// <summary>The saved layout of one building.</summary>
public sealed partial class BuildingData()
{
    private const int FloorsOfAPlace = 5;

    public List<PlaceData> placeList = [];

    public BuildingData(int building, int placeCount)
        : this() =>
        placeList = [
            .. Enumerable.Range(1, placeCount).Select(place => new PlaceData(building, place, FloorsOfAPlace)),
        ];
}
