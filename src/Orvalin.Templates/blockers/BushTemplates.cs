/*
 * Builds the templates of both bushes: borders, growth, fragments, and the flowers of the second.
 * Register ties each pool key to its builder, and the two kinds share Growth and Leaves, which
 * pick their sprites by the prefix bush1 or bush2. The flowers are put together from child paths
 * and times that BushFlowers defines, so the names here must stay in step with it.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Templates;

/// <summary>Both bushes: their borders, their growth, their flowers and their falling leaves.</summary>
internal sealed class BushTemplates : ITemplateSet
{
    /// <summary>
    /// Each name becomes the name of a clip, and each way is the direction of growth. Creep starts
    /// the shoot at -0.85 along it, so "right" begins at x = -0.85 and "down" at y = 0.85, both on
    /// the parent's side. The zero way of "bottom" makes the shoot swell on the spot.
    /// </summary>
    private static readonly (string Name, Vector2 Way)[] Creeps =
    [
        ("down", -Vector2.UnitY),
        ("up", Vector2.UnitY),
        ("left", -Vector2.UnitX),
        ("right", Vector2.UnitX),
        ("bottom", Vector2.Zero),
    ];

    private static readonly Vector2[] FlowerPlaces = [new(-0.29f, 0.26f), new(0.32f, 0.13f), new(-0.06f, -0.32f)];

    /// <summary>
    /// The blossom stays 0.05 seconds longer than the opening, and the clip runs 0.05 more so that
    /// the hiding still falls within it. In standby nothing shows, because the bone starts hidden.
    /// </summary>
    private static readonly Rig OpeningBud = new Rig()
        .Bone("blossom", "bush2_flower", hidden: true)
        .With(
            new Clip("standby"),
            new Clip("flower", BushFlowers.OpeningSeconds + 0.1f)
                .On("blossom")
                .Show(0f, BushFlowers.OpeningSeconds + 0.05f)
                .Scale("0 .2:1.3> .3:1")
                .Angle("-120 .3:0>")
        );

    /// <summary>
    /// The destroy clip finds its target by path, so every object it animates needs a picture at
    /// BushFlowers.PicturePath.
    /// </summary>
    private static readonly ClipSet Wilting = new(
        new Clip("restore"),
        new Clip("destroy", 0.25f).On(BushFlowers.PicturePath).Scale("1 .07:1.3> 0<").Angle("0 90<")
    );

    private static readonly Particles Petals = Fx.Flutter("bush2_petal", 5, 0.8f, Tints.White);

    public void Register(TemplateCatalog catalog)
    {
        foreach (var edge in new[] { GameObjectPoolKey.BushEdge, GameObjectPoolKey.Bush2Edge })
            catalog.AddOnMap(edge, root => root.Add(new SpriteRenderer { SortingOrder = Constants.OL_BUSH }));

        catalog.AddAbove(GameObjectPoolKey.BushCreate, root => Growth(root, "block_bush_prefab", "bush1"));
        catalog.AddAbove(GameObjectPoolKey.Bush2Create, root => Growth(root, "block_bush2_prefab", "bush2"));
        catalog.AddEffect(GameObjectPoolKey.BushFragment1, Fx.Smoke(Tints.Green, 6, 0.6f), Leaves("bush1", 16));
        catalog.AddEffect(GameObjectPoolKey.Bush2Fragment1, Fx.Smoke(Tints.Mint, 6, 0.6f), Leaves("bush2", 16));
        catalog.AddEffect(GameObjectPoolKey.Bush2Fragment2, Petals.Burst(12));
        catalog.AddOnMap(GameObjectPoolKey.Bush2Flower, Flowers);
    }

    private static Particles Leaves(string kind, int count) =>
        Fx.Flutter($"{kind}_leaf", count, 0.9f, Tints.White).Box(1f, 1f).Size(0.4f, 0.6f);

    private static void Growth(SceneObject root, string name, string kind)
    {
        // Built for each call because the sprite depends on the kind. It has six clips: standby,
        // which leaves the bush hidden, and one for each entry of Creeps.
        var rig = new Rig()
            .Bone("bush", $"{kind}_whole", hidden: true)
            .With([new Clip("standby"), .. Creeps.Select(Creep)]);
        root.AddChild(name).Posed(scale: Pooled.UpperScale).AddSkeleton(rig, order: Constants.OL_SPECIAL_FX);
        root.AddPivot(Pooled.UpperScale).Emit(Leaves(kind, 7).After(0.4f), Constants.OL_SPECIAL_FX);
    }

    /// <summary>A shoot swells out of the parent's side, and fades once the real bush stands under it.</summary>
    private static Clip Creep((string Name, Vector2 Way) creep) =>
        new Clip(creep.Name, StageScene.BushGrowthSeconds + 0.15f)
            .On("bush")
            .Show()
            .Move("-.85 .5:0>", creep.Way)
            .Scale("0 .22:.55> .5:1.12 .7:1")
            .Angle("-50 .5:6> .7:0")
            .Alpha("1 .72:1 0");

    private static void Flowers(SceneObject root)
    {
        foreach (var (index, place) in FlowerPlaces.Index())
        {
            // Names count from 1 while the turn counts from 0, so flower1 to flower3 stand at 0,
            // 25 and 50 degrees.
            var flower = root.AddChild($"flower{index + 1}").Posed(place.X, place.Y, angle: 25f * index);
            flower.AddPicture(BushFlowers.PicturePath, null, Constants.OL_BUSH + 1);
            flower.AddChild(BushFlowers.BudPath).AddSkeleton(OpeningBud, order: Constants.OL_BUSH + 1);
            flower
                .AddChild(BushFlowers.BirthPath)
                .Hidden()
                .Emit(Fx.Sparks(Tints.Pink, 5, 0.5f), Constants.OL_FLOWER_FX);
            // Turns back by the flower's own angle, so that the petals fall the same way from
            // each: for flower3, 50 - 50 = 0.
            flower
                .AddChild(BushFlowers.ExtinctionPath)
                .Posed(angle: -25f * index)
                .Hidden()
                .Emit(Petals, Constants.OL_FLOWER_FX);
            flower.Animate(Wilting);
        }
    }
}
