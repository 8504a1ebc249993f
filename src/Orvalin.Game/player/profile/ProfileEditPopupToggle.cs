/*
 * Draws one cell of the avatar grid and reports the player's choice to the popup. Init must come
 * before SetData, which uses the toggle and background found there. SetData then shows an avatar
 * as on or off and as open or locked, comparing it with the popup's SelectedProfile, and
 * OnChangeToggleValue writes that same field when the cell is turned on.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>One avatar of the grid. A family member is locked until the story has introduced them.</summary>
public sealed class ProfileEditPopupToggle : UIListElement
{
    private static readonly Rgba LockedTint = new(0.5f, 0.5f, 0.5f);

    public SceneObject frameOff,
        frameOn,
        backOn,
        lockImage;
    public Image profileImage;

    private Toggle _toggleButton;
    private Image _toggleBg;

    public int Index { get; private set; } = ProfileEditPopupScript.EmptyCell;

    private static ProfileEditPopupScript Popup => PopupService.Instance.PopupStreetProfileEdit;

    public void Init() => SetMembers();

    public void SetMembers()
    {
        (_toggleButton, _toggleBg) = (Require<Toggle>(), Require<Image>());
        _toggleButton.Group = Popup.Require<ToggleGroup>();
        _toggleButton.ClearListeners();
        _toggleButton.Changed += OnChangeToggleValue;
        // Removing the handler before adding it keeps a repeated Init from attaching it twice,
        // which would shake the cell twice for one refusal.
        _toggleButton.Refused -= SayLocked;
        _toggleButton.Refused += SayLocked;
    }

    public void SetData(int index)
    {
        Index = index;
        Owner.SetActive(index != ProfileEditPopupScript.EmptyCell);
        if (!Owner.IsActive)
            return;
        SpriteService.Instance.GetSpriteClubProfile(index, new WeakReference<Image>(profileImage));
        // Filling a cell is no choice by the player, so the frames are set directly and not
        // through OnChangeToggleValue, which could write the pick or open the offer to link.
        _toggleButton.SetQuietly(index == Popup.SelectedProfile);
        SetToggleState(_toggleButton.IsOn);

        var unlocked = _toggleButton.Interactable = IsUnlocked(index);
        profileImage.Color = _toggleBg.Color = unlocked ? Rgba.White : LockedTint;
        lockImage.SetActive(!unlocked);
    }

    public void SetToggleState(bool isOn)
    {
        frameOff.SetActive(!isOn);
        frameOn.SetActive(isOn);
        backOn.SetActive(isOn);
    }

    public void OnChangeToggleValue(bool value)
    {
        SetToggleState(value);
        if (!value)
            return;
        // The picture needs a linked account, so without one SelectedProfile is left alone and the
        // player is asked to link.
        if (Index == ProfileEditPopupScript.SocialPicture && PlayerService.Instance.LinkedProvider == LoginType.NONE)
            OfferToLink();
        else
            Popup.SelectedProfile = Index;
    }

    private void SayLocked() => LockedNudge.Shake(Owner);

    /// <summary>
    /// Lower indexes need a family row that is open at the current quest; an index without a row
    /// gives null, which is not true, and stays locked.
    /// </summary>
    private static bool IsUnlocked(int index) =>
        index >= ProfileEditPopupScript.SocialPicture
        || TableService
            .Instance.FamilyCharacterDataTable.Find(index)
            ?.IsOpenAt(QuestService.Instance.GetCurrentQuestIndex()) == true;

    private static void OfferToLink()
    {
        var player = PlayerService.Instance;
        PopupService.Instance.OpenCommonMessagePopup(
            LanguageService.Instance.Get("ui.button.connectfb"),
            LanguageService.Instance.Get("ui.tip.connectfb"),
            setOXBtns: true,
            callbackO: () =>
                player.ConnectFacebook(() => player.PlayerUserInfo.AvatarIndex = ProfileEditPopupScript.SocialPicture)
        );
    }
}
