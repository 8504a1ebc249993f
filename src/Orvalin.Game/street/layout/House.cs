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

    /// <summary>The room in the layout, all numbers from 1, added with the rooms below it when the layout lacks it.</summary>
    public static FloorData Room(int building, int place, int floor) => Home.Grow(building, place, floor);

    /// <summary>The room's opening reward has been paid, or belongs to a quest behind the player.</summary>
    public static void TakeReward(FloorData room) => room.isRewarded = true;

    /// <summary>A new game's first quest starts the house afresh: every room dirty and the outdoor slots as new.</summary>
    public static void StartAfresh() => (Record.LocalHomeLayoutData, Record.LocalSideLayoutData) = (new(), new());

    /// <summary>Whether a piece in a room's slot plays its animation, all numbers from 1; the scene shows it.</summary>
    public static void SetPlaying(int building, int place, int floor, int slot, bool playing)
    {
        if (Record.LocalHomeLayoutData?.GetFloor(building, place, floor) is { } room && slot >= 1)
        {
            if (slot <= room.activeFurnitureList.Count)
                room.activeFurnitureList[slot - 1] = playing;
        }
    }

    /// <summary>
    /// Lays a room of a record's layout out as its quests left it, all numbers from 1: cleaned, its reward taken and
    /// these pieces in it. The room is added when the layout does not reach it yet. Nothing is shown.
    /// </summary>
    public static void LayRestoredRoom(
        LocalUserInfo record,
        int building,
        int place,
        int floor,
        IEnumerable<int> pieces
    )
    {
        var room = (record.LocalHomeLayoutData ??= new HomeData()).Grow(building, place, floor);
        (room.dirty, room.isRewarded) = (false, true);
        foreach (var piece in pieces)
            room.Add(piece);
    }

    /// <summary>Lays an outdoor object into a slot of a record's layout, counted from 1, without showing it.</summary>
    public static void LayOutside(LocalUserInfo record, int slot, int sideObjectId) =>
        (record.LocalSideLayoutData ??= new SideData()).Set(slot, sideObjectId);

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
