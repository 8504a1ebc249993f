namespace Orvalin.Game.Cutscene;

/// <summary>
/// Where a character's talk bubble points, in the character's own units: the first point while the bubble's tail is
/// on the right, the second while it is on the left. They turn with the character when it is mirrored.
/// </summary>
public sealed record CharacterOffsetData(Vector2[] Offsets)
{
    public bool Equals(CharacterOffsetData? other) =>
        other is not null && (Offsets ?? []).SequenceEqual(other.Offsets ?? []);

    public override int GetHashCode() => Offsets is [var right, var left] ? HashCode.Combine(right, left) : 0;
}
