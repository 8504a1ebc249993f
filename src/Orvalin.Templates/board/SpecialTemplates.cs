/*
 * Builds the waiting look of the special pieces: rockets, fused bombs, the owl and the rainbow
 * bomb. Each gets a pivot, and what is drawn hangs from it, so the clips can address parts by a
 * path that begins with "pivot". Haloed supplies a pivot with a pulsing light for each of them
 * except the rainbow bomb, whose rig has a glow of its own. Particle settings and clips are static
 * and shared, while the nodes are made anew for each object.
 */
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Templates;

/// <summary>How the special pieces look while they wait on the board.</summary>
internal sealed class SpecialTemplates : ITemplateSet
{
    /// <summary>
    /// These paths must match the picture names used in AddRocket and FusedBomb, or the clips find
    /// nothing to move.
    /// </summary>
    private const string Rocket = "pivot/block_special_lineBomb";
    private const string Bomb = "pivot/block_special_bomb";

    /// <summary>
    /// "Play" is the calm sway and "Boiling" the quick shiver that reddens the bomb halfway through
    /// each loop. The clip is separate from the particle field of the same name, which sits in the
    /// hidden "effect_bomb_ready" node.
    /// </summary>
    private static readonly ClipSet BombClips = new(
        new Clip("Play", 1.8f).Loop().On(Bomb).Squash("1 1.04 .97 1").Angle("0 3 -3 0"),
        new Clip("Boiling", 0.24f).Loop().On(Bomb).Scale("1.05 1.18 1.05").Angle("-7 7 -7").Tint(0xff9a80, "0 1 0")
    );

    private static readonly Particles Fuse = new Particles("fx_spark")
        .Rate(16)
        .Life(0.2f, 0.35f)
        .Speed(0.4f, 1.3f)
        .Size(0.2f, 0.42f)
        .Color(Tints.Flame, Tints.Gold)
        .Tumble(200)
        .Grow("1 0<");

    /// <summary>
    /// A single flash turned into a steady glow by giving it a rate.
    /// </summary>
    private static readonly Particles Ember = Fx.Flash(Tints.Flame, 0.7f, 0.3f).Rate(8);
    private static readonly Particles Boiling = Fx.Wave(Tints.Flame, 2.4f, 0.45f).Every(0.3f);
    private static readonly Particles Glints = Fx.Twinkle(Tints.Cream, 1.2f, 3f);

    private static readonly Rig Halo = new Rig()
        .Bone("light", "special_halo")
        .With(new Clip("idle", 1.8f).On("light").Scale("1 .9 1").Alpha("1 .75 1"));

    /// <summary>
    /// The swirl makes a full turn in both clips, in 5 seconds when idle and in 0.4 on attack,
    /// which is 12.5 times as fast. "attack" also scales the whole figure, because its first Scale
    /// comes before any On.
    /// </summary>
    public static Rig ColorBomb { get; } =
        new Rig()
            .Bone("halo", "fx_glow", scale: 2.3f, tint: Tints.Cream, alpha: 0.6f, additive: true)
            .Bone("swirl", "color_swirl")
            .Bone("glass", "color_glass")
            .With(
                new Clip("idle", 5f).On("swirl").Angle("0 -360/").On("halo").Scale("1 .85 1 .85 1"),
                new Clip("attack", 0.4f).Scale("1.2 1.32 1.2").On("swirl").Angle("0 -360/").On("halo").Scale("1.5")
            );

    public void Register(TemplateCatalog catalog)
    {
        AddRocket(catalog, GameObjectPoolKey.RowBombIdle, "special_default_row", sideways: true);
        AddRocket(catalog, GameObjectPoolKey.ColumnBombIdle, "special_default_column", sideways: false);
        catalog.AddOnMap(
            GameObjectPoolKey.RangeBombIdle,
            root => FusedBomb(root, "special_default_range", -0.37f, 0.48f)
        );
        catalog.AddOnMap(
            GameObjectPoolKey.MultiRangeBombIdle,
            root => FusedBomb(root, "special_default_multi_range", -0.137f, 0.684f)
        );
        catalog.AddOnMap(GameObjectPoolKey.OwlIdle, Owl);
        catalog.AddOnMap(GameObjectPoolKey.ColorBombIdle, Rainbow);
    }

    /// <summary>A rocket strains along the line that it will clear.</summary>
    private static void AddRocket(TemplateCatalog catalog, GameObjectPoolKey key, string sprite, bool sideways)
    {
        // Made once per key and shared by the rockets of that kind. The flag picks the axis of the
        // squash, so one set of keys serves rows and columns.
        ClipSet strain = new Clip("Play", 1.6f).Loop().On(Rocket).Squash("1 .3:.92 .5:1.06> .75:.98 1:1", sideways);
        catalog.AddOnMap(
            key,
            root =>
            {
                Haloed(root).AddPicture("block_special_lineBomb", sprite, OL_SPECIAL);
                root.Animate(strain);
            }
        );
    }

    /// <summary>A pivot with a light behind whatever is added to it.</summary>
    private static SceneObject Haloed(SceneObject root)
    {
        // The halo has the same draw order as the pictures callers add later, so it goes in first.
        var pivot = root.AddPivot();
        pivot.AddChild("halo").AddSkeleton(Halo, "idle", OL_SPECIAL);
        return pivot;
    }

    /// <summary>
    /// The fuse position is measured from the middle of the body picture and differs between the
    /// two bombs. Sparks and ready effect are children of the body, so they follow it as it sways.
    /// </summary>
    private static void FusedBomb(SceneObject root, string sprite, float fuseX, float fuseY)
    {
        var body = Haloed(root).AddPicture("block_special_bomb", sprite, OL_SPECIAL);
        body.AddChild("particle_spark").Posed(fuseX, fuseY).EmitAll(OL_PIECE, Ember, Fuse);
        body.AddChild("effect_bomb_ready").Hidden().Emit(Boiling, OL_SPECIAL_FX);
        root.Animate(BombClips);
    }

    private static void Owl(SceneObject root)
    {
        var pivot = Haloed(root);
        pivot.AddChild("Particle_owl_idle").AddSkeleton(OwlRig.Plain, "idle", OL_SPECIAL);
        // A still picture beside the animated owl, hidden at first. The rainbow bomb is given one
        // in the same way.
        pivot.AddPicture("Particle_owl_for_anim", "special_default_owl", OL_SPECIAL).Hidden();
    }

    private static void Rainbow(SceneObject root)
    {
        var pivot = root.AddPivot();
        pivot.AddChild("colorBomb_idle").AddSkeleton(ColorBomb, "idle", OL_SPECIAL);
        pivot.AddPicture("colorBomb_for_anim", "special_default_color", OL_SPECIAL).Hidden();
        pivot.AddChild("Particle_star").Emit(Glints, OL_PIECE);
    }
}
