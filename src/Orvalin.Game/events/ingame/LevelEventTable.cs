using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Events;

/// <summary>The rows of one level event's table, read afresh each time a state is built.</summary>
public sealed class LevelEventTable(string name, CSVData? csv)
{
    public string Name => name;

    public CSVData? Csv => csv;

    /// <summary>The row keys in table order.</summary>
    public IReadOnlyList<int> Rows { get; } = csv is null ? [] : [.. csv.CsvDataMap.Keys];

    public static LevelEventTable Load(string name)
    {
        var csv = TableService.Instance.GetCSV(name);
        if (csv is null)
            Log.Warning($"The level event table {name} is missing");
        return new(name, csv);
    }

    public int Int(int row, string column) => csv!.GetIntData(row, column);

    public string Text(int row, string column) => csv!.GetData(row, column);

    /// <summary>Row 1's opening level. A table without rows opens nowhere.</summary>
    public int OpenStage(string column = "OpenStage") => Rows is [var first, ..] ? Int(first, column) : int.MaxValue;

    /// <summary>The rewards of one cell; a type that names no reward gives none.</summary>
    public List<RandomReward> Rewards(int row, string typeColumn, string subTypeColumn, int amount)
    {
        var typeName = Text(row, typeColumn);
        if (!Enum.TryParse<RewardType>(typeName, out _) && typeName != "GiftBox")
        {
            if (typeName != "")
                Log.Warning($"{name} row {row} names no reward: {typeName}");
            return [];
        }
        return RandomReward.GetRandomRewards(
            typeName == "GiftBox" ? RewardType.Chest : Enum.Parse<RewardType>(typeName),
            Int(row, subTypeColumn),
            amount
        );
    }
}
