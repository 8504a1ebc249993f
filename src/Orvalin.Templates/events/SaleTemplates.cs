/*
 * Builds the popups of the one-step and the three-step sale on boards of the same size. Each first
 * adds its hidden looks, then the timer and three cards, and stores them in the script's lists in
 * the order they are made. Card makes the parts that both sales share and fills the card element's
 * fields. For the three-step sale, Steps then adds the keys, locks, decoration and hint to the
 * finished card, so it has to run after Card.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Shop;

namespace Orvalin.Templates;

/// <summary>
/// The timed sales: the one-step sale with up to three paper cards and a character beside them, and the three-step
/// sale whose cards carry a silver key, a gold key, and a decoration behind two locks. Each look of a sale is its own
/// ribbon and frame over the same cards.
/// </summary>
internal sealed class SaleTemplates : ITemplateSet
{
    private const float Width = 1400f;
    private const float Height = 960f;
    /// <summary>
    /// The places are wider apart than the cards: the one-step cards stand 340 apart, which leaves
    /// 20 between them, and the three-step ones are 340 wide and 380 apart, which leaves 40.
    /// </summary>
    private const float CardWidth = 320f;
    private const float CardHeight = 600f;

    /// <summary>
    /// The order matters: the looks go into _backGrounds as listed, so an entry's index here is its
    /// index there.
    /// </summary>
    private static readonly (Hue Hue, Rgba Light)[] OneStepLooks =
    [
        (Hue.Orange, Rgba.Hex(0xffd9a0, 0.6f)),
        (Hue.Red, Rgba.Hex(0xffb0c8, 0.6f)),
        (Hue.Green, Rgba.Hex(0xc8f0a0, 0.6f)),
    ];

    private static readonly (Hue Hue, Rgba Light)[] ThreeStepLooks =
    [
        (Hue.Purple, Rgba.Hex(0xe0c0ff, 0.6f)),
        (Hue.Orange, Rgba.Hex(0xffd9a0, 0.6f)),
        (Hue.Green, Rgba.Hex(0xc8f0a0, 0.6f)),
    ];

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup(
            "PopupStreetOnlineSaleEvent",
            () => Kit.Popup<OnlineSaleEventPopupScript>(Width, Height, OneStep)
        );
        catalog.AddPopup(
            "PopupStreetOnlineSaleEvent3Step",
            () => Kit.Popup<OnlineSaleEvent3StepPopupScript>(Width, Height, ThreeStep)
        );
    }

    private static void OneStep(OnlineSaleEventPopupScript popup, SceneObject board)
    {
        foreach (var look in OneStepLooks)
            popup._backGrounds.Add(Look(board, look.Hue, look.Light));
        popup.characterImage = board.Portrait("dize_portrait", 300, 380, -330, -30);
        popup.characterImage.Moving(new IdleMotion { Bob = 4, Period = 2.6f });
        popup.txtRemainingTime = Timer(board);
        var cards = board.Box("Cards", Width, CardHeight).At(0, -40);
        for (var i = 0; i < 3; i++)
        {
            // The places are centred on -340, 0 and 340, and the card's element is put on the
            // place itself.
            var place = cards.Box($"Card{i}", CardWidth, CardHeight).At((i - 1) * 340, 0);
            popup._elements.Add(Card<OnlineSaleEventPopupProductElement>(place));
        }
    }

    private static void ThreeStep(OnlineSaleEvent3StepPopupScript popup, SceneObject board)
    {
        foreach (var look in ThreeStepLooks)
            popup._backGrounds.Add(Look(board, look.Hue, look.Light));
        popup.txtRemainingTime = Timer(board);
        var cards = board.Box("Cards", Width, CardHeight).At(0, -40);
        for (var i = 0; i < 3; i++)
        {
            var place = cards.Box($"Card{i}", CardWidth + 20, CardHeight).At((i - 1) * 380, 0);
            // An arrow stands 190 right of its card's centre, half of the 380 between two cards,
            // so it lies midway. The last card has nothing after it and gets none.
            if (i < 2)
                place.Icon("ui_icon_arrow", 70).Named("Arrow").At(190, 40);
            var card = Card<OnlineSaleEvent3StepPopupProductElement>(place, withBackground: true);
            popup._elements.Add(card);
            Steps(card, place, i);
        }
    }

    /// <summary>A look of a sale: a light behind the cards, the ribbon with the title and the close button.</summary>
    private static OnlineSaleEventBackGround Look(SceneObject board, Hue hue, Rgba light)
    {
        // Each look starts hidden, and one has to be shown before the board has a ribbon or a
        // close button, since both belong to the look.
        var look = board.Box("Look", Width, Height).Hidden();
        var background = look.Add<OnlineSaleEventBackGround>();
        look.Glow(1100, light).Sized(1300, 700).At(0, -40);
        look.Sparkles(1100, 8);
        // The ribbon gets its colour only; its label is kept for the popup to write the title.
        background._titleText = look.Ribbon(hue: hue);
        background._closeButton = look.CloseButton();
        return background;
    }

    private static Label Timer(SceneObject board)
    {
        // On the board's height of 960 this is 480 - 170 = 310, below the ribbon. The clock goes
        // on the tag's pill, which is the label's parent.
        var timer = board.Tag(Hue.Blue, 420, 0, Height / 2 - 170, 64);
        timer.Owner.Parent!.Icon("ui_icon_clock", 56).Pinned(Alignment.Left, 10, 4);
        return timer;
    }

    /// <summary>A paper card with the product's picture, discount, contents, buy button and sold-out mark.</summary>
    private static T Card<T>(SceneObject place, bool withBackground = false)
        where T : OfferCardElement, new()
    {
        var card = place.Add<T>();
        // The sprite's name is kept because it is used twice, for a three-step card's background
        // and, in both sales, for the sold-out shade. A new background needs its name here, or the
        // shade has another outline.
        var board = "ui_card_paper";
        // The type test is also what gives access to bg, which only the three-step element has.
        // Other cards get the plain paper card and no reference to it.
        if (withBackground && card is OnlineSaleEvent3StepPopupProductElement steps)
        {
            // The steps' backgrounds differ in colour only, so the first one's shape serves for the shade of all.
            board = "ui_3step_card_lilac";
            steps.bg = place.Picture(board).Named("Background").Stretched();
        }
        else
            place.Card(place.Rect.Size.X, place.Rect.Size.Y).Named("Background").Stretched();
        card.ribbon = place.Box("Ribbon", 260, 260).At(0, 130);
        card.ribbon.Burst(300, Rgba.Hex(0xfff0a0, 0.5f)).Moving(new IdleMotion { Spin = 14 });
        card.packageProductImage = place.Icon(null, 220).Named("Picture").At(0, 130);
        card.packageProductImage.Moving(new IdleMotion { Bob = 4, Period = 2f });
        // Steps finds this row by its name, so a rename has to be made there as well.
        var contents = place.Row("Contents", spacing: 2).At(0, -40);
        card.coinSlot = Slot(contents);
        // With the coin slot there are four slots: 4 * 74 + 3 * 2 = 302, which just fits a card
        // 320 wide.
        for (var i = 0; i < 3; i++)
            card.itemSlots.Add(Slot(contents));
        card.saleIcon = place.Icon("ui_sale_badge", 120).Named("Discount").At(110, 250).Owner;
        card.saleIcon.Add(new IdleMotion { Pulse = 0.05f, Period = 1.2f });
        card.saleCount = card.saleIcon.Text(TextStyle.Outlined.Sized(36), 110).Plain().Fitted(104);
        // The count is a child of the badge, so it tilts together with it.
        card.saleIcon.LocalAngle = 12;
        card.button = place.Button(Hue.Green, null, width: 260, height: 100).Named("Buy");
        card.button.Owner.Pinned(Alignment.Bottom, 0, 70);
        card.priceText = card.button.Caption();
        card.priceIcon = card.button.Owner.Icon(null, 56).Named("PriceIcon").Pinned(Alignment.Left, 44, 4);
        // The shade is the card's own shape in shadow, so that it keeps the card's rounded corners.
        card.soldoutChecker = place.Box("SoldOut").Stretched().Hidden();
        // The shade catches the pointer, so that while it is shown a press lands on it and not on
        // the buy button it covers.
        card.soldoutChecker.Add(
            new Image
            {
                Sprite = Art.Sprite(board),
                Color = Rgba.Hex(0x3a1c05, 0.5f),
                CatchesPointer = true,
            }
        );
        card.soldoutChecker.Icon("check_1", 120).At(0, 60);
        card.soldoutText = card.soldoutChecker.Tag(Hue.Gray, 240, 0, -60);
        return card;
    }

    private static PackageItemSlot Slot(SceneObject row)
    {
        var slot = row.Box("Slot", 74, 110);
        return slot.Add(
            new PackageItemSlot
            {
                image = slot.Icon(null, 64).At(0, 16),
                count = slot.Text(TextStyle.Body.Sized(26), 90).Plain().Fitted(90).At(0, -34),
            }
        );
    }

    /// <summary>The three-step parts: the key of a step, the locks of the decoration and the hint of a locked card.</summary>
    private static void Steps(OnlineSaleEvent3StepPopupProductElement card, SceneObject place, int step)
    {
        // Takes the row that Card made. If no child has this name, package is null in spite of the
        // mark.
        card.package = place.Find("Contents")!;
        card.deco = place.Icon("ui_moodicon_flowercart", 240).Named("Deco").At(0, 110);
        card.deco.Moving(new IdleMotion { Bob = 4, Period = 2.4f });
        // Each card gets a key, a decoration and both locks, whatever its step; the step only
        // picks the key's picture, silver for the first and gold for the other two.
        card.key = place.Icon(step == 0 ? "ui_key_silver" : "ui_key_gold", 110).Named("Key").At(-110, 250);
        card.key.Moving(new IdleMotion { Sway = 6, Period = 1.8f });
        card.lockerSilver = place.Icon("offer_lock_silver", 130).Named("LockSilver").At(-70, -60).Owner;
        card.lockerGold = place.Icon("offer_lock_gold", 130).Named("LockGold").At(70, -60).Owner;
        // The burst is a sibling of the lock, at the same place, and not its child, so it can
        // still be seen once the lock is hidden.
        card.lockerSilverOpenFX = card
            .lockerSilver.Parent!.Burst(260, Rgba.Hex(0xe8f4ff, 0.9f))
            .Owner.At(-70, -60)
            .Hidden();
        card.lockerGoldOpenFX = card.lockerGold.Parent!.Burst(260, Rgba.Hex(0xffe27a, 0.9f)).Owner.At(70, -60).Hidden();
        card.message = place.Text(TextStyle.Body.Sized(30), 280, 110).Named("Hint").At(0, -225);
        card.message.Owner.Hidden();
        // The last card's buy button and ribbon are put away, and a preview button is prepared,
        // hidden, where the hint stands. Only this card gets btnPreview and txtBtnPreview, so code
        // that goes through all the cards has to allow for them being unset.
        if (step == 2)
        {
            card.button.Owner.SetActive(false);
            card.ribbon.Hidden();
            card.btnPreview = place
                .Button(Hue.Blue, "ui.button.preview", card.PlayDecoAnimSample, 240, 90)
                .Named("Preview");
            card.btnPreview.Owner.At(0, -225).Hidden();
            card.txtBtnPreview = card.btnPreview.Caption();
        }
    }
}
