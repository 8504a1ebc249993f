namespace Orvalin.Harness;

/// <param name="Fault">What went wrong and the last acts before it, or null.</param>
/// <param name="Done">How often each area was worked through to its end.</param>
public sealed record WeekResult(string? Fault, int Hours, float Seconds, IReadOnlyDictionary<string, int> Done)
{
    /// <summary>The acts that led to the last change of account, if the week made one.</summary>
    public string? AccountChange { get; init; }

    /// <summary>The furthest quest that waited in the week, and its group: how far down the road the player came.</summary>
    public (string Id, string Group)? QuestReached { get; init; }

    /// <summary>The quests whose scenes the diary played as each quest before them was carried out, in turn.</summary>
    public IReadOnlyList<int> ScenesPlayed { get; init; } = [];
}
