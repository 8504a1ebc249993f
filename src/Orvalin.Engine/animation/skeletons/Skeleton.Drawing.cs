/*
 * Poses the rig's bones from the clips on the tracks and paints their sprites. Draw and
 * BonePosition both go through Place, which has Pose fill one local pose per bone, blends in the
 * first track's outgoing clip, then carries placement and colour from parent to child. Poses are
 * worked out afresh on each call; only sprite lookups are kept, until Skin is set.
 */
namespace Orvalin.Engine;

public sealed partial class Skeleton
{
    /// <summary>
    /// Keyed by the rig's name, mark included. A null value records a missing sprite, so that it is
    /// not looked up and reported on each draw.
    /// </summary>
    private Dictionary<string, Sprite?>? sprites;

    /// <summary>Replaces <see cref="Rig.SkinMark"/> in the rig's sprite names.</summary>
    public string Skin
    {
        get => field ?? Rig.DefaultSkin;
        set => (field, sprites) = (value, null);
    }

    public Rgba Tint
    {
        get => Color;
        set => Color = value;
    }

    protected internal override bool HasContent => Color.A > 0f;

    internal override bool AnnouncesContent => true;

    internal override bool AnnouncesLoss => true;

    /// <summary>Where a bone is in the world just now.</summary>
    public Vector3 BonePosition(string name)
    {
        Span<PlacedBone> placed = stackalloc PlacedBone[Rig.Bones.Length];
        Place(placed);
        return Owner.ToWorld(placed[Rig.IndexOf(name)].Matrix.Translation.WithZ(0f));
    }

    protected internal override void Draw(Painter painter)
    {
        Span<PlacedBone> placed = stackalloc PlacedBone[Rig.Bones.Length];
        Place(placed);
        var toWorld = painter.Transform;
        foreach (var index in Rig.DrawOrder)
        {
            var (matrix, color) = placed[index];
            // Shown is multiplied into alpha, and alpha into the children's, so a hidden bone
            // drops out here with all that hangs on it.
            if (color.A <= 0f || SpriteOf(index) is not { } sprite)
                continue;
            painter.Transform = new Matrix4x4(Matrix3x2.CreateScale(1f / Sprite.PixelsPerUnit) * matrix) * toWorld;
            painter.Additive = Additive || Rig.Bones[index].Additive;
            painter.Sprite(sprite, sprite.Bounds, color);
        }
    }

    private void Place(Span<PlacedBone> placed)
    {
        Span<BonePose> poses = stackalloc BonePose[placed.Length];
        Pose(poses, tracks[0]);
        if (tracks[0] is { Previous: { } previous } entry && entry.Time < Rig.BlendSeconds)
        {
            Span<BonePose> fading = stackalloc BonePose[placed.Length];
            Pose(fading, previous);
            // With BlendSeconds .2 and Time .05 the amount is .75, so the placement is still three
            // quarters the old clip's.
            for (var i = 0; i < poses.Length; i++)
                poses[i].Approach(fading[i], 1f - entry.Time / Rig.BlendSeconds);
        }

        // One pass is enough because a bone can only hang on an earlier one. The root's parent is
        // -1, so it must not be looked up.
        for (var i = 0; i < placed.Length; i++)
        {
            var parent = i == 0 ? new PlacedBone(Matrix3x2.Identity, Color) : placed[Rig.Bones[i].Parent];
            placed[i] = new PlacedBone(poses[i].Matrix * parent.Matrix, poses[i].Color * parent.Color);
        }
    }

    /// <summary>
    /// Only the first track is swapped for the clip being blended out; higher tracks lie over both
    /// poses alike, so a blend does not weaken them.
    /// </summary>
    private void Pose(Span<BonePose> poses, TrackEntry? firstTrack)
    {
        for (var i = 0; i < poses.Length; i++)
            poses[i] = Rig.Bones[i].Rest;
        for (var track = 0; track < tracks.Length; track++)
        {
            if ((track == 0 ? firstTrack : tracks[track]) is not { Source: var (clip, bones) } entry)
                continue;
            for (var i = 0; i < bones.Length; i++)
            {
                var (channel, trait) = (clip.Channels[i], (int)clip.Channels[i].Trait);
                // Trait.Sprite equals the length of a BonePose, so it has no slot there;
                // KeyedSprite reads those channels.
                if (channel.Trait != Trait.Sprite)
                    poses[bones[i]][trait] = channel.At(entry.Position, Rig.Bones[bones[i]].Rest[trait]);
            }
        }
    }

    private Sprite? SpriteOf(int index)
    {
        var bone = Rig.Bones[index];
        if ((bone.Skin is not null && bone.Skin != Skin) || (KeyedSprite(index) ?? bone.Sprite) is not { } name)
            return null;
        return SpriteNamed(name);
    }

    /// <summary>The sprite that one of the rig's names for them stands for in this skeleton's skin.</summary>
    internal Sprite? SpriteNamed(string name)
    {
        sprites ??= [];
        if (!sprites.TryGetValue(name, out var sprite))
            sprites[name] = sprite = Art.Sprite(name.Replace(Rig.SkinMark, Skin));
        return sprite;
    }

    private string? KeyedSprite(int bone)
    {
        // Runs from the top down because the first hit returns, so the highest track wins, as the
        // last write does in Pose.
        for (var track = tracks.Length - 1; track >= 0; track--)
        {
            if (tracks[track] is not { Source: var (clip, bones) } entry)
                continue;
            for (var i = 0; i < bones.Length; i++)
            {
                if (bones[i] == bone && clip.Channels[i].Trait == Trait.Sprite)
                    return clip.Channels[i].SpriteAt(entry.Position);
            }
        }
        return null;
    }

    private readonly record struct PlacedBone(Matrix3x2 Matrix, Rgba Color);
}
