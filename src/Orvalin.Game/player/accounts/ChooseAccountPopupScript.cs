/*
 * Puts two sets of progress side by side, the one a social id already holds and the one on this
 * device, and acts on the player's pick. SetData has to come before Activate, as OfferChoice does
 * it, because the texts and both outcomes use the provider it stores. Two toggles hold the choice.
 * Confirming the existing side starts the account switch in PlayerService, while keeping the
 * current side goes through Close, which signs the provider out.
 */
using Orvalin.Game.NetPacket;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Shows the progress that a social account already has beside this device's, and asks which to go on with.</summary>
public sealed class ChooseAccountPopupScript : StandardPopupScript
{
    public Label title,
        message;
    public Toggle existingToggle,
        currentToggle;
    public Label existingText,
        existingCoinText,
        existingLevelText;
    public Image snsIcon;
    public Label currentText,
        currentCoinText,
        currentLevelText;
    public Button closeButton,
        confirmButton,
        cancelButton;
    public Label confirmButtonText,
        cancelButtonText;

    private LoginType _snsType;
    private Action? _onSuccess;

    public void SetData(UserInfo userInfo, LoginType snsType, string snsId, Action? onSuccess)
    {
        (_snsType, _onSuccess) = (snsType, onSuccess);
        snsIcon.Sprite = SpriteService.Instance.GetSNSIcon(snsType);
        ShowProgress(userInfo, existingCoinText, existingLevelText);
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        // SetToggle is called directly as well, so the locks match the preselected side without
        // relying on Changed being raised.
        existingToggle.IsOn = true;
        SetToggle(existingSelected: true);
        SetText();
    }

    public void SetText()
    {
        var provider = SocialProvider.NameOf(_snsType);
        title.SetPhrase("ui.title.chooseaccount");
        message.SetPhrase("ui.tip.chooseaccount", provider);
        existingText.SetPhrase("ui.tag.existingdata", provider);
        currentText.SetPhrase("ui.tag.currentdata");
        ShowProgress(PlayerService.Instance.PlayerUserInfo, currentCoinText, currentLevelText);
        confirmButtonText.SetPhrase("ui.button.ok");
        cancelButtonText.SetPhrase("ui.button.cancel");
    }

    /// <summary>Only the side that is not chosen can be tapped.</summary>
    public void SetToggle(bool existingSelected) =>
        (currentToggle.Interactable, existingToggle.Interactable) = (existingSelected, !existingSelected);

    public void OnClickExist(bool value)
    {
        // A pick turns one toggle on and the other off, and only the one turned on sets the locks.
        // Picking the current side locks currentToggle and frees existingToggle.
        if (value)
            SetToggle(existingSelected: true);
    }

    public void OnClickCurrent(bool value)
    {
        if (value)
            SetToggle(existingSelected: false);
    }

    /// <summary>The id cannot be moved to the current progress, so keeping that means not linking at all.</summary>
    public void Confirm()
    {
        // Switching must not pass through Close: the link that follows sends the provider's
        // signed-in id, which a sign-out would take away.
        if (existingToggle.IsOn)
            PlayerService.Instance.ChooseAccount(_snsType, _onSuccess);
        else
            Close();
    }

    public override void Close()
    {
        PlayerService.Instance.LogoutSNS(_snsType);
        base.Close();
    }

    protected override void OnCreated()
    {
        // Sharing one group makes the toggles exclude each other, which is why Confirm can read
        // existingToggle alone.
        existingToggle.Group = currentToggle.Group = Require<ToggleGroup>();
        existingToggle.Changed += OnClickExist;
        currentToggle.Changed += OnClickCurrent;
        closeButton.Clicked += Close;
        cancelButton.Clicked += Close;
        confirmButton.Clicked += Confirm;
        base.OnCreated();
    }

    private static void ShowProgress(UserInfo account, Label coins, Label level)
    {
        // The last placeholder is 0, so an empty purse shows "X  0" rather than a blank.
        coins.SetText($"X  {account.CoinCount:#,##0}");
        level.SetText($"Lv. {account.Level}");
    }
}
