/*
 * Shows a button per provider and turns a tap into linking or unlinking, depending on the record
 * that PlayerService holds. Assemble wraps the buttons and has to run before
 * RefreshMessageAndButtons, which sets their visibility and captions through the wrappers. A tap
 * locks the buttons and starts a flow in PlayerService, and the next refresh unlocks them. The
 * link state is not stored here but read from the player's record.
 */
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Offers to link the progress to a social account, or to unlink it.</summary>
public sealed class ConnectPopupScript : StandardPopupScript
{
    public Button facebookButton,
        appleButton,
        googleButton,
        closeButton;
    public Label titleText,
        descriptionText;

    private CustomButton _facebook,
        _apple,
        _google;

    private static PlayerService Player => PlayerService.Instance;

    public override void Assemble(Hashtable? assembleArgs)
    {
        _facebook = new(facebookButton, OnClickFaceBookButton);
        _apple = new(appleButton, OnClickAppleButton);
        _google = new(googleButton, OnClickGoogleButton);
        closeButton.ClearListeners();
        closeButton.Clicked += Close;
    }

    public override void BeforeActivateAnimationEveryTime() => RefreshMessageAndButtons();

    /// <summary>A linked player is told which account holds their progress, rather than asked to link one.</summary>
    public void RefreshMessageAndButtons()
    {
        var linked = Player.LinkedProvider;
        titleText.SetPhrase(linked == LoginType.NONE ? "ui.title.connectAccount" : "ui.title.linkedAccount");
        if (linked == LoginType.NONE)
            descriptionText.SetPhrase("ui.text.description");
        else
            descriptionText.SetText(
                string.Format(
                    LanguageService.Instance.Get("ui.text.linkedTo"),
                    SocialProvider.NameOf(linked),
                    Player.PlayerUserInfo.SnsID
                )
            );
        // isOffered counts only while nothing is linked: Facebook and Google are then shown and
        // Apple is hidden. A player linked to Apple still gets its button, in order to unlink.
        Refresh(_facebook, LoginType.FaceBook, isOffered: true);
        Refresh(_apple, LoginType.Apple, isOffered: false);
        Refresh(_google, LoginType.Google, isOffered: true);
        SetButtonsInteractable(true);
    }

    public void SetButtonsInteractable(bool value) =>
        Array.ForEach([_facebook, _apple, _google], button => button.Interactable(value));

    public void OnClickFaceBookButton() => LinkOrUnlink(LoginType.FaceBook, Player.ConnectFacebook);

    public void OnClickAppleButton() => LinkOrUnlink(LoginType.Apple, Player.ConnectApple);

    public void OnClickGoogleButton() => LinkOrUnlink(LoginType.Google, Player.ConnectGoogle);

    private static void Refresh(CustomButton button, LoginType provider, bool isOffered)
    {
        var isLinked = Player.LinkedProvider != LoginType.NONE;
        // With Google linked, its button stays with the disconnect phrase and the other two
        // disappear, so a second provider cannot be added from here.
        button.Active(isLinked ? Player.IsConnectedTo(provider) : isOffered);
        var phrase = LanguageService.Instance.Get(isLinked ? "ui.button.disconnect" : "ui.button.loginWith");
        button.SetText(string.Format(phrase, SocialProvider.NameOf(provider)));
    }

    private void LinkOrUnlink(LoginType provider, Action<Action?> connect)
    {
        // Locked before the flow starts, so a second tap cannot ask again while the server is
        // being waited for.
        SetButtonsInteractable(false);
        if (Player.IsConnectedTo(provider))
            Player.DisconnectSNS(false);
        else
            connect(null);
    }

    /// <summary>The button of one provider.</summary>
    public sealed class CustomButton
    {
        private readonly Button _targetButton;
        private readonly Label? _buttonText;

        public CustomButton(Button targetButton, Action onClick)
        {
            _targetButton = targetButton;
            // Hidden labels are searched too. A button without a label leaves null here, and
            // SetText then does nothing.
            _buttonText = targetButton.Owner.GetInChildren<Label>(includeHidden: true);
            // Assemble may wrap the same button again. Without clearing, one tap would then run
            // the handler twice.
            targetButton.ClearListeners();
            targetButton.Clicked += onClick;
        }

        public void SetText(string text) => _buttonText?.SetText(text);

        public void Active(bool value) => _targetButton.Owner.SetActive(value);

        public void Interactable(bool value) => _targetButton.Interactable = value;
    }
}
