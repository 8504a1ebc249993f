/*
 * Builds the season's main popup as one tree of objects and stores the parts that change in the
 * fields of its script. Register gives the catalog Build, which makes the wall and then lets
 * Title, Top, Strip and Decoration each add a region to it; Opening works on the root, so its show
 * is not bound to the wall. Strip passes Column to the list as the builder of one element, and
 * Column uses Cell and Contents for both reward tracks. The sprites and texts set here are
 * starting values, and parts that exclude each other are built in the same place.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

/// <summary>
/// The season's main popup: a brick or sky wall between two wooden posts, the medal gauge and the gold ticket on
/// top, and below them the strip of level columns, each a gem over a normal cell over a gold cell.
/// </summary>
internal sealed class TicketTemplates : ITemplateSet
{
    private const float Width = 1640f;
    private const float Height = 900f;
    /// <summary>
    /// Inner width of the strip's frame; the frame picture itself is 40 larger, 20 on each side.
    /// The list gets 1460 - 220 = 1240 of it, room for about five and a half columns of 224.
    /// </summary>
    private const float StripWidth = 1460f;
    private const float StripHeight = 560f;
    private const float ColumnWidth = 224f;

    // The right end of the strip is kept for the next decoration's card, so that it hides no column.
    private const float PreviewSlot = 220f;
    /// <summary>
    /// Has to stay below PreviewSlot: 200 in a slot of 220 leaves 10 free on each side of the card.
    /// </summary>
    private const float PreviewWidth = 200f;

    // The first season's art stands in until a season dresses the popup.
    private const string Art = "ui_ticket_0001";

    public void Register(TemplateCatalog catalog) => catalog.AddPopup("PopupStreetTicketEvent", Build);

    private static SceneObject Build() =>
        Kit.Sheet<TicketEventPopupScript>(
            (popup, root) =>
            {
                var wall = root.Surface("Background", $"{Art}_middle_center", Width, Height).Solid();
                popup.background = wall.Get<Image>()!;
                popup.postLeft = Post(wall, "PostLeft", Alignment.Left, -18);
                popup.postRight = Post(wall, "PostRight", Alignment.Right, 18);
                Title(popup, wall);
                Top(popup, wall);
                Strip(popup, wall);
                Decoration(popup, wall);
                // This one gets the root and not the wall, so the dark panel stretches over the
                // whole sheet.
                Opening(popup, root);
            }
        );

    private static Image Post(SceneObject wall, string name, Alignment side, float x) =>
        wall.Picture($"{Art}_middle_side").Named(name).Sized(60, Height - 40).Pinned(side, x, 0);

    private static void Title(TicketEventPopupScript popup, SceneObject wall)
    {
        popup.title = wall.Picture($"{Art}_title").Named("Title").Sized(900, 150).Pinned(Alignment.Top, 0, -22);
        popup.titleText = popup
            .title.Owner.Text(TextStyle.On(Hue.Red, 58))
            .Named("TitleText")
            .Stretched(110, 14, 110, 48);
        var close = wall.Picture($"{Art}_x").Named("CloseButton").Sized(112, 112).Pinned(Alignment.TopRight, -34, -36);
        close.Owner.Pressable(popup.OnClickCloseButton);
        popup.closeButton = close;
        popup.infoButton = wall.RoundButton(Hue.Blue, "info", popup.OnClickInfoButton, 96)
            .Named("InfoButton")
            .Pinned(Alignment.TopLeft, 60, -40);
    }

    /// <summary>The gauge and level gem on the left, the time left in the middle, the gold ticket on the right.</summary>
    private static void Top(TicketEventPopupScript popup, SceneObject wall)
    {
        // The pin puts the gauge's centre at y 450 - 190 = 260, so it spans 195 to 325. The
        // strip's frame ends at -130 + 300 = 170, which leaves 25 between them.
        var gauge = wall.Box("Gauge", 760, 130).Pinned(Alignment.TopLeft, 430, -190);
        popup.levelImage = gauge.Icon("ui_ticket_gem_1", 128).Named("LevelGem").At(-330, 0);
        popup.levelText = popup
            .levelImage.Owner.Text(TextStyle.Outlined.Sized(54), 110)
            .Named("LevelText")
            .At(0, 4)
            .With(label => label.Wrap = false);
        // The bar's left end is at 40 - 260 = -220 in the gauge, so the medal at -230 covers that
        // end and the level gem stands free at -330.
        popup.medalGuage = gauge.ProgressBar(Hue.Orange, 520, 70).At(40, 0);
        popup.medalGaugeText = popup.medalGuage.Caption();
        popup.medalIcon = gauge.Icon($"{Art}_medal", 110).Named("MedalIcon").At(-230, 6);

        popup.rmnTime = wall.Box("RemainingTime", 300, 64).Pinned(Alignment.Top, 80, -200);
        popup.rmnTimeText = popup.rmnTime.Tag(Hue.Blue, 300, height: 64).Named("RemainingTimeText");
        popup.rmnTime.Icon("ui_icon_clock", 60).At(-150, 4);

        // The message is 1200 wide in the middle of the band that holds the gauge, the time and
        // the ticket, so it overlaps them. It starts hidden, and showing it calls for hiding what
        // lies there.
        popup.harvestMessage = wall.Text(TextStyle.Body.Sized(46), 1200, 110)
            .Named("HarvestMessage")
            .Pinned(Alignment.Top, 0, -190)
            .Hidden();

        popup.ticket = wall.Box("Ticket", 420, 150).Pinned(Alignment.TopRight, -250, -190);
        popup.ticket.Icon("ui_ticket_base_buy", 140).At(-140, 0).Moving(new IdleMotion { Bob = 4 });
        popup.ticketText = popup.ticket.Text(TextStyle.Body.Sized(38), 240, 50).Named("TicketText").At(70, 44);
        // This text fills the space of both the ticket's label and its buy button, so it stands in
        // their place once the ticket is owned. The popup starts in the state before the purchase.
        popup.ticketPurchasedText = popup
            .ticket.Text(TextStyle.Body.Sized(40), 260, 90)
            .Named("TicketPurchasedText")
            .At(70, 0)
            .Phrase("ui.ticket.purchased")
            .Hidden();
        popup.ticketPurchaseButton = popup
            .ticket.Button(Hue.Green, null, width: 240, height: 88)
            .Named("TicketPurchaseButton")
            .At(70, -22);
        popup.ticketPurchaseButtonText = popup.ticketPurchaseButton.Caption();
    }

    private static void Strip(TicketEventPopupScript popup, SceneObject wall)
    {
        popup.inner = wall.Picture($"{Art}_slidebase")
            .Named("Inner")
            .Sized(StripWidth + 40, StripHeight + 40)
            .At(0, -130);
        // The list is handed the method Column rather than finished columns, and the size given
        // here must match the one Column lays its parts out for.
        var view = popup.inner.Owner.List<TicketEventListElement>(
            StripWidth - PreviewSlot,
            StripHeight,
            new(ColumnWidth, StripHeight),
            Column,
            horizontal: true
        );
        // Moving the view left by half the slot, 110, makes it span -730 to 510, so it touches the
        // strip's left end and leaves the last 220 free on the right.
        popup.scrollView = view.Owner.Named("ScrollView").At(-PreviewSlot / 2, 0);
        // The frame's right edge is at 750, so the fade is centred at 750 - 300 = 450 and ends at
        // 510, exactly where the view ends. Both use PreviewSlot and so keep together when it
        // changes.
        popup.viewportFader = popup
            .inner.Owner.Picture($"{Art}_fade")
            .Named("ViewportFader")
            .Sized(120, StripHeight)
            .Pinned(Alignment.Right, -80 - PreviewSlot, 0)
            .Owner;
    }

    /// <summary>
    /// Builds one column with no level's data in it. The headers and the season reward lie on the
    /// same spots as the normal cells, and none of these is hidden here, so the element has to
    /// choose which of them shows for its level.
    /// </summary>
    private static void Column(TicketEventListElement column, SceneObject root)
    {
        // Half of 560 is 280, so the gem is centred at 218 and the line at 158. The normal cell
        // spans 105 to -65 and the gold one -85 to -255, with a gap of 20 between them.
        var half = StripHeight / 2;

        column.eventLevelBg = root.Icon("ui_ticket_gem_1", 104).Named("LevelGem").At(0, half - 62);
        column.eventLevelText = column
            .eventLevelBg.Owner.Text(TextStyle.Outlined.Sized(46), 96)
            .Named("LevelText")
            .At(0, 4)
            .With(label => label.Wrap = false);

        column.offLine = root.Box("OffLine", ColumnWidth, 20).At(0, half - 122);
        column.offLine.Picture("ui_ticket_bar").Named("OffLineBar").Sized(ColumnWidth - 24, 18);
        column.offlineIcon = column
            .offLine.Icon("ui_ticket_offline", 64)
            .Named("OfflineIcon")
            .At(-ColumnWidth / 2 + 24, 0)
            .Owner.Rect;
        column.ticket_stickoff = column.offLine.Sparkles(140, 4).Named("StickOff").Hidden();
        column.ticket_stickopen = column.offLine.Sparkles(160, 6).Named("StickOpen").Hidden();

        (column.rewardPanel, column.rewardBack) = Cell(root, "Reward", 20, "ui_ticket_cell_brick");
        // The press area is on the cell's back, which is also the parent of the contents. The
        // panel around it stays a plain holder, by which the whole cell can be shown or hidden.
        column.normalReward = column.rewardBack.Owner.Pressable();
        (
            column.rewardIcon,
            column.rewardCountText,
            column.rewardTime,
            column.rewardTimeText,
            column.rewardGetIcon,
            column.checkMarkIcon
        ) = Contents(column.rewardBack.Owner);

        (column.goldRewardPanel, column.goldRewardBack) = Cell(root, "GoldReward", -170, "ui_ticket_gold_cell");
        column.goldReward = column.goldRewardBack.Owner.Pressable();
        (
            column.goldRewardIcon,
            column.goldRewardCountText,
            column.goldRewardTime,
            column.goldRewardTimeText,
            column.goldRewardGetIcon,
            column.goldCheckMarkIcon
        ) = Contents(column.goldRewardBack.Owner);
        column.goldLockOn = column
            .goldRewardBack.Owner.Icon("ui_ticket_lock", 70)
            .Named("GoldLock")
            .Pinned(Alignment.TopRight, -22, -28);
        column.goldLockOpenFX = column.goldRewardBack.Owner.Sparkles(170, 6).Named("GoldLockOpen").Hidden();

        // Same place and size as the gold cell, so it covers that cell exactly when it is shown in
        // its stead.
        column.goldSeasonRewardPanel = root.Box("GoldSeasonReward", 196, 170).At(0, -170);
        column.goldSeasonRewardPanel.Picture("ui_ticket_gold_cell").Stretched();
        column
            .goldSeasonRewardPanel.Icon("ui_ticket_base_buy", 120)
            .At(0, 16)
            .Moving(new IdleMotion { Pulse = 0.05f, Period = 1.4f });
        column
            .goldSeasonRewardPanel.Text(TextStyle.Outlined.Sized(30), 180, 40)
            .At(0, -58)
            .Phrase("ui.button.activate");
        column.goldSeasonRewardPanel.Pressable();

        column.ticketImage = root.Box("TicketHeader", 196, 170).At(0, 20);
        column.ticketImage.Picture("ui_ticket_cell_brick").Stretched();
        column.ticketImage.Icon("ui_icon_star", 84).At(0, 22);
        column.ticketText = column.ticketImage.Text(TextStyle.Body.Sized(38), 180, 50).Named("TicketText").At(0, -48);
        column.goldTicketImage = root.Box("GoldTicketHeader", 196, 170).At(0, -170);
        column.goldTicketImage.Picture("ui_ticket_gold_cell").Stretched();
        column.goldTicketImage.Icon("ui_ticket_base_buy", 110).At(0, 22);
        column.goldTicketText = column
            .goldTicketImage.Text(TextStyle.Outlined.Sized(32), 184, 50)
            .Named("GoldTicketText")
            .At(0, -50);
        // Column knows only its element and not the popup, so the popup is looked up at the moment
        // of the press. If there is none by then, the press does nothing.
        column.goldTicketImage.Pressable(() =>
            PopupService.Instance.PopupStreetTicketEvent?.OnClickTicketPurchaseButton()
        );
        column.lockback = root.Picture("ui_ticket_shade").Named("LockBack").Stretched(8, 70, 8, 8);
        column.lockback.Color = Rgba.White.WithAlpha(0.55f);
    }

    /// <summary>
    /// Returns the holder and its stretched back apart, because the element shows the one and
    /// dresses the other. Both tracks use it, so a change of size here reaches both, while the two
    /// headers and the season reward repeat the 196 by 170 on their own.
    /// </summary>
    private static (SceneObject Panel, Image Back) Cell(SceneObject root, string name, float y, string back)
    {
        var panel = root.Box(name + "Panel", 196, 170).At(0, y);
        return (panel, panel.Picture(back).Named(name).Stretched());
    }

    /// <summary>
    /// The callers unpack this result by position into their fields. The time box, the ready mark
    /// and the taken mark have the same type, so swapping two of them still compiles and would show
    /// the wrong one.
    /// </summary>
    private static (Image, Label, SceneObject, Label, SceneObject, SceneObject) Contents(SceneObject cell)
    {
        // The icon starts without a sprite; the element gives it one that suits the reward.
        var icon = cell.Icon(null, 104).Named("Icon").At(0, 18);
        var count = cell.Text(TextStyle.Outlined.Sized(40), 180, 52)
            .Named("Count")
            .At(0, -50)
            .With(label => label.Wrap = false);
        // The time box lies on the same spot as the count, since a reward is labelled either by an
        // amount or by a length of time. Showing both would print one over the other.
        var time = cell.Box("Time", 180, 52).At(0, -50);
        time.Icon("ui_icon_clock", 44).At(-70, 2);
        var timeText = time.Text(TextStyle.Outlined.Sized(34), 130, 48).At(16, 0).With(label => label.Wrap = false);
        var get = cell.Icon("ui_ticket_get", 56)
            .Named("GetIcon")
            .Pinned(Alignment.TopRight, -20, -20)
            .Moving(new IdleMotion { Pulse = 0.1f, Period = 1f })
            .Owner;
        // The taken mark sits where the ready mark was, clear of the amount below the icon.
        var check = cell.Icon("ui_ticket_check", 64).Named("CheckMark").Pinned(Alignment.TopRight, -22, -22).Owner;
        return (icon, count, time, timeText, get, check);
    }

    /// <summary>The next decoration on the gold track, which slides out beside the strip.</summary>
    private static void Decoration(TicketEventPopupScript popup, SceneObject wall)
    {
        // The holder's centre is 240 in from the wall's right edge, at x 820 - 240 = 580. The same
        // 240 is written again in the target position below, so the two have to change together.
        var holder = wall.Box("DecoHolder", 10, 10).Pinned(Alignment.Right, -240, -130);
        // The card starts at 580 + 400 = 980 and its left edge at 880, past the wall's edge at
        // 820. The target works out as 730 - 110 - 580 = 40, which puts its centre at 620, the
        // middle of the kept slot from 510 to 730.
        popup.decoPositionRoot = holder.Box("DecoPositionRoot", PreviewWidth, 340).At(400, 0);
        // At rest the card fills the strip's kept end, inside the strip's frame.
        popup._decoPositionRootTargetPos = new(StripWidth / 2 - PreviewSlot / 2 - (Width / 2 - 240), 0);
        var card = popup.decoPositionRoot.Card(PreviewWidth, 340, honey: true);
        card.Icon("ui_ticket_gem_1", 80).Named("LevelGem").At(-50, 120);
        popup.decoPositionRoot.Text(TextStyle.Outlined.Sized(40), 80).Named("LevelText").At(-50, 124);
        var spot = popup.decoPositionRoot.Box("DecoPosition", 180, 180).At(0, -30);
        popup._decoObject = spot.Icon(null, 160).Named("Decoration");
    }

    /// <summary>The dark show of a level opening: a lock in the middle, the star trail that flies to the gate.</summary>
    private static void Opening(TicketEventPopupScript popup, SceneObject root)
    {
        // The panel, its fader, the unlock effect and the lock are switched off separately.
        // Showing the panel alone therefore brings up none of them, and the script can start each
        // in its turn.
        popup.levelOpenPanel = root.Box("LevelOpenPanel").Stretched().Hidden();
        popup.levelOpenPanelFader = popup
            .levelOpenPanel.Picture("ui_ticket_shade")
            .Named("Fader")
            .Stretched(-40, -40, -40, -40);
        popup.levelOpenPanelFader.Owner.SetActive(false);
        popup.effect_unlock = popup.levelOpenPanel.Box("Unlock", 420, 420);
        popup.effect_unlock.Burst(460);
        popup.effect_unlock.Sparkles(380, 8);
        popup.effect_unlock.SetActive(false);
        popup.lockSpine = popup.levelOpenPanel.Icon("ui_ticket_lock", 240).Named("Lock").Hidden();

        // The trail hangs on the root beside the panel, so hiding the panel does not hide it. Its
        // glow and star come up with it, while the arrival burst is hidden on its own and has to
        // be switched on at the end of the flight.
        popup.trail = root.Box("Trail", 80, 80).Hidden();
        popup.effect_trail = popup.trail.Glow(140).Owner;
        popup.trail.Icon("ui_ticket_trail", 80);
        popup.effect_trail_arrival = popup.trail.Burst(220).Owner.Hidden();
    }
}
