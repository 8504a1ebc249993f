/*
 * Registers three popups by name and builds the object tree behind each. The catalog keeps
 * factories, so nothing is built until a popup is asked for. Ready assembles the level entry sheet
 * and calls BoosterButton once per entry of Booster.All, while Packet builds one shared layout for
 * both purchase popups. The builders hand their results over by filling the popup script's fields,
 * so a widget has to exist before a later line reads it back through that field. Click handlers
 * are bound to methods of that same script instance.
 */
using Orvalin.Game.StageUi;

namespace Orvalin.Templates;

/// <summary>The shop front through which a level is entered, and the popups that sell boosters and items.</summary>
internal sealed class ReadyTemplates : ITemplateSet
{
    /// <summary>
    /// Side of the square that holds a booster's slot and its face. Ready spaces the slots 232
    /// apart, which leaves a gap of 56 between neighbours.
    /// </summary>
    private const float BoosterSize = 176f;

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup("PopupCommonStageReady", () => Kit.Sheet<StageReadyPopupScript>(Ready));
        // Packet is passed as a method group, closed over the script type, so the two purchase
        // popups differ only in the script that drives them.
        catalog.AddPopup("PopupCommonBoosterPurchase", Packet<BoosterPurchasePopupScript>);
        catalog.AddPopup("PopupStageItemPurchase", Packet<ItemPurchasePopupScript>);
    }

    /// <summary>
    /// Fills the popup's fields from the top of the board downwards. Nearly everything hangs from
    /// the panel's object, so the scale set on that object at the end carries the whole board with
    /// it.
    /// </summary>
    private static void Ready(StageReadyPopupScript popup, SceneObject root)
    {
        popup.imgPanel = root.Picture("ui_board_a_normal").Named("Panel").At(0, 10);
        var board = popup.imgPanel.Owner.Solid();
        popup.txtTitle = board
            .Text(TextStyle.Heading, 440)
            .Named("Title")
            .At(0, 384)
            .With(title => title.Weight = 0.02f);
        popup.imgClose = board.Picture("ui_btn_close_normal").Named("CloseButton").At(404, 384);
        popup.imgClose.Owner.Pressable(popup.Close);

        var tray = board.Inset(720, 210).At(0, 120);
        tray.Tag(Hue.Orange, 220, y: 106, height: 64).Phrase("stage.goals");
        var goals = tray.Row("Goals", spacing: 110).At(0, -8);
        (popup.imgGoal1, popup.txtGoal1) = goals.GoalSlot("Goal1", 150);
        (popup.imgGoal2, popup.txtGoal2) = goals.GoalSlot("Goal2", 150);
        (popup.goal1, popup.goal2) = (popup.imgGoal1.Owner, popup.imgGoal2.Owner);

        popup.txtBooster = board.Text(TextStyle.Body.Sized(40), 700).Named("BoosterTitle").At(0, -28);
        popup.boosters = board.Box("Boosters").At(0, -158);
        // The x position comes from the index: 0 gives -232, 1 gives 0 and 2 gives 232, so the row
        // is centred for three boosters. The order of Booster.All decides both the place on screen
        // and the index in this list.
        popup.boosterList =
        [
            .. Booster.All.Select((booster, i) => BoosterButton(popup.boosters, booster.Item, (i - 1) * 232)),
        ];

        // Made without a phrase. The image and the caption are then read back from the finished
        // button, so they must be assigned after it.
        popup.btnPlay = board.Button(Hue.Green, null, popup.Play, 400, 134).Named("ButtonPlay").At(0, -372);
        (popup.imgPlay, popup.txtPlay) = (popup.btnPlay.Image, popup.btnPlay.Caption());
        (popup.playNormalInk, popup.playHardInk) = (Hue.Green.Ink(), Hue.Purple.Ink());
        popup.stageOnly = popup
            .btnPlay.Owner.Icon("ui_lobby_icon_heart", 104)
            .Named("StageOnly")
            .At(-198, 40)
            .Moving(new IdleMotion { Pulse = 0.06f, Period = 1.1f })
            .Owner;

        popup.imgMoveBooster = board.Icon(null, 120).Named("MoveBooster").At(286, -336);
        popup.txtRmnTimeMoveBooster = popup.imgMoveBooster.Owner.Tag(Hue.Blue, 156, y: -68, height: 52);

        popup.goEventDecoTrophy = board.Icon("ui_icon_trophy", 136).Named("TrophyEvent").At(-316, -340).Owner;
        popup.btnEventDecoTrophy = popup.goEventDecoTrophy.Pressable(popup.EventDecoTrophyButtonClicked);
        popup.txtEventDecoTrophyCount = popup.goEventDecoTrophy.Badge(Hue.Blue);
        // The growth is worked out from the panel's own size, so it follows the board picture if
        // that is replaced by one of another size.
        var size = popup.imgPanel.Owner.Rect.Size;
        popup.imgPanel.Owner.LocalScale = new Vector3(Kit.TallScreenGrowth(size.X, size.Y));
    }

    /// <summary>
    /// Stacks the plates and icons of the off, on and selected states on one face and keeps a
    /// reference to each, so that a state can be shown by switching objects instead of rebuilding
    /// the button.
    /// </summary>
    private static BoosterButtonScript BoosterButton(SceneObject row, ItemType item, float x)
    {
        var slot = row.Box($"{item}", BoosterSize, BoosterSize).At(x, 0);
        var face = slot.Box("Button", BoosterSize, BoosterSize);
        var button = new BoosterButtonScript
        {
            itemType = item,
            btn = face.Pressable(),
            buttonOff = face.Picture("ui_plate_locked").Owner,
            buttonOn = face.Picture("ui_plate").Owner,
            buttonSelected = face.Picture("ui_plate_chosen").Owner.With(plate => plate.Sparkles(220)),
            imgIconOff = face.Icon(null, 122).At(0, 4),
            imgIconOn = face.Icon(null, 126).At(0, 4),
            selected = face.Box("Selected").At(62, -60).Popping(),
            txtRmnTime = face.Tag(Hue.Blue, 196, y: -82, height: 56),
        };
        // The lock is a child of the off icon, so it goes wherever that icon goes and needs no
        // field of its own.
        button.imgIconOff.Owner.Icon("ui_icon_lock", 76).At(60, -60);
        (button.count, button.txtCount, button.imgCountInfinite) = face.Stock(70);
        button.imgSelected = button.selected.Icon("ui_icon_check", 86);
        button.imgSelectedInfinite = button
            .selected.Icon("ui_badge_green", 74)
            .With(badge => badge.Owner.Icon("ui_mark_infinite", 58));
        // The text's parent is the tag that frames it, and that whole tag becomes the infinite
        // marker. Its badge is placed relative to the tag: with the tag at y -82, an offset of 146
        // puts the badge at 64, near the top of the face.
        button.infinite = button.txtRmnTime.Owner.Parent!.With(tag =>
            tag.Icon("ui_badge_green", 66).At(68, 146).Owner.Icon("ui_mark_infinite", 52)
        );
        return slot.Add(button);
    }

    /// <summary>
    /// T must be a PacketPurchasePopupScript, because the lambda fills the fields of that base
    /// class, and must have a parameterless constructor to meet the new() constraint.
    /// </summary>
    private static SceneObject Packet<T>()
        where T : PacketPurchasePopupScript, new() =>
        Kit.Popup<T>(
            860,
            780,
            (popup, board) =>
            {
                popup.txtTitle = board.Ribbon();
                board.CloseButton(popup.Close);

                var show = board.Box("Show").At(0, 112);
                show.Glow(440, Rgba.Hex(0xffd970));
                // The effects sit in a hidden box of their own, so showing goFX brings up the
                // burst and the sparkles together.
                popup.goFX = show.Box("FX").Popping().Hidden();
                popup.goFX.Burst(400);
                popup.goFX.Sparkles(400);
                popup.imgIcon = show.Icon(null, 240).Moving(new IdleMotion { Sway = 4, Period = 2.4f });
                popup.txtAmount = show.Text(TextStyle.Gold.Sized(84), 200).Named("Amount").At(150, -88);

                popup.txtMessage = board.Paragraph(top: 445, bottom: 205);
                popup.btnPurchase = board
                    .ButtonRow()
                    .Button(Hue.Green, null, popup.Purchase, 380)
                    .Named("ButtonPurchase")
                    .WithIcon("ui_lobby_icon_gold");
                popup.txtPrice = popup.btnPurchase.Caption();
            }
        );
}
