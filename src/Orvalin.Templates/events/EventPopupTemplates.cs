/*
 * Registers the info popups of the in-level events with the template catalog, each as a name and a
 * lambda that builds it on demand. A lambda gives Kit.Popup the script type, the board's size and
 * a fill method, which first calls Frame for the shared parts and then adds the event's own
 * layout. Whatever the popup has to change later is stored in the script's fields and lists as it
 * is built. Those lists are filled in step, slot or prize order, so an index means the same place
 * in each of a popup's parallel lists. Parts for a later state are built at once and left
 * inactive.
 */
using Orvalin.Game.Events;

namespace Orvalin.Templates;

/// <summary>
/// The info popups of the in-level events: each on the wooden board under its ribbon, with a character of its own
/// layout, the time left and an OK. Play stays hidden: the popups only explain.
/// </summary>
internal sealed class EventPopupTemplates : ITemplateSet
{
    /// <summary>
    /// Frame and Tip measure from the board's sides with this: the emblem stands at -500 + 120 =
    /// -380 and the tip button at 500 - 110 = 390. The inner widths, such as the 820 of the insets,
    /// are plain numbers and don't follow a change here.
    /// </summary>
    private const float Width = 1000f;

    public void Register(TemplateCatalog catalog)
    {
        catalog.AddPopup(
            "PopupCommonEventIngameOven",
            () => Kit.Popup<EventIngameOvenPopupScript>(Width, 960, (p, b) => StepRows(p, b, 3))
        );
        // The extra height is for five rows: they take 5 * 100 + 4 * 12 = 548, where three taller
        // rows take 3 * 124 + 2 * 12 = 396.
        catalog.AddPopup(
            "PopupCommonEventIngameTeapot",
            () => Kit.Popup<EventIngameTeapotPopupScript>(Width, 1040, (p, b) => StepRows(p, b, 5))
        );
        catalog.AddPopup(
            "PopupCommonEventIngameDoubleBomb",
            () => Kit.Popup<EventIngameDoubleBombPopupScript>(Width, 960, (p, b) => StepRows(p, b, 3))
        );
        catalog.AddPopup(
            "PopupCommonEventIngameDispenser",
            () => Kit.Popup<EventIngameDispenserPopupScript>(Width, 980, Dispenser)
        );
        catalog.AddPopup(
            "PopupCommonEventIngameStarter",
            () => Kit.Popup<EventIngameStarterPopupScript>(Width, 1040, Starter)
        );
        catalog.AddPopup(
            "PopupCommonEventIngameMagicBox",
            () => Kit.Popup<EventIngameMagicBoxPopupScript>(Width, 900, MagicBox)
        );
        catalog.AddPopup(
            "PopupCommonEventIngameMagicKey",
            () => Kit.Popup<EventIngameMagicKeyPopupScript>(Width, 900, MagicKey)
        );
        catalog.AddPopup(
            "PopupCommonEventIngameJackpot",
            () => Kit.Popup<EventIngameJackpotPopupScript>(Width, 1000, Jackpot)
        );
        catalog.AddPopup(
            "PopupCommonEventIngameGrandPrize",
            () => Kit.Popup<EventIngameGrandPrizePopupScript>(Width, 960, GrandPrize)
        );
        catalog.AddPopup(
            "PopupCommonEventIngameTrophy",
            () => Kit.Popup<EventIngameTrophyPopupScript>(Width, 960, Trophy)
        );
    }

    /// <summary>The ribbon, the event's emblem, the closing row and the time left; answers the height left for content.</summary>
    private static void Frame(
        EventIngamePopupScript popup,
        SceneObject board,
        string emblem,
        bool withTime = true,
        bool withText = true
    )
    {
        // The header's places hang from the top edge, so they follow the height given in Register:
        // on a board 960 high the emblem is at 480 - 170 = 310 and the time left at 480 - 270 =
        // 210.
        var height = board.Rect.Size.Y;
        popup.txtTitle = board.Ribbon();
        board.CloseButton(popup.OK);
        board
            .Icon(HeaderPicture(popup, emblem), 150)
            .Named("Emblem")
            .At(-Width / 2 + 120, height / 2 - 170)
            .Moving(new IdleMotion { Bob = 5 });
        // Without the text, txtDesc is left unassigned here. The jackpot and the trophy put a text
        // of their own in about the same place.
        if (withText)
            popup.txtDesc = board.Text(TextStyle.Body.Sized(40), 620, 150).Named("Message").At(100, height / 2 - 190);
        var buttons = board.ButtonRow();
        popup.btnOK = buttons.Button(Hue.Green, "ui.button.ok", popup.OK).Named("ButtonOK");
        popup.txtBtnOK = popup.btnOK.Caption();
        popup.btnPlay = buttons.Button(Hue.Green, "ui.button.play", popup.Play).Named("ButtonPlay");
        popup.txtBtnPlay = popup.btnPlay.Caption();
        // Play is built, wired and given its caption like OK, so btnPlay and txtBtnPlay are set
        // even though the button is inactive.
        popup.btnPlay.Owner.SetActive(false);
        // Only the starter popup goes without this tag, and its txtRmnTime is then not assigned
        // here.
        if (withTime)
            popup.txtRmnTime = board
                .Tag(Hue.Blue, 250, x: -Width / 2 + 150, y: height / 2 - 270, height: 56)
                .Named("TimeLeft");
    }

