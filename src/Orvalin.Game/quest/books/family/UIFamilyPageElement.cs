/*
 * Shows up to three floor cards on one page of the family book and plays the opening of a floor
 * that has just been reached. Refresh fills the cards and leaves the index of the card to open in
 * openElement. OnShown picks that index up and starts OpenRoom, which blocks input, waits for the
 * card's animation and then for the reward box. AfterOpenReward ends the sequence by lifting those
 * blocks and asking for the next rewards.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>A page of the family book: three floor cards, one of which may have just opened and plays its opening.</summary>
public sealed class UIFamilyPageElement : UIPage
{
    public SceneObject? floorGrid;
    public UIFamilyFloorElement? familyFloorElement;
    public readonly List<UIFamilyFloorElement> floorList = [];

    /// <summary>The card whose floor must play its opening when the page is shown; -1 for none.</summary>
    public int openElement = -1;

    private bool _isInited;

    public override void Initialize()
    {
        if (_isInited || familyFloorElement is null)
            return;
        _isInited = true;
        floorList.Add(familyFloorElement);
        // The loop starts at 1 because the template itself serves as card 0.
        for (var i = 1; i < UIFamilyBook.FloorShowCount; i++)
        {
            var copy = familyFloorElement.Owner.Copy(familyFloorElement.Owner.Parent);
            copy.LocalScale = familyFloorElement.Owner.LocalScale;
            var card = copy.Require<UIFamilyFloorElement>();
            card.Initialize();
            floorList.Add(card);
        }
        // The template is initialised after the copying, since its Initialize adds three portraits
        // to its own grid, and copies taken later would carry those besides the three they create
        // themselves.
        familyFloorElement.Initialize();
    }

    public void Refresh(FamilyFloorData.Data?[] familyFloors, bool isRightPage)
    {
        Initialize();
        openElement = -1;
        for (var i = 0; i < floorList.Count; i++)
        {
            var card = floorList[i];
            if (i >= familyFloors.Length || familyFloors[i] is not { } floor)
            {
                card.Owner.SetActive(false);
                continue;
            }
            card.Owner.SetActive(true);
            // Sides alternate down the page and mirror across the spread: on a right page cards 0
            // and 2 have the picture on the left, on a left page only card 1 does.
            card.SetAlignment(pictureFirst: isRightPage == (i % 2 == 0));
            var characters = TableService.Instance.FamilyCharacterDataTable.GetDataListByFloorId(floor.Index, 3);
            card.Refreah(floor, characters);
            // Must follow Refreah, which sets the lock and familyData that the check reads.
            SetFloorOpen(card, i);
        }
    }

    /// <summary>Marks a card whose floor has just opened, with its reward still to show.</summary>
    public void SetFloorOpen(UIFamilyFloorElement floorElement, int index)
    {
        // With OpenQuestIndex 5 and quest index 6 the floor counts as reached, so Refreah leaves
        // it locked only while the current FloorOpen reward names it. If several cards matched,
        // the last would win.
        if (
            floorElement.IsLocked
            && floorElement.familyData is { } floor
            && QuestService.Instance.GetCurrentQuestIndex() == floor.OpenQuestIndex + 1
        )
            openElement = index;
    }

    protected override void OnShown()
    {
        if (openElement >= 0)
            StartRoutine(OpenRoom());
    }

    /// <summary>The card's lock opens, then the floor's box drops with the rewards the quest has already credited.</summary>
    public IEnumerator OpenRoom()
    {
        if (openElement < 0 || openElement >= floorList.Count)
            yield break;
        var card = floorList[openElement];
        // Cleared before the first wait, so showing the page again does not replay the opening.
        openElement = -1;
        var book = Owner.GetInParents<UIFamilyBook>();
        var diary = Owner.GetInParents<QuestPopupScript>();
        var popups = PopupService.Instance;
        book?.IsFloorOpening = true;
        SceneService.Instance.streetScene?.androidEscapeButtonBlock = true;
        // A diary that is destroyed before it opens would keep this loop running forever, hence
        // the IsAlive check.
        while (diary is { IsOpen: false } && diary.Owner.IsAlive())
            yield return Wait.EndOfFrame;
        while (book is { IsPageTweening: true })
            yield return Wait.EndOfFrame;

        popups.uiHud?.DisableTouch();
        diary?.currentCanvas?.Interactable = false;
        popups.closer.OrNull()?.Get<CloserScript>()?.SetButtonEnabled(false);
        yield return card.OpenFloor();

        book?.OpenIndex = 0;
        var floor = card.familyData;
        var pending = QuestService.Instance.CurrentRewardInfo;
        // The box is shown only when the current reward belongs to this very floor, matched by Id,
        // and holds something; otherwise the sequence goes straight to the release of input.
        if (
            pending is { RewardType: QuestService.QuestRewardType.FloorOpen }
            && pending.RefrenceId == floor?.Id
            && pending.Rewards.Count > 0
            && popups.rewardDirector is { } director
        )
        {
            var hidden = false;
            director.ShowBoxView(
                floor.OpenBoxType,
                StageUi.RewardDirectorScript.BoxAppearMode.Drop,
                null,
                pending.Rewards,
                LanguageService.Instance.Get("ui.tip.taptoclaim") ?? "",
                fadeBehind: true,
                withFX: true,
                callbackOnShow: null,
                () => hidden = true,
                delay: 0.5f
            );
            // The callback sets hidden when the box closes; the wait also ends if the director is
            // destroyed, so input is still given back.
            while (!hidden && director.Owner.IsAlive())
                yield return Wait.EndOfFrame;
        }
        AfterOpenReward(book, diary);
    }

    /// <summary>Gives the diary and the HUD back to the player, whether or not a box was shown.</summary>
    public static void AfterOpenReward(UIFamilyBook? book, QuestPopupScript? diary)
    {
        // Each block that OpenRoom sets has its release here, so a new one added there needs its
        // counterpart in this method.
        var popups = PopupService.Instance;
        diary?.currentCanvas?.Interactable = true;
        popups.closer.OrNull()?.Get<CloserScript>()?.SetButtonEnabled(true);
        popups.uiHud?.EnableTouch();
        PlayerService.Instance.ResetViewCounters();
        QuestService.Instance.ShowNextRewards();
        book?.IsFloorOpening = false;
        SceneService.Instance.streetScene?.androidEscapeButtonBlock = false;
    }
}
