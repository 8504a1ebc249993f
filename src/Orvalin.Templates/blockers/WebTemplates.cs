/*
 * Draws the web with its spider in two skins and gives it a clip for each stage of tearing. Torn
 * sets what depends on the layers left: the lamps, the web picture and the spider's eyes. Waiting
 * and Shaken add idle and hit motion on top of it, and Pastimes makes three idle variants of one
 * stage. Register attaches the figure to a SpiderScript and adds the burst for a hit.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The web and its spider: black on a plain web, red on one that only blasts tear.</summary>
internal sealed class WebTemplates : ITemplateSet
{
    private const int StrongThread = 0xffb0a8;

    /// <summary>
    /// The {skin} in a picture name is filled with the skin's name, and "plain" and "strong" belong
    /// to one skin each, so the same clips serve both skins. Clip names count hits upwards while
    /// the layers count down: "idle_01" has 5 layers, "1to2" leaves 4 and "idle_05" has 1. "dead"
    /// starts from the look of the last layer and then sets the lamps to 0.
    /// </summary>
    private static readonly Rig Web = new Rig { DefaultSkin = "black" }
        .Bone("web")
        .Bone("web/plain", "web_5", skin: "black")
        .Bone("web/strong", "web_5", tint: StrongThread, skin: "red")
        .Bone("spider", y: 0.04f)
        .Bone("spider/leftLegs", "web_spider_legs_{skin}", -0.04f)
        .Bone("spider/right", flip: true)
        .Bone("right/rightLegs", "web_spider_legs_{skin}", -0.04f)
        .Bone("spider/body", "web_spider_{skin}")
        .Bone("body/eyes", "web_spider_eyes", y: 0.03f)
        .WithLamps("web", -0.48f)
        .With([.. Pastimes("idle_01", 5), .. Pastimes("idle_03", 3)])
        .With(
            Waiting("idle_02", 4, 2.6f),
            Waiting("idle_04", 2, 0.7f),
            Waiting("idle_05", 1, 1.6f).On("spider").Angle("-12 12 -12"),
            Shaken("1to2", 4),
            Shaken("2to3", 3),
            Shaken("3to4", 2),
            Shaken("4to5", 1),
            Torn(new Clip("dead", 1.2f), 1)
                .Lamps(0)
                .On("web")
                .Scale("1 .3:1.15>")
                .Alpha("1 .3:0")
                .On("spider")
                .Y("0 .25:.7> -5<")
                .Angle("0 220/")
                .Scale("1 1.5")
                .Alpha("1 .9:1 0")
        );

    /// <summary>
    /// The script sits on the root and its figure on a child, which is created while the script's
    /// initializer runs.
    /// </summary>
    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(
            GameObjectPoolKey.Spider,
            root =>
                root.Add(
                    new SpiderScript { figure = root.AddChild("spider").AddSkeleton(Web, order: Constants.OL_SPIDER) }
                )
        );
        catalog.AddEffect(
            GameObjectPoolKey.SpiderHit,
            Fx.Ring(Tints.White, 3.6f),
            Fx.Flutter("fx_thread", 12, 1.7f, Tints.White),
            Fx.Stars(4, 1f, Tints.Gold)
        );
    }

    /// <summary>
    /// Both web bones get the picture because the clip doesn't know which skin is in use. The eyes
    /// turn worried at 2 layers and dizzy at 1; from 3 up they keep the normal picture.
    /// </summary>
    private static Clip Torn(Clip clip, int layers) =>
        clip.Lamps(layers)
            .On("plain", "strong")
            .Sprite($"web_{layers}")
            .On("eyes")
            .Sprite(
                layers switch
                {
                    1 => "web_spider_eyes_dizzy",
                    2 => "web_spider_eyes_worried",
                    _ => "web_spider_eyes",
                }
            );

    /// <summary>
    /// Sets the stage first and the motion after it. Callers may go on with another On, which
    /// redirects the calls that follow to other bones.
    /// </summary>
    private static Clip Waiting(string name, int layers, float seconds) =>
        Torn(new Clip(name, seconds), layers)
            .On("leftLegs", "rightLegs")
            .Angle("-4 5 -4 5 -4")
            .On("body")
            .Squash("1 1.05 1");

    /// <summary>
    /// The suffixes a, b and c stand for a blink, a glance to both sides, and a bob with a swing.
    /// </summary>
    private static Clip[] Pastimes(string name, int layers) =>
        [
            Waiting($"{name}a", layers, 3f).On("eyes").ScaleY("2:1 2.08:.1 2.2:1"),
            Waiting($"{name}b", layers, 3.6f).On("eyes").X("0 -.05 -.05 .05 .05 0"),
            Waiting($"{name}c", layers, 2.8f).On("spider").Y("0 .07 0").Angle("0 8 -8 0"),
        ];

    /// <summary>
    /// Takes the layers that remain after the hit, so the torn picture is already there while the
    /// web shakes. The right legs hang from a flipped bone, so the shared angles move them as a
    /// mirror of the left.
    /// </summary>
    private static Clip Shaken(string name, int layers) =>
        Torn(new Clip(name, 0.6f), layers)
            .On("web")
            .Scale("1 .93 1.04 .98 1")
            .On("spider")
            .Scale("1 1.35 .9 1.08 1")
            .Angle("0 20 -16 8 0")
            .On("leftLegs", "rightLegs")
            .Angle("0 -22 14 -16 0");
}
