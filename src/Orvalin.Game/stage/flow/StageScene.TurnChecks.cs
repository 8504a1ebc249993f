using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// What is decided between turns: the blockers' move, the next screen, the win and the loss.
public sealed partial class StageScene
{
    /// <summary>Two turns can end together, as when the player moves under a bought item's flight; only one may win.</summary>
    private bool levelWon;

    private bool IsOutOfMoves => isClockUsed ? remainingClockDuration <= 0 : RemainingMoves < 1;

    /// <summary>Counts a move; a magic-hand swap is free.</summary>
    public void UseTurn()
    {
        if (!itemSimulatorScript.IsWaitingForSwapping())
            currentMoves++;
        if (!isClockUsed)
        {
            ShowRemainingMoves();
            var movesPerScreen = (float)totalMoves / totalMapInfo.GetTotalSceneCount();
            moveProgress = currentMoves / (movesPerScreen * (currentScene + 1));
        }
        closeTutorialCallbackForSwap?.Invoke();
        pieceCountDroppable.Clear();
    }

    public void DoMonsterTurn()
    {
        if (!informMonsterOfSwappedByMagicHand && !informMonsterOfCameraMoved)
        {
            IncreaseBush2(tileToExclude: IncreaseBush());
            HeatUpSpiderBombs();
            SpreadJelly();
        }
        informMonsterOfSwappedByMagicHand = informMonsterOfCameraMoved = false;
        StartMonsterTurn();
    }

    public void CheckGoalAfterMonsterTurn() => CheckSceneEnded();

    public void CheckSceneEnded()
    {
        sceneCheckCompleted = true;
        CheckSceneEndedComplete();
    }

    public void CheckSceneEndedComplete()
    {
        if (sceneEnded && totalMapInfo.GetNextSceneCenterTile(currentLayer, currentScene) is not null)
            LeaveScreen();
        else if (!Take(ref centerPieceCheckNeeded) || !SetCenterToPiece())
            CheckStageCompleted();
    }

    /// <summary>The goals are looked at first, so a last move that meets them wins.</summary>
    public void CheckStageCompleted()
    {
        if (levelWon)
            return;

        if (achievedGoalCount == totalGoalCount)
        {
            levelWon = true;
            OweTheWin();
            Player.SaveLater();
            monsterTurnNeeded = sceneCheckCompleted = isWaiting = false;
            startClock = false;
            ClearRemainingJam(JamTiles());
            StartRoutine(StageComplete());
        }
        else if (!monsterTurnNeeded && IsOutOfMoves)
            StartRoutine(StageIncomplete());
        else
            StartGeneralTurn();
    }

    /// <summary>Ends the turn's count of cascades; the callback runs when they made no combo.</summary>
    public IEnumerator CheckCombo(Action? callback)
    {
        if (comboCount < minComboCount)
            callback?.Invoke();
        comboCount = 0;
        yield break;
    }

    /// <summary>Jam left on a finished screen is cleared in a turn of its own before the camera moves on.</summary>
    private void LeaveScreen()
    {
        var jam = JamTiles();
        if (jam.Count > 0)
        {
            StartUserTurn();
            ClearRemainingJam(jam);
            return;
        }
        SetNextScene();
        StartRoutine(DoBeforeMoveCamera());
    }

    private List<TileScript> JamTiles() => GetExistingPieceTypeList(typeof(Jam));

    private static void ForgetBlockerHits()
    {
        BushScript.anyBushHit = Bush2Script.anyBush2Hit = SpreadableJellyScript.anySpreadableJellyHit = false;
        if (SandwichScript.MOVE_MODE == 0)
            SandwichScript.anySandwichHit = false;
    }
}
