/*
 * Draws one cell of the decoration list and carries out what the player does with it. SetMembers
 * has to run first, because the mood's state is read through the owning popup; UpdateData then
 * stores the row with its product and calls Refresh, which hides the lower parts and shows what
 * the first matching case calls for. While a sale date lies ahead, Tick rewrites the countdown,
 * and calls Refresh when the time has run out. The switch and a purchase both change the mood's
 * equipped set and then have the player service update the decoration list.
 */
using System.Globalization;
using System.Text;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>
/// One decoration's cell: its picture, and below it a lock, a countdown to its sale, a buy button, a link to the event
/// that gives it, or the switch that puts an owned one out.
/// </summary>
public sealed class DecoSelectElement : UIListElement
{
    public UISlideButton _slideButton = null!;
    public SceneObject lockIcon = null!;
    public Button buyButton = null!;
    public SceneObject gemIcon = null!;
    public SceneObject coinIcon = null!;
    public Label priceText = null!;
    public Button linkButton = null!;
    public Label linkText = null!;
    public Label infoText = null!;
    public Image decoIcon = null!;

    /// <summary>
    /// Set by a Refresh that finds the sale date still ahead, and cleared by the next Refresh or
    /// when the countdown ends; Tick does nothing without it.
    /// </summary>
    public bool _countingOpenDate;
    public readonly StringBuilder _countingOpenDataSB = new();
    public ExternalDecoListData.Data? _decoData;
    public ExternalDecoProductData.Data? _productData;
    /// <summary>
    /// The switch handler flips this field instead of reading the button, so it has to agree with
    /// what the button was last given in Init.
    /// </summary>
    public bool _isOn;
    private DecoSelectScript popup = null!;
    private bool _isInited;
    /// <summary>
    /// The countdown text last written, so that Tick touches the label only when the wording has
    /// changed.
    /// </summary>
    private string _lastCount = "";

    /// <summary>
    /// Looked up through the popup at each use, so the cell follows when the popup is given another
    /// mood.
    /// </summary>
    private ExternalDecoState? State => popup.CurrentDecoState;

    public void SetMembers(DecoSelectScript owner)
    {
        popup = owner;
        // The popup calls this again at each refill. The handlers are attached the first time
        // only, or one tap would buy twice.
        if (_isInited)
            return;
        _isInited = true;
        _slideButton.SetOnChangeValue(OnChangeSlideButtonValue);
        buyButton.Clicked += OnClickBuyButton;
    }

    public void UpdateData(ExternalDecoListData.Data data)
    {
        _decoData = data;
        _productData = TableService.Instance.ExternalDecoProductDataTable.GetData(data.ProductDataId);
        Refresh();
    }

