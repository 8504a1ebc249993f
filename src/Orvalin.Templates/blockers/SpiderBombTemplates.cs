/*
 * Registers three templates for each spider bomb colour: the bomb on the map, the burst of smoke
 * and shards, and the explosion. Register walks the Colors table and lets SpiderBombScript.PoolOf
 * turn the red key of a family plus a colour into the key to use. Bomb builds the rig for a colour
 * and Explosion the staggered particles, so the colours differ in body picture and tint but share
 * their motion.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The coloured spider bombs: ticking, defused and going off.</summary>
internal sealed class SpiderBombTemplates : ITemplateSet
{
    /// <summary>
    /// Pairs each piece colour with the tint of its particles. A colour missing here gets none of
    /// the three templates.
    /// </summary>
    private static readonly (Piece.Color Color, int Tint)[] Colors =
    [
        (Piece.Color.Red, Tints.Red),
        (Piece.Color.Orange, Tints.Orange),
        (Piece.Color.Yellow, Tints.Yellow),
        (Piece.Color.Green, Tints.Green),
        (Piece.Color.Blue, Tints.Blue),
        (Piece.Color.Pink, Tints.Pink),
    ];

    public void Register(TemplateCatalog catalog)
    {
        foreach (var (color, tint) in Colors)
        {
            // Built once per colour, outside the builder, so objects of one colour start from the
            // same rig. Being declared inside the loop, it is a separate variable for each builder
            // to capture.
            var rig = Bomb(color);
            catalog.AddOnMap(
                SpiderBombScript.PoolOf(GameObjectPoolKey.SpiderBombSpineRed, color),
                root => root.AddSkeleton(rig, order: Constants.OL_PIECE)
            );
            catalog.AddEffect(
                SpiderBombScript.PoolOf(GameObjectPoolKey.SpiderBombExtRed, color),
                [Fx.Smoke(Tints.Cream, 6, 0.6f), .. Fx.Shatter(tint)]
            );
            // The flash starts at once, the smoke, bang and ring 0.1 later, and the threads at
            // 0.15.
            catalog.AddMapEffect(SpiderBombScript.PoolOf(GameObjectPoolKey.SpiderBombExpRed, color), Explosion(tint));
        }
    }

    /// <summary>
    /// The root bone's scale is the reciprocal of BodyScale, so the two multiply to 1. Legs and
    /// body hang from it separately, which lets "idle" bob the body while the legs sway, and the
    /// spark rides on the body. "bomb_1" scales the root bone, so the whole bomb swells to 1.3 at
    /// 0.12 seconds and is gone at 0.3.
    /// </summary>
    private static Rig Bomb(Piece.Color color) =>
        new Rig()
            .Bone("bomb", scale: 1f / SpiderBombScript.BodyScale)
            .Bone("bomb/legs", "spiderbomb_legs")
            .Bone("bomb/body", $"spiderbomb_{color.SpriteWord()}")
            .Bone("body/spark", "fx_spark", 0.22f, 0.62f, scale: 0.36f, tint: Tints.Gold)
            .With(
                new Clip("idle", 1.2f)
                    .On("body")
                    .Y("0 .04 0")
                    .On("legs")
                    .Angle("-3 3 -3")
                    .ScaleY("1 .92 1 .92 1")
                    .On("spark")
                    .Scale("1 .6 1.2 .7 1.1 .6 1")
                    .Angle("0 180/"),
                new Clip("bomb_1", 0.3f).On("bomb").Scale("1 .12:1.3> 0<")
            );

    /// <summary>The smoke hangs until the web is in place.</summary>
    private static Particles[] Explosion(int tint) =>
        [
            Fx.Flash(tint, 4f, 0.4f),
            Fx.Smoke(Tints.Violet, 9, 0.45f).Life(0.7f, 0.9f).Size(1f, 1.3f).After(0.1f),
            Fx.Bang(tint, 2.4f).After(0.1f),
            Fx.Ring(Tints.Violet, 3.2f).After(0.1f),
            Fx.Flutter("fx_thread", 10, 1.2f, Tints.White).After(0.15f),
        ];
}
