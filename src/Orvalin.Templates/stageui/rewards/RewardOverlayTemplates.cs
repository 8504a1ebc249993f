/*
 * Builds the object trees of two reward popups in code and wires their pieces to the scripts that
 * run them. Register gives the catalog one factory per popup, and each factory passes a builder to
 * Kit.Sheet along with the script type. The builders fill the script's fields and leave many parts
 * hidden with their clips already attached, so showing them is left to later code. Both share the
 * helpers for the light and the pulsing message, and both measure their heights from CellsY and
 * FloorY.
 */
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>The reward overlay, and the popup with the box for a returning player.</summary>
internal sealed class RewardOverlayTemplates : ITemplateSet
{
    /// <summary>
    /// Heights are relative to the popup's root. Show itself stands at CellsY, so whatever is
    /// placed inside it must subtract CellsY: the floor at -270 becomes -460 there.
    /// </summary>
    private const float CellsY = 190f;
    private const float FloorY = -270f;
    private const float GemPitch = 270f;
    /// <summary>
    /// The order sets each gem's index and place from left to right, the length sets how many are
    /// built, and each word completes a sprite name, as in reward_gem_orange.
    /// </summary>
    private static readonly string[] GemColours = ["orange", "green", "red", "blue", "yellow", "pink"];

    private static readonly ClipSet CellAppearing = new Clip(RewardDirectorScript.CellAppearClip, 0.45f).Scale(
        "0 .22:1.25> .34:.95 1"
    );
    private static readonly ClipSet Swelling = new Clip("Play", 0.4f).Scale(".2 1>");
    private static readonly ClipSet Beckoning = new Clip("Play", 1.4f).Loop().Scale("1 1.06 1");

