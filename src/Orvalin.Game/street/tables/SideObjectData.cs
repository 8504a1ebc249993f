using Orvalin.Game.Frame;

namespace Orvalin.Game.Street;

/// <summary>A door, sign or roof that can stand in one of a building's outdoor slots.</summary>
public sealed class SideObjectData
{
    public enum SideObjectDataType
    {
        None,
        Door,
        Sign,
        Roof,

        /// <summary>Shown until the slot's clean door is chosen.</summary>
        Door_Dirty,
    }

    public int index;
    public int ID;
    public string name = "";
    public string description = "";
    public SideObjectDataType sideObjectType;
    public int batiment;
    public int slot;
    public string path = "";

    /// <summary>The keys of up to two rooms with which the object is shown and hidden; empty for none.</summary>
    public string parentObject1 = "";
    public string parentObject2 = "";
    public string iconPath = "";

    public SideObjectData() { }

    public SideObjectData(CSVData csv, int row)
    {
        index = row;
        ID = csv.GetIntData(row, "ID");
        name = csv.GetData(row, "Name");
        description = csv.GetData(row, "Description");
        sideObjectType = Enum.TryParse<SideObjectDataType>(csv.GetData(row, "SideObjectType"), out var kind)
            ? kind
            : SideObjectDataType.None;
        batiment = csv.GetIntData(row, "Batiment");
        slot = csv.GetIntData(row, "Slot");
        path = csv.GetData(row, "Path");
        parentObject1 = csv.GetData(row, "ParentObject1");
        parentObject2 = csv.GetData(row, "ParentObject2");
        iconPath = csv.GetData(row, "IconPath");
    }

    public bool IsDoor => sideObjectType is SideObjectDataType.Door or SideObjectDataType.Door_Dirty;

    public static Dictionary<int, SideObjectData> ReadAll(CSVData csv) =>
        FurnitureData.Read(csv, row => new SideObjectData(csv, row), r => r.ID);
}
