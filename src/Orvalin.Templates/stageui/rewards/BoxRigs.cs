/*
 * Defines the skeletons and animations of the reward boxes and registers one template per kind.
 * Three rigs, Round, Case and Gift, are assembled once from shared clips, and Looks pairs each
 * kind with a rig and a colour. Add then puts the chosen rig on a UI object and sets the colour as
 * its skin. The static fields build on one another, so they must stay in order: clips first, then
 * rigs, then Looks.
 */
using Orvalin.Game.StageUi;
using BoxType = Orvalin.Game.Frame.Constants.RewardBoxType;

namespace Orvalin.Templates;

/// <summary>The reward boxes: chests whose lids swing open, and gifts that burst. Each stands on its position.</summary>
internal sealed class BoxRigs : ITemplateSet
{
    /// <summary>
    /// A nameless building block that each rig names for itself. The box drops from 7 units and
    /// lands at 0.28 seconds, when the shadow reaches full size; it bounces once to 0.45 and rests
    /// at 0.54. The lid lags slightly behind, as if loose.
    /// </summary>
    private static readonly Clip Fall = new Clip("", 0.8f)
        .On("box")
        .Y("7 .28:0< .42:.45> .54:0< 0")
        .Squash("1.15 .26:1.15 .33:.72 .44:1.08 .58:.9 1")
        .On("lid")
        .Y("0 .3:0 .46:.3> .6:0< 0")
        .On("shadow")
        .Scale(".2 .28:1< 1");

    /// <summary>
    /// Half the loop is a rest with a slow crouch up to 0.9 seconds; then come a hop, a wobble and
    /// a late rattle of the lid.
    /// </summary>
    private static readonly Clip Fidget = new Clip("", 1.8f)
        .On("box")
        .Y("0 .9:0 1.08:.28> 1.26:0< 0")
        .Squash("1 .7:1 .9:.9 1.03:1.07 1.3:.93 1.5:1 1")
        .Angle("0 .9:0 1.02:4 1.14:-4 1.28:0 0")
        .On("lid")
        .Y("0 1.05:0 1.2:.16> 1.36:0< 0");

    // An opened box steps back, to leave the stage to what was in it.
    private static readonly Clip StepBack = new Clip("", 1.2f).On("all").Y("0 .6:0 -.55").Scale("1 .6:1 .78");
    private static readonly Clip Empty = new Clip("empty").On("all").Hide();

    /// <summary>
    /// Chest and Gift read the clip fields above, so moving a rig over them would hand it nulls.
    /// </summary>
    private static readonly Rig Round = Chest("round");
    private static readonly Rig Case = Chest("case");

    /// <summary>
    /// Its clip names differ from those of the chests, so whoever plays them must know which rig a
    /// kind has. In pangout the gift shakes until 0.42 seconds, then the lid flies off sideways
    /// from 0.48 and fades out after 0.8, while the light comes on at 0.5.
    /// </summary>
    private static readonly Rig Gift = Body("gift", lidAt: 1.46f)
        .With(
            Fall.Named("startout"),
            Fidget.Named("touch_idle"),
            StepBack
                .Named("pangout")
                .On("box")
                .Squash("1 .42:.72 .56:1.22> .75:.94 .9:1 1")
                .Angle("0 .1:4 .18:-5 .26:5 .34:-5 .42:0 0")
                .On("lid")
                .Y("0 .48:0 3.6>")
                .X("0 .48:0 2.6/")
                .Angle("0 .48:0 -80/")
                .Alpha("1 .8:1 0")
                .On("light")
                .Show(0.5f)
                .Scale(".2 .5:.2 .8:1> 1"),
            Empty
        );

