namespace Orvalin.Game.Blockers;

/// <summary>One of the two cells of an oven.</summary>
public sealed class OvenScript : GroupCellScript<OvenGroupScript>
{
    public OvenGroupScript? ovenGroup => group;
}
