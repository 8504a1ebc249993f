/*
 * Registers the four range bomb effects, each made of a swelling bomb followed by a blast. One
 * delay constant is both the length of the swell and the start of the blast, so the bomb vanishes
 * just as the hole is blown.
 */
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Templates;

/// <summary>Range bombs: they swell and tremble, then blow a round or a square hole in the board.</summary>
internal sealed class BombEffects : ITemplateSet
{
    private const string Bomb = "special_default_range";
    private const string Keg = "special_default_multi_range";

    public void Register(TemplateCatalog catalog)
    {
        const float Single = RANGE_BOMB_EXP_DELAY;
        const float Double = RANGE_BOMB_X_RANGE_BOMB_EXP_DELAY;
        catalog.AddEffect(GameObjectPoolKey.RangeBomb, [.. Swell(Bomb, 1.8f, Single), .. Round(2.5f).After(Single)]);
        // With a cell of 1.5, the blast reaches 5.25 units and its own wave is about 11 across.
        // The extra gold wave of 13 follows 0.15 s later and runs past it.
        catalog.AddEffect(
            GameObjectPoolKey.RangeXRangeBomb,
            [
                .. Swell(Bomb, 3f, Double),
                .. Round(3.5f).After(Double),
                Fx.Wave(Tints.Gold, 13f, 0.7f).After(Double + 0.15f),
            ]
        );
        catalog.AddEffect(
            GameObjectPoolKey.MultiRangeBomb,
            [.. Swell(Keg, 1.7f, Single), .. Square(1.5f).After(Single)]
        );
        catalog.AddEffect(
            GameObjectPoolKey.MultiRangeXMultiRangeBomb,
            [.. Swell(Keg, 2.7f, Double), .. Square(2.5f).After(Double)]
        );
    }

    /// <summary>
    /// Gather emits for 0.2 s less than the given time, so seconds has to be longer than that.
    /// </summary>
    private static Particles[] Swell(string sprite, float size, float seconds)
    {
        // Growth multiplies the size, so starting at 1 / size shows every bomb 1 unit across at
        // first: 1.8 × 0.556 = 1. Invariant formatting keeps the decimal point, as a comma from
        // the player's culture would spoil the curve text.
        var body = new Particles(sprite)
            .Life(seconds)
            .Size(size)
            .Grow(
                FormattableString.Invariant($"{1 / size} .25:.9> .45:.78 .6:.95 .75:.85 1.1<"),
                FormattableString.Invariant($"{1 / size} .25:.75> .45:.95 .6:.82 .75:1 1.05<")
            );
        return
        [
            Fx.Charge(Tints.Flame, size * 3f, seconds),
            Fx.Gather(Tints.Gold, size * 1.5f, seconds),
            body,
            body.Fade("0 1<").Glow(),
        ];
    }

    /// <param name="cells">From the middle of the bomb's cell to the rim of the hole.</param>
    private static Particles[] Round(float cells) =>
        [.. Fx.Blast(Tints.Flame, cells * Pooled.Cell), Fx.Debris("fx_shard", 10, Tints.Violet).Speed(6f, 13f)];

    private static Particles[] Square(float cells)
    {
        // For 1.5 cells the front is 1.5 × 2 × 1.5 × 1.1 = 4.95 units across, a tenth wider than
        // the 4.5 unit hole.
        var front = Fx.Ring(Tints.Mint, cells * 2f * Pooled.Cell * 1.1f, 0.5f) with { Sprite = "fx_square_wave" };
        return [.. Fx.Blast(Tints.Mint, cells * Pooled.Cell), front.Every(0.1f, 2)];
    }
}
