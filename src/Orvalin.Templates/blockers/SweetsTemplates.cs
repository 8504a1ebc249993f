/*
 * Registers the particle bursts for sweets and bracelets that break in layers; it places nothing
 * on the map. Layered items take their keys by adding the layer's index to the first key of a run,
 * so the tables here and the order of the GameObjectPoolKey members must stay in step.
 */
namespace Orvalin.Templates;

/// <summary>How cake boxes, maple candies, glass balls and bracelets break, layer by layer.</summary>
internal sealed class SweetsTemplates : ITemplateSet
{
    private const int Toffee = 0xc8762c;
    private const int Foil = 0xc9d6f2;

    /// <summary>
    /// One entry per layer, in key order: index 0 goes to PancakeFragment1 and index 4 to the key
    /// four places after it. Moving an entry recolours the layers, and adding one claims the next
    /// enum value.
    /// </summary>
    private static readonly (int Card, int Wrapping)[] Boxes =
    [
        (0xf5cf94, Tints.Cream),
        (0xffa9c2, Tints.White),
        (0x6fdcc6, Tints.Red),
        (0xb592f8, Tints.Gold),
        (0x9c6038, Foil),
    ];

    public void Register(TemplateCatalog catalog)
    {
        foreach (var (layer, (card, wrapping)) in Boxes.Index())
            catalog.AddEffect(
                GameObjectPoolKey.PancakeFragment1 + layer,
                Fx.Smoke(Tints.Cream, 6, 0.7f),
                Fx.Debris("scrap_card", 8, card),
                Fx.Flutter("fx_confetti", 6, 1f, wrapping),
                Fx.Sparks(Tints.Cream, 4, 1f)
            );

        // Toffee breaks under MapleBreak1, cream under the next key and foil under the one after.
        foreach (var (layer, shell) in new[] { Toffee, Tints.Cream, Foil }.Index())
            catalog.AddEffect(GameObjectPoolKey.MapleBreak1 + layer, Fx.Shatter(shell, count: 9));

        catalog.AddEffect(
            GameObjectPoolKey.BallFragment1,
            [.. Fx.Shatter(0xbdefff, count: 10), Fx.Wave(Tints.Sky, 2.4f)]
        );
        // Unlike the first glass layer, this one has no wave and shatters into gold confetti.
        catalog.AddEffect(GameObjectPoolKey.BallFragment2, Fx.Shatter(Tints.Gold, "fx_confetti", 9));

        // The second and third layers share a template.
        catalog.AddEffect(GameObjectPoolKey.WoodBracelet1, LooseBeads("scrap_bead1"));
        catalog.AddEffect(GameObjectPoolKey.WoodBracelet2, LooseBeads("scrap_bead2"));
    }

    /// <summary>
    /// The two bracelet templates differ in the bead picture alone. The beads start on a ring of
    /// 0.5 instead of at a single point.
    /// </summary>
    private static Particles[] LooseBeads(string bead) =>
        [
            Fx.Flash(Tints.Feather, 2.6f),
            Fx.Ring(Tints.Cream, 2.1f),
            Fx.Debris(bead, 10, Tints.White).Ring(0.5f).Size(0.45f, 0.55f),
        ];
}
