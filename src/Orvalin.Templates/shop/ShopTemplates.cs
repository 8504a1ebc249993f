/*
 * Builds the three shop popups and hands their parts to the scripts that fill and run them. The
 * shop is a horizontal list whose element holds five alternative entries in the same space: a
 * package, a pair of coin cells, a pair of gem cells, an event and a sale. Cell lays out what a
 * product needs and then calls a furnish step, through which packages add their contents and daily
 * offers add EventParts. ContentSlot makes the small picture-and-count used by cells and bubbles
 * alike. Sprites, prices and most texts are left null for the scripts, and creation order decides
 * what lies in front.
 */
using Orvalin.Game.Shop;

namespace Orvalin.Templates;

/// <summary>The coin and gem shop, the notice after a purchase, and the wheel.</summary>
internal sealed class ShopTemplates : ITemplateSet
{
    /// <summary>
    /// The height of a list element. Pair also computes its margins from it, so the two halves
    /// follow when it changes.
    /// </summary>
    private const float ListHeight = 600f;
    private const float PairGap = 16f;
    /// <summary>
    /// Sets both how many slots are built and the angle between them; the wheel's face picture has
    /// to show the same division.
    /// </summary>
    private const int WheelSlots = 8;
    private const float WheelSize = 560f;

    /// <summary>
    /// The scale begins and ends at 1, so the loop repeats without a jump.
    /// </summary>
    private static readonly ClipSet Beckoning = new Clip("Play", 1.4f).Loop().Scale("1 1.05 1");

    public void Register(TemplateCatalog catalog)
    {
        // The names are the keys the popups are registered under, so a renamed key no longer
        // answers to the old name.
        catalog.AddPopup("PopupCommonCoinPurchase", Shop);
        catalog.AddPopup("PopupCommonPurchaseNotice", Notice);
        catalog.AddPopup("PopupCommonWheel", Wheel);
    }

    private static SceneObject Shop() =>
        Kit.Popup<CoinPurchasePopupScript>(
            1800,
            780,
            (popup, body) =>
            {
                // Low enough that the coin and gem counters above it stay in view.
                body.At(0, -60);
                body.Ribbon("ui.title.shop");
                body.CloseButton(popup.Close);
                body.Inset(1680, 640).At(0, -40);
                // The list is 20 narrower than the inset on each side and shares its offset of
                // -40; move or resize the two together.
                var list = body.List<CoinPurchasePopupElement>(
                        1640,
                        ListHeight + 20,
                        new(280, ListHeight),
                        (element, root) => Element(element, root),
                        horizontal: true,
                        spacing: 10
                    )
                    .At(0, -40);
                popup.scrollView = list.Owner;
                // The panels are created after the list so that they open over it. They are
                // children of the body, so the list's scrolling does not carry them along.
                popup.packageProductView = PackagePanel(body);
                popup.rouletteView = WheelPanel(body);
                popup.randomBoxView = body.RandomBoxPanel();
                popup.messageBoxView = MessageBubble(body);
            }
        );

    /// <summary>What a package holds, over the pressed picture: its coins on top, the other rewards in two rows.</summary>
    private static PackageProductView PackagePanel(SceneObject body)
    {
        var bubble = body.Bubble(380, 330).Named("PackageView").Hidden();
        var view = bubble.Add(new PackageProductView { coinSlot = ContentSlot(bubble, wide: true).At(0, 100) });
        view.coinSlot.Owner.Named("Coins");
        // Column is i % 3 and row is whether i is below 3: slot 4 gets x = -110 + 1 * 110 = 0 and
        // y = -100, the middle of the lower row. The package cell in Element also builds six
        // slots, so keep the two counts equal.
        for (var i = 0; i < 6; i++)
            view._slots.Add(
                ContentSlot(bubble).At(-110 + i % 3 * 110, i < 3 ? 0 : -100).With(slot => slot.Named($"Slot{i}"))
            );
        return view;
    }