    /// <summary>
    /// The list of supported kinds: a kind missing here is not registered, and Add throws a
    /// KeyNotFoundException for it. Kinds may share a look, as BoxBlue_1 and BoxBlue_2 do.
    /// </summary>
    private static readonly Dictionary<BoxType, (Rig Rig, string Colour)> Looks = new()
    {
        [BoxType.MagicBoxA] = (Round, "orange"),
        [BoxType.MagicBoxB] = (Round, "green"),
        [BoxType.MagicBoxC] = (Round, "blue"),
        [BoxType.MagicBoxD] = (Round, "pink"),
        [BoxType.MagicBoxE] = (Round, "red"),
        [BoxType.MagicBoxCaseA] = (Case, "orange"),
        [BoxType.MagicBoxCaseB] = (Case, "green"),
        [BoxType.MagicBoxCaseC] = (Case, "blue"),
        [BoxType.MagicBoxCaseD] = (Case, "pink"),
        [BoxType.MagicBoxCaseE] = (Case, "red"),
        [BoxType.MagicBoxCaseF] = (Case, "yellow"),
        [BoxType.BoxBlue_1] = (Gift, "blue"),
        [BoxType.BoxBlue_2] = (Gift, "blue"),
        [BoxType.BoxRed_2] = (Gift, "red"),
        [BoxType.BoxYellow_2] = (Gift, "yellow"),
        [BoxType.BoxPink_2] = (Gift, "pink"),
    };

    /// <summary>
    /// Sorted by enum value, so the order does not depend on how the dictionary happens to
    /// enumerate.
    /// </summary>
    public static IEnumerable<BoxType> Kinds => Looks.Keys.Order();

    public void Register(TemplateCatalog catalog)
    {
        // Each pass has its own kind variable, so every factory keeps the kind it was registered
        // for even though it runs later.
        foreach (var kind in Kinds)
            catalog.Add(
                RewardService.DIR_REWARD_BOX_SPINE_PREFAB + RewardService.TemplateNameOf(kind),
                () => HudTemplates.Root(300, 300).With(root => Add(root, kind))
            );
    }

    /// <summary>Makes a box of an empty UI object.</summary>
    public static Skeleton Add(SceneObject figure, BoxType kind)
    {
        // Renames the caller's object and puts the skeleton on a child. Only that child is scaled
        // up from rig units, so the figure's own size and scale stay as the caller set them.
        var rig = figure.Named(RewardService.TemplateNameOf(kind)!).AddChild("Rig");
        rig.LocalScale = new Vector3(RewardParts.UnitScale);
        return rig.AddSkeleton(Looks[kind].Rig).With(box => box.Skin = Looks[kind].Colour);
    }

    /// <summary>
    /// The skin mark in the sprite names stands for the colour, so one rig serves all colours:
    /// MagicBoxCaseB, with shape case and skin green, uses box_case_body_green. Light and lid are
    /// children of the box and inherit its squash; the shadow hangs from all, so it stays on the
    /// ground when the box hops.
    /// </summary>
    private static Rig Body(string shape, float lidAt) =>
        new Rig()
            .Bone("all")
            .Bone("all/shadow", "box_shadow", order: -3)
            .Bone("all/box", $"box_{shape}_body_{Rig.SkinMark}")
            .Bone(
                "box/light",
                "ui_glow",
                y: 1.7f,
                scale: 1.5f,
                order: -1,
                tint: Tints.Gold,
                alpha: 0.45f,
                hidden: true,
                additive: true
            )
            .Bone("box/lid", $"box_{shape}_lid_{Rig.SkinMark}", y: lidAt);

    /// <summary>
    /// Adds the open inside, whose sprite does not depend on the shape. idleOpen ends pressed down
    /// to 0.76 and out starts from that value, so playing them in this order avoids a jump. At 0.06
    /// seconds the lid is swapped for the opened part and the light.
    /// </summary>
    private static Rig Chest(string shape) =>
        Body(shape, lidAt: 1.36f)
            .Bone("box/open", $"box_open_{Rig.SkinMark}", y: 1.34f, order: -2, hidden: true)
            .With(
                Fall.Named("Start"),
                Fidget.Named("Start_idle"),
                new Clip("idleOpen", 0.18f).On("box").Squash("1 .76>"),
                StepBack
                    .Named("out")
                    .On("box")
                    .Squash(".76 .1:1.2> .28:.93 .45:1 1")
                    .On("lid")
                    .Y("0 .06:.4 .4")
                    .Hide(0.06f)
                    .On("open")
                    .Show(0.06f)
                    .ScaleY(".5 .06:.5 .18:1.15> .36:1 1")
                    .On("light")
                    .Show(0.06f)
                    .Scale(".3 .3:1> 1"),
                Empty
            );
}
