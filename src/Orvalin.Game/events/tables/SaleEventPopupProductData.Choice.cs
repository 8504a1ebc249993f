namespace Orvalin.Game.Events;

// Which product the game's own sale offers next: a weighted pick in the lowest group not yet bought.
public sealed partial class SaleEventPopupProductData
{
    /// <summary>The row to offer next, or -1 when nothing is left to offer.</summary>
    public int GetNextId(List<int> excetionList)
    {
        List<int> set = [];
        var (group, total) = (int.MaxValue, 0);
        foreach (var row in Rows)
        {
            if (excetionList.Contains(row.Index) || row.Group > group)
                continue;
            if (row.Group < group)
                (set, group, total) = ([], row.Group, 0);
            set.Add(row.Index);
            total += row.Weight;
        }
        return total == 0 ? -1 : GetRandomIndex(set, total);
    }

    public int GetRandomIndex(List<int> indexes, int totalWeight)
    {
        if (indexes is [])
            return 0;
        var draw = Chance.Range(0, totalWeight);
        foreach (var index in indexes)
        {
            var weight = Find(index)?.Weight ?? 0;
            if (draw < weight)
                return index;
            draw -= weight;
        }
        return 0;
    }
}
