/*
 * Draws the panel for one of several states: unlimited, full, partly filled, or empty with a sale,
 * heart mail or the club on offer. SetHeartInfo works the state out and lays out the whole panel;
 * Init calls it on assembly, and Tick calls it again when the count or the unlimited state no
 * longer matches what is drawn. Purchase and GetForFree lead out of the empty state, and Close
 * chooses where the player goes next from the purchased flag and the current scene.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Social;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Shows the hearts and when the next is due. With none left it sells a refill, or points to free ones.</summary>
public sealed class HeartRechargePopupScript : StandardPopupScript
{
    private const int MailTab = 3;

    /// <summary>What a closed-up panel keeps beyond its rows, so that the heart's glow stays clear of the ribbon.</summary>
    private const float BreathingRoom = 40f;
    public static readonly Vector2 SIZE_SMALL = new(900, 650);
    public static readonly Vector2 SIZE_LARGE = new(1100, 650);

    public UiRect rect;
    public SceneObject goHeart,
        goUnlimited,
        goFx,
        goCountdown,
        goButtons;
    public Label txtTitle,
        txtAmount,
        txtRemainingTimeMessage,
        txtRemainingTime,
        txtMessage;
    public Button btnPurchase,
        btnGetForFree;
    public Label txtBtnPurchase,
        txtBtnGetForFree;

    /// <summary>
    /// Set by a paid refill and cleared by Init; Close reads it to tell a player who goes on to the
    /// level from one who leaves without hearts.
    /// </summary>
    private bool purchased;
    private bool receivedHeartExist;
    private int prevHeart = -1;
    private long shownSecond;

    private static PlayerService Player => PlayerService.Instance;
    private static PopupService Popups => PopupService.Instance;

    /// <summary>
    /// The level alone is not enough: GetForFree activates popupStreetClub, so the club is offered
    /// only where that popup exists.
    /// </summary>
    private static bool IsClubOpen =>
        Player.PlayerUserInfo.Level >= ClubService.CLUB_OPEN_LEVEL && Popups.popupStreetClub is not null;

    private static bool HasHeartMail =>
        MessageService.Instance.GetMessageListByGroup(MessageService.MessageGroup.HeartRecieved) is { Count: > 0 }
        || MessageService.Instance.GetMessageListByGroup(MessageService.MessageGroup.ClubHeartReceived)
            is { Count: > 0 };

    public override void Assemble(Hashtable? assembleArgs) => Init();

    public void Init()
    {
        txtTitle.SetPhrase("ui.title.heart");
        purchased = false;
        SetHeartInfo();

        // The heart is drawn over its effects, and those over the panel.
        var order = Popups.UILayer2.Require<Canvas>().SortingOrder;
        // Numbers the effects upwards in child order and the heart last: over a layer at 10, three
        // effects get 11, 12 and 13, and the heart 14.
        foreach (var layer in goFx.Children.Append(goHeart))
            layer.Require<Canvas>().SortingOrder = ++order;
    }

    public void SetHeartInfo()
    {
        prevHeart = Player.GetHeart();
        var unlimited = Player.HasUnlimitedHearts;
        var full = !unlimited && prevHeart >= Constants.MAX_HEART;
        var empty = !unlimited && prevHeart <= 0;
        var canAsk = empty && SceneService.Instance.InStreet;
        // Waiting mail takes the place of the sale, so the purchase button is hidden while free
        // hearts can be collected.
        receivedHeartExist = canAsk && HasHeartMail;
        var sells = empty && !receivedHeartExist;
        var offersClub = sells && canAsk && IsClubOpen;

        goUnlimited.SetActive(unlimited);
        txtAmount.Owner.SetActive(!unlimited);
        txtAmount.SetText(Player.GetHeartStr());
        goCountdown.SetActive(!full);
        txtRemainingTimeMessage.SetPhrase("ui.tip.heart.remaintime");
        txtRemainingTime.SetText(Player.GetRemainingTimeStrForHeart());

        goButtons.SetActive(empty);
        btnPurchase.Owner.SetActive(sells);
        txtBtnPurchase.SetText($"{Constants.FULL_FILL_HEART_COST:#,##0}");
        btnGetForFree.Owner.SetActive(receivedHeartExist || offersClub);
        txtBtnGetForFree.SetPhrase("ui.button.getforfree");

        // Stays null in two cases, which hide the message row: some hearts but not all, and none
        // left with heart mail waiting.
        var message =
            unlimited ? "ui.tip.heart.unlimited"
            : full ? "ui.tip.heart.full"
            : offersClub ? "ui.tip.heart.buyorgetforfree"
            : sells ? "ui.tip.heart.buy"
            : null;
        txtMessage.Owner.SetActive(message is not null);
        if (message is not null)
            txtMessage.SetPhrase(message);
        // Has to follow the switching of the rows above, because FoldedHeight adds up those that
        // are inactive at this moment.
        rect.Size = (offersClub ? SIZE_LARGE : SIZE_SMALL) - new Vector2(0f, FoldedHeight());
    }

    /// <summary>The panel is drawn for a message and buttons; without them it closes up, leaving no empty band.</summary>
    private float FoldedHeight()
    {
        var spacing = goButtons.Parent?.Get<LayoutList>()?.Spacing ?? 0f;
        var folded = new[] { txtMessage.Owner, goButtons }
            .Where(row => !row.IsActive)
            .Sum(row => row.Rect.Size.Y + spacing);
        // With only a button row of 120 hidden and a spacing of 10, 130 is folded and 90 comes off
        // the panel; a sum below 40 takes nothing off.
        return Math.Max(0f, folded - BreathingRoom);
    }

    public void Purchase()
    {
        // Stays disabled until the next activation animation has ended, so a second tap cannot pay
        // again.
        btnPurchase.Interactable = false;
        if (!Player.UseCoin(Constants.FULL_FILL_HEART_COST))
        {
            Popups.OpenCoinPurchasePopup();
            return;
        }
        Player.FullFillHeart();
        // The two calls above only ask for a save at the end of the frame; this one writes the
        // payment and the hearts together before any change of popup.
        Player.SaveLocalUserInfo();
        purchased = true;
        // Outside a level the popup stays open, Tick redraws it with the new hearts, and Close
        // offers the level later. Within a level Close does not offer it, so that is done here.
        if (!SceneService.Instance.InStage)
            return;
        Close();
        OfferLevel();
    }

    public void GetForFree()
    {
        btnGetForFree.Interactable = false;
        // Goes by what SetHeartInfo last found, so the button leads to the offer it was shown for.
        if (receivedHeartExist)
            Popups.ShowQuestPopup(MailTab);
        else
            Popups.popupStreetClub.Require<BasePopupScript>().Activate();
    }

    /// <summary>Bought hearts lead straight on to the level. Without any, a player in a level goes back to the street.</summary>
    public override void Close()
    {
        if (SceneService.Instance.InStreet)
        {
            Popups.ClosePopup(notHandleHudBottons: purchased);
            if (purchased)
                OfferLevel();
            return;
        }
        if (!purchased)
            StageService.HideLevelCharacter();
        Popups.ClosePopup(switchToStreetScene: !purchased);
    }

    public override void BeforeActivateAnimationEveryTime()
    {
        StageService.StirLevelCharacter();
    }

    public override void AfterActivateAnimationEveryTime()
    {
        goFx.SetActive(true);
        btnPurchase.Interactable = btnGetForFree.Interactable = true;
    }

    public override void BeforeCloseAnimationEveryTime() => goFx.SetActive(false);

    protected override void Tick()
    {
        if (!goCountdown.IsActive)
            return;
        // Compared in whole seconds, so the text is rebuilt once a second and not at each tick:
        // 59.9 and 59.1 both give 59.
        var second = (long)Player.HeartCountdown.TotalSeconds;
        if (second != shownSecond)
            (shownSecond, txtRemainingTime.Text) = (second, Player.GetRemainingTimeStrForHeart());
        // The active state of goUnlimited doubles as the memory of which state was drawn last.
        if (prevHeart != Player.GetHeart() || goUnlimited.IsActive != Player.HasUnlimitedHearts)
            SetHeartInfo();
    }

    private static void OfferLevel() => Popups.PopupCommonStageReady.Activate(StageService.Instance.ReadyPopupArgs);
}
