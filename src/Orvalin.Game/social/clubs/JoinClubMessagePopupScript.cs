using Orvalin.Game.Ui;

namespace Orvalin.Game.Social;

/// <summary>A fixed invitation to join a club, with what clubs give; the street's lessons open and close it.</summary>
public sealed class JoinClubMessagePopupScript : StandardPopupScript
{
    public Button closeButton;
    public Button buttonOK;
    public Label titleText;
    public Label message;
    public Label rewardTitleText;
    public Label rewardSlot1Message;
    public Label rewardSlot2Message;
    public Label rewardSlot3Message;
    public Label ButtonOkText;

    /// <summary>The texts are set at every opening, so that a change of language shows.</summary>
    public override void Activate(Hashtable? assembleArgs = null)
    {
        SetTexts();
        base.Activate(assembleArgs);
    }

    public void SetTexts()
    {
        titleText.SetPhrase("ui.title.clubtutorialMessagePopup");
        message.SetPhrase("ui.message.clubtutorialMessagePopup");
        rewardTitleText.SetPhrase("ui.rewardTitle.clubtutorialMessagePopup");
        rewardSlot1Message.SetPhrase("ui.slot1.clubtutorialMessagePopup");
        rewardSlot2Message.SetPhrase("ui.slot2.clubtutorialMessagePopup");
        rewardSlot3Message.SetPhrase("ui.slot3.clubtutorialMessagePopup");
        ButtonOkText.SetPhrase("ui.button.ok");
    }

    public void OnClickOk()
    {
        UiSounds.Click();
        Close();
    }
}
