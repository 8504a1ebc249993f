/*
 * Turns one table into a run of replayed stages and a ladder of trophy thresholds, and keeps the
 * player's place on both. Both constructors go through Init, which builds the lists and restores
 * the saved progress. For a win the order matters: TrophiesForWin, then AddTrophyCurrent, then
 * StepForward, because the last clears the try count and compares the trophies already added.
 * Changes gather in _specificData until UpdateSpecificData writes them out.
 */
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Events;

/// <summary>
/// The trophy events: for players past the last normal stage, normal stages replayed as numbered event stages. Wins
/// earn trophies, and trophy thresholds pay boxes. The three ids share this class and read one column each.
/// </summary>
public sealed class EventStateIngameTrophy : EventState, IRewardSteps, ILevelStepping
{
    public List<int> stageList = [];
    public int FINAL_STAGE;
    public List<int> trophyCountListToReward = [];
    public List<RandomReward> rewardList = [];
    public int TOTAL_STEP;
    public int OPEN_LEVEL;
    public SpecificData _specificData = new();

    public EventStateIngameTrophy(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameTrophy(EventState saved)
        : base(saved) => Init();

    int IRewardSteps.Step => GetCurrentStep();

    IReadOnlyList<RandomReward> IRewardSteps.Rewards => rewardList;

    private string StageColumn =>
        id switch
        {
            EventService.EventAlias.IngameTrophy2 => "StageGroup2",
            EventService.EventAlias.IngameTrophy3 => "StageGroup3",
            _ => "StageGroup1",
        };

    private void Init()
    {
        var table = LevelEventTable.Load("EventIngameTrophyData");
        FINAL_STAGE = table.Rows.Count;
        stageList = [.. table.Rows.Select(row => table.Int(row, StageColumn))];
        foreach (var row in table.Rows)
        {
            var threshold = table.Int(row, "TrophyCountToReward");
            // A row may name a stage without paying anything. Skipped rows add to neither list, so
            // threshold i and reward i stay a pair and TOTAL_STEP can be smaller than FINAL_STAGE.
            if (threshold <= 0 || table.Text(row, "RewardType") == "")
                continue;
            if (
                RandomReward.GetRandomReward(table.Text(row, "RewardType"), table.Int(row, "RewardSubType"), 1)
                is not { } reward
            )
                continue;
            trophyCountListToReward.Add(threshold);
            rewardList.Add(reward);
        }
        TOTAL_STEP = rewardList.Count;
        OPEN_LEVEL = StageService.FINAL_STAGE + 1;
        _specificData = ReadProgress<SpecificData>(specificData) ?? new();
        // Levelling the two counts makes the previous and current step equal, so trophies from
        // earlier sessions do not count as a newly passed threshold.
        _specificData.trophyPrev = _specificData.trophyCurrent;
        MirrorTrophies();
    }

    /// <summary>A won event stage: on to the next, and true when a threshold was passed since the state was built.</summary>
    public bool StepForward()
    {
        _specificData.stage += 1;
        _specificData.tryCount = 0;
        return GetPrevStep() < GetCurrentStep();
    }

    public void StepBack() => _specificData.tryCount += 1;

    public int GetCurrentStep() => StepOf(_specificData.trophyCurrent);

    public int GetPrevStep() => StepOf(_specificData.trophyPrev);

    public void AddTrophyCurrent(int addCount)
    {
        _specificData.trophyCurrent += addCount;
        MirrorTrophies();
    }

    /// <summary>A hard level pays double, and a win at the first try pays one more.</summary>
    public int TrophiesForWin(bool hardLevel) => (hardLevel ? 2 : 1) + (_specificData.tryCount == 0 ? 1 : 0);

    /// <summary>
    /// Stages count from 1, so with 30 rows the event is still running at stage 30 and is completed
    /// at 31.
    /// </summary>
    public bool IsCompleted() => _specificData.stage > FINAL_STAGE;

    public int GetFinalStage() => FINAL_STAGE;

    /// <summary>
    /// Event stages count from 1 and the list from 0. With the list 40, 55, 61, stage 2 gives 55;
    /// stage 4, past the end, stays on 61, and stage 0 gives 40. An empty list gives 0.
    /// </summary>
    public int ConvertEventStageToOriginal(int eventStage) =>
        stageList is [] ? 0 : stageList[Math.Clamp(Math.Min(FINAL_STAGE, eventStage) - 1, 0, stageList.Count - 1)];

    /// <summary>The normal stage to load for the next trophy level.</summary>
    public int GetOriginalStage() => ConvertEventStageToOriginal(_specificData.stage);

    public void UpdateTrophyPrev() => _specificData.trophyPrev = _specificData.trophyCurrent;

    public List<RandomReward> GetRewardList() => rewardList;

    public List<int> GetTrophyCountListToReward() => trophyCountListToReward;

    public SpecificData GetSpecificData() => _specificData;

    public override bool IsOpen() => PlayerLevel >= OPEN_LEVEL;

    public override int GetOpenLevel() => OPEN_LEVEL;

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    /// <summary>
    /// Counts the thresholds reached by finding the first one still ahead, which relies on the
    /// table listing them in ascending order. With thresholds 5 and 12, 4 trophies give step 0, 5
    /// give 1 and 12 give 2.
    /// </summary>
    private int StepOf(int trophies)
    {
        for (var i = 0; i < TOTAL_STEP; i++)
            if (trophies < trophyCountListToReward[i])
                return i;
        return TOTAL_STEP;
    }

    private void MirrorTrophies()
    {
        var player = PlayerService.Instance;
        player.PlayerUserInfo.TrophyCount = _specificData.trophyCurrent;
        player.UpdateTrophyCount();
    }

    public sealed class SpecificData
    {
        public int stage = 1;
        public int trophyCurrent;
        public int trophyPrev;
        public int tryCount;
    }
}