    /// <summary>What a wheel may give: short lines four a row, ranges two a row, laid out by the panel itself.</summary>
    private static RouletteView WheelPanel(SceneObject body)
    {
        const int Short = 130;
        const int Height = 110;
        // Four short slots of 130 and a margin of 20 on each side give 560. Two long slots of 260
        // fill the same 520.
        var bubble = body.Bubble(4 * Short + 40, 300).Named("RouletteView").Hidden();
        // The area's origin is the middle of the first slot, 20 + 65 = 85 from the left and 20 +
        // 55 = 75 from the top, so the view can place the others in whole steps of width and
        // height.
        var area = bubble
            .Box("Frame")
            .Stretched()
            .Box("SlotArea")
            .Pinned(Alignment.TopLeft, 20 + Short / 2f, -20 - Height / 2f);
        var view = bubble.Add(
            new RouletteView
            {
                _widthShort = Short,
                _widthLong = 2 * Short,
                _height = Height,
                _bottomSpace = 0,
            }
        );
        // The slots are all left at the area's origin until the view lays them out. Their labels
        // are 240 wide, sized for a long slot, since any slot may have to show a range.
        for (var i = 0; i < RouletteView.Slots; i++)
            view._slots.Add(ContentSlot(area, labelWidth: 2 * Short - 20).With(slot => slot.Named($"Slot{i}")));
        return view;
    }

    private static ShopMessageBoxView MessageBubble(SceneObject body)
    {
        var bubble = body.Bubble(420, 120).Named("MessageBox").Hidden();
        // The width of 380 is the bubble's 420 less the margins of 20 on both sides. The view is
        // told the same number, so change all of these together.
        var text = bubble.Text(TextStyle.Body.Sized(30), 380).Named("Message");
        text.Owner.Stretched(20, 20, 20, 20);
        return bubble.Add(new ShopMessageBoxView { messageText = text, textWidth = 380 });
    }

    /// <summary>
    /// Fills one list element with every kind of entry it may have to show. Only the package entry
    /// starts visible; the script has to switch entries when it gives the element a product.
    /// </summary>
    private static void Element(CoinPurchasePopupElement element, SceneObject root)
    {
        element.packageEntry = root.Box("PackageEntry").Stretched(8, 8, 8, 8);
        Cell<PackageItemElement>(
            element.packageEntry,
            "shop_board_package",
            Hue.Orange,
            package =>
            {
                // Furnish runs after the common parts are in place, so this area is added on top
                // of the finished cell.
                var area = package.Owner.Box("ProductArea", 360, 200).At(0, -70);
                package.coinSlot = ContentSlot(area, wide: true).At(0, 50);
                package.coinSlot.Owner.Named("Coins");
                // Six slots in one row, 60 apart and centred: the first is at -150 and the last at
                // -150 + 5 * 60 = 150.
                for (var i = 0; i < 6; i++)
                    package._slots.Add(ContentSlot(area).At(-150 + i * 60, -40).With(slot => slot.Named($"Slot{i}")));
            }
        );
        element.coinEntry = Pair<CoinItemElement>(root, "CoinEntry", "shop_board_coin");
        element.gemEntry = Pair<GemItemElement>(root, "GemEntry", "shop_board_gem");
        element.eventEntry = root.Box("EventEntry").Stretched(8, 8, 8, 8).Hidden();
        Cell<EventItemElement>(
            element.eventEntry,
            "shop_board_event",
            Hue.Orange,
            cell => EventParts(cell, wide: true)
        );
        element.OnlineSaleEventEntry = root.Box("OnlineSaleEventEntry").Stretched(8, 8, 8, 8).Hidden();
        SaleCell(element.OnlineSaleEventEntry);
    }

    /// <summary>The cell of a running sale or of the gold ticket: its board, its name and the button that opens it.</summary>
    private static void SaleCell(SceneObject place)
    {
        // Built without Cell because a sale has no price, amount, or cover of its own, just a
        // button that opens something further. The button's caption is kept in a field because its
        // text is set later.
        var cell = place.Add<SpecialSaleEventItemElement>();
        cell.background = place.Picture("shop_board_event").Named("Board").Stretched();
        place.Glow(300, Rgba.Hex(0xfff2b0, 0.6f)).Owner.At(0, 40);
        cell.picture = place.Icon(null, 220).Named("Picture").At(0, 40);
        cell.picture.Moving(new IdleMotion { Bob = 4, Period = 2.2f });
        cell.productName = place.Text(TextStyle.Outlined.Sized(42), 360).Named("Name").Pinned(Alignment.Top, 0, -50);
        cell.goldenTicketText = place.Tag(Hue.Orange, 260, 0, -120);
        cell.popupOpenButton = place.Button(Hue.Green, null, width: 300, height: 90).Named("Open");
        cell.popupOpenButton.Owner.Pinned(Alignment.Bottom, 0, 56);
        cell.popupOpenButtonText = cell.popupOpenButton.Caption();
        cell.entry = place.Add<ShopEntryScript>();
    }

