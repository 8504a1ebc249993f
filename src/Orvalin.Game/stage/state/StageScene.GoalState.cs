namespace Orvalin.Game.Stage;

// What the level asks for, and the moves or time it allows.
public sealed partial class StageScene
{
    public static readonly Vector2 MoveIconPosNormal = new(-36, 175);
    public static readonly Vector2 MoveIconPosMedal = new(-36, 141);
    public static readonly Vector2 MovesPosNormal = new(25, 177);
    public static readonly Vector2 MovesPosMedal = new(25, 143);

    /// <summary>The sorting order of the first goal to fly in a turn.</summary>
    public const int FirstGoalFlightOrder = 100;

    public int totalGoalCount;
    public int achievedGoalCount;
    public int currentSceneGoalCount;

    /// <summary>Goals still needed; falls the moment a goal is reported.</summary>
    public readonly Dictionary<GoalType, int> remainingGoalCountPerType = [];

    /// <summary>Goals the HUD shows as needed; falls when a goal lands in its slot.</summary>
    public readonly Dictionary<GoalType, int> remainingGoalCountPerTypeForUserView = [];

    /// <summary>The HUD slot, 1 or 2, of each goal type.</summary>
    public readonly Dictionary<GoalType, int> goalIndexPerType = [];
    public int goalAchieveLayerCounter = FirstGoalFlightOrder;

    public SceneObject gaGoal1;
    public Image imgGoalIcon1;
    public Image imgGoalAchieved1;
    public SceneObject fxGoalAchievedOn1;
    public SceneObject fxGoalAchievedOff1;
    public bool goalAchieveFXFinished1;
    public Label txtGoalCount1;

    public SceneObject gaGoal2;
    public Image imgGoalIcon2;
    public Image imgGoalAchieved2;
    public SceneObject fxGoalAchievedOn2;
    public SceneObject fxGoalAchievedOff2;
    public bool goalAchieveFXFinished2;
    public Label txtGoalCount2;

    public SceneObject medal;
    public Label medalAmount;
    public int medalToGet;

    public int totalMoves;

    /// <summary>Moves used so far.</summary>
    public int currentMoves;

    /// <summary>Picks the tutorial of the turn; set to the largest int once the screen's tutorial is over.</summary>
    public int currentTurnInThisMap;
    public float moveProgress;
    public SceneObject moves;
    public SceneObject moveIcon;
    public SceneObject moveBooster;
    public SceneObject movesLeft;

    /// <summary>The time budget in milliseconds; above 0 the level runs on a clock instead of moves.</summary>
    public float totalClockDuration;
    public float remainingClockDuration;
    public SceneObject clock;
    public SceneObject clockEffectA;
    public SceneObject clockEffectB;
    public bool startClock;
    public bool isClockUsed;

    public int RemainingMoves => totalMoves - currentMoves;
}
