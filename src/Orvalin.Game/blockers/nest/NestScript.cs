namespace Orvalin.Game.Blockers;

/// <summary>One of the four cells of a bats' nest.</summary>
public sealed class NestScript : GroupCellScript<NestGroupScript>
{
    public NestGroupScript? nestGroup => group;
}
