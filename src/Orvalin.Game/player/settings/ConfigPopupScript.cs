/*
 * Runs the settings popup of the street. OnCreated wires the buttons through InitButtons, and
 * before each opening the phrases, switches, avatar and frame are set again from the services. A
 * tapped PopupToggle flips its own look first and then calls OnclickPush, OnclickSound or
 * OnclickBgm, which pass the new value to ConfigService. Most other buttons open further popups
 * through PopupService, and the rate button is enabled only when RatePopupScript allows the
 * current stage.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>The street's settings: three switches that act at once, and the ways to the player's other popups.</summary>
public sealed partial class ConfigPopupScript : StandardPopupScript
{
    private const string _evaluateActiveIconName = "rank_medal_gold";
    private const string _evaluateInactiveIconName = "ui_club_star_a_gray";

    public Button evaluationButton,
        profileButton,
        languageButton,
        saveButton,
        idCopyButton,
        resetUserInfoButton,
        exitButton;
    public Button soundToggle,
        bgmToggle,
        pushToggle;
    public Label title,
        evaluationText,
        languageText,
        saveText,
        profileText,
        guideText;
    public Image profileImage,
        saveIcon;
    public SceneObject evaluationIcon,
        profileFrameNormal,
        profileFrameGold;

    /// <summary>The dark shades that outline the rate caption on its green and on its grey face.</summary>
    public Rgba evaluationActiveInk,
        evaluationInactiveInk;

    private PopupToggle _pushToggle,
        _soundToggle,
        _BgmToggle;

    private static PopupService Popups => PopupService.Instance;
    private static SpriteService Sprites => SpriteService.Instance;
    private static PlayerService Player => PlayerService.Instance;
    private static int CurrentStage => StageService.Instance.currentStageInfo.stageNo;

    /// <summary>
    /// Must run before SetButtonStates, SetText or UpdatePushButtonText, which use the three
    /// toggles created here. It must also run only once: the handlers added with += would pile up,
    /// and one tap would then act twice.
    /// </summary>
    public void InitButtons()
    {
        _pushToggle = new(pushToggle, "ui.config.pushButtonOn.text", "ui.config.pushButtonOff.text", OnclickPush);
        _soundToggle = new(soundToggle, "", "", OnclickSound);
        _BgmToggle = new(bgmToggle, "", "", OnclickBgm);
        evaluationButton.Clicked += OnclickEvaluation;
        evaluationButton.Refused += () => LockedNudge.Shake(evaluationButton.Owner);
        idCopyButton.Clicked += OnclickIdCopyButton;
        languageButton.Clicked += OnclickLanguage;
        profileButton.Clicked += OnclickProfile;
        saveButton.Clicked += OnclickSave;
        resetUserInfoButton.Clicked += OnClickResetUserInfo;
        exitButton.Clicked += Close;
        // Hidden from the start, so its handler waits until something shows the button.
        resetUserInfoButton.Owner.SetActive(false);
    }

    public override void Assemble(Hashtable? assembleArgs) => SetButtonStates();

    /// <summary>
    /// The phrases are set again on each opening, as the language or the linked account may have
    /// changed since the last one.
    /// </summary>
    public override void BeforeActivateAnimationEveryTime()
    {
        SetText();
        SetButtonStates();
        UpdateProfileImage();
    }

    public void SetText()
    {
        title.SetPhrase("config.title");
        evaluationText.SetPhrase("ui.config.evaluationButton.text");
        profileText.SetPhrase("ui.config.profileButton.text");
        languageText.SetPhrase("config.language.text");
        saveText.SetPhrase("ui.config.saveButton.text");
        // Without a linked account the guide is a plain phrase. With one, the provider's name has
        // to go into the phrase's placeholder, so the text is looked up and formatted here.
        if (Player.LinkedProvider == LoginType.NONE)
            guideText.SetPhrase("ui.tip.config.guide");
        else
            guideText.SetText(
                string.Format(
                    LanguageService.Instance.Get("ui.tip.config.linked"),
                    SocialProvider.NameOf(Player.LinkedProvider)
                )
            );
        UpdatePushButtonText();
    }

    /// <summary>
    /// Sets the state the switch already has, which renews its phrase without calling OnclickPush.
    /// </summary>
    public void UpdatePushButtonText() => _pushToggle.SetButtonState(_pushToggle.IsOn);

    /// <summary>Shows the stored settings without acting on them.</summary>
    public void SetButtonStates()
    {
        // SetButtonState does not call the click actions, so showing the stored values cannot
        // write them back.
        var config = ConfigService.Instance.config;
        _pushToggle.SetButtonState(config.push);
        _BgmToggle.SetButtonState(config.bgm);
        _soundToggle.SetButtonState(config.effect);

        // One answer decides whether the button can be tapped and also its sprite, its caption's
        // ink and its icons, so that look and behaviour agree.
        var canRate = evaluationButton.Interactable = RatePopupScript.IsEvaluationEnabled(CurrentStage);
        evaluationButton.Require<Image>().Sprite = Sprites.GetSpriteCommonUI(
            canRate ? "ui_btn_rect_green" : "ui_btn_rect_gray_a"
        );
        evaluationText.OutlineColor = evaluationText.ShadowColor = canRate
            ? evaluationActiveInk
            : evaluationInactiveInk;
        foreach (var image in evaluationIcon.GetAllInChildren<Image>(includeHidden: true))
            image.Sprite = Sprites.GetSpriteStreetSceneUI(
                canRate ? _evaluateActiveIconName : _evaluateInactiveIconName
            );
        saveIcon.Sprite = Sprites.GetSNSIcon(Player.LinkedProvider);
    }

    public void UpdateProfileImage()
    {
        Sprites.GetSpriteClubProfile(Player.PlayerUserInfo.AvatarIndex, new WeakReference<Image>(profileImage));
        // Without a ticket event state there is no answer about gold, and both frames stay as they
        // are. Otherwise exactly one of them is shown.
        if (EventService.Instance.GetTicketEventState()?.IsGoldTicketActivate() is not { } gold)
            return;
        profileFrameGold.SetActive(gold);
        profileFrameNormal.SetActive(!gold);
    }

    public void OnclickPush(bool isOn) => ConfigService.Instance.TogglePush(isOn);

    public void OnclickSound(bool isOn) => ConfigService.Instance.ToggleEffect(isOn);

    public void OnclickBgm(bool isOn) => ConfigService.Instance.ToggleBgm(isOn, clicked: true);

    /// <summary>
    /// The rate popup gets the stage before the current one: at stage 21 it is given 20.
    /// </summary>
    public void OnclickEvaluation() =>
        Popups.popupStreetRate.Require<RatePopupScript>().Activate(new() { ["Stage"] = CurrentStage - 1 });

    public void OnclickIdCopyButton() => Popups.PopupStreetIDCopy.Activate();

    public void OnclickProfile()
    {
        // Set before Activate, so the popup opens with the player's present avatar as its
        // selection.
        Popups.PopupStreetProfileEdit.SelectedProfile = Player.PlayerUserInfo.AvatarIndex;
        Popups.PopupStreetProfileEdit.Activate();
    }

    public void OnclickLanguage() => Popups.PopupStreetLanguageSelect.Activate();

    public void OnclickSave() => Popups.OpenConnectPopup();

    /// <summary>
    /// Only asks: the reset is handed over as the callback of the O button and does not run here.
    /// </summary>
    public void OnClickResetUserInfo() =>
        Popups.OpenCommonMessagePopup(
            LanguageService.Instance.Get("ui.title.resetUserInfo"),
            LanguageService.Instance.Get("ui.message.resetUserInfo"),
            setOXBtns: true,
            callbackO: Player.ResetUserinfo
        );

    public void CloseAndSwitchToMainScene() => Popups.ClosePopup(switchToStreetScene: true);

    public void OpenGiveUpPopup() => Popups.ActivePopup<GiveupPopupScript>();

    public void Exit() => Popups.ActivePopup<ExitPopupScript>();

    protected override void OnCreated()
    {
        base.OnCreated();
        InitButtons();
    }
}