    /// <summary>Shows the one face that the decoration's price, level, event and sale date call for.</summary>
    public void Refresh()
    {
        if (_decoData is not { } deco)
            return;
        // A cell is reused for other rows, so whatever the last one showed is cleared first. The
        // coin and gem icons need no clearing here, because ShowPrice sets both whenever it shows
        // the buy button.
        _countingOpenDate = false;
        foreach (var part in new[] { _slideButton.Owner, lockIcon, buyButton.Owner, linkButton.Owner, infoText.Owner })
            part.SetActive(false);
        var player = PlayerService.Instance;
        var product = _productData;
        var events = EventService.Instance;
        // The order of the cases matters: level comes before ownership, ownership before the
        // event, and the event before the sale date. With NeedLevel 12, a player at level 11 sees
        // the lock and the message even for a decoration already owned; at 12 the later cases
        // decide.
        if (product is not null && player.PlayerUserInfo.Level < product.NeedLevel)
        {
            lockIcon.SetActive(true);
            ShowInfo(
                string.Format(CultureInfo.InvariantCulture, Text("ui.message.mood.need_more_level"), product.NeedLevel)
            );
        }
        else if (deco.ProductDataId == 0 || State?.Inventory.Contains(deco.Id) == true)
        {
            _slideButton.Owner.SetActive(true);
            // Read from the equipped set at each redraw, since the field may still hold the value
            // of the row shown before.
            _isOn = State?.Equipped.Contains(deco.Id) == true;
            _slideButton.Init(_isOn);
        }
        else if (
            product is { Event: > 0 }
            && events.GetEventState(product.Event) is { } state
            && events.IsInProgressAndOpen(state)
        )
            ShowLink(product.Event);
        else if (OpenDateOf(product) is not { } open)
            lockIcon.SetActive(true);
        else if (open <= player.GetServerUtcNow())
            ShowPrice(product!);
        else
        {
            lockIcon.SetActive(true);
            _countingOpenDate = true;
            // Emptied so that Tick writes the text even when it equals the previous countdown's.
            // Tick is called directly to fill the label at once; should the date pass between the
            // two clock readings, it calls Refresh again, which takes the price case.
            _lastCount = "";
            Tick();
        }
        decoIcon.Sprite = SpriteService.Instance.GetSpriteStreetMoodIconDic(deco.UIIcon);
        decoIcon.Owner.Rect.AnchoredPosition = new Vector2(deco.IconOffsetX, deco.IconOffsetY);
        decoIcon.Owner.Rect.Size = new Vector2(deco.IconSizeX, deco.IconSizeY);
    }

    private void ShowLink(int eventId)
    {
        linkButton.Owner.SetActive(true);
        // Refresh can come here many times for one button, so the old listener goes before the new
        // one is added; otherwise a tap would run the handler once for each redraw.
        linkButton.ClearListeners();
        linkButton.Clicked += OpenEventPopup;
        // Only the season and the three-step sale say where to find it; other events keep the button's last words.
        switch (EventService.GetEventType(eventId))
        {
            case 4:
                linkText.SetPhrase("ui.button.getfromticket");
                break;
            case 3:
                linkText.SetPhrase("ui.button.getfromonlinesale");
                break;
        }
    }

    private void ShowPrice(ExternalDecoProductData.Data product)
    {
        buyButton.Owner.SetActive(true);
        coinIcon.SetActive(product.Currency == Constants.CurrencyType.Coin);
        gemIcon.SetActive(product.Currency == Constants.CurrencyType.Gem);
        // N0 groups the digits by the current culture and drops decimals: 12500 reads 12,500 in US
        // English.
        priceText.Text = string.Format(CultureInfo.CurrentCulture, "{0:N0}", product.Price);
    }

    private void ShowInfo(string text)
    {
        infoText.Owner.SetActive(true);
        infoText.Text = text;
    }

