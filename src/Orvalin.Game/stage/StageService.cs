using Orvalin.Game.Board;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;

namespace Orvalin.Game.Stage;

/// <summary>Knows which stage is current, opens the next one, and keeps what the last level left for the street.</summary>
public sealed partial class StageService : Singleton<StageService>
{
    public const int DAILY_STAGE_TOTAL = 20;
    public const int OPEN_DAILY_STAGE_REWARD_1 = 5;
    public const int OPEN_DAILY_STAGE_REWARD_2 = 10;
    public const int OPEN_DAILY_STAGE_REWARD_3 = 15;
    public const int OPEN_DAILY_STAGE_REWARD_4 = 20;

    private const int MainLine = 0;
    private const int DefaultFinalStage = 700;

    private static readonly WorldLocal<int> FinalStage = new(() => DefaultFinalStage);

    public StageInfo currentStageInfo;
    public int goalCount,
        achievedGoalCount;
    public StageClearStatus? currentStageClearStatus;

    /// <summary>A finished level's gift is closed and Play shows the next level until the street is back.</summary>
    public bool leavingWithPlayShown;

    /// <summary>Play was pressed while a finished level waited to leave: the street offers the next one.</summary>
    public bool playAskedOnTheWayOut;

    /// <summary>0 is off.</summary>
    public int autoPlayMode;
    public Routine? autoPlayModeProcessor;
    public Constants.StageMode stageMode;

    /// <summary>What the ready popup is opened with for a stage of the trophy event.</summary>
    public readonly Hashtable assembleArgsForStageModeTrophyEvent = new()
    {
        ["StageMode"] = Constants.StageMode.TrophyEvent,
    };

    /// <summary>The last stage that this version of the game can play.</summary>
    public static int FINAL_STAGE
    {
        get => FinalStage.Value;
        set => FinalStage.Value = value;
    }

    /// <summary>What the ready popup is opened with to offer a level of the current mode.</summary>
    public Hashtable? ReadyPopupArgs =>
        stageMode == Constants.StageMode.TrophyEvent ? assembleArgsForStageModeTrophyEvent : null;

    protected override void OnCreated()
    {
        base.OnCreated();
        if (TableService.Instance.VersionDataTable.GetData(App.Version) is { } version)
            FINAL_STAGE = ServerSideUtils.Instance.GetPhase() == 2 ? version.FinalStage2 : version.FinalStage1;
        else
            Log.Error($"The version table has no row for {App.Version}; the final stage stays {FINAL_STAGE}.");
        SetCurrentStageInfo(MainLine, PlayerService.Instance.PlayerUserInfo.Level);
    }

    public StageInfo GetCurrentStageInfo() => currentStageInfo;

    public void SetCurrentStageInfo(int stageType, int stageNo)
    {
        if (currentStageInfo?.stageType != stageType || currentStageInfo.stageNo != stageNo)
            currentStageInfo = ParseStage(stageType, stageNo);
    }

    public void OpenStage(int stage)
    {
        var player = PlayerService.Instance;
        if (currentStageInfo.stageType == MainLine)
        {
            // A developer may replay an earlier level on a save that is further on.
            player.PlayerUserInfo.Level = Math.Max(player.PlayerUserInfo.Level, stage);
            player.UpdateLevel();
        }
        else
        {
            player.PlayerUserInfo.DailyLevel = stage;
            player.UpdateDailyLevel();
        }

        SetCurrentStageInfo(currentStageInfo.stageType, stage);
        Areas.OpenLevel(stage);
    }

    public int GetNextStage(int stage) => stage + 1;

    public int StageDiff(int stageA, int stageB) => stageA - stageB;

    public Constants.StageMode GetStageMode() => stageMode;

    public void SetStageMode(Constants.StageMode mode) => stageMode = mode;

    public int GetGoalCount() => goalCount;

    public void SetGoalCount(int count) => goalCount = count;

    public int GetAchievedGoalCount() => achievedGoalCount;

    public void SetAchievedGoalCount(int count) => achievedGoalCount = count;

    public IEnumerator ActivateRoulette()
    {
        yield break;
    }
}
