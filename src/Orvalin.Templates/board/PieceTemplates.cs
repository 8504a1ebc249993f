/*
 * Builds the universal piece object, the piece group, and the bursts of a torn locker web. A piece
 * carries the parts for each role from the start: a main picture with extra layers, the locker
 * figure, the clips from PieceClips, and the behaviours listed in PieceKinds, which are attached
 * switched off. Turning it into a certain piece is then a matter of setting sprites and enabling a
 * behaviour, without building new objects.
 */
using Orvalin.Game.Board;
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Templates;

/// <summary>The one object that can become any piece, its group, and the web that locks it.</summary>
internal sealed class PieceTemplates : ITemplateSet
{
    private const int ExtraPictures = 5;

    /// <summary>
    /// Must stay above Locker, which uses it in its own initializer; static fields are set in
    /// written order.
    /// </summary>
    private static readonly Clip Dangle = new Clip("layer2_idle", 2.4f).On("spider").Y("0 -.07 0").Angle("-5 5 -5");

    /// <summary>
    /// The spider starts hidden, so "layer1" clips show the web alone and each "layer2" clip has to
    /// show the spider itself. "layer2_dis" drops the spider but leaves the web at scale 1, ready
    /// for "layer1_idle".
    /// </summary>
    private static readonly Rig Locker = new Rig()
        .Bone("web", "locker_web")
        .Bone("spider", "locker_spider", 0.27f, 0.33f, scale: 0.95f, hidden: true)
        .With(
            new Clip("empty").Hide(),
            new Clip("layer1_idle"),
            new Clip("layer1_dis", 0.25f).Scale("1 1.35>").Alpha("1 0"),
            Dangle.On("spider").Show(),
            new Clip("layer2_app", 0.4f).On("web").Scale("0 1^").On("spider").Show().Y("1 0^").Alpha("0 .1:1"),
            new Clip("layer2_dis", 0.45f)
                .On("web")
                .Scale("1 .9 1.05 1")
                .On("spider")
                .Show()
                .Y("0 .12:.3> -1.6<")
                .Angle("0 120<")
                .Alpha("1 .3:1 0")
        );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddOnMap(GameObjectPoolKey.Piece, Piece);
        catalog.AddOnMap(GameObjectPoolKey.PieceGroup, root => root.Add<PieceGroupScript>());

        // Shared by both layers; sparks are added for the first and smoke for the second.
        Particles[] tornWeb = [Fx.Ring(Tints.White, 2.1f), Fx.Flutter("fx_thread", 8, 1f, Tints.White)];
        catalog.AddEffect(GameObjectPoolKey.LockerExp1, [.. tornWeb, Fx.Sparks(Tints.White, 5, 1f)]);
        catalog.AddEffect(GameObjectPoolKey.LockerExp2, [.. tornWeb, Fx.Smoke(Tints.Violet, 5, 0.6f)]);
    }

    private static void Piece(SceneObject root)
    {
        // The extra layers are children of "Color", so a clip that scales it, such as "remove",
        // takes them along. They lie one order above it.
        var picture = root.AddPicture("Color", null, OL_PIECE);
        for (var i = 1; i <= ExtraPictures; i++)
            picture.AddPicture($"ColorLayer{i}", null, OL_PIECE + 1);
        root.AddChild("locker_web_prefab").Hidden();
        root.AddChild("block_locker_spider_prefab").Hidden();
        root.AddChild("locker").Hidden().AddSkeleton(Locker, order: OL_LOCKER);
        root.Animate(PieceClips.All);
        // Each listed type needs a public parameterless constructor and must derive from
        // PieceScript, or building a piece throws. The behaviour is disabled before it is added,
        // so none of them is active on a fresh piece.
        foreach (var kind in PieceKinds.Behaviours)
        {
            var behaviour = (PieceScript)Activator.CreateInstance(kind)!;
            behaviour.Enabled = false;
            root.Add(behaviour);
        }
    }
}
