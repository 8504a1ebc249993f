/*
 * Drives a stage's turns by polling: a routine for each kind of turn wakes every frame and acts
 * once its flags say that the turn has both started and ended. The Start methods raise a started
 * flag and ask for a match pass; the matching check lowers both flags together, then runs the next
 * step or raises a flag for it. StartChecking launches the set, and after StopChecking each
 * routine here ends when it next tests its loop condition.
 */
namespace Orvalin.Game.Stage;

// The polling routines. A move goes: user turn, general turn, blockers' turn, general turn, move search.
public sealed partial class StageScene
{
    /// <summary>
    /// Numbers the sets of polling routines. Checking can stop and start again before a routine has looked at
    /// <see cref="stopChecking"/>, so each one also ends when its set is no longer the latest.
    /// </summary>
    private int checkingRound;

    public void StartGeneralTurn() => generalTurnStarted = matchCheckProcessNeeded = true;

    public void StartUserTurn() => userTurnStarted = matchCheckProcessNeeded = true;

    public void StartMonsterTurn() => monsterTurnStarted = matchCheckProcessNeeded = true;

    public void StopChecking() => stopChecking = true;

    public void StartChecking()
    {
        stopChecking = false;
        // Raising the number retires routines left from an earlier start, which would otherwise
        // poll the same flags beside the new ones. It has to rise before the routines start,
        // because each reads it as it begins.
        checkingRound++;
        StartRoutine(FillCheck());
        StartRoutine(MatchCheck());
        StartRoutine(UserTurnCheck());
        StartRoutine(MonsterTurnCheck());
        StartRoutine(GeneralTurnCheck());
        StartRoutine(AllRepeatingBombsReadyCheck());
    }

    public IEnumerator FillCheck()
    {
        for (var round = checkingRound; KeepsChecking(round); )
        {
            RunRefillPass();
            yield return null;
        }
    }

    public IEnumerator MatchCheck()
    {
        for (var round = checkingRound; KeepsChecking(round); )
        {
            RunMatchPass();
            yield return null;
        }
    }

    public IEnumerator UserTurnCheck()
    {
        for (var round = checkingRound; KeepsChecking(round); )
        {
            if (TakeEndedTurn(ref userTurnStarted, ref userTurnEnded))
            {
                // The blockers do not move yet: GeneralTurnCheck takes this flag when a general
                // turn ends with no camera move pending.
                monsterTurnNeeded = true;
                CheckSceneEnded();
            }
            yield return null;
        }
    }

    public IEnumerator MonsterTurnCheck()
    {
        for (var round = checkingRound; KeepsChecking(round); )
        {
            if (TakeEndedTurn(ref monsterTurnStarted, ref monsterTurnEnded))
            {
                centerPieceCheckNeeded = true;
                ForgetBlockerHits();
                CheckGoalAfterMonsterTurn();
            }
            yield return null;
        }
    }

    public IEnumerator GeneralTurnCheck()
    {
        for (var round = checkingRound; KeepsChecking(round); )
        {
            if (TakeEndedTurn(ref generalTurnStarted, ref generalTurnEnded))
            {
                centerPieceCheckNeeded = true;
                // One ended turn lowers at most one of these flags, and the rest wait. With
                // cameraMoveNeeded and monsterTurnNeeded both raised, this turn moves the camera
                // and the next to end runs DoMonsterTurn.
                if (Take(ref cameraMoveNeeded))
                    yield return FollowCamera();
                else if (Take(ref monsterTurnNeeded))
                    DoMonsterTurn();
                else if (Take(ref sceneCheckCompleted))
                    StartRoutine(CheckProgressable());
                else
                    CheckGoalAfterMonsterTurn();
            }
            yield return null;
        }
    }

    public IEnumerator CrunchTimeCheck()
    {
        while (!stopChecking)
        {
            // The same pair of flags serves two phases: the first end launches PostCrunchTime, and
            // the next finds postCrunchTimeStarted set and closes that phase.
            if (TakeEndedTurn(ref crunchTimeStarted, ref crunchTimeEnded))
            {
                if (postCrunchTimeStarted)
                    PostCrunchTimeEnded();
                else
                {
                    postCrunchTimeStarted = stopHitSpecialBombs = true;
                    StartClearRoutine(PostCrunchTime());
                }
            }
            yield return null;
        }
    }

    private IEnumerator FollowCamera()
    {
        MoveCamera();
        yield return Wait.Seconds(CAMERA_MOVE_DURATION);

        if (stageInfo.goalTypeList.Contains(GoalType.Almond))
            CheckGoalTileRecativePieces();
        // The blockers' turn is asked for again after each camera move, so it follows at a later
        // turn end.
        monsterTurnNeeded = true;
    }

    private bool KeepsChecking(int round) => !stopChecking && round == checkingRound;

    private static bool TakeEndedTurn(ref bool started, ref bool ended)
    {
        // A flag that stands alone is left up for a later frame. Both go down before the caller
        // acts, so a turn started in response is not wiped out.
        if (!started || !ended)
            return false;
        started = ended = false;
        return true;
    }

    /// <summary>Lowers a flag and tells whether it was raised.</summary>
    private static bool Take(ref bool flag)
    {
        var raised = flag;
        flag = false;
        return raised;
    }

    private void StopAll(List<Routine> routines)
    {
        routines.ForEach(StopRoutine);
        routines.Clear();
    }
}
