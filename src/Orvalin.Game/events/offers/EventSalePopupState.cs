using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Events;

/// <summary>
/// The sale that the game starts by itself from time to time. It lives outside the event list, in the preferences,
/// and stays open up to and at its last level while the player has not bought it.
/// </summary>
public sealed class EventSalePopupState : EventState
{
    public SpecificData _specificData = new();

    public EventSalePopupState() => id = -1;

    public EventSalePopupState(EventInfo eventInfo)
        : base(eventInfo) { }

    public EventSalePopupState(EventState saved)
        : base(saved) => LoadChildSpecificData();

    public void LoadChildSpecificData()
    {
        if (specificData is { } text && ReadProgress<SpecificData>(text) is { } progress)
            _specificData = progress;
    }

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    public int GetCurrentProductId() => _specificData.CurrentProduct;

    public int GetCurrentEventId() => _specificData.CurrentEventID;

    public void SetLevel(int level) => _specificData.Level = level;

    public void SetCurrentSaleEventProductId(int productId) => _specificData.CurrentProduct = productId;

    public void SetCurrentEventId(int eventId) => _specificData.CurrentEventID = eventId;

    public List<int> GetPurchasedProductIds() => _specificData.PurchasedProduct;

    /// <summary>The running sale was bought: it is finished, and its product is not offered again.</summary>
    public void CompletePopupEvent()
    {
        _specificData.Completed.Add(_specificData.CurrentEventID);
        _specificData.PurchasedProduct.Add(_specificData.CurrentProduct);
        (_specificData.CurrentEventID, _specificData.CurrentProduct) = (0, 0);
    }

    public bool IsPopupEvenCompleted(int eventId) => _specificData.Completed.Contains(eventId);

    public void AddCompleted(int eventId) => _specificData.Completed.Add(eventId);

    /// <summary>A sale is chosen for a player at its last level, so it is open at that level too.</summary>
    public override bool IsOpen() =>
        PlayerLevel <= _specificData.Level
        && _specificData.CurrentEventID != 0
        && !_specificData.Completed.Contains(_specificData.CurrentEventID);

    public sealed class SpecificData
    {
        public int Level;
        public int CurrentProduct;
        public List<int> PurchasedProduct = [];
        public int CurrentEventID;
        public List<int> Completed = [];
    }
}
