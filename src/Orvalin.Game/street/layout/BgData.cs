/*
 * Holds one room's state and turns it into a flat binary record and back. The record carries no
 * field names, so Save and Load must handle the same fields in the same order and widths.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>A room's state in a binary form: its place, its door, its dirt and a map of numbers.</summary>
public sealed class BgData : SaveData
{
    /// <summary>
    /// Stored as its number, FLOOR_1 being 0, so reordering members changes what existing records
    /// mean. MAX is 5, one past the last floor.
    /// </summary>
    public enum EFloorPos
    {
        FLOOR_1,
        FLOOR_2,
        FLOOR_3,
        FLOOR_4,
        FLOOR_5,
        MAX,
    }

    public enum EPlacePos
    {
        PLACE_1,
        PLACE_2,
        PLACE_3,
        MAX,
    }

    public EFloorPos floor;
    public EPlacePos place;
    public bool isDoorOpen;
    public bool isDirty;
    public Dictionary<int, int> objDic = [];

    public BgData() { }

    /// <param name="pairs">Keys and values by turns; an odd or empty list is passed over.</param>
    public BgData(EFloorPos floor, EPlacePos place, bool isDoorOpen, bool isDirty, int[] pairs)
    {
        (this.floor, this.place, this.isDoorOpen, this.isDirty) = (floor, place, isDoorOpen, isDirty);
        // The four fields above are already set by now; only the map stays empty.
        if (pairs.Length == 0 || pairs.Length % 2 != 0)
            return;
        // A repeated key keeps its last value: 7, 1, 7, 2 leaves 7 mapped to 2.
        for (var i = 0; i < pairs.Length; i += 2)
            objDic[pairs[i]] = pairs[i + 1];
    }

    public override string ToString() =>
        $"[BgData]<floor:{floor}>, <place:{place}>, <isDoorOpen:{isDoorOpen}>, <isDirty:{isDirty}>"
        + string.Concat(objDic.Select(pair => $"[Key:{pair.Key}, value:{pair.Value}]"));

    public override void Save(BinaryWriter bw)
    {
        bw.Write((int)floor);
        bw.Write((int)place);
        bw.Write(isDoorOpen);
        bw.Write(isDirty);
        // The count goes first because Load needs it to know how many pairs follow.
        bw.Write(objDic.Count);
        foreach (var (key, value) in objDic)
        {
            bw.Write(key);
            bw.Write(value);
        }
    }

    public override void Load(BinaryReader br)
    {
        floor = (EFloorPos)br.ReadInt32();
        place = (EPlacePos)br.ReadInt32();
        isDoorOpen = br.ReadBoolean();
        isDirty = br.ReadBoolean();
        // Without this, entries from before the load would survive beside the loaded ones.
        objDic.Clear();
        // C# evaluates the index before the assigned value, so the key is read first, as Save
        // wrote it.
        for (var count = br.ReadInt32(); count > 0; count--)
            objDic[br.ReadInt32()] = br.ReadInt32();
    }
}
