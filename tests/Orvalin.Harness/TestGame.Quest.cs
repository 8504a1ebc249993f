using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The quest diary as a player uses it.
public sealed partial class TestGame
{
    public QuestService Quests
    {
        get
        {
            World.MakeCurrent();
            return QuestService.Instance;
        }
    }

    /// <summary>Makes the given quest the one that waits, as if the ones before it were carried out.</summary>
    public void WaitOnQuest(int id, int stars) =>
        SetPlayer(me =>
        {
            me.QuestStatusList = [new QuestStatus { id = $"{id}", assignSequenceCompleted = true }];
            me.QuestFloor = Quests.GetQuest($"{id}")?.floor ?? 1;
            me.StarCount = stars;
        });

    /// <summary>Opens the diary from the HUD and waits until it has opened.</summary>
    public QuestPopupScript OpenDiary()
    {
        Click(PopupService.Instance.uiHud.questButton!.Object);
        return AwaitPopup<QuestPopupScript>();
    }

    /// <summary>Pays the current quest from the diary and waits until the road has ended in the street.</summary>
    public void CarryOutQuest()
    {
        var diary = OpenDiary();
        Click(diary.Entry.completeButton!.Owner);
        RunUntil("the quest's scene has started", () => Quests.playingQuest || !diary.IsOpen);
        FinishQuestRoad();
    }

    /// <summary>
    /// Goes on through a quest's scene and its rewards until the road has ended in the street; the longest scenes,
    /// with a clip and the rewards after it, take most of a minute.
    /// </summary>
    public void FinishQuestRoad() =>
        RunUntil(
            "the quest's road has ended",
            () =>
            {
                CloseWhatGreets();
                TapThroughScene();
                return !Quests.playingQuest
                    && !Quests.HasPendingRewards
                    && !PopupService.Instance.DoesPopupExist()
                    && !PopupService.Instance.IsOperating()
                    && SceneService.streetScene is { androidEscapeButtonBlock: false };
            },
            90f
        );

    /// <summary>
    /// Goes on through a quest's scene as a player would: taps its dialogue, the points of the street that it asks for
    /// and its still pictures, and keeps the piece a picker offers.
    /// </summary>
    public void TapThroughScene()
    {
        if (AnswerNamePopup())
            return;
        TapDialogue();
        foreach (var area in SceneObject.FindAllShown<UIClick>())
            Click(area.clickAreaButton.Owner);
        if (PopupService.Instance.UISelectObject is { IsOpened: true } picker)
            picker.OkButtonClick();
        if (Quests.specificScene is { Owner.IsShown: true, Color.A: >= 1f } still)
            Click(still.Owner);
    }

    /// <summary>
    /// When a scene asks for the player's name, types one if the field is empty and confirms it; a message over the
    /// popup, such as that a name is needed, is answered first with its OK. True while either is on top, so that
    /// nothing else is tapped over them.
    /// </summary>
    public bool AnswerNamePopup(string name = "Tester")
    {
        var popups = PopupService.Instance;
        if (
            popups.currentPopupInfo?.popupScript is CommonMessagePopupScript { IsOpen: true } message
            && popups.popupInfoStack.Any(below => below.popupScript is UserNameChangePopupScrpt)
        )
        {
            if (!popups.IsOperating())
                Click(message.btnOK.Owner);
            return true;
        }
        if (popups.currentPopupInfo?.popupScript is not UserNameChangePopupScrpt { IsOpen: true } naming)
            return false;
        if (popups.IsOperating())
            return true;
        if (naming.NameInput.Text.Length == 0)
            Type(name);
        Click(naming.confirmButton.Owner);
        return true;
    }

    /// <summary>Taps away the reward overlay and closes the diary when they show after a quest.</summary>
    private void CloseWhatGreets()
    {
        var popups = PopupService.Instance;
        if (AnswerNamePopup())
            return;
        if (popups.rewardDirector is { closer: { Interactable: true, Owner.IsActive: true } })
            Click(new Vector2(Screen.Width, Screen.Height) / 2);
        // The diary that shows a quest's reward leads on by itself once the page has shown it.
        else if (
            popups.PopupStreetQuest is { IsOpen: true, IsInteractable: true } diary
            && Quests.CurrentRewardInfo is null
        )
            diary.Close();
        else if (
            popups.currentPopupInfo?.popup.Get<BasePopupScript>() is { IsOpen: true } other and not QuestPopupScript
        )
            other.Close();
    }

    /// <summary>Opens the diary from the HUD on a tab, at a character or floor when given one, and lets it settle.</summary>
    public QuestPopupScript OpenDiaryAt(int tab, int arg = -1)
    {
        var diary = OpenDiary();
        AwaitPopupsAtRest();
        if (arg < 0)
            Click(diary.tabButtons!.Owner.Find($"Tab{tab}")!);
        else
            diary.tabButtons!.ActivateTab(tab, arg);
        Run(0.2f);
        return diary;
    }

    /// <summary>Turns a book's page with its arrow and waits until the page has settled.</summary>
    public void TurnPage(Button arrow, Book book)
    {
        Click(arrow.Owner);
        RunUntil("the page has turned", () => !book.IsTurning);
    }
}
