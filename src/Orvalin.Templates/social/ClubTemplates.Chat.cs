/*
 * Builds the chat part of the club popup. ChatPage makes the scrolled list, the two buttons under
 * it and a hidden pool that holds one finished row and its copies. ChatRow puts every form of a
 * message into a single box, so one pooled row can serve any message once its script has chosen
 * the form and size. Speech, Hearts and Profile are each built twice, for the left and right side,
 * and Ticket once. Keyboard is a separate overlay that reaches the popup through its chatKeyboard
 * field.
 */
using Orvalin.Game.Social;
using Orvalin.Game.Ui;

namespace Orvalin.Templates;

// The chat page with its fifty pooled rows, the row in its four forms, and the keyboard that writes into it.
internal sealed partial class ClubTemplates
{
    /// <summary>
    /// The number includes the template itself, so the loop in ChatPage adds 49 copies.
    /// </summary>
    private const int PooledChatRows = 50;
    private const float ProfileSize = 110f;

    private static void ChatPage(ClubPopupScript popup, SceneObject page)
    {
        popup.goContentChat = page;
        var view = page.Scroll(RowWidth + 40, 560, spacing: 8).Named("ChatScrollView");
        view.Owner.At(0, 55);
        // The padding of 20 on each side takes up the 40 by which the view is wider than a row.
        view.Content.Owner.Get<Orvalin.Engine.LayoutList>()!.Padding = new(20, 10, 20, 10);
        popup.srChat = view;
        popup.trChatMessageEntryList = view.Content.Owner;
        // The popup checks the scroll position when the view reports its release, not on every
        // movement.
        view.Released += popup.CheckChatScrollCrossedOnEndDrag;

        var buttons = page.Row("ChatButtons", spacing: 40).At(0, -PageHeight / 2 + 58);
        popup.btnRequestHeart = buttons.Button(Hue.Blue, null, popup.SendHeartRequestChatMessage, 440, 96);
        popup.btnRequestHeart.WithIcon("ui_lobby_icon_heart");
        popup.imgBtnRequestHeart = popup.btnRequestHeart.Image;
        popup.txtBtnRequestHeart = popup.btnRequestHeart.Caption();
        popup.btnMessage = buttons
            .Button(Hue.Green, null, popup.OpenTouchScreenKeyboard, 440, 96)
            .Named("ButtonMessage");
        popup.btnMessage.WithIcon("ui_sign_pencil");
        popup.txtBtnMessage = popup.btnMessage.Caption();

        // Rows wait under this hidden box, and each row is hidden itself too, so moving one into
        // the list is not enough to show it: it has to be switched on as well.
        var pool = page.Box("ChatPool", RowWidth, 100).Hidden();
        popup.trChatMessageEntryPoolingRoot = pool;
        popup.chatMessageEntryTemplate = ChatRow(pool).Get<ChatMessageEntryScript>()!;
        // Copying starts only after the template is complete, because a later change to the
        // template would not reach the copies already made. Counting starts at 1 since the
        // template is the first row of the pool.
        for (var i = 1; i < PooledChatRows; i++)
            popup.chatMessageEntryTemplate.Owner.Copy(pool);
    }

