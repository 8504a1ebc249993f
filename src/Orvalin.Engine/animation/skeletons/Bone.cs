namespace Orvalin.Engine;

/// <summary>One joint of a rig in its rest pose, with the picture that hangs on it.</summary>
internal sealed record Bone(
    string Name,
    int Parent,
    string? Sprite,
    BonePose Rest,
    int Order,
    bool Additive,
    string? Skin
)
{
    public static Bone Root { get; } =
        new("", -1, null, BonePose.Of(default, 0f, Vector2.One, Rgba.White, true), 0, false, null);
}