    /// <summary>
    /// Builds one card for each step, and the card of step n holds n pictures: three rows give 1, 2
    /// and 3. The lists of the script count from 0, so step n is found at index n - 1.
    /// </summary>
    private static void StepRows(EventIngameStepRowsPopupScript popup, SceneObject board, int rows)
    {
        Frame(popup, board, EmblemOf(popup));
        // More than three rows get lower cards and smaller pictures, so that the column still fits
        // between the header and the buttons.
        var (rowHeight, size) = rows > 3 ? (100f, 84f) : (124f, 100f);
        var column = board.Column("Steps", spacing: 12).At(0, rows > 3 ? -70 : -40);
        for (var row = 1; row <= rows; row++)
        {
            var card = column.Card(800, rowHeight).Named($"Step{row}");
            // The card's background image is taken from the card itself, so this relies on Card
            // putting an Image on the object it returns.
            popup.imgStepBG.Add(card.Get<Image>()!);
            card.Badge(Hue.Orange, 64)
                .Owner.Pinned(Alignment.Left, 30, 0)
                .Get<Label>()
                ?.With(label => label.Text = $"{row}");
            var pictures = card.Row("Rewards", spacing: 20).At(30, 0);
            List<Image> images = [];
            List<SceneObject> lively = [];
            for (var i = 0; i < row; i++)
            {
                // The still picture and the lively one share a holder, so the second lies exactly
                // over the first. The lively one is a tenth larger (110 over 100, or 92.4 over
                // 84), and it has no sprite yet and is inactive.
                var holder = pictures.Box($"Reward{row}_{i + 1}", size, size);
                images.Add(holder.Icon("ui_event_" + EmblemOf(popup), size).Named("Still"));
                var active = holder
                    .Icon(null, size * 1.1f)
                    .Named("Active")
                    .Moving(new IdleMotion { Pulse = 0.08f, Period = 0.9f });
                active.Owner.SetActive(false);
                lively.Add(active.Owner);
            }
            // Both lists get one inner list per row, in the same order: goActiveRewards[r][i] is
            // the lively twin of imgRewards[r][i].
            popup.imgRewards.Add(images);
            popup.goActiveRewards.Add(lively);
        }
    }

    /// <summary>The double bomb's rows show the bomb that its steps place, and its header shows the same one.</summary>
    private static string HeaderPicture(EventIngamePopupScript popup, string emblem) =>
        popup is EventIngameDoubleBombPopupScript ? "special_default_multi_range" : $"ui_event_{emblem}";

    /// <summary>
    /// The oven is the fallback arm, so another popup that uses StepRows needs an arm of its own
    /// here, or its rows and its header lookup get the oven's emblem.
    /// </summary>
    private static string EmblemOf(EventIngamePopupScript popup) =>
        popup switch
        {
            EventIngameTeapotPopupScript => "teapot",
            EventIngameDoubleBombPopupScript => "double_bomb",
            _ => "oven",
        };

    /// <summary>
    /// Four markers under the machine, each an unlit and a lit picture in the same box. goInactive
    /// and goActive are filled side by side, so marker i has index i - 1 in both; the unlit one
    /// shows first.
    /// </summary>
    private static void Dispenser(EventIngameDispenserPopupScript popup, SceneObject board)
    {
        Frame(popup, board, "pop");
        var machine = board.Box("Machine", 800, 320).At(0, -20);
        machine.Icon("ui_event_pop", 260).At(0, 40).Moving(new IdleMotion { Bob = 4 });
        var markers = machine.Row("Markers", spacing: 60).At(0, -150);
        for (var i = 1; i <= 4; i++)
        {
            var marker = markers.Box($"Marker{i}", 80, 80);
            popup.goInactive.Add(marker.Icon("eventpopup_pip_off", 70).Named($"Inactive{i}").Owner);
            var on = marker
                .Icon("eventpopup_pip_on", 80)
                .Named($"Active{i}")
                .Moving(new IdleMotion { Pulse = 0.1f, Period = 1f });
            on.Owner.SetActive(false);
            popup.goActive.Add(on.Owner);
        }
    }

