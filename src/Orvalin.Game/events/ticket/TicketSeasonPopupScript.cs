using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// What the season's small popups share: a panel, title plate, close button and inner field in the open season's
/// own art and colours. Without an open season they keep their plain look.
/// </summary>
public abstract class TicketSeasonPopupScript : StandardPopupScript
{
    public Image panel;
    public Image title;
    public Label titleText;
    public Image closeButton;
    public Image inner;

    protected abstract string TitleKey { get; }

    protected TicketSeason? Season { get; private set; }

    protected static EventService Events => EventService.Instance;

    public override void Assemble(Hashtable? assembleArgs)
    {
        titleText.SetPhrase(TitleKey);
        Season = Events.GetTicketEventState() is { } state ? TicketSeason.Of(state.key) : null;
        if (Season is not { } season)
            return;
        var row = season.Row;
        panel.Sprite = season.ArtSprite("_bg");
        title.Sprite = season.ArtSprite("_title");
        var main = PopupService.Instance.PopupStreetTicketEvent;
        if (main is not null && main.GetPopupActualWidth() is > 0 and var mainWidth)
            title.Owner.Rect.Size = new(
                Math.Clamp(row.TitleBGSizeX - mainWidth + panel.Owner.Rect.Size.X, 560, panel.Owner.Rect.Size.X - 200),
                row.TitleBGSizeY
            );
        titleText.Color = TicketSeason.Colour(season.Theme.TitleFontColor, Rgba.White);
        closeButton.Sprite = season.ArtSprite("_x");
        inner.Sprite = season.ArtSprite("_inner");
        Fill(season);
    }

    /// <summary>Fills the popup's own texts for the open season.</summary>
    protected abstract void Fill(TicketSeason season);

    /// <summary>Colour set 1 is for messages, set 2 for the texts in the inner field.</summary>
    protected static void Paint(Label label, TicketSeason season, int set)
    {
        var theme = season.Theme;
        var (colour, shade) =
            set == 1 ? (theme.FontColor1, theme.FontShadowColor1) : (theme.FontColor2, theme.FontShadowColor2);
        label.Color = TicketSeason.Colour(colour, label.Color);
        label.OutlineColor = label.ShadowColor = TicketSeason.Colour(shade, label.OutlineColor);
    }

    public void OnClickClose()
    {
        UiSounds.Click();
        Close();
    }
}
