namespace Orvalin.Game.Blockers;

/// <summary>One of the two cells of a crystal.</summary>
public sealed class CrystalScript : GroupCellScript<CrystalGroupScript>
{
    public CrystalGroupScript? crystalGroup => group;
}