    private static void Starter(EventIngameStarterPopupScript popup, SceneObject board)
    {
        Frame(popup, board, "newb", withTime: false);
        // Three columns make two rows of the six levels: 3 * 240 + 2 * 30 = 780 wide and 2 * 260 +
        // 30 = 550 high.
        var grid = board.Grid("Levels", 3, new Vector2(240, 260), spacing: 30).At(0, -60);
        for (var i = 0; i < 6; i++)
        {
            var cell = grid.Box($"Level{i + 1}", 240, 260);
            // The locked and the opened card fill the same cell, and a level starts with the
            // locked one showing. All the lists filled in this loop share the index i.
            popup.goStepBGLocked.Add(cell.Card(240, 260).Named("Locked"));
            var opened = cell.Card(240, 260, honey: true).Named("Opened");
            opened.SetActive(false);
            popup.goStepBGOpened.Add(opened);
            popup.imgRewards.Add(cell.Icon(null, 130).Named("Reward").At(0, 30));
            popup.txtLevel.Add(cell.Text(TextStyle.Body.Sized(40), 220).Named("Level").At(0, -80));
            var check = cell.Icon("check_1", 80).Named("Checked").At(70, -80).Owner;
            check.SetActive(false);
            popup.goChecked.Add(check);
        }
    }

    private static void MagicBox(EventIngameMagicBoxPopupScript popup, SceneObject board)
    {
        Frame(popup, board, "treasuremap", withText: false);
        var map = board.Inset(820, 300).At(0, 20);
        // The map is faded to about a third, so that the boxes and flags on it stand out.
        map.Icon("ui_event_treasuremap", 260)
            .At(0, 0)
            .Owner.With(owner => owner.Get<Image>()!.Color = Rgba.White.WithAlpha(0.35f));
        var spots = map.Row("Spots", spacing: 60);
        for (var i = 0; i < 4; i++)
        {
            // A spot holds a closed box and a flag in one place; the box shows first and the flag
            // is inactive. goBox[i] and goFlag[i] belong to the same spot.
            var spot = spots.Box($"Spot{i + 1}", 120, 110);
            popup.goBox.Add(
                spot.Icon("eventpopup_box_closed", 110).Named("Box").Moving(new IdleMotion { Bob = 3 }).Owner
            );
            var flag = spot.Icon("eventpopup_flag", 110).Named("Flag").Owner;
            flag.SetActive(false);
            popup.goFlag.Add(flag);
        }
        popup.magicBoxToolTipScript = Tip<MagicBoxToolTipScript>(board, popup.TipButtonClicked);
    }

    private static void MagicKey(EventIngameMagicKeyPopupScript popup, SceneObject board)
    {
        Frame(popup, board, "key", withText: false);
        // Two columns and three rows: 2 * 400 + 20 = 820 wide, which stays within the board's
        // 1000.
        var grid = board.Grid("Keys", 2, new Vector2(400, 120), spacing: 20).At(0, -50);
        for (var i = 0; i < 6; i++)
        {
            var cell = grid.Card(400, 130).Named($"Key{i + 1}");
            cell.Icon("eventpopup_key_slot", 90).At(-140, 0);
            var bar = cell.ProgressBar(Hue.Orange, 240, 56).At(50, 0);
            popup.sldProgress.Add(bar);
            // The caption belongs to the bar just added, so txtProgress[i] is the text on
            // sldProgress[i].
            popup.txtProgress.Add(bar.Caption());
        }
        popup.magicKeyToolTipScript = Tip<MagicKeyToolTipScript>(board, popup.TipButtonClicked);
    }

