/*
 * Offers more moves in the running level, either for coins or against a Move5 item the player
 * already owns. Assemble fills in the goals and calls Refresh, which picks the offer from the
 * stage's purchase count and keeps its price in cost. Purchase and Close both end in the same
 * stage call with that cost, and the flag tells a taken offer (false) from a declined one (true).
 * Every button passes the inherited touch gate first.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>Offers five more moves when they run out, each time dearer and with more extras. Closing it fails the level.</summary>
public sealed class ExtraMovesPurchasePopupScript : DissuadingPopupScript
{
    /// <summary>
    /// Indexed by the number of purchases already made in this level, so the length is also the
    /// limit that Refresh checks.
    /// </summary>
    private static readonly int[] Prices =
    [
        Constants.EXTRA_MOVE_COST_1,
        Constants.EXTRA_MOVE_COST_2,
        Constants.EXTRA_MOVE_COST_3,
    ];

    public Image imgGoal1,
        imgGoal2;
    public Label txtGoal1,
        txtGoal2;
    public Image imgMove;

    /// <summary>The extras: the owls of the second offer, and the colour bomb and cross hammer of the third.</summary>
    public SceneObject booster1,
        booster2,
        item2;
    public Button btnPurchase,
        btnOK;
    public Label txtBtnPurchase,
        txtBtnOK;
    public SceneObject _ticketBuy;
    public Button _ticketBuyButton;
    public Label _ticketBuyTitle,
        _ticketBuyButtonText;
    public Image _ticketBuyBackground;

    /// <summary>The price in coins, which also tells the stage which offer was taken.</summary>
    public int cost;

    public override void Assemble(Hashtable? assembleArgs)
    {
        base.Assemble(assembleArgs);
        txtTitle.SetPhrase("ui.title.extramoves");

        var (first, second) = ShownGoals.Of(StageService.Instance.currentStageInfo);
        ShownGoals.Fill(imgGoal1.Owner, imgGoal1, txtGoal1, first);
        ShownGoals.Fill(imgGoal2.Owner, imgGoal2, txtGoal2, second);
        txtGoal1.SetText(Stage.GetGoalValue(1));
        // With no first goal, the second slot shows the stage's goal 1.
        txtGoal2.SetText(Stage.GetGoalValue(first is null ? 1 : 2));
        Refresh();
    }

    /// <summary>Shows the offer that is due. The ticket event calls this after selling its ticket.</summary>
    public void Refresh()
    {
        var bought = Stage.extraMovesPurchaseCount;
        // An owned item counts before the first purchase only. After that, coins are the way to go
        // on.
        var owned = bought == 0 && PlayerService.Instance.GetItemQuantity(ItemType.Move5) > 0;
        ShowTicket(bought == 0 && !owned ? EventService.Instance.GetTicketEventState() : null);
        // Keeps Prices[bought] in range. After the third purchase, cost and the labels stay as
        // they were.
        if (bought >= Prices.Length)
            return;

        cost = owned ? Constants.EXTRA_MOVE_COST_0 : Prices[bought];
        imgMove.Sprite = owned
            ? ItemService.Instance.itemDataTable.GetItemSprite(ItemType.Move5)
            : SpriteService.Instance.GetSpriteCommonUI("ui_move_extra");
        txtMessage.SetPhrase(owned ? "ui.tip.addexistingmoves" : "ui.tip.extramoves");
        txtBtnOK.SetPhrase("ui.button.ok");
        txtBtnPurchase.SetText(cost.ToString("#,##0"));
        btnOK.Owner.SetActive(owned);
        btnPurchase.Owner.SetActive(!owned);
        booster1.SetActive(bought == 1);
        booster2.SetActive(bought == 2);
        item2.SetActive(bought == 2);
    }

    /// <summary>
    /// Opens the gate again after each activation, because a tap on the ticket button takes the
    /// touch without leaving this popup.
    /// </summary>
    public override void AfterActivateAnimationEveryTime() => touchEnabled = true;

    public void Purchase()
    {
        if (TakeTouch())
            Stage.CloseExtraMovesPurchasePopup(false, cost);
    }

    public void OK() => Purchase();

    /// <summary>
    /// With progress at stake, the first press only shows the warning, whose animation reopens the
    /// gate. The second press finds the warning active and fails the level.
    /// </summary>
    public override void Close() => Dissuade(() => Stage.CloseExtraMovesPurchasePopup(true, cost));

    public void OnClickTicketBuy()
    {
        var info = PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupCommonTicketEventInfo);
        // TakeTouch stands last, so a tap that cannot open the ticket's popup leaves the gate open
        // for the other buttons.
        if (info is not null && EventService.Instance.GetTicketEventState() is not null && TakeTouch())
            info.Activate();
    }

    private void ShowTicket(TicketEventState? season)
    {
        var offered = season is not null && season.IsOpen() && !season.IsGoldTicketActivate();
        _ticketBuy.SetActive(offered);
        if (!offered)
            return;

        _ticketBuyTitle.SetPhrase("ui.button.goldticket");
        _ticketBuyButtonText.SetPhrase("ui.ticketbuy.button");
        var tables = TableService.Instance;
        // Without a table row or a theme, the background keeps its present picture.
        if (
            tables.TicketEventDataTable.GetData(season!.key) is { } row
            && tables.TicketEventUIThemeDataTable.GetData(row.BackGroundType) is { } theme
        )
            _ticketBuyBackground.Sprite = SpriteService.Instance.GetSpriteCommonShopEventDic(theme.ShopItemBackSprite);
    }
}
