using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

public sealed class RoomOpeningTests
{
    [Theory]
    // A player short of the first floor counts as on it.
    [InlineData(0, 1, 1, 1, false, true)]
    [InlineData(0, 1, 1, 2, false, false)]
    [InlineData(5, 1, 1, 5, false, true)]
    // The second column starts at room 6, the third at 11.
    [InlineData(5, 1, 2, 1, false, false)]
    [InlineData(6, 1, 2, 1, false, true)]
    [InlineData(14, 1, 3, 5, false, false)]
    [InlineData(15, 1, 3, 5, false, true)]
    // The neighbours' first rooms wait for quest floors 16 and 31, not the family's first ones.
    [InlineData(1, 2, 1, 1, false, false)]
    [InlineData(16, 2, 1, 1, false, true)]
    [InlineData(30, 3, 1, 1, false, false)]
    [InlineData(31, 3, 1, 1, false, true)]
    // A door that always opens does so before any quest.
    [InlineData(0, 3, 3, 5, true, true)]
    public void A_room_opens_once_the_quest_floor_reaches_its_number(
        int questFloor,
        int building,
        int place,
        int floor,
        bool forceOpen,
        bool reached
    ) => Assert.Equal(reached, RoomOpening.IsReached(questFloor, building, place, floor, forceOpen));
}
