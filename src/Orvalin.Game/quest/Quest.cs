using Orvalin.Game.Frame;

namespace Orvalin.Game.Quest;

/// <summary>One task of the story: what it costs, which room it belongs to and which scenes it plays.</summary>
public sealed partial class Quest
{
    public string id = "";
    public string groupID = "";

    /// <summary>Text key of the title.</summary>
    public string name = "";
    public List<string> nextIdList = [];

    /// <summary>The room of the house that the quest restores, counted from 1; reached once the quest is.</summary>
    public int floor;
    public string image = "";

    /// <summary>Stars to pay.</summary>
    public int cost;
    public string story = "";

    /// <summary>The scene that plays when the quest is reached.</summary>
    public string assignDataPath = "";

    /// <summary>The scene that loops while the quest waits to be carried out.</summary>
    public string idleDataPath = "";

    public Quest() { }

    /// <summary>One row of the quest table.</summary>
    public Quest(CSVData csv, int row)
    {
        id = csv.GetData(row, "ID");
        groupID = csv.GetData(row, "GroupID");
        name = csv.GetData(row, "Name");
        image = csv.GetData(row, "Image");
        floor = csv.GetIntData(row, "Floor");
        cost = csv.GetIntData(row, "CompleteCost");
        story = csv.GetData(row, "Story");
        nextIdList =
        [
            .. csv.GetData(row, "NextIDList")
                .Split('/', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(cell => int.TryParse(cell, out var next) ? $"{next}" : cell),
        ];
        assignDataPath = csv.GetData(row, "AssignAnim");
        idleDataPath = csv.GetData(row, "StandbyAnim");
    }
}