    /// <summary>
    /// Builds two cells of one type, one above the other, in a single list element. The type
    /// parameter picks the script, while layout and furnishing stay the same for coins and gems.
    /// </summary>
    private static SceneObject Pair<T>(SceneObject root, string name, string board)
        where T : ShopEventItemElement, new()
    {
        var entry = root.Box(name).Stretched().Hidden();
        // (600 - 16) / 2 = 292. Item0 keeps 4 clear at its outer edge and 308 at the other, and
        // Item1 mirrors it, so each is 288 tall and 16 stays free between them.
        var half = (ListHeight - PairGap) / 2f;
        Cell<T>(
            entry.Box("Item0").Stretched(8, 4, 8, half + PairGap),
            board,
            Hue.Green,
            cell => EventParts(cell, wide: false),
            narrow: true
        );
        Cell<T>(
            entry.Box("Item1").Stretched(8, half + PairGap, 8, 4),
            board,
            Hue.Green,
            cell => EventParts(cell, wide: false),
            narrow: true
        );
        return entry;
    }

    /// <summary>
    /// A cell: its board, the product's name, picture and amount, and the buy button with its price. A cell of half the
    /// height has a smaller amount and a lower button, so that the two keep apart.
    /// </summary>
    private static void Cell<T>(SceneObject place, string board, Hue button, Action<T>? furnish, bool narrow = false)
        where T : ShopItemElement, new()
    {
        var cell = place.Add<T>();
        var boardPicture = place.Picture(board).Named("Board");
        boardPicture.Owner.Stretched();
        // Daily offers need the board in a field of their own; for other cell types the picture is
        // just part of the scene.
        if (cell is ShopEventItemElement daily)
            daily.eventBG = boardPicture;
        place.Glow(220, Rgba.Hex(0xfff2b0, 0.55f));
        cell.nameText = place.Text(TextStyle.Caption.Sized(30), 240).Named("Name").Pinned(Alignment.Top, 0, -30);
        cell.image = place.Icon(null, 150).Named("Picture");
        cell.countText = place
            .Text(TextStyle.Gold.Sized(narrow ? 44 : 48), 250)
            .Named("Count")
            .Pinned(Alignment.Bottom, 0, 118);
        // The offset below is half the button's height plus 10, 42 + 10 = 52 or 38 + 10 = 48, so
        // change height and offset together.
        cell.buyButton = place.Button(button, null, width: 220, height: narrow ? 76 : 84).Named("Buy");
        cell.buyButton.Owner.Pinned(Alignment.Bottom, 0, narrow ? 48 : 52);
        cell.priceText = cell.buyButton.Caption();
        cell.priceIcon = cell.buyButton.Owner.Icon(null, 54).Named("PriceIcon").Pinned(Alignment.Left, 10, 4);
        // The cover is the board's own shape in shadow, so that its rounded corners stay round. It lets taps through
        // to the button, which says why the product cannot be bought.
        cell.cover = place.Box("Cover").Stretched().Hidden();
        // Uses the same sprite name as the board, so a new board passed by a caller reshapes the
        // cover as well.
        cell.cover.Add(new Image { Sprite = Art.Sprite(board), Color = Rgba.Hex(0x3a1c05, 0.45f) });
        cell.coverText = cell.cover.Text(TextStyle.Outlined.Sized(44), 240).Named("CoverText");
        cell.entry = place.Add<ShopEntryScript>();
        // Has to come last: EventParts moves and restacks the name, cover and button, which would
        // still be null earlier. With a null furnish the cell keeps just the common parts.
        furnish?.Invoke(cell);
    }

