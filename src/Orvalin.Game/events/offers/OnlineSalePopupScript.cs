using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// What the timed sales' popups share: the event they show, one of several frames with its title and close button,
/// and the time left. Until the player has closed the popup once, every showing starts the sale's clock again.
/// </summary>
public abstract class OnlineSalePopupScript : StandardPopupScript
{
    public Label txtRemainingTime;
    public List<OnlineSaleEventBackGround> _backGrounds = [];

    public int _eventId;
    public OnlineSaleEventState? _eventState;

    protected static PlayerService Player => PlayerService.Instance;

    public override void Initialize()
    {
        base.Initialize();
        foreach (var background in _backGrounds)
            background._closeButton.Clicked += Close;
    }

    /// <summary>Reads the event that the popup was opened for.</summary>
    protected void ReadEvent(Hashtable? assembleArgs)
    {
        ProductService.Instance.InitPurchaseManager();
        _eventId = assembleArgs?["eventId"] is int id ? id : 0;
        _eventState = EventService.Instance.GetEventState(_eventId) as OnlineSaleEventState;
    }

    /// <summary>Gives a sale that the player has not closed yet its whole time again.</summary>
    protected void RestartClock(int seconds)
    {
        if (_eventState is { informed: false })
            _eventState.SetEventEndTime(Player.GetServerUtcNow().AddSeconds(seconds));
    }

    /// <summary>Shows the frame that the sale's row names, counted from one, under its title; the first without a row.</summary>
    protected void ShowBackground(int? background, string? titleKey)
    {
        foreach (var (i, frame) in _backGrounds.Index())
        {
            var shown = background is { } chosen ? chosen == i + 1 : i == 0;
            frame.Owner.SetActive(shown);
            if (shown)
                frame.SetTitle(LanguageService.Instance.Get(titleKey ?? "ui.title.sale") ?? "");
        }
    }

    protected void ShowTimeLeft() =>
        txtRemainingTime.SetPhrase(
            "ui.tip.onlinesale.timeleft",
            EventService.Instance.GetRemainingTimeStr(_eventState)
        );

    protected override void Tick()
    {
        if (_eventState is not null && Owner.IsShown)
            ShowTimeLeft();
    }

    public override void Close()
    {
        UiSounds.Click();
        base.Close();
        if (_eventState is { informed: false })
            EventService.Instance.EventInformed(_eventId);
        Player.SaveEvents();
    }
}
