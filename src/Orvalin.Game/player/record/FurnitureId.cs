namespace Orvalin.Game.Player;

/// <summary>A piece's id is its building, column, floor, slot and variant, one decimal digit each.</summary>
public static class FurnitureId
{
    public static (int Building, int Place, int Floor, int Slot) Split(int id) =>
        (id / 10000, id / 1000 % 10, id / 100 % 10, id / 10 % 10);

    public static int Make(int building, int place, int floor, int slot, int variant) =>
        building * 10000 + place * 1000 + floor * 100 + slot * 10 + variant;

    /// <summary>The key of a room: "building_place_floor".</summary>
    public static string PlaceKey(int building, int place, int floor) => $"{building}_{place}_{floor}";
}