    /// <summary>
    /// The clips move only the child called "Gem", so the picture made in Gem must keep that name.
    /// "start" runs on into the looping "idle"; "open" and "exit" take their lengths from the
    /// script's constants, which keeps the two in step.
    /// </summary>
    private static readonly ClipSet GemClips = new(
        new Clip("start", 0.4f).On("Gem").Scale("0 1^").Angle("-40 0>").Then("idle"),
        new Clip("idle", 2f).Loop().On("Gem").Y("0 14 0"),
        new Clip("open", QuestRewardGemScript.OpeningSeconds)
            .On("Gem")
            .Scale("1 1.3<")
            .Angle("0 6 -7 9 -10 12 -13 14 0"),
        new Clip("exit", QuestRewardGemScript.ClosingSeconds).On("Gem").Scale("1 .25:0< 0")
    );

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("RewardDirector", () => Kit.Sheet<RewardDirectorScript>(Overlay));
        catalog.AddPopup("PopupCommonGetBoxReward", () => Kit.Sheet<GetBoxRewardPopupScript>(BoxPopup));
    }

    private static void Overlay(RewardDirectorScript overlay, SceneObject root)
    {
        overlay.canvas = root.ShrinkingEffects().Sorted();
        // Starts slowly and catches up late: at 0.45 of the time only 0.3 of the way is covered.
        overlay.movingObjectCurve = new Curve([
            new Curve.Key(0f, 0f, OutSlope: 1.1f),
            new(0.45f, 0.3f, 0.55f, 0.55f),
            new(1f, 1f, InSlope: 2f),
        ]);
        overlay.fader = root.Box("Fader").Stretched().Solid().Hidden();
        overlay.fader.Require<Image>().Color = Rgba.Hex(0x140a24, 0f);
        overlay.closer = root.Box("RewardCloser").Stretched().Hidden().TapArea(overlay.CloserClicked);

        var show = root.Box("Show").At(0, CellsY);
        overlay.fx = Radiance(show);
        // In Show's coordinates this is -270 + 190 - 190 = -270, which is 190 above the floor. The
        // position for rewards alone, -190, cancels Show's own offset and lands on the root's
        // centre.
        overlay.FX_POS_CHEST = overlay.FX_POS_GIFT_BOX = new Vector3(0, FloorY + 190 - CellsY, 0);
        overlay.FX_POS_REWARDS_ONLY = new Vector3(0, -CellsY, 0);
        overlay.chestPos = show.Box("ChestPos").At(0, FloorY - CellsY);
        overlay.giftBoxPos = show.Box("GiftBoxPos").At(0, FloorY - CellsY);
        // One hidden rig per kind, in the order of BoxRigs.Kinds, so a list index matches a kind's
        // place there.
        overlay.boxList = [.. BoxRigs.Kinds.Select(kind => BoxRigs.Add(show.Box("Box").Hidden(), kind))];
        overlay.fxOpen = show.Fanfare("Fanfare").Hidden();
        // Each gem's tap passes its own list index to SelectGem, so the list must stay in the
        // order of GemColours.
        overlay.gemList = [.. GemColours.Select((_, index) => Gem(show, index, () => overlay.SelectGem(index)))];
        // The cells are built once, up to the largest number a layout can hold, and wait hidden
        // with their appearing clip attached.
        overlay.rewardSlotElementList =
        [
            .. Enumerable
                .Range(0, RewardLayouts.MostCells)
                .Select(_ => show.RewardCell().Hidden().With(cell => cell.Owner.Animate(CellAppearing))),
        ];
        EventViewParts.Build(overlay, root, show, FloorY - CellsY);
        overlay.txtMessage = Hint(root.Box("MessagePos").At(0, -390));

        // The flying icons are not kept in a list here; they can be reached only as children of
        // this box.
        overlay.trMovingRewards = root.Box("MovingRewards");
        for (var i = 0; i < RewardDirectorScript.MOVING_REWARDS_TOTAL; i++)
            FlyingIcon(overlay.trMovingRewards);
    }

    private static void BoxPopup(GetBoxRewardPopupScript popup, SceneObject root)
    {
        // Overshoots to 1.12 at 0.7 of the time, then settles at 1.
        popup._openPopCurve = new Curve((0f, 0f), (0.7f, 1.12f), (1f, 1f));
        root.ShrinkingEffects();
        popup.boxPosition = root.Box("BoxPosition").At(0, FloorY);
        // The light behind the box comes once the popup is up, and goes as soon as it starts to leave.
        var light = Radiance(popup.boxPosition).At(0, 170);
        popup.Owner.Add(
            new PopupSpineAlphaScript { alphaObjects = [new(light, PopupSpineAlphaScript.ObjectType.Effect, 0f, 0.3f)] }
        );
        popup.effect_chest_open = root.Box("Burst").At(0, FloorY + 200).Fanfare("Fanfare");
        popup.title = root.Text(TextStyle.Gold, 1400).Named("Title").At(0, 400);
        popup.messageText2 = Hint(root).At(0, -440);

        // The list supplies the cell objects, so Furnish adds the parts to them directly, where
        // RewardCell would first make a box of its own.
        var list = root.List<RewardSlotElement>(
                1600,
                280,
                new(RewardParts.CellSize, 280),
                (cell, _) => RewardParts.Furnish(cell),
                horizontal: true
            )
            .At(0, CellsY);
        (popup.scrollView, popup.contents) = (list.Owner, list.Content);
        // Taps on the rewards reach the closer behind them, like taps anywhere else.
        list.Owner.Child("Viewport").Require<Graphic>().CatchesPointer = false;
    }

    /// <summary>
    /// The label comes back hidden and unplaced at the parent's origin; the pulse to 1.06 and back
    /// loops every 1.4 seconds.
    /// </summary>
    private static Label Hint(SceneObject parent) =>
        parent
            .Text(TextStyle.Outlined.Sized(58), 1200)
            .Named("Message")
            .Hidden()
            .With(hint => hint.Owner.Animate(Beckoning));

    /// <summary>
    /// Returns the light hidden, with its 0.4 second swell from 0.2 to full size attached. Placing
    /// it is left to the caller.
    /// </summary>
    private static SceneObject Radiance(SceneObject parent)
    {
        var light = parent.Box("Radiance").Hidden();
        light.Burst(1150, Rgba.Hex(0xffc83d, 0.75f));
        light.Glow(800, Rgba.Hex(0xffe9a0, 0.6f));
        light.Effect("Stars", Fx.Twinkle(Tints.Gold, 7f, 14));
        light.Animate(Swelling);
        return light;
    }

    private static QuestRewardGemScript Gem(SceneObject parent, int index, Action pick)
    {
        // Distance from the row's middle in gem steps; dividing by 2f keeps the half that an even
        // count needs. With six gems, index 0 gives -2.5, so x is -675 and y is 70 - 190 - 100 =
        // -220, while index 2 gives -0.5, so x is -135 and y is -124. The square makes the row an
        // arch, lower at its ends.
        var across = index - (GemColours.Length - 1) / 2f;
        var root = parent
            .Box($"Gem{index}", 230, 250)
            .At(across * GemPitch, 70 - CellsY - 16 * across * across)
            .Hidden();
        // The tap area belongs to the root, which the clips leave still, so it does not bob or
        // shrink with the picture.
        return root.Add(
            new QuestRewardGemScript
            {
                btnGem = root.TapArea(pick),
                imgGem = root.Picture($"reward_gem_{GemColours[index]}").Named("Gem"),
                animGem = root.Animate(GemClips),
                fxShow = root.Effect("Show", Fx.Flash(Tints.Cream, 4f), Fx.Sparks(Tints.Gold, 8, 1.6f)),
                fxIdle = root.Effect("Idle", Fx.Twinkle(Tints.White, 1.6f, 2)),
                fxOpen = root.Effect(
                    "Open",
                    Fx.Flash(Tints.Gold, 6f, 0.4f),
                    Fx.Ring(Tints.Cream, 4.5f),
                    Fx.Debris("fx_shard", 14, Tints.Rainbow).Scaled(1.4f)
                ),
            }
        );
    }

    /// <summary>
    /// Has no sprite yet, since the icon depends on the reward it will carry. Icon, glow and trail
    /// share one root, so moving that root carries them together.
    /// </summary>
    private static void FlyingIcon(SceneObject parent)
    {
        var root = parent.Box("MovingReward").Hidden();
        root.Effect("Trail", Fx.Glitter(Tints.Gold, 13).Color(Tints.Gold, Tints.Cream));
        root.Glow(190, Rgba.Hex(0xfff0a0, 0.7f));
        root.Add(new RewardMovingObject { _iconCanvas = root.Sorted(), _itemIcon = root.Icon(null, 100) });
    }
}
