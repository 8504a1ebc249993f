/*
 * Fills the notice in Assemble and then counts down in Tick, with countintNextPhaseOpen deciding
 * whether there is still a date to wait for.
 */
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>Tells a player who has won every level so, and counts down to the next ones if their date is known.</summary>
public sealed class NoMoreLevelsPopupScript : StandardPopupScript
{
    public Label txtTitle;
    public Label txtMessage;
    public Label txtRmnTime;
    public Label txtBtnOK;
    public DateTime dtNextPhaseOpen;
    public bool countintNextPhaseOpen;

    private Countdown? countdown;

    public override void Assemble(Hashtable? assembleArgs)
    {
        txtTitle.SetPhrase("ui.title.nomorelevels");
        txtMessage.SetPhrase("ui.tip.nomorelevels");
        txtBtnOK.SetPhrase("ui.button.ok");
        dtNextPhaseOpen = ServerSideUtils.Instance.GetNextPhaseDateTime();
        // DateTime.MaxValue stands for an unknown date; the timer is then hidden and Tick returns
        // at once.
        countintNextPhaseOpen = dtNextPhaseOpen != DateTime.MaxValue;
        txtRmnTime.Owner.SetActive(countintNextPhaseOpen);
        countdown = new("ui.tag.timeremaining");
    }

    protected override void Tick()
    {
        if (!countintNextPhaseOpen)
            return;
        // Measured against the server's time, so changing the device's clock does not by itself
        // shorten the wait.
        var left = dtNextPhaseOpen - PlayerService.Instance.GetServerUtcNow();
        if (left > TimeSpan.Zero)
        {
            countdown?.Show(txtRmnTime, left);
            return;
        }
        // Clearing the flag makes this switch to the restart message happen once, as later ticks
        // return at the top.
        countintNextPhaseOpen = false;
        txtRmnTime.Owner.SetActive(false);
        txtMessage.SetPhrase("ui.tip.nomorelevels.restartgame");
    }
}
