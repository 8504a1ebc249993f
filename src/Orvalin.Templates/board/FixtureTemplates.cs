/*
 * Builds the fixtures of a cell: portal ends, cannons, the candy stick and the goal arrows.
 * Register pairs each pool key with a builder that fills an empty root, and adds the burst of a
 * broken stick. The rigs and the recoil clip are static and shared by the objects built from them.
 * Child names such as "effect_portal_out" or "1" are the handles by which other code can find the
 * parts, so treat them as a contract.
 */
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Templates;

/// <summary>What is fixed to a cell: portals, cannons, sticks and goal arrows.</summary>
internal sealed class FixtureTemplates : ITemplateSet
{
    private const float PortalY = 0.7f;
    private const float CannonY = -0.41f;

    /// <summary>
    /// Names no bone, so it moves the whole figure and fits both cannon rigs, whose bones are
    /// called "mouth" and "body". It must stay above those rigs: static fields are initialized in
    /// the order they are written, and further down it would still be null when they use it.
    /// </summary>
    private static readonly Clip Recoil = new Clip("cannon", 0.5f)
        .Squash("1 .08:.8> .22:1.14 .36:.96 1")
        .Y("0 .08:.1> .22:-.07 0");
    private static readonly Rig CannonBack = new Rig()
        .Bone("mouth", "cannon_back", y: -0.26f)
        .With(new Clip("idle"), Recoil);
    private static readonly Rig CannonFront = new Rig().Bone("body", "cannon_front").With(new Clip("idle"), Recoil);

    /// <summary>
    /// Drawn pointing down; GoalArrows turns it for the other directions.
    /// </summary>
    private static readonly Rig GoalArrow = new Rig()
        .Bone("arrow", "goal_arrow", scale: 1.35f)
        .With(new Clip("idle", 1f).On("arrow").Y(".06 -.08 .06").Squash("1.05 .92 1.05"));

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.PortalExit, root => Portal(root, Tints.Sky));
        catalog.AddOnMap(GameObjectPoolKey.PortalGate, root => Portal(root, 0xffa3b4));
        catalog.AddOnMap(GameObjectPoolKey.Cannon, Cannon);
        catalog.AddOnMap(GameObjectPoolKey.GoalArrow, GoalArrows);
        catalog.AddOnMap(GameObjectPoolKey.Stick, root => root.AddPicture("Color", "candy_stick", OL_STICK));
        catalog.AddEffect(
            GameObjectPoolKey.StickFragment,
            Fx.Flash(Tints.Red, 1.8f),
            Fx.Debris("fx_shard", 9, Tints.Red, Tints.White).Size(0.2f, 0.36f),
            Fx.Sparks(Tints.White, 4, 0.8f)
        );
    }

    /// <summary>The ring lies on the cell's top side and shines into the cell; the tile turns it to its flow.</summary>
    private static void Portal(SceneObject root, int color)
    {
        // Lies 0.7 above the middle of the cell and is turned by 180 degrees, so what points up
        // inside this node shines down into the cell.
        var idle = root.AddChild("effect_portal_idle").Posed(y: PortalY, angle: 180f);
        idle.AddLight("veil", "portal_veil", OL_PORTAL_FX_BG, color);
        idle.AddPicture("ring", "portal_ring", OL_PORTAL_EDGE_LOWER, color);
        // The box has no height, so the motes start along the line of the ring, and 90 is upwards
        // before the node's half turn.
        var motes = new Particles("fx_spark")
            .Rate(5)
            .Life(0.6f, 1f)
            .Box(1.1f, 0)
            .Toward(90)
            .Speed(0.5f, 1f)
            .Size(0.2f, 0.35f);
        idle.AddChild("light_shock")
            .Emit(motes.Color(color, Tints.White).Grow("0 .3:1 0").Glow(), OL_PORTAL_FX_PARTICLE);

        // Shares the pose of the idle node, so its burst comes from the same ring, but stays
        // hidden until something passes through.
        var passing = root.AddChild("effect_portal_out").Posed(y: PortalY, angle: 180f).Hidden();
        passing
            .AddChild("light_shock")
            .Emit(Fx.Sparks(color, 5, 0.9f).Toward(90, 70).Box(1f, 0), OL_PORTAL_FX_PARTICLE);
        passing.AddChild("light_wave").ScaledBy(1f, 0.45f).Emit(Fx.Flash(color, 2.4f), OL_PORTAL_FX_PARTICLE);
    }

    private static void Cannon(SceneObject root)
    {
        // Front and back are separate figures so that each has its own draw order. Both know
        // "idle" and "cannon", and need the same clip at the same time to move as one.
        root.AddChild("cannon-back_prefab").Posed(y: CannonY).AddSkeleton(CannonBack, order: OL_PORTAL_EDGE_UPPER);
        root.AddChild("cannon-front_prefab").Posed(y: CannonY).AddSkeleton(CannonFront, order: OL_CANNON);

        // Tutorials measure pictures, not figures, to cut their holes.
        root.AddPicture("Outline", "cannon_front", OL_CANNON).Posed(y: CannonY).Require<SpriteRenderer>().Alpha = 0f;
        // Makes one window for each possible count, named "1" to "3", holding that many pictures
        // without a sprite.
        for (var count = 1; count <= 3; count++)
        {
            var window = root.AddChild($"{count}").Posed(y: CannonY + 0.05f);
            // Three pictures need a smaller size and spacing to fit the same window.
            var (size, spacing) = count < 3 ? (0.32f, 0.5f) : (0.25f, 0.35f);
            // Centres the row: three pictures land at -0.35, 0 and 0.35, two at -0.25 and 0.25,
            // and one at 0. Dividing by 2f matters, because whole-number division would push a
            // pair off centre.
            for (var i = 0; i < count; i++)
                window
                    .AddPicture($"block{i + 1}", null, OL_CANNON + 1)
                    .Posed((i - (count - 1) / 2f) * spacing, scale: size);
        }
    }

    private static void GoalArrows(SceneObject root)
    {
        // Angles run counter-clockwise from the downward arrow, so 90 points right and 270 left.
        foreach (
            var (name, angle) in new[]
            {
                ("goal_down", 0f),
                ("goal_right", 90f),
                ("goal_up", 180f),
                ("goal_left", 270f),
            }
        )
            root.AddChild(name).Posed(angle: angle).AddSkeleton(GoalArrow, "idle", OL_FRUIT_GOAL);
    }
}
