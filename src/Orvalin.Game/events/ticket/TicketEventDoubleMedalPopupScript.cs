/*
 * Shows the double medal notice with a running countdown and remembers that the player has seen
 * it. Assemble keeps the season's state for Tick, Fill sets the texts and the season's medal, and
 * Close records the notice as given, so the mark is made when the popup goes rather than when it
 * comes.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>Tells, once a season, that its last days have begun and every win earns double medals.</summary>
public sealed class TicketEventDoubleMedalPopupScript : TicketSeasonPopupScript
{
    public Label txtMessage;
    public Image imgMedal;
    public Label txtRmnTime;
    public Button btnPlay;
    public Label txtBtnPlay;
    public Button btnOK;
    public Label txtBtnOK;
    public TicketEventState? ticketEventState;

    protected override string TitleKey => "ui.title.goldticket.doublemedal";

    public override void Assemble(Hashtable? assembleArgs)
    {
        ticketEventState = Events.GetTicketEventState();
        base.Assemble(assembleArgs);
    }

    protected override void Fill(TicketSeason season)
    {
        txtMessage.SetPhrase("ui.tip.goldticket.doublemedal");
        txtMessage.Color = TicketSeason.Colour(season.Theme.FontColor1, txtMessage.Color);
        imgMedal.Sprite = SpriteService.Instance.GetSpriteCommonTicketDic(season.Row.MedalIcon);
        btnPlay.Owner.SetActive(false);
        txtBtnPlay.SetPhrase("ui.button.play");
        btnOK.Owner.SetActive(true);
        txtBtnOK.SetPhrase("ui.button.ok");
    }

    public override void Close()
    {
        base.Close();
        // The state is asked for again because the season may have ended while the popup was open;
        // the IsDoubleMedalInformed test avoids a second save.
        if (
            Events.GetTicketEventState() is { } season
            && season.IsDoubleMedalActivated()
            && !season.IsDoubleMedalInformed()
        )
        {
            // Set before SaveEvents, so that the save can include the mark.
            season.DoubleMedalInformed();
            PlayerService.Instance.SaveEvents();
        }
    }

    public void OK() => OnClickClose();

    public void Play() => EventService.PlayFrom(this, null);

    /// <summary>
    /// Writes the label only when the text differs, so an unchanged countdown causes no label
    /// update; without a state the text is empty.
    /// </summary>
    protected override void Tick()
    {
        var text = ticketEventState is null ? "" : Events.GetRemainingTimeStr(ticketEventState);
        if (txtRmnTime.Text != text)
            txtRmnTime.Text = text;
    }
}
