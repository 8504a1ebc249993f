using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>Thanks for the gold ticket. Its OK, or a tap beside it, brings up what the ticket gives.</summary>
public sealed class TicketEventPurchaseNoticePopupScript : TicketSeasonPopupScript
{
    public Label innerText;
    public Button buttonOK;
    public Label buttonText;

    protected override string TitleKey => "ui.goldticketpuchasenotice.title";

    protected override void Fill(TicketSeason season)
    {
        innerText.SetPhrase("ui.goldticketpuchasenotice.messge");
        Paint(innerText, season, 1);
        buttonText.SetPhrase("ui.button.ok");
    }

    /// <summary>The notice stays beneath the reward view and leaves with it.</summary>
    public override void Close() =>
        PopupService.Instance.GetPopUp(PopupService.UIPrefabName.PopupCommonTicketEventReward)?.Activate();

    public void OnClickButtonOK()
    {
        UiSounds.Click();
        Close();
    }
}