    /// <summary>The parts that a daily offer adds to a cell: ribbon and timer, discount, purchases left, sold-out mark.</summary>
    private static void EventParts(ShopEventItemElement cell, bool wide)
    {
        // Runs as the furnish step of Cell and relies on the parts made there. Nearly everything
        // it adds starts hidden, to be shown when an offer calls for it.
        var place = cell.Owner;
        var width = wide ? 380f : 250f;
        cell.ribbon = place.Picture("shop_ribbon_gold").Named("Ribbon").Sized(width, 60);
        cell.ribbon.Owner.Pinned(Alignment.Top, 0, -36).Hidden();
        // A child of the ribbon, hidden separately: the timer shows only when both are switched
        // on, while the ribbon can show alone. The 90 taken off the width keeps the text clear of
        // the ribbon's ends.
        cell.leftTimeText = cell.ribbon.Owner.Text(TextStyle.Outlined.Sized(28), width - 90).Named("LeftTime").At(0, 4);
        cell.leftTimeText.Owner.Hidden();
        // A narrow cell has no room for the name under the ribbon; a wide one moves it down.
        cell.nameUnderRibbon = wide;
        // The ribbon is 60 tall around -36 and so reaches down to about -66; at -84 the name
        // clears it.
        if (wide)
            cell.nameText.Owner.Pinned(Alignment.Top, 0, -84);
        cell.discountIcon = place.Icon("shop_discount", wide ? 120 : 92).Named("Discount").Owner;
        cell.discountIcon.Pinned(Alignment.TopRight, wide ? -58 : -46, wide ? -150 : -112).LocalAngle = 12f;
        // A child of the icon, so it tilts by the same 12 degrees and hides with it.
        cell.discountText = cell.discountIcon.Text(TextStyle.Outlined.Sized(wide ? 34 : 28), 100).Named("DiscountText");
        cell.discountIcon.Hidden();
        cell.remainingText = place.Text(TextStyle.Caption.Sized(wide ? 28 : 24), width).Named("Remaining");
        // In a narrow cell this takes the place under the ribbon that a wide cell gives to the
        // name; a wide cell shows it above the amount instead.
        cell.remainingText.Owner.Pinned(wide ? Alignment.Bottom : Alignment.Top, 0, wide ? 170 : -84).Hidden();
        // A buff's duration stands in a time box of its own, where the amount would be.
        cell.buffTimeText = place.Tag(Hue.Blue, wide ? 240 : 200, height: 60).Named("BuffTimeText");
        // The tag returns its text, and the parent is the coloured box around it. It has the same
        // anchor and offset as countText, so the script should show one of the two at a time.
        cell.buffTime = cell.buffTimeText.Owner.Parent!.Named("BuffTime").Pinned(Alignment.Bottom, 0, 118).Hidden();
        cell.checkMark = place.Icon("ui_icon_check", 96).Named("Check").Owner.Pinned(Alignment.Bottom, 0, 52).Hidden();
        var notice = place.Box("Notice", 60, 60).Pinned(Alignment.TopLeft, 36, wide ? -120 : -96);
        // The badge is only the look; the box around it takes the press, and hiding that box hides
        // both.
        notice.Badge(Hue.Blue, 60).Saying("?").Owner.Parent!.At(0, 0);
        cell.noticeButton = notice.Pressable();
        cell.noticeButton.Owner.Hidden();
        // The cover goes over the new parts too, and the button and its mark stay above it.
        cell.cover.MoveToFront();
        // Each call puts its object last among its siblings, so the order of these calls is the
        // final stacking: cover, button, check mark. Anything added to the cell afterwards would
        // lie over all three.
        cell.buyButton.Owner.MoveToFront();
        cell.checkMark.MoveToFront();
    }

    /// <summary>
    /// A wide slot sets the picture left of a large count, a small one sets it above the count.
    /// labelWidth applies to the small form only. Callers rename and place the slot, which is made
    /// at its parent's middle.
    /// </summary>
    private static PackageItemSlot ContentSlot(SceneObject parent, bool wide = false, float labelWidth = 90)
    {
        var slot = parent.Box("Slot", wide ? 200 : 74, 100);
        var content = slot.Add(
            new PackageItemSlot
            {
                image = wide ? slot.Icon(null, 64).At(-60, 0) : slot.Icon(null, 64).At(0, 14),
                count = wide
                    ? slot.Text(TextStyle.Gold.Sized(40), 150).At(30, 0)
                    : slot.Text(TextStyle.Body.Sized(26), labelWidth).At(0, -34),
            }
        );
        return content;
    }

