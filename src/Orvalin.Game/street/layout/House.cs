using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Street;

/// <summary>
/// The one place that changes the family's house in the saved layout: a slot's furniture or outdoor object, and the
/// rooms that are cleaned. The street, when it is up, shows each change; what changed goes up once its road has
/// decided to keep it.
/// </summary>
public static class House
{
    private static LocalUserInfo Record => PlayerService.Instance.PlayerUserInfo;
    private static HomeData Home => Record.LocalHomeLayoutData ??= new HomeData();
    private static SideData Side => Record.LocalSideLayoutData ??= new SideData();
    private static StreetScene? Street => SceneService.Instance.streetScene;

    /// <summary>
    /// Puts a piece of furniture into its room, all numbers from 1. A room that the layout does not reach yet is added
    /// when <paramref name="addRoom"/> says so, and otherwise refused.
    /// </summary>
    public static SceneObject? Furnish(int building, int place, int floor, int furnitureId, bool addRoom)
    {
        var room = addRoom ? Home.Grow(building, place, floor) : Home.GetFloor(building, place, floor);
        if (room is null)
        {
            Log.Error($"The house has no room {building}_{place}_{floor} to furnish");
            return null;
        }
        room.Add(furnitureId);
        return Street?.MakeFurniture(furnitureId);
    }

    /// <summary>Gives a room's slot back the furniture it had before a choice that was not kept.</summary>
    public static void RestoreSlot(int building, int place, int floor, int slot, int furnitureId)
    {
        if (Home.GetFloor(building, place, floor) is { } room && Street is { } street)
        {
            for (var i = 0; i < room.furnitureList.Count; i++)
            {
                if (street.furnitureDic.GetValueOrDefault(room.furnitureList[i]) is { } row && row.slot == slot)
                    room.furnitureList[i] = furnitureId;
            }
        }
        Street?.MakeFurniture(furnitureId);
    }

    /// <summary>Puts an outdoor object into its slot, counted from 1.</summary>
    public static SceneObject? PlaceOutside(int slot, int sideObjectId, bool forceActive)
    {
        if (slot < 1)
        {
            Log.Error($"There is no outdoor slot {slot}");
            return null;
        }
        Side.Set(slot, sideObjectId);
        return Street?.MakeSide(sideObjectId, forceActive);
    }

    /// <summary>Cleans a room, all numbers from 1, and builds the house again with it clean.</summary>
    public static void CleanRoom(int building, int place, int floor)
    {
        if (Home.GetFloor(building, place, floor) is not { } room)
        {
            Log.Error($"The house has no room {building}_{place}_{floor} to clean");
            return;
        }
        room.dirty = false;
        Street?.MakeHome();
    }
}
