/*
 * Fills a popup of fixed phrases: Fill sets each text and hands the two messages to Paint with the
 * season and set 1, while the button's label is not painted.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>What the gold ticket adds to the hearts and moves.</summary>
public sealed class TicketEventBoosterInfoPopupScript : TicketSeasonPopupScript
{
    public Label messageText;
    public Label innerText;
    public Label buttonText;

    protected override string TitleKey => "ui.ticketeventboosterinfo.title";

    protected override void Fill(TicketSeason season)
    {
        messageText.SetPhrase("ui.ticketeventboosterinfo.messagetext");
        Paint(messageText, season, 1);
        innerText.SetPhrase("ui.ticketeventboosterinfo.innertext");
        Paint(innerText, season, 1);
        buttonText.SetPhrase("ui.button.ok");
    }
}
