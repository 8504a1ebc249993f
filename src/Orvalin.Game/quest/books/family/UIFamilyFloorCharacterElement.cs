/*
 * Fills one portrait of a floor card from its character data and passes clicks on it to a handler
 * that the card supplies. Init comes before SetOnClickListener, because Init looks up the button
 * when none is assigned, and without a button no handler is attached.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>Someone who lives on a floor: a portrait that opens their story, dark and nameless until they arrive.</summary>
public sealed class UIFamilyFloorCharacterElement : UIListElement
{
    public Image? characterImage;
    public Label? characterNameText;
    public Button? _profileButton;

    private bool _isProfileOpened;
    private FamilyCharacterData.Data? _familyData;

    public void Init(FamilyCharacterData.Data familyData)
    {
        _familyData = familyData;
        _profileButton ??= characterImage?.Owner.Get<Button>();
        if (characterImage is not null)
        {
            if (SpriteService.Instance.GetSpriteProfile(familyData.Image) is { } sprite)
                characterImage.Sprite = sprite;
            else
                Log4Cs.LogError("Can't find profileImage:" + familyData.Image);
        }
        // The comparison is strict: with OpenQuestIndex 5 the portrait is still dark at quest
        // index 5 and opens at 6.
        _isProfileOpened = familyData.OpenQuestIndex < QuestService.Instance.GetCurrentQuestIndex();
        characterImage?.Color = _isProfileOpened ? Rgba.White : UIStoryInfoElement.Unknown;
        _profileButton?.Interactable = _isProfileOpened;
        characterNameText?.Text = _isProfileOpened
            ? LanguageService.Instance.Get(familyData.languagedata) ?? ""
            : "???";
    }

    public void SetOnClickListener(Action<FamilyCharacterData.Data> action)
    {
        if (_profileButton is not { } button)
            return;
        // The card calls this on each refresh, so without clearing, one click would run the action
        // several times.
        button.ClearListeners();
        button.Clicked += () =>
        {
            if (_familyData is { } character)
                action(character);
        };
    }
}
