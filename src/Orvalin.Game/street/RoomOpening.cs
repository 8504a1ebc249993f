namespace Orvalin.Game.Street;

/// <summary>
/// Which rooms the quests have reached. The rooms are numbered five floors to a place column and fifteen to a house:
/// in the family's house place 1 holds rooms 1 to 5, place 2 rooms 6 to 10 and so on, and the neighbours' houses go on
/// from 16 and 31, so that their rooms wait for the quests that reach them. A room opens once the quest floor has
/// reached its number. A player who has not reached a floor yet counts as on the first.
/// </summary>
public static class RoomOpening
{
    public const int FloorsPerPlace = 5;
    public const int RoomsPerHouse = 15;

    public static int RoomNumber(int building, int place, int floor) =>
        floor + FloorsPerPlace * (place - 1) + RoomsPerHouse * (Math.Max(building, 1) - 1);

    public static bool IsReached(int questFloor, int building, int place, int floor, bool forceOpen) =>
        forceOpen || Math.Max(questFloor, 1) >= RoomNumber(building, place, floor);
}
