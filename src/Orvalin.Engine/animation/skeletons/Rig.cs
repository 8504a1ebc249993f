using System.Collections.Immutable;

namespace Orvalin.Engine;

/// <summary>
/// A cut-out figure: bones with pictures, and the clips that move them. Every method answers a new rig; build one
/// once and share it. Lengths are units, a hundred sprite pixels each.
/// <code>new Rig().Bone("body", "owl_body").Bone("body/wing", "owl_wing", -.4f, .1f, order: -1).With(flap)</code>
/// </summary>
public sealed record Rig
{
    /// <summary>Stands for the skeleton's skin in a sprite name.</summary>
    public const string SkinMark = "{skin}";

    public string DefaultSkin { get; init; } = "";

    /// <summary>How long a new clip takes to blend in from the one before it.</summary>
    public float BlendSeconds { get; init; }

    public IEnumerable<string> ClipNames => Clips.Keys;

    /// <summary>Every picture that a bone or a clip may show, <see cref="SkinMark"/> and all.</summary>
    public IEnumerable<string> SpriteNames =>
        Bones
            .Select(bone => bone.Sprite)
            .OfType<string>()
            .Concat(Clips.Values.SelectMany(clip => clip.Clip.SpriteNames));

    internal ImmutableArray<Bone> Bones { get; private init; } = [Engine.Bone.Root];
    internal ImmutableArray<int> DrawOrder { get; private init; } = [];

    private ImmutableDictionary<string, RigClip> Clips { get; init; } = ImmutableDictionary<string, RigClip>.Empty;

    /// <summary>Adds a bone. It inherits its parent's placement, colour and visibility.</summary>
    /// <param name="path">"name", or "parent/name" to hang it on an earlier bone. Clips use the name alone.</param>
    /// <param name="sprite">Drawn with its pivot on the bone.</param>
    /// <param name="order">Higher is in front; equals are drawn in the order they were added.</param>
    /// <param name="flip">Mirrors the bone, its rest angle and its children.</param>
    /// <param name="hidden">Leaves it to clips to show the bone.</param>
    /// <param name="skin">The only skin in which the picture is drawn.</param>
    public Rig Bone(
        string path,
        string? sprite = null,
        float x = 0f,
        float y = 0f,
        float angle = 0f,
        float scale = 1f,
        int order = 0,
        bool flip = false,
        int tint = 0xffffff,
        float alpha = 1f,
        bool hidden = false,
        bool additive = false,
        string? skin = null
    )
    {
        var names = path.Split('/');
        var side = flip ? -1f : 1f;
        var rest = BonePose.Of(
            new Vector2(x, y),
            angle * side,
            new Vector2(scale * side, scale),
            Rgba.Hex(tint, alpha),
            !hidden
        );
        var bones = Bones.Add(
            new Bone(names[^1], IndexOf(names.Length > 1 ? names[^2] : ""), sprite, rest, order, additive, skin)
        );
        return this with
        {
            Bones = bones,
            DrawOrder = [.. Enumerable.Range(0, bones.Length).OrderBy(i => bones[i].Order)],
        };
    }

    /// <summary>Adds clips for the bones so far, replacing any of the same name.</summary>
    public Rig With(params IEnumerable<Clip> clips) =>
        this with
        {
            Clips = Clips.SetItems(clips.Select(clip => KeyValuePair.Create(clip.Name, Resolve(clip)))),
        };

    internal RigClip? Find(string name) => Clips.GetValueOrDefault(name);

    internal int IndexOf(string bone)
    {
        for (var i = 0; i < Bones.Length; i++)
        {
            if (Bones[i].Name == bone)
                return i;
        }
        throw new ArgumentException($"The rig has no bone \"{bone}\".");
    }

    private RigClip Resolve(Clip clip) => new(clip, [.. clip.Channels.Select(channel => IndexOf(channel.Target))]);
}
