using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Street;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using static Orvalin.Game.Quest.AnimationSequence;

namespace Orvalin.Game.Quest;

// Carrying a quest out: its stars are spent, the next quest's scene plays, the house moves on to that quest's room and
// the rewards fall due.
public sealed partial class QuestService
{
    /// <summary>A paid quest's stars, which every save gives back until the quest is done.</summary>
    private const string PaidStarsDebt = "quest-stars";

    /// <summary>
    /// Whether the stars were there; the caller shows the road to more stars otherwise. Until the quest is saved as
    /// done, saves keep the stars, so that a game that dies during the scene has neither the quest nor the stars gone.
    /// </summary>
    public bool TryPay(Quest quest)
    {
        if (!Player.Purse.Withhold(Currency.Star, quest.cost, PaidStarsDebt))
            return false;
        Player.starCntForView -= quest.cost;
        return true;
    }

    /// <summary>Where a player without enough stars is sent: the explanation early on, a level afterwards.</summary>
    public void ShowWhereStarsComeFrom()
    {
        var popups = PopupService.Instance;
        if (GetCurrentMableCountTotal() < 4 || Player.PlayerUserInfo.HeartCount <= 0)
            popups.popupStreetStarTutorial.Get<BasePopupScript>()?.Activate(new() { ["isQuest"] = true });
        else
            popups.PopupCommonStageReady?.Activate([]);
    }

    /// <summary>Plays the scene of the quest that follows a paid one. Runs inside the diary's own routine.</summary>
    public IEnumerator PlayQuest(Quest currentQuest)
    {
        if (currentQuest.nextIdList.FirstOrDefault() is not { } nextId || GetQuest(nextId) is not { } next)
        {
            Log4Cs.LogError($"The quest {currentQuest.id} has no next quest in the table; it cannot be carried out.");
            playingQuest = false;
            yield break;
        }
        playingQuest = true;
        // Nor does the scene start under a lesson that is still on the screen: its note would hide the dialogue.
        while (UITutorialService.Instance.CurrentTutorial != Config.UITutorial.None)
            yield return Wait.EndOfFrame;
        streetScene?.SetupUI(AssignOrSuccess.Assign, withAnim: true);
        PrepareQuestAnim(next.assignDataPath);
        yield return DeveloperRoad.Pause(Wait.Seconds(0.5f));

        App.TargetFrameRate = SceneFrameRate;
        curData = next.assignDataPath;
        idleData = next.idleDataPath;
        yield return Wait.EndOfFrame;

        var popups = PopupService.Instance;
        popups.HideQuestPopup();
        popups.ControlUITouch(true);
        PlayQuestAnim(curData, () => AfterAssignScene(next), ignoreCam: true);
    }

    private void AfterAssignScene(Quest next)
    {
        Player.PlayerUserInfo.QuestFloor = next.floor;
        PlayQuestAnim(idleData, null, ignoreCam: true);
        if (streetScene is { } street)
        {
            street.ClosePlace(true);
            street.UpdateFloorOpen(street.mainCamera.Owner.Position, true);
        }
        StartRoutine(AfterPlayQuest(next));
    }

    /// <summary>What follows the scene: the rewards fall due, the quest is done, saved, and the rewards are shown.</summary>
    public IEnumerator AfterPlayQuest(Quest nextQuest)
    {
        var popups = PopupService.Instance;
        if (Player.PlayerUserInfo.Level == 2)
            popups.popupCommonEventIngameStarter.Get<BasePopupScript>()?.Activate([]);
        while (popups.DoesPopupExist() || popups.IsOperating())
            yield return Wait.EndOfFrame;

        var tutorials = UITutorialService.Instance;
        tutorials.CheckAndStartTutorialOnReturnStreetScene(false, nextQuest.id);
        yield return DeveloperRoad.Pause(Wait.Seconds(0.5f));

        streetScene?.SetupUI(AssignOrSuccess.NA, withAnim: true);
        if (streetScene is { } street)
            street.androidEscapeButtonBlock = true;
        popups.uiHud?.DisableTouchForSeconds(4f);
        yield return DeveloperRoad.Pause(Wait.Seconds(1f));

        if (popups.uiHud?.questProgressBarScript is { } bar)
            yield return bar.IncreaseQuestCount();

        // From here to the save no frame passes: the rewards are drawn and credited, the stars are spent for good and
        // the quest is done in one save, so that a game that dies at any moment neither charges nor pays twice.
        popups.rewardDirector?.CoinWaitForUpdate.Clear();
        if (!OpenCharacterCheck())
            OpenFloorCheck();
        CheckQuestCompleteReward();
        if (CurrentRewardInfo is not null)
            Player.coinCntForView = _beforeCoinAmount;
        Player.Purse.Settle(PaidStarsDebt);
        Player.CompleteQuest();
        App.TargetFrameRate = SceneFrameRate;
        CreditGroupReward();
        // A quest that plays the scene of a new game starts the house afresh.
        if (nextQuest.assignDataPath == GetQuest("1")?.assignDataPath)
            House.StartAfresh();
        Player.UpdateQuestFloor();
        Player.UpdateQuestList();
        Player.UpdateQuestId();
        Player.UpdateStarCount();
        Player.UpdateHomeLayoutData();
        Player.UpdateSideLayoutData();
        Player.Purse.FlushNow();

        var number = int.TryParse(nextQuest.id, out var id) ? id : 0;
        if (number > DiaryQuestCount)
        {
            var language = LanguageService.Instance;
            popups.questAlarm?.Show();
            popups.questAlarm?.Refresh(
                language.Get(UIQuestAlarm.NewTitleKey) ?? "",
                language.Get(nextQuest.name) ?? "",
                nextQuest.id,
                nextQuest.image,
                1.8f
            );
        }

        if (!tutorials.processingTutorial)
        {
            if (HasPendingRewards)
                yield return ShowQuestRewards();
            else if (number > DiaryQuestCount)
                popups.uiHud?.EnableTouch();
            else
                popups.ShowQuestPopup(0);
        }
        else
            popups.uiHud?.EnableTouch();
        if (streetScene is { } street2)
            street2.androidEscapeButtonBlock = false;
    }
}
