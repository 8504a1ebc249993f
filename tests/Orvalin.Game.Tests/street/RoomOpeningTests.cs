using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

public sealed class RoomOpeningTests
{
    [Theory]
    // A player short of the first floor counts as on it.
    [InlineData(0, 1, 1, false, true)]
    [InlineData(0, 1, 2, false, false)]
    [InlineData(5, 1, 5, false, true)]
    // The second column starts at room 6, the third at 11.
    [InlineData(5, 2, 1, false, false)]
    [InlineData(6, 2, 1, false, true)]
    [InlineData(14, 3, 5, false, false)]
    [InlineData(15, 3, 5, false, true)]
    // A door that always opens does so before any quest.
    [InlineData(0, 3, 5, true, true)]
    public void A_room_opens_once_the_quest_floor_reaches_its_number(
        int questFloor,
        int place,
        int floor,
        bool forceOpen,
        bool reached
    ) => Assert.Equal(reached, RoomOpening.IsReached(questFloor, place, floor, forceOpen));
}