    private static void Jackpot(EventIngameJackpotPopupScript popup, SceneObject board)
    {
        Frame(popup, board, "jackpot", withText: false);
        popup.wheelTitle = board.Text(TextStyle.Heading.Sized(48), 600).Named("WheelTitle").At(100, 330);
        var wheel = board.Box("Wheel", 480, 480).At(0, -40);
        wheel.Burst(620, Rgba.Hex(0xffe27a, 0.35f)).Moving(new IdleMotion { Spin = 10 });
        // The face is added before the slots and has no sprite yet. Only the burst behind it is
        // given a spin here.
        popup.wheelInnerPannel.Add(wheel.Icon(null, 480).Named("Face"));
        for (var slot = 0; slot < 8; slot++)
            popup.wheelElement.Add(EventViewParts.WheelSlot(wheel, slot, 480));
        // The wheel's half height is 240, so at 250 the pointer sits on the rim. It is a child of
        // the wheel's box and not of the face, so turning the face alone leaves it in place.
        wheel.Icon("shop_wheel_pointer", 80).Named("Pointer").At(0, 250);
        // Top and bottom are names only: both pictures stand at the same height, left and right of
        // the wheel.
        popup.jackpotDecoTop = wheel.Icon("ui_event_jackpot", 120).Named("DecoTop").At(-270, 170).Owner;
        popup.jackpotDecoBottom = wheel.Icon("ui_event_jackpot", 120).Named("DecoBottom").At(270, 170).Owner;
        popup.jackpotToolTipScript = Tip<JackpotToolTipScript>(board, popup.TipButtonClicked);
    }

    private static void GrandPrize(EventIngameGrandPrizePopupScript popup, SceneObject board)
    {
        Frame(popup, board, "grandprize");
        // Inside the inset the target covers -380 to -260 and the bar -220 to 340, which leaves 40
        // between them.
        var goal = board.Inset(820, 150).At(0, 110);
        popup.imgTargetBlock = goal.Icon(null, 120).Named("Target").At(-320, 0);
        popup.sldProgress = goal.ProgressBar(Hue.Green, 560, 64).At(60, 0);
        popup.txtProgress = popup.sldProgress.Caption();
        var prizes = board.Row("Prizes", spacing: 26).At(0, -110);
        for (var i = 0; i < 4; i++)
        {
            var card = prizes.Card(180, 220).Named($"Prize{i + 1}");
            // The element sits on the card itself, and its fields are filled after it has joined
            // the list. The list keeps the order of the prizes from left to right.
            var element = card.Add<GrandPrizeRewardElement>();
            popup.gPRewardList.Add(element);
            element.imgIcon = card.Icon(null, 120).At(0, 20);
            element.imgAmount = card.Icon("ui_ribbon_violet_500", 170).Named("Amount").At(0, -70);
            element.goChecked = card.Icon("check_1", 80).Named("Checked").At(60, 70).Owner.Hidden();
        }
    }

    private static void Trophy(EventIngameTrophyPopupScript popup, SceneObject board)
    {
        Frame(popup, board, "trophy", withText: false);
        popup.txtMessage1 = board.Text(TextStyle.Body.Sized(40), 700, 110).Named("Message1").At(60, 300);
        var tags = board.Row("Tags", spacing: 30).At(100, 140);
        popup.txtFirstTry = tags.Tag(Hue.Green, 300, height: 60);
        popup.txtNotFirstTry = tags.Tag(Hue.Orange, 300, height: 60);
        popup.sldProgress = board.ProgressBar(Hue.Orange, 760, 70).At(0, 0);
        popup.txtProgress = popup.sldProgress.Caption();
        // The marks' box has the bar's own size and is its child, so the marks move and hide along
        // with the bar.
        var marks = popup.sldProgress.Owner.Box("Marks", 760, 70);
        for (var i = 0; i < 4; i++)
        {
            // The press handler needs a copy for each turn: the loop variable is shared by all the
            // lambdas, and each press would otherwise report 4.
            var index = i;
            var mark = marks.Icon("check_1", 85).Named($"Reward{i + 1}");
            mark.Owner.Pressable(() => popup.RewardIconClicked(index));
            popup.imgRewards.Add(mark);
        }
        popup.txtMessage2 = board.Text(TextStyle.Body.Sized(40), 800, 110).Named("Message2").At(0, -120);
    }

    /// <summary>
    /// Builds the round info button and the panel it is meant for, and returns the panel's script
    /// for the popup to keep. The panel starts inactive; the button only calls onClick, so showing
    /// it is left to the popup's handler.
    /// </summary>
    private static T Tip<T>(SceneObject board, Action onClick)
        where T : EventToolTipScript, new()
    {
        board
            .RoundButton(Hue.Blue, "info", onClick, 90)
            .Named("ButtonTip")
            .Owner.At(Width / 2 - 110, board.Rect.Size.Y / 2 - 190);
        var tip = board.Panel(700, 200).Named("Tip").At(0, 60);
        var script = tip.Add<T>();
        script.txtTip = tip.Text(TextStyle.Body.Sized(38), 640, 170);
        tip.SetActive(false);
        return script;
    }
}