    /// <summary>
    /// Apart from the box itself and the gold portrait frames, nothing is hidden here: both sides
    /// and all forms are built active on top of one another, and the row script has to turn off
    /// those a message does not use.
    /// </summary>
    private static SceneObject ChatRow(SceneObject parent)
    {
        var box = parent.Box("ChatMessageEntry", RowWidth, 135).Hidden();
        var row = box.Add<ChatMessageEntryScript>();
        row.rectTEntry = box.Rect;
        // The forms differ only in height. The bubbles are stretched over the box, so giving the
        // box one of these sizes resizes them too; a heart row of 150, less 4 above and below,
        // leaves the 142 that the inner box in Hearts takes.
        row.sizeEntryBubble = new(RowWidth, 135);
        row.sizeEntryBubbleHeart = new(RowWidth, 150);
        row.sizeEntryJoinOrLeave = new(RowWidth, 85);
        row.sizeEntryBubbleTicket = new(RowWidth, 200);

        row.goBubble = box.Box("Bubble").Stretched();
        (row.goBubbleLeft, row.txtNameLeft, row.txtTimeLeft, row.txtMessageLeft) = Speech(row.goBubble, mine: false);
        (row.goBubbleRight, row.txtNameRight, row.txtTimeRight, row.txtMessageRight) = Speech(row.goBubble, mine: true);

        row.goBubbleHeart = box.Box("BubbleHeart").Stretched();
        var left = Hearts(row.goBubbleHeart, mine: false);
        (row.goBubbleHeartLeft, row.txtInfoLeft, row.txtNameLeftHeart, row.txtTimeLeftHeart) = (
            left.Side,
            left.Info,
            left.Name,
            left.Time
        );
        (row.sldHeartRequestLeft, row.txtHeartReceivedLeft, row.btnHelpLeft) = (left.Gauge, left.Count, left.Help);
        // Hearts knows nothing of the row and makes its button without a handler, so this one is
        // connected here.
        row.btnHelpLeft.Clicked += row.Help;
        row.txtBtnHelpLeft = row.btnHelpLeft.Caption();
        var right = Hearts(row.goBubbleHeart, mine: true);
        (row.goBubbleHeartRight, row.txtInfoRight, row.txtNameRightHeart, row.txtTimeRightHeart) = (
            right.Side,
            right.Info,
            right.Name,
            right.Time
        );
        (row.sldHeartRequestRight, row.txtHeartReceivedRight, row.btnHelpRight) = (
            right.Gauge,
            right.Count,
            right.Help
        );

        (row.goProfileLeft, row.imgProfileLeft, row.imgProfileFrameNormalLeft, row.imgProfileFrameGoldLeft) = Profile(
            box,
            Alignment.TopLeft,
            75
        );
        (row.goProfileRight, row.imgProfileRight, row.imgProfileFrameNormalRight, row.imgProfileFrameGoldRight) =
            Profile(box, Alignment.TopRight, -75);

        Ticket(row, box);
        row.imgJoinOrLeave = box.Picture("ui_club_board_blue_a").Sized(1100, 70);
        row.txtJoinOrLeaveMessage = row
            .imgJoinOrLeave.Owner.Text(TextStyle.Body.Sized(32))
            .Plain()
            .Stretched(40, 8, 40, 8);
        row.txtJoinOrLeaveMessage.Wrap = false;
        return box;
    }

    /// <summary>A speech bubble beside the sender's picture: the player's own on the right, in honey.</summary>
    private static (SceneObject, Label, Label, Label) Speech(SceneObject bubble, bool mine)
    {
        var side = bubble.Box(mine ? "Right" : "Left").Stretched();
        // The wider margins swap sides with the sender: 150 leaves room for the picture, which
        // ends about 130 from the edge, and 260 keeps the far side open. The size of 100 by 100
        // gives way to the stretching.
        var card = side.Card(100, 100, honey: mine).Stretched(mine ? 260 : 150, 4, mine ? 150 : 260, 4);
        var name = card.Text(TextStyle.Heading.Sized(30).Left, 560)
            .Plain()
            .Pivoted(Alignment.TopLeft)
            .Pinned(Alignment.TopLeft, 30, -12);
        name.Wrap = false;
        var time = card.Text(TextStyle.Caption.Sized(24).Right, 380)
            .Pivoted(Alignment.TopRight)
            .Pinned(Alignment.TopRight, -30, -16);
        // Pinned and pivoted at the top left, the text stays 54 below the card's top, under the
        // name, and further lines run downwards.
        var text = card.Text(TextStyle.Body.Sized(34) with { Alignment = Alignment.TopLeft }, 960, 40)
            .Plain()
            .Pivoted(Alignment.TopLeft)
            .Pinned(Alignment.TopLeft, 30, -54);
        // Without shrinking, a long message keeps its letter size instead of being squeezed into
        // the label's height of 40.
        text.ShrinkToFit = false;
        return (side, name, time, text);
    }

    /// <summary>
    /// Carries the parts of one heart bubble by name, since ChatRow spreads them over separate left
    /// and right fields of the row.
    /// </summary>
    private readonly record struct HeartSide(
        SceneObject Side,
        Label Info,
        Label Name,
        Label Time,
        Slider Gauge,
        Label Count,
        Orvalin.Engine.Button Help
    );

    private static HeartSide Hearts(SceneObject bubble, bool mine)
    {
        var side = bubble.Box(mine ? "Right" : "Left").Stretched();
        var card = side.Card(100, 100, honey: mine).Stretched(mine ? 260 : 150, 4, mine ? 150 : 260, 4);
        // The parts are placed in a box of fixed width, so their spacing is the same on both sides
        // although the card's margins are mirrored.
        var inner = card.Box("Inner", 1030, 142);
        inner.Icon("ui_lobby_icon_heart", 70).At(-470, 0).Moving(new IdleMotion { Pulse = 0.05f, Period = 1.2f });
        var name = inner.Text(TextStyle.Heading.Sized(30).Left, 380).Plain().Pivoted(Alignment.Left).At(-420, 28);
        name.Wrap = false;
        var time = inner.Text(TextStyle.Caption.Sized(26).Left, 380).Pivoted(Alignment.Left).At(-420, -24);
        var info = inner.Text(TextStyle.Caption.Sized(26), 340).At(100, 36);
        var gauge = inner.ProgressBar(Hue.Red, 340, 50).At(100, -18);
        var help = inner.Button(Hue.Green, null, null, 200, 84).At(400, 0);
        // The count is the gauge's own caption, so the text for hearts received stands on the bar.
        return new(side, info, name, time, gauge, gauge.Caption(), help);
    }

