using Orvalin.Game.Board;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Stage;

// Buying an item during the level, and its flight to the button.
public sealed partial class StageScene
{
    private const float ItemFlightSeconds = 30 * FlightPath.TimeUnit;
    private const string ItemsDebt = "items in the air";

    /// <summary>Items paid for and still in the air. However the flight ends, they are credited.</summary>
    private readonly List<ItemType> itemsOwed = [];

    public void ShowItemPurchasePopup(ItemType itemType)
    {
        // A turn begun in the lull of a swap or a hammer's swing would judge the level before the blow has landed.
        if (isWaiting)
            StartGeneralTurn();
        Popups.ActivePopup<ItemPurchasePopupScript>(new() { [ItemPurchasePopupScript.ItemTypeKey] = itemType });
    }

    public void MoveToItemIcon(Vector3 startPosition, ItemType itemType)
    {
        var button = GetItemButtonScript(itemType)!;
        movingToItemIcon = true;
        itemsOwed.Add(itemType);
        // Paid for, they are the player's, so every save has them even before they land.
        Player.Purse.Owe(
            ItemsDebt,
            record =>
                itemsOwed.ForEach(item =>
                    record.SetStock(item, Math.Max(0, record.StockOf(item)) + ItemTable.GetData(item)!.AddAmount)
                )
        );

        var icon = BoardObjects.Borrow(GameObjectPoolKey.PieceAchievement, UILayer4);
        SetIcon(icon, ItemTable.GetItemSprite(itemType));
        icon.Get<Canvas>()?.SortingOrder = null;
        icon.LocalScale = new(1.8f);
        icon.Position = startPosition;
        AddToStableCheckList(icon);

        Fly(icon, FlightPath.ToItemButton(startPosition, button.Owner.Position), ItemFlightSeconds);
        Swell(icon, new(2.5f), new(1.25f), ItemFlightSeconds);
        Tween.Call(
            ItemFlightSeconds + FlightPath.TimeUnit,
            () =>
            {
                CreditItemsOwed();
                button.ShowAddedFX();
                Land(icon);
            }
        );
    }

    protected override void OnAppQuit() => CreditItemsOwedNow();

    /// <summary>A paused application may never be woken again.</summary>
    protected override void OnAppPaused(bool paused)
    {
        if (paused)
            CreditItemsOwedNow();
    }

    /// <summary>No end of the frame may follow, so the items are written and sent at once.</summary>
    private void CreditItemsOwedNow()
    {
        var owed = itemsOwed.Count > 0;
        CreditItemsOwed();
        if (owed)
            Player.Purse.FlushNow();
    }

    /// <summary>Cancels every tween and delayed call, so nothing in the air lands.</summary>
    private void CancelFlights()
    {
        Tween.CancelAll();
        CreditItemsOwed();
    }

    private void CreditItemsOwed()
    {
        movingToItemIcon = false;
        Player.Purse.Settle(ItemsDebt);
        if (itemsOwed.Count == 0)
            return;
        foreach (var item in itemsOwed)
            Player.AddItem(item, ItemTable.GetData(item)!.AddAmount, send: true);
        itemsOwed.Clear();
    }

    private static void SaveItems() => Player.UpdateItemsCount();
}
