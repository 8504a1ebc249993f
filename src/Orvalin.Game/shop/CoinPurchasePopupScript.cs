using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>The coin and gem shop: a sideways list of coin packs, gem packs, packages and the events' offers.</summary>
public partial class CoinPurchasePopupScript : StandardPopupScript
{
    public SceneObject scrollView;
    public PackageProductView? packageProductView;
    public RouletteView? rouletteView;
    public RandomBoxView? randomBoxView;
    public ShopMessageBoxView? messageBoxView;

    public float _delayStart = 0.2f;
    public float _delayInterval = 0.05f;

    private RecyclingList? list;
    private CoinPurchasePopupElement[] _elements = [];
    private int locks;

    public PackageProductView? PackageView => packageProductView;
    public RouletteView? RouletteRewardView => rouletteView;
    public RandomBoxView? RandomBoxRewardView => randomBoxView;
    public ShopMessageBoxView? MessageBoxView => messageBoxView;

    /// <summary>The panel that lists what a wheel, a chest or a package holds; none for other rewards.</summary>
    public ContentsPanel? ContentsPanelOf(RewardType reward) =>
        reward switch
        {
            RewardType.RouletteTicket => rouletteView,
            RewardType.Chest => randomBoxView,
            RewardType.Package => packageProductView,
            _ => null,
        };

    /// <summary>A purchase is under way; every buy button waits for it.</summary>
    public bool IsBuying => locks > 0;

    public IReadOnlyList<CoinPurchasePopupElement> Elements => _elements;

    public override void Initialize()
    {
        base.Initialize();
        packageProductView?.SetMembers();
        rouletteView?.SetMembers();
        randomBoxView?.SetMembers();
        messageBoxView?.SetMembers();
    }

    public override void SetDefalutAnimationType()
    {
        activateAnimationType = PopupService.ActivateAnimationType.JustActive;
        closeAnimationType = PopupService.CloseAnimationType.SinkingDown;
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        ProductService.Instance.InitPurchaseManager();
        ShowList();
        ControlTouch(true);
    }

    public override void BeforeActivateAnimationEveryTime()
    {
        base.BeforeActivateAnimationEveryTime();
        if (list is not null)
            RefillVisible();
        // Over a level the shop needs the room the level's character stands in.
        StageService.HideLevelCharacter();
    }

    // The list only scrolls while the shop stands open, not while it slides in or out.
    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        SetDragging(true);
    }

    public override void BeforeCloseAnimationEveryTime()
    {
        base.BeforeCloseAnimationEveryTime();
        SetDragging(false);
    }

    private void SetDragging(bool enabled)
    {
        if (scrollView.Get<ScrollView>() is { } view)
            view.Enabled = enabled;
    }

    public void ShowList()
    {
        InitList();
        InitScroll(_elementData.Count);
        RefillVisible();
        foreach (var (i, element) in _elements.Index())
            element.ShowEntryEffect(_delayStart + _delayInterval * i);
    }

    /// <summary>Builds the cells again, as a bought product may have moved on to its next step.</summary>
    public void RefreshList()
    {
        InitList();
        RefillVisible();
    }

    public void RefillVisible() => list?.RefreshRows();

    public void ControlTouch(bool enableTouch) => currentCanvas?.BlocksPointer = enableTouch;

    /// <summary>Locks the shop, its closer and the HUD until the purchase that asked for it has ended.</summary>
    public void Lock()
    {
        locks++;
        ShowLocked(true);
    }

    public void Unlock()
    {
        locks = Math.Max(0, locks - 1);
        if (locks == 0)
            ShowLocked(false);
    }

    // With the shop letting taps through, the closer behind it must not take them, or a tap would close the shop.
    private void ShowLocked(bool locked)
    {
        var popups = PopupService.Instance;
        ControlTouch(!locked);
        if (locked)
            popups.uiHud?.DisableTouch();
        else
            popups.uiHud?.EnableTouch();
        popups.closer.Get<CloserScript>()?.SetButtonEnabled(!locked);
    }

    private void InitScroll(int count)
    {
        _elements = UIInfiniteScroll.InitScroll<CoinPurchasePopupElement>(
            scrollView,
            out var made,
            UIInfiniteScroll.ScrollDirection.Horizontal,
            count,
            OnWidth,
            OnFill
        );
        list = made;
        foreach (var element in _elements)
            element.SetMembers(this);
    }

    private void OnFill(int dataIndex, int elementIndex)
    {
        if (_elements.ElementAtOrDefault(elementIndex) is not { } element)
            return;
        element.Owner.SetActive(dataIndex < _elementData.Count);
        if (dataIndex < _elementData.Count)
            element.UpdateData(_elementData[dataIndex][0]!, _elementData[dataIndex].ElementAtOrDefault(1));
    }

    public static string GetSlotItemText(RandomReward reward) => GetSlotItemText(reward.type, reward.amount);

    /// <summary>A reward's amount as every slot in the game writes it.</summary>
    public static string GetSlotItemText(RewardType rewardType, int amount) =>
        rewardType switch
        {
            RewardType.Coin => amount.ToString("#,##0"),
            RewardType.Heart or RewardType.Buff => CommonUtil.ConvertTimeSpanToDHMSString(
                TimeSpan.FromSeconds(Math.Abs(amount))
            ),
            RewardType.Item => $"x{amount}",
            _ => amount.ToString(),
        };
}
