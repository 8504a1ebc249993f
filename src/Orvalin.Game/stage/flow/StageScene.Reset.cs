/*
 * Returns the scene's fields to their starting values, since one StageScene plays try after try.
 * InitEverytime sets stageInfo first, because ResetGoals copies its counts, then calls
 * ResetLevelState for the state of play and ResetScreen for what is shown, both before the new map
 * is created. EndGame also calls ForgetMoves on its own, so that the found moves do not outlive
 * the level.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// Everything one level must not inherit from the one before.
public sealed partial class StageScene
{
    private static readonly Vector2 RewardChaPosition = new(250, 30);
    private static readonly Vector2 SkipButtonPosition = new(-160, 80);

    private void ResetLevelState()
    {
        ResetTurn();
        ResetTouch();
        ResetItemsAndBoosters();
        ResetGoals();
        ResetClear();
        ResetBoard();
    }

    /// <summary>A level given up in mid-cascade leaves its turn half done.</summary>
    private void ResetTurn()
    {
        userTurnStarted = userTurnEnded = false;
        monsterTurnNeeded = monsterTurnStarted = monsterTurnEnded = false;
        generalTurnStarted = generalTurnEnded = false;
        matchCheckProcessNeeded = dropProcessNeeded = false;
        centerPieceCheckNeeded = cameraMoveNeeded = sceneCheckCompleted = sceneEnded = false;
        // Left true, either of these would make the next DoMonsterTurn skip the bushes, the spider
        // bombs and the jelly.
        informMonsterOfSwappedByMagicHand = informMonsterOfCameraMoved = false;
        isWaiting = false;
        stableCheckCount = Constants.STABLE_CHECK_COUNT;
        comboCount = 0;
        gameObjectListForStableCheck.Clear();
        gameObjectDicForLastObjectsStableCheck.Clear();
        ForgetBlockerHits();
        // ForgetBlockerHits clears this only when MOVE_MODE is 0; a new level needs it cleared in
        // every mode.
        SandwichScript.anySandwichHit = false;
    }

    private void ResetTouch()
    {
        RemoveSwapInfo();
        swapFrom = swapTo = null;
        touchFingerID = -1;
        touchPosition = Vector3.Zero;
        tileTouchBegan = tileTouchBeganBefore = null;
        touchPivotingTime = 0;
        touchPivot = null;
        touchPivotingCoroutine = null;
        ForgetMoves();
        showingHint = false;
        hintWaitTime = 0;

        // A tutorial that was cut short would keep the board and the buttons locked.
        ForgetTutorialCallbacks();
        EnableTouchForTutorial();
    }

    private void ResetItemsAndBoosters()
    {
        // With no purchase yet, the first offer is open whatever the player's level; the second
        // and third depend on that level, and after three there are no more.
        extraMovesPurchaseCount = extraTryCount = 0;
        hammerItemUseCount = crossHammerItemUseCount = magicHandItemUseCount = 0;
        settingBoosters = boostersSetComplete = boosterUsed = false;
        dropColor = dropOwl = dropLineRange = false;
        closeItemTutorialPopup = movingToItemIcon = false;
    }

    private void ResetGoals()
    {
        achievedGoalCount = 0;
        // The show after a win waits for these, so a flag left true would let it go on before this
        // level's goals have landed.
        goalAchieveFXFinished1 = goalAchieveFXFinished2 = false;
        goalAchieveLayerCounter = FirstGoalFlightOrder;
        goalIndexPerType.Clear();
        remainingGoalCountPerType.Clear();
        remainingGoalCountPerTypeForUserView.Clear();
        foreach (var (type, count) in stageInfo.goalCountPerType)
            remainingGoalCountPerType[type] = remainingGoalCountPerTypeForUserView[type] = count;

        grandPrizeTargetCount = 0;
        Areas.SetUpLevel();
    }

    private void ResetClear()
    {
        crunchTimeStarted = crunchTimeEnded = postCrunchTimeStarted = crunchModeMissileTurn = false;
        // A levelWon left true would make CheckStageCompleted return at once, and the level could
        // not be won, lost or carried to its next turn.
        levelWon = skipCloserClicked = doingStageClearedFinally = false;
        StopAll(clearRoutines);
        StopAll(flowHintLoops);
        rewardCoin = rewardCoinNotSkipped = rewardTrophy = 0;
    }

    private void ResetBoard()
    {
        activatedTileList = [];
        fillerTiles.Clear();
        previewCount = 0;
        dropFrequency = 0;
        dropPieceReady = true;
        pieceCountDroppable.Clear();
        candFreqOnEntTile.Clear();
        relocateInfoList.Clear();
        jellyBelowInformation.Clear();
        jellyBelowCreateIdList.Clear();
        // Zeroes the entries but keeps the array and its length.
        Array.Clear(maxLayerPerFamily);
        ForgetTheWin();
    }

    private void ResetScreen()
    {
        foreach (var part in (SceneObject[])[stateExpression, rewardChaRoot, goalNotice, skipInform, skipCloser])
            part.SetActive(false);

        // The indent shifts the two parts in opposite directions: at 20, the character root goes
        // to x 270 and the skip button to x -180.
        var indent = new Vector2(Popups.SideIndent, 0f);
        rewardChaRoot.Rect.AnchoredPosition = RewardChaPosition + indent;
        skipInform.Child("skipBtn").Rect.AnchoredPosition = SkipButtonPosition - indent;
        movesLeft.LocalScale = Vector3.Zero;

        FadeInBG();
        SetupUpperMask();
        SetupMapMask();
        if (needChaPos)
            PlaceCharacters();
        ShowUI(withMove: false);
        StartRoutine(FadeInMap(0f, 0f));
    }

    private void ForgetMoves()
    {
        tileListShowingHint.Clear();
        // Null keeps TickHintTimer from starting a hint, as it asks for at least one entry.
        swappableInfo = null;
    }
}
