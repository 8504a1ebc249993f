using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>A floor's card in the family book: its picture and name, a lock while it is closed, and who lives there.</summary>
public sealed class UIFamilyFloorElement : UIBase
{
    private const float BeforeLockSeconds = 1.25f;
    private const float PictureX = 160f;
    private const float TextX = 135f;

    public Label? floorTitleText;
    public Image? bgImage;
    public SceneObject? lockImage;
    public Button? bgButton;
    public SceneObject? characterGrid;
    public SceneObject? characterElement;
    public readonly List<UIFamilyFloorCharacterElement> characterElementList = [];

    /// <summary>The picture's frame and the name's plate, which swap sides from card to card.</summary>
    public SceneObject? pictureFrame;
    public SceneObject? titlePlate;

    public FamilyFloorData.Data? familyData;
    public List<FamilyCharacterData.Data> characterDataList = [];

    private QuestPopupScript? _questPopupScript;
    private bool _isOpen;
    private bool _isInited;

    public bool IsLocked => lockImage?.IsActive == true;

    protected override void OnCreated() => currentCanvas = Owner.GetInParents<CanvasGroup>();

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        characterElementList.Clear();
        bgButton?.Clicked += BGButtonClick;
        if (characterElement is null || characterGrid is null)
            return;
        characterElement.SetActive(true);
        for (var i = 0; i < 3; i++)
        {
            var copy = characterElement.Copy(characterGrid);
            copy.LocalScale = characterElement.LocalScale;
            characterElementList.Add(copy.Require<UIFamilyFloorCharacterElement>());
        }
        characterElement.SetActive(false);
    }

    /// <summary>Puts the picture on the left and the portraits on the right, or the other way round.</summary>
    public void SetAlignment(bool pictureFirst)
    {
        var side = pictureFirst ? -1f : 1f;
        pictureFrame?.Rect.AnchoredPosition = new Vector2(side * PictureX, pictureFrame.Rect.AnchoredPosition.Y);
        titlePlate?.Rect.AnchoredPosition = new Vector2(-side * TextX, titlePlate.Rect.AnchoredPosition.Y);
        characterGrid?.Rect.AnchoredPosition = new Vector2(-side * TextX, characterGrid.Rect.AnchoredPosition.Y);
    }

    public void Refreah(FamilyFloorData.Data floor, List<FamilyCharacterData.Data> characters)
    {
        Initialize();
        _questPopupScript ??= Owner.GetInParents<QuestPopupScript>();
        familyData = floor;
        characterDataList = characters;
        var quests = QuestService.Instance;
        var pending = quests.CurrentRewardInfo;
        _isOpen =
            floor.OpenQuestIndex < quests.GetCurrentQuestIndex()
            && !(pending is { RewardType: QuestService.QuestRewardType.FloorOpen } && pending.RefrenceId == floor.Id);
        lockImage?.SetActive(!_isOpen);
        floorTitleText?.Text = _isOpen ? LanguageService.Instance.Get(floor.languagedata) ?? "" : "???";
        if (bgImage is not null && SpriteService.Instance.GetSpriteStreetSceneUI(floor.Image) is { } picture)
        {
            bgImage.Sprite = picture;
            bgImage.Color = _isOpen ? Rgba.White : Grey;
        }
        for (var j = 0; j < characterElementList.Count; j++)
        {
            var portrait = characterElementList[j];
            portrait.Owner.SetActive(j < characters.Count);
            if (j >= characters.Count)
                continue;
            portrait.Init(characters[j]);
            portrait.SetOnClickListener(PortrateButtonClick);
        }
    }

    private static readonly Rgba Grey = new(0.45f, 0.45f, 0.45f);

    public void PortrateButtonClick(FamilyCharacterData.Data character)
    {
        _questPopupScript?.tabButtons?.ActivateTab(BookTabsScript.StoryTab, character.StoryId);
    }

    public void BGButtonClick()
    {
        if (familyData is not { } floor || bgButton is null)
            return;
        var key = _isOpen
            ? $"tooltip.familydiary.floor{floor.Index}.description"
            : $"tooltip.familydiary.lockfloor{floor.Index}.description";
        _questPopupScript?.ShowTalkBubble(bgButton.Owner, LanguageService.Instance.Get(key) ?? "");
    }

    public void CloseButtonClick()
    {
        if (familyData is { } floor && bgButton is not null)
            _questPopupScript?.ShowTalkBubble(
                bgButton.Owner,
                LanguageService.Instance.Get($"tooltip.familydiary.lockfloor{floor.Index}.description") ?? ""
            );
    }

    /// <summary>Draws each object at the given sorting order, over or under what its own canvas would put it at.</summary>
    public static void ChangeProfileCanvas(int sortingOrder, IEnumerable<SceneObject> objects)
    {
        foreach (var target in objects)
            target.GetOrAdd<Canvas>().SortingOrder = sortingOrder;
    }

    /// <summary>Takes the canvases of <see cref="ChangeProfileCanvas"/> away again, so the objects draw in line.</summary>
    public static void RevertProfileCanvas(IEnumerable<SceneObject> objects)
    {
        foreach (var target in objects)
            target.Get<Canvas>()?.RemoveFromOwner();
    }

    /// <summary>The floor's icon flies in, its lock bursts open, and the picture lights up.</summary>
    public IEnumerator OpenFloor()
    {
        var effect = Owner.GetInParents<UIFamilyBook>()?.FloorOpenEffect;
        if (effect is not null && bgImage is not null)
        {
            effect.Owner.Position = bgImage.Owner.Position with { Z = effect.Owner.Position.Z };
            effect.SetLockPosition(lockImage?.Position ?? bgImage.Owner.Position);
            // The room's icon leaves the HUD's bar for the lock; a room that the bar had no room for flies from its end.
            var bar = PopupService.Instance.uiHud?.questProgressBarScript;
            if (bar is not null && bar.spaceIcons.Exists(icon => icon.IsActive))
                bar.UnsetSpaceIcon(effect.lockObject?.Position ?? bgImage.Owner.Position);
            else
                effect.FlyIconFrom(bar?.RewardIcon, bgImage.Sprite);
        }
        yield return Wait.Seconds(BeforeLockSeconds);
        effect?.Owner.SetActive(true);
        lockImage?.SetActive(false);
        if (effect is not null)
            yield return effect.ShowOpenEffect();
        _isOpen = true;
        if (bgImage is not null)
            Tween.Tint(bgImage, Rgba.White, 0.4f);
        floorTitleText?.Text = familyData is null ? "" : LanguageService.Instance.Get(familyData.languagedata) ?? "";
    }
}
