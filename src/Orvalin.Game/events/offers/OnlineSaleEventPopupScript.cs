using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// A sale of up to three products for a limited time. Its clock starts again at every showing until the player has
/// closed it once; after that the end stays.
/// </summary>
public sealed class OnlineSaleEventPopupScript : StandardPopupScript
{
    public Image characterImage;
    public Label txtRemainingTime;
    public List<OnlineSaleEventPopupProductElement> _elements = [];
    public List<OnlineSaleEventBackGround> _backGrounds = [];

    public readonly List<ProductInfo> _products = [];
    public readonly List<string> _discounts = [];
    public int _eventId;
    public OnlineSaleEventState? _eventState;

    private static PlayerService Player => PlayerService.Instance;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var background in _backGrounds)
            background._closeButton.Clicked += Close;
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        ProductService.Instance.InitPurchaseManager();
        _eventId = assembleArgs?["eventId"] is int id ? id : 0;
        _eventState = EventService.Instance.GetEventState(_eventId) as OnlineSaleEventState;
        _products.Clear();
        _discounts.Clear();
        var row = _eventState is null
            ? null
            : TableService.Instance.OnlineSaleEventPopupDataTable.GetData(_eventState.key);
        if (_eventState is not null && !_eventState.informed && row is not null)
            _eventState.SetEventEndTime(Player.GetServerUtcNow().AddSeconds(row.Duration));

        foreach (var (i, background) in _backGrounds.Index())
        {
            var shown = row is not null ? (int)row.BackgroundType == i + 1 : i == 0;
            background.Owner.SetActive(shown);
            if (shown)
                background.SetTitle(LanguageService.Instance.Get(row?.ShopNameKey ?? "ui.title.sale") ?? "");
        }
        if (row is not null)
        {
            foreach (var (column, product) in row.ProductIndexList.Index())
                if (product != 0 && TableService.Instance.ProductDataTable.GetData(product) is { } productRow)
                {
                    _products.Add(new ProductInfo(productRow));
                    _discounts.Add(row.DiscountList[column]);
                }
        }

        var withCharacter = row is not null && !string.IsNullOrEmpty(row.CharacterImage) && _products.Count < 3;
        characterImage.Owner.SetActive(withCharacter);
        if (withCharacter)
        {
            characterImage.Sprite = SpriteService.Instance.GetSprite(row!.CharacterImage);
            characterImage.Rect.Size = new Vector2(row.CharacterWidth, characterImage.Rect.Size.Y);
            characterImage.Rect.AnchoredPosition = new Vector2(row.CharacterOffsetX, row.CharacterOffsetY);
        }
        Player.SaveLocalUserInfo();
    }

    /// <summary>Also when the popup comes back from under the purchase notice, so a bought card shows sold out.</summary>
    public override void BeforeActivateAnimationEveryTime()
    {
        base.BeforeActivateAnimationEveryTime();
        UpdateVisual();
    }

    public void UpdateVisual()
    {
        // With the character beside them the cards move over to make room for it.
        var offset = characterImage.Owner.IsActive ? 150f : 0f;
        var width = 340f;
        var left = -(width * (_products.Count - 1)) / 2 + offset;
        foreach (var (i, card) in _elements.Index())
        {
            card.Owner.SetActive(i < _products.Count);
            if (i >= _products.Count)
                continue;
            card.SetData(_products[i], _eventId, i, _discounts[i]);
            card.Owner.Rect.AnchoredPosition = new Vector2(left + i * width, card.Owner.Rect.AnchoredPosition.Y);
        }
        txtRemainingTime.SetPhrase(
            "ui.tip.onlinesale.timeleft",
            EventService.Instance.GetRemainingTimeStr(_eventState)
        );
    }

    protected override void Tick()
    {
        if (_eventState is not null && Owner.IsShown)
            txtRemainingTime.SetPhrase(
                "ui.tip.onlinesale.timeleft",
                EventService.Instance.GetRemainingTimeStr(_eventState)
            );
    }

    public override void Close()
    {
        UiSounds.Click();
        base.Close();
        if (_eventState is { informed: false })
            EventService.Instance.EventInformed(_eventId);
        Player.SaveLocalUserInfo();
        Player.UpdateEventStateDic();
    }
}
