using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// Filling the HUD with the level's number, moves and goals.
public sealed partial class StageScene
{
    public void InitStageInfo()
    {
        totalMapInfo = stageInfo.mapInfo ?? stageInfo.GetMapInfo();
        totalGoalCount = totalMapInfo.GetTotalGoalCount();
        achievedGoalCount = currentSceneGoalCount = 0;
        totalMoves = stageInfo.totalMoves * (AutoPlaysThroughStreet ? 2 : 1);
        currentMoves = currentTurnInThisMap = 0;
        moveProgress = 0f;
        isClockUsed = totalClockDuration > 0f;

        DressPanels();
        FillGoalSlots();
        ShowMedal();
    }

    /// <summary>Swaps the goals for the counter of the coins won.</summary>
    public IEnumerator PrepareLeftPanelOnStageClear()
    {
        Slot(1).Leave();
        Slot(2).Leave();
        yield return Wait.Seconds(0.5f);

        Slot(1).SetShown(false);
        Slot(2).Show(GoalType.Coin, 0, GoalSlot.Middle, "GoalAppear");
        BoardObjects.Borrow(GameObjectPoolKey.CoinIconSet, gaGoal2).LocalPosition = Vector3.Zero;
    }

    private GoalSlot Slot(int number) =>
        number == 1
            ? new(gaGoal1, imgGoalIcon1, imgGoalAchieved1, fxGoalAchievedOn1, fxGoalAchievedOff1, txtGoalCount1)
            : new(gaGoal2, imgGoalIcon2, imgGoalAchieved2, fxGoalAchievedOn2, fxGoalAchievedOff2, txtGoalCount2);

    private void DressPanels()
    {
        var hard = stageInfo.difficulty != 0;
        Dress(panelLeft.Child("Panel"), hard ? "ui_ingame_panel_hard_left_a" : "ui_ingame_panel_normal_left_a");
        Dress(panelRight.Child("Panel"), hard ? "ui_ingame_panel_hard_right" : "ui_ingame_panel_normal_right");

        panelLeft.Child("StageNo").Require<Label>().Text = $"{Areas.LevelNumber() ?? stageInfo.stageNo}";

        moveBooster.SetActive(false);
        clock.SetActive(isClockUsed);
        moves.SetActive(!isClockUsed);
        moveIcon.SetActive(!isClockUsed);
        if (isClockUsed)
            return;
        ShowRemainingMoves();
        moves.Require<Label>().Color = hard ? Constants.COLOR_HARD_TITLE : Constants.COLOR_NORMAL_TITLE;
        Dress(moveIcon, hard ? "ui_ingame_panel_arrow_hard" : "ui_ingame_panel_arrow");

        static void Dress(SceneObject picture, string sprite) =>
            picture.Require<Image>().Sprite = SpriteService.Instance.GetSpriteCommonUI(sprite);
    }

    /// <summary>Two goals stand one above the other; a single goal has slot 2 to itself, in the middle.</summary>
    private void FillGoalSlots()
    {
        var pair = stageInfo.goalTypeList.Count == 2;
        Slot(1).SetShown(pair);
        var number = pair ? 1 : 2;
        foreach (var (type, count) in stageInfo.goalCountPerType)
        {
            var heights =
                !pair ? GoalSlot.Middle
                : number == 1 ? GoalSlot.Upper
                : GoalSlot.Lower;
            Slot(number).Show(type, count, heights, "Restore");
            goalIndexPerType[type] = number++;
        }
    }

    /// <summary>
    /// A win pays the medals that the panel showed as the level began; a level set up with no season open shows none
    /// and owes none, even if a season opens before it is won.
    /// </summary>
    private void ShowMedal()
    {
        var medals = Areas.LevelMedals(stageInfo.difficulty);
        var shown = medals is not null;
        medal.SetActive(shown);
        moveIcon.Rect.AnchoredPosition = shown ? MoveIconPosMedal : MoveIconPosNormal;
        moves.Rect.AnchoredPosition = shown ? MovesPosMedal : MovesPosNormal;
        medalToGet = medals ?? 0;
        if (shown)
            medalAmount.Text = $"{medalToGet}";
    }
}
