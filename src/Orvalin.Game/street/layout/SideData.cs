namespace Orvalin.Game.Street;

/// <summary>The object chosen for each outdoor slot; 0 where there is none.</summary>
// TODO(street): a new list is padded with zeros up to the last slot of the table "SideObjectData".
public sealed partial class SideData
{
    private const int FirstObject = 10131;

    public List<int> sideObjList = [0, 0, FirstObject];
}
