namespace Orvalin.Game.Stage;

/// <summary>What an area blast does to a tile.</summary>
public enum BlastZone
{
    Untouched,
    Bounced,
    Hit,
}
