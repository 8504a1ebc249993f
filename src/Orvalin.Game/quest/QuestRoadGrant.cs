using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Street;
using Orvalin.Game.Tutorial;

namespace Orvalin.Game.Quest;

/// <summary>
/// Brings a player record to a level as if every level before it had been won once and each star spent on the next
/// quest as soon as there were enough: the quests paid for are done, the one after them waits, the stars left over
/// are kept, and the rooms of the quests that played stand restored with the pieces that their scenes bring. A quest
/// that the last won level has just made affordable still waits, with its stars in hand, as it would for a player
/// back from that level. For developers and play-testers who need to look at the far end of the road.
/// </summary>
public static class QuestRoadGrant
{
    /// <summary>The quest that waits, and the stars left, once the stars of this many won levels have been spent.</summary>
    public static (int Reached, int StarsLeft) Road(IReadOnlyList<int> costs, int wonLevels)
    {
        var (spent, reached) = (0, 1);
        // The last row is the end of the road, which the diary never offers.
        while (reached < costs.Count && spent + costs[reached - 1] < wonLevels)
            (spent, reached) = (spent + costs[reached - 1], reached + 1);
        return (reached, wonLevels - spent);
    }

    /// <summary>
    /// Brings the player who is playing to a level, and marks what changed for the server, as a won level and a quest
    /// would: it suggests clubs and lets the player in by its own copy of the level.
    /// </summary>
    public static void GrantPlayer(int level)
    {
        var player = PlayerService.Instance;
        if (player.PlayerUserInfo.Level >= level)
            return;
        Grant(player.PlayerUserInfo, level);
        player.UpdateLevel();
        player.UpdateStarCount();
        player.UpdateQuestFloor();
        player.UpdateQuestList();
        player.UpdateHomeLayoutData();
        player.UpdateSideLayoutData();
    }

    public static void Grant(LocalUserInfo me, int level)
    {
        if (me.Level >= level)
            return;
        var quests = QuestService.Instance;
        if (!quests.questDataInitilaized)
            quests.InitQuestData();
        var rows = quests.Quests;
        if (rows.Count == 0)
            return;
        var (reached, stars) = Road([.. rows.Select(quest => quest.cost)], level - 1);
        var waiting = rows[reached - 1];
        me.Level = level;
        me.StarCount = stars;
        me.QuestFloor = waiting.floor;
        me.QuestStatusList = [new QuestStatus { id = waiting.id, assignSequenceCompleted = true }];
        Restore(me, reached);
        // A player who came this far has been shown the street's lessons of the road behind.
        foreach (var lesson in TableService.Instance.StreetTutorialDataTable.Rows)
        {
            if (lesson.StartQuestId < reached && lesson.StartStage < level)
                ConfigService.Instance.SetTutorialComplete(lesson.TutorialKey, Math.Max(lesson.PlayCount, 1));
        }
        Log4Cs.Log($"Granted level {level}: quest {waiting.id} waits with {stars} stars");
    }

    /// <summary>
    /// Every room whose cleaning scene has played, with its pieces: the cleaning brings the first two, the room's
    /// third quest the other two; the ground floor's door is put up with the cleaning, and a house's roof with that of
    /// its first top room.
    /// </summary>
    private static void Restore(LocalUserInfo me, int reached)
    {
        var side = me.LocalSideLayoutData ??= new SideData();
        var furniture = TableService.Instance.GetCSV("FurnitureData");
        var sides = TableService.Instance.GetCSV("SideObjectData");
        foreach (var (room, number) in TableService.Instance.FamilyFloorDataTable.Rows.Select((row, i) => (row, i + 1)))
        {
            var building = room.Batiment[0] - 'A' + 1;
            var first = 3 * (number - 1) + 1;
            if (reached < first + 1)
                continue;
            var pieces = Enumerable
                .Range(1, reached >= first + 2 ? 4 : 2)
                .Select(slot => FurnitureId.Make(building, room.Place, room.floor, slot, 1))
                .Where(id => furniture?.CsvDataMap.Keys.Any(row => furniture.GetIntData(row, "ID") == id) == true);
            House.LayRestoredRoom(me, building, room.Place, room.floor, pieces);
            if (sides is null)
                continue;
            foreach (var row in sides.CsvDataMap.Keys)
            {
                var (kind, house, slot, id) = (
                    sides.GetData(row, "SideObjectType"),
                    sides.GetIntData(row, "Batiment"),
                    sides.GetIntData(row, "Slot"),
                    sides.GetIntData(row, "ID")
                );
                var door = kind == "Door" && room.floor == 1 && side.sideObjList.ElementAtOrDefault(slot - 1) == 0;
                var roof = kind == "Roof" && room is { floor: 5, Place: 1 } && id % 10 == 1;
                if (house == building && (door && DoorOf(sides, row) == room.Place || roof))
                    House.LayOutside(me, slot, id);
            }
        }
    }

    /// <summary>The place of the room behind a door, by the order of the doors' slots in its house.</summary>
    private static int DoorOf(CSVData sides, int row)
    {
        var slot = (sides.GetIntData(row, "Slot") - 1) % HouseSlots + 1;
        return slot switch
        {
            1 => 1,
            2 => 2,
            4 => 3,
            _ => 0,
        };
    }

    private const int HouseSlots = 7;
}
