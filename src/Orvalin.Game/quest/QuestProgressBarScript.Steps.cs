using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

// Where each quest of the group stands on the bar: a quest after which a character or a room opens takes two steps,
// and so do the one after it and the group's end, so the openings stand out.
public sealed partial class QuestProgressBarScript
{
    public readonly Dictionary<int, int> gradationDic = [];
    public int gradationTotal;
    public List<int> questIDListForOpeningCha = [];
    public List<int> questIDListForOpeningSpace = [];

    /// <summary>The step of each quest id of the group and of the id after its last, and the bar's length.</summary>
    public static (Dictionary<int, int> Steps, int Total) Gradations(
        IReadOnlyList<int> ids,
        ICollection<int> characters,
        ICollection<int> rooms
    )
    {
        Dictionary<int, int> steps = [];
        var total = 0;
        var afterOpening = false;
        for (var p = 0; p < ids.Count; p++)
        {
            var opens = characters.Contains(ids[p]) || rooms.Contains(ids[p]);
            if (p > 0)
                total += opens || afterOpening ? 2 : 1;
            steps[ids[p]] = total;
            afterOpening = opens;
        }
        if (ids.Count > 0)
            steps[ids[^1] + 1] = total += 2;
        return (steps, total);
    }

    /// <summary>The ids inside a group, after its first, at which an opening row's character or room opens.</summary>
    public static List<int> OpeningsIn(IReadOnlyList<int> ids, IEnumerable<int> openQuestIndexes) =>
        ids.Count == 0
            ? []
            : [.. openQuestIndexes.Select(index => index + 1).Where(id => id > ids[0] && id <= ids[^1])];

    public List<int> GetQuestIDListForOpeningCharacter() =>
        OpeningsIn(GroupIds(), TableService.Instance.StoryLeftPageDataTable.Rows.Select(row => row.OpenQuestIndex));

    public List<int> GetQuestIDListForOpeningSpace() =>
        OpeningsIn(GroupIds(), TableService.Instance.FamilyFloorDataTable.Rows.Select(row => row.OpenQuestIndex));

    /// <summary>The fraction of the bar at which a quest id stands.</summary>
    public float FillAt(int id) =>
        gradationTotal == 0 ? 0f : (float)gradationDic.GetValueOrDefault(id) / gradationTotal;

    private void BuildGradations()
    {
        questIDListForOpeningCha = GetQuestIDListForOpeningCharacter();
        questIDListForOpeningSpace = GetQuestIDListForOpeningSpace();
        var (steps, total) = Gradations(GroupIds(), questIDListForOpeningCha, questIDListForOpeningSpace);
        gradationDic.Clear();
        foreach (var (id, step) in steps)
            gradationDic[id] = step;
        gradationTotal = total;
    }

    /// <summary>The ids of the group that the bar shows, as numbers.</summary>
    private List<int> GroupIds() => currentQuestGroup is { } group ? [.. group.questIDList.Select(IdOf)] : [];

    /// <summary>The current quest's id as a number; 0 without a current quest in the table.</summary>
    public static int CurrentId() =>
        QuestService.Instance.GetCurrentQuest() is { } quest && int.TryParse(quest.id, out var id) ? id : 0;
}
