using Orvalin.Game.Frame;

namespace Orvalin.Game.Player;

/// <summary>The object chosen for each outdoor slot; 0 where there is none.</summary>
public sealed partial class SideData
{
    public const int FirstObject = 10131;

    public List<int> sideObjList;

    /// <summary>Slot 3 starts with the first roof, and every other slot of the table with nothing.</summary>
    public SideData()
    {
        var slots = 0;
        if (TableService.Instance.GetCSV("SideObjectData") is { } csv)
        {
            foreach (var row in csv.CsvDataMap.Keys)
                slots = Math.Max(slots, csv.GetIntData(row, "Slot"));
        }
        sideObjList = [0, 0, FirstObject, .. Enumerable.Repeat(0, Math.Max(0, slots - 3))];
    }

    /// <summary>Writes a slot's choice, padding the list with zeros to reach it.</summary>
    public void Set(int slot, int id)
    {
        Pad(slot);
        sideObjList[slot - 1] = id;
    }

    public void Pad(int slots)
    {
        while (sideObjList.Count < slots)
            sideObjList.Add(0);
    }
}
