namespace Orvalin.Harness;

public enum GameOutcome
{
    Won,
    Lost,

    /// <summary>The game neither ended nor came back to the player.</summary>
    Stalled,

    /// <summary>The game threw, logged a fault, or kept a pooled object.</summary>
    Error,
}
