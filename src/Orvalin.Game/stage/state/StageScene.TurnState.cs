using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// The flags that carry a level from turn to turn. Whoever needs the board settled raises a "started" flag;
// the stable-board test answers with the "ended" flag, and the polling routines act on each pair.
public sealed partial class StageScene
{
    /// <summary>From the set-up until the level is paid out or abandoned.</summary>
    private bool levelUnderWay;

    /// <summary>A level is being played and its goals are not met yet: leaving now loses it.</summary>
    public bool LevelStillToWin => levelUnderWay && !levelWon;

    public bool userTurnStarted;
    public bool userTurnEnded;

    /// <summary>The blockers' turn is due.</summary>
    public bool monsterTurnNeeded;
    public bool monsterTurnStarted;
    public bool monsterTurnEnded;

    /// <summary>The board settles without a move: at the start, after a pan, an item or a purchase.</summary>
    public bool generalTurnStarted;
    public bool generalTurnEnded;

    public bool cameraMoveNeeded;

    /// <summary>The screen check has run, so the next general turn ends in the move search.</summary>
    public bool sceneCheckCompleted;

    /// <summary>The goals of the current screen are met.</summary>
    public bool sceneEnded;
    public bool centerPieceCheckNeeded;

    public bool crunchTimeStarted;
    public bool crunchTimeEnded;
    public bool postCrunchTimeStarted;
    public bool stopHitSpecialBombs;
    public bool crunchModeMissileTurn;

    /// <summary>Ends the polling routines, and holds swaps and falling pieces.</summary>
    public bool stopChecking;

    // Either of these makes the blockers sit out their next turn.
    public bool informMonsterOfSwappedByMagicHand;
    public bool informMonsterOfCameraMoved;

    public bool matchCheckProcessNeeded;
    public bool dropProcessNeeded;

    /// <summary>The board waits for a move: touch, hints and the clock run only now.</summary>
    public bool isWaiting
    {
        get;
        set
        {
            if (field == value)
                return;
            field = value;
            WakeRestingGroups();
        }
    }

    /// <summary>Quiet match passes still needed before the board is tested for rest.</summary>
    public int stableCheckCount = Constants.STABLE_CHECK_COUNT;

    /// <summary>Objects in flight; no turn ends while there is one.</summary>
    public readonly List<SceneObject> gameObjectListForStableCheck = [];

    /// <summary>How many goal objects of each type are in the air.</summary>
    public readonly Dictionary<GoalType, int> gameObjectDicForLastObjectsStableCheck = [];

    public int minComboCount = 2;
    public int comboCount;
    public bool androidEscapeButtonBlock = true;
}