    private static (SceneObject, Image, Image, Image) Profile(SceneObject row, Alignment corner, float x)
    {
        // The sign of x must suit the corner: 75 goes inwards from the left, -75 from the right. A
        // drop of 68 is about the middle of a row of 135, and in taller rows the picture stays
        // near the top.
        var box = row.Box("Profile", ProfileSize, ProfileSize).Pinned(corner, x, -68);
        // The layers grow outwards: picture 92, pale disc 96, wooden frame 114, gold frame 118.
        // The gold frame starts hidden, so the wooden one is the default.
        box.Picture("ui_circle").Sized(ProfileSize - 14, ProfileSize - 14).With(bg => bg.Color = Rgba.Hex(0xfff4dc));
        var picture = box.Icon(null, ProfileSize - 18);
        var normal = box.Icon("ui_portrait_frame_wood", ProfileSize + 4);
        var gold = box.Icon("ui_portrait_frame_gold", ProfileSize + 8).Hidden();
        return (box, picture, normal, gold);
    }

    private static void Ticket(ChatMessageEntryScript row, SceneObject box)
    {
        row.goBubbleTicket = box.Box("BubbleTicket").Stretched();
        var card = row.goBubbleTicket.Card(1100, 188, honey: true);
        card.Glow(220, Rgba.Hex(0xffe08a, 0.6f)).Owner.At(-430, 0);
        card.Icon("shop_goldticket", 140).At(-430, 0).Moving(new IdleMotion { Bob = 3 });
        row.txtBuyer = card.Text(TextStyle.Heading.Sized(34).Left, 560).Plain().Pivoted(Alignment.Left).At(-330, 50);
        row.txtBuyer.Wrap = false;
        row.txtProduct = card.Text(TextStyle.Body.Sized(32).Left, 560).Pivoted(Alignment.Left).At(-330, 0);
        row.txtReward = card.Text(TextStyle.Caption.Sized(28).Left, 300).Pivoted(Alignment.Left).At(-330, -52);
        // Icon and amount hang on the right edge of the reward label and move with it: the icon
        // covers 14 to 66 beyond that edge and the amount starts at 76.
        row.txtReward.Owner.Icon("ui_lobby_icon_gold", 52).Pinned(Alignment.Right, 40, 0);
        row.txtCoin = row
            .txtReward.Owner.Text(TextStyle.Body.Sized(34).Left, 120)
            .Pivoted(Alignment.Left)
            .Pinned(Alignment.Right, 76, 0);
        row.btnReward = card.Button(Hue.Green, null, row.Reward, 220, 88).At(390, -20);
        row.txtBtnReward = row.btnReward.Caption();
        // The ticket picture takes the same place as the reward button, and both are built
        // visible, so the row script has to choose between them.
        row.imgTicket = card.Icon("shop_goldticket", 120).At(390, 0);
    }

    /// <summary>The phone's keyboard stands in as a field over a dimmed screen, with a button to send.</summary>
    private static void Keyboard(ClubPopupScript popup, SceneObject board)
    {
        // The overlay hangs on the board's parent, so it stretches over that whole area and not
        // just the board. The board must therefore already have a parent when this runs.
        var overlay = board.Parent!.Box("ChatKeyboard").Stretched().Hidden();
        var outside = overlay.Box("Outside").Stretched().TapArea();
        outside.Image.Color = Rgba.Black.WithAlpha(0.45f);
        var panel = overlay.Panel(1500, 240).At(0, -300);
        var input = panel.Input(1080, "ui.tip.club.entermessage", height: 104).At(-150, 0);
        var send = panel.Button(Hue.Green, "ui.button.send", null, 240, 104).At(560, 0).Named("ButtonSend");
        // The initializer sets the field and both buttons before the component is added, so it is
        // never attached without them. The send button has no handler of its own here and is
        // handed over this way.
        popup.chatKeyboard = overlay.Add(
            new TouchKeyboard
            {
                input = input,
                btnDone = send,
                btnOutside = outside,
            }
        );
    }
}
