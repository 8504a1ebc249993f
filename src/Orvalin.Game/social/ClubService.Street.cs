namespace Orvalin.Game.Social;

public sealed partial class ClubService
{
    /// <summary>Prepares the emblems once and checks the members' heart requests again, at each arrival in the street.</summary>
    // TODO(social): the emblem list and the heart-request check.
    public void Init() { }
}