    private static SceneObject Notice() =>
        Kit.Popup<PurchaseNoticePopupScript>(
            900,
            840,
            (popup, body) =>
            {
                popup.txtTitle = body.Ribbon();
                popup.closeButton = body.CloseButton();
                var stage = body.Box("Stage").At(0, 130);
                // Created first in the stage so that burst and sparkles shine from behind the
                // icon. The group is switched as a whole through goFx.
                popup.goFx = stage.Box("Fx").Hidden();
                popup.goFx.Burst(520, Rgba.Hex(0xffe27a, 0.55f)).Moving(new IdleMotion { Spin = 20 });
                popup.goFx.Sparkles(360, 8);
                stage.Glow(340, Rgba.Hex(0xfff2b0, 0.7f));
                popup.imgIcon = stage.Icon(null, 240).Named("Icon");
                popup.imgIcon.Moving(new IdleMotion { Bob = 8, Pulse = 0.02f });
                popup.countText = stage.Text(TextStyle.Gold.Sized(60), 400).Named("Count").At(0, -140);
                // Stands exactly where the count does and starts hidden: a purchase is described
                // by an amount or by a duration in the same spot.
                popup.timeBackground = stage.Box("Time", 260, 70).At(0, -140).Hidden();
                popup.timeText = popup.timeBackground.Tag(Hue.Blue, 260);
                // Room for two lines between the count and the button, which a refusal needs.
                popup.txtMessage = body.Paragraph(top: 470, bottom: 215);
                popup.btnOK = body.OkButton();
                popup.txtBtnOK = popup.btnOK.Caption();
            }
        );

    private static SceneObject Wheel() =>
        Kit.Popup<WheelPopupScript>(
            1100,
            1000,
            (popup, body) =>
            {
                popup.txtTitle = body.Ribbon(hue: Hue.Purple);
                var stand = body.Box("Stand").At(0, 45);
                stand.Burst(900, Rgba.Hex(0xffe27a, 0.35f)).Moving(new IdleMotion { Spin = 10 });
                // Face and slots are children of this box, so turning it turns them all. The
                // pointer belongs to the stand and keeps still at the top, 10 beyond the rim.
                popup.wheel = stand.Box("Wheel", WheelSize, WheelSize);
                popup.wheelFace = popup.wheel.Icon(null, WheelSize).Named("Face");
                // Added in index order, so an index in popup.slots is also the slot's place
                // clockwise from the top.
                for (var i = 0; i < WheelSlots; i++)
                    popup.slots.Add(Slot(popup.wheel, i));
                stand.Icon("shop_wheel_pointer", 90).Named("Pointer").At(0, WheelSize / 2f + 10);
                popup.goFx = stand.Box("Fx").Hidden();
                popup.goFx.Sparkles(WheelSize, 10);
                popup.jackpotFX = stand.Box("JackpotFx").Hidden();
                popup.jackpotFX.Burst(WheelSize + 300, Rgba.Hex(0xffd23d, 0.7f)).Moving(new IdleMotion { Spin = 40 });
                popup.jackpotFX.Sparkles(WheelSize + 120, 16);
                // The wheel's lower rim is at 45 - 280 = -235, so the result stands just below it,
                // above the spin button.
                popup.txtResult = body.Text(TextStyle.Gold.Sized(58), 900).Named("Result").At(0, -268);
                popup.txtResult.Owner.Animate(Beckoning);
                popup.spinWheelButton = body.OkButton();
                popup.spinWheelButton.Owner.Named("Spin");
                popup.spinWheelButton.Caption().Phrase("ui.wheel.spin");
            }
        );

    /// <summary>Slot i stands i eighths clockwise from the top, upright towards the rim.</summary>
    private static WheelElement Slot(SceneObject wheel, int index)
    {
        // A negative angle turns clockwise. For index 2 it is -90, which takes the point (0,
        // 184.8) to (184.8, 0), at three o'clock; a wheel turned by +90 brings that slot back
        // under the pointer.
        var angle = -360f * index / WheelSlots;
        var place = new Vector3(0, WheelSize * 0.33f, 0).Turned(angle);
        var slot = wheel.Box($"Slot{index}", 140, 170).At(place.X, place.Y);
        // Turning the slot by the same angle points its top outwards, so the picture lies nearer
        // the rim than the count.
        slot.LocalAngle = angle;
        // Created before the picture and the count so that it lights up behind them.
        var glow = slot.Glow(170, Rgba.Hex(0xfff6b0, 0.9f)).Owner.Hidden();
        return slot.Add(
            new WheelElement
            {
                glow = glow,
                image = slot.Icon(null, 90).At(0, 22),
                count = slot.Text(TextStyle.Outlined.Sized(32), 130).At(0, -50),
            }
        );
    }
}