    /// <summary>The date the decoration goes on sale, in the server's time; none when it is never sold.</summary>
    public static DateTime? OpenDateOf(ExternalDecoProductData.Data? product) =>
        product?.OpenDate is { Length: > 0 } text
        && DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AdjustToUniversal | DateTimeStyles.AssumeUniversal,
            out var date
        )
            ? date
            : null;

    protected override void Tick()
    {
        if (!_countingOpenDate || OpenDateOf(_productData) is not { } open)
            return;
        // Both sides are in UTC: OpenDateOf takes a text without an offset as UTC and converts one
        // that has an offset, so 09:00+02:00 counts as 07:00.
        var left = open - PlayerService.Instance.GetServerUtcNow();
        if (left <= TimeSpan.Zero)
        {
            // Refresh goes through the cases afresh; with the date now passed it ends in the
            // price, unless an earlier case has come to apply.
            _countingOpenDate = false;
            Refresh();
            return;
        }
        var text = CommonUtil.ConvertTimeSpanToRemainingTimeString(left, _countingOpenDataSB, CommonUtil.TimeUnit.Hour);
        if (text == _lastCount)
            return;
        _lastCount = text;
        ShowInfo(text);
    }

    /// <summary>Puts the decoration out or away, and lets it idle or stop in the street.</summary>
    public void OnChangeSlideButtonValue()
    {
        if (_decoData is not { } deco || State is not { } state)
            return;
        _isOn = !_isOn;
        if (_isOn)
        {
            state.AddToEquipped(deco.Id);
            // The idle animation starts only if the edited mood is the one now in the street and
            // is itself switched on. Stopping below has no such condition.
            if (state.MoodType == MoodService.Instance.currentMood && state.IsOn)
                QuestService.Instance.PlayDecoAnimIdle(deco.Id);
        }
        else
        {
            state.RemoveFromEquipped(deco.Id);
            QuestService.Instance.StopDecoAnimIdle(deco.Id);
        }
        PlayerService.Instance.UpdateExternalDecoList();
    }

    /// <summary>
    /// Sets the state to on instead of flipping it, so it does not depend on what the cell showed
    /// before. The button itself is left alone; OnPurchaseSuccess redraws it through Refresh.
    /// </summary>
    public void SetSlideButtonOn()
    {
        _isOn = true;
        if (_decoData is { } deco && State is { } state)
            state.AddToEquipped(deco.Id);
        PlayerService.Instance.UpdateExternalDecoList();
    }

    /// <summary>Buys the decoration in coins or gems; short of either, the shop opens and nothing is spent.</summary>
    public void OnClickBuyButton()
    {
        if (_decoData is not { } deco)
            return;
        var product = TableService.Instance.ExternalDecoProductDataTable.GetData(deco.ProductDataId);
        if (product is null)
            return;
        var player = PlayerService.Instance;
        // The guarded cases must stand first: a price the player can't meet opens the shop and
        // leaves, while one that can be met falls to the case below them and goes on. Another
        // currency ends here with nothing bought.
        switch (product.Currency)
        {
            case Constants.CurrencyType.Gem when !player.IsGemEnough(product.Price):
            case Constants.CurrencyType.Coin when !player.IsCoinEnough(product.Price):
                PopupService.Instance.OpenCoinPurchasePopup();
                return;
            case Constants.CurrencyType.Gem or Constants.CurrencyType.Coin:
                break;
            default:
                return;
        }
        var info = new ProductInfo(product, deco.UIIcon, deco.Id);
        ProductService.Instance.PurchaseItem(
            product.Currency,
            RewardType.Deco,
            0,
            info,
            OnPurchaseSuccess,
            OnPurchaseFailed,
            closePrevious: false
        );
    }

    public void OnPurchaseSuccess()
    {
        // Equipping comes before Refresh, which reads the equipped set for the switch's position.
        // Refresh also looks for the id in the inventory, without which a priced decoration gets
        // no switch.
        SetSlideButtonOn();
        if (_decoData is { } deco)
            QuestService.Instance.PlayDecoAnimGet(deco.Id);
        // Without a scene of its own the popups stay, so the cell shows its switch at once.
        Refresh();
    }

    /// <summary>
    /// The cell changes nothing before the purchase succeeds, so there is nothing to undo.
    /// </summary>
    public void OnPurchaseFailed() { }

    /// <summary>Closes the decorations with the mood panel and opens the event that gives this one.</summary>
    public void OpenEventPopup()
    {
        // The popups close whatever happens next; if the event no longer has a state when the link
        // is tapped, closing is all that the tap does.
        popup.CloseWithMoodDecoPopup();
        if (_productData is not { Event: > 0 } product || EventService.Instance.GetEventState(product.Event) is null)
            return;
        var popups = PopupService.Instance;
        switch (EventService.GetEventType(product.Event))
        {
            case 4:
                popups.PopupStreetTicketEvent?.Activate();
                break;
            case 3:
                popups
                    .GetPopUp(PopupService.UIPrefabName.PopupStreetOnlineSaleEvent3Step)
                    ?.Activate(new Hashtable { ["eventId"] = product.Event });
                break;
        }
    }

    /// <summary>
    /// A missing phrase becomes an empty string, because string.Format throws on a null format.
    /// </summary>
    private static string Text(string key) => LanguageService.Instance.Get(key) ?? "";
}
