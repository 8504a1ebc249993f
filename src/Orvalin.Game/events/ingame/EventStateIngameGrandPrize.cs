using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Events;

/// <summary>
/// The grand prize: special pieces of one kind collected step after step, each step with its own kind, amount and
/// reward. One level can finish at most the step it started on.
/// </summary>
public sealed class EventStateIngameGrandPrize : EventState, ILevelStepping
{
    public int TOTAL_STEP;
    public List<TargetType> targetList = [];
    public List<int> amountList = [];
    public List<RandomReward> rewardList = [];
    public int OPEN_LEVEL;
    public SpecificData _specificData = new();

    public EventStateIngameGrandPrize(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameGrandPrize(EventState saved)
        : base(saved) => Init();

    /// <summary>A step whose kind is not one of the four specials, or whose amount is not positive, cannot be played.</summary>
    public bool IsMalformed { get; private set; }

    private void Init()
    {
        var table = LevelEventTable.Load("EventIngameGrandPrizeData");
        TOTAL_STEP = table.Rows.Count;
        foreach (var row in table.Rows)
        {
            var named = Enum.TryParse<TargetType>(table.Text(row, "TargetBlock"), out var target);
            targetList.Add(named && target >= TargetType.LineBomb ? target : TargetType.None);
            amountList.Add(table.Int(row, "TargetAmount"));
            rewardList.AddRange(table.Rewards(row, "RewardType", "RewardSubType", table.Int(row, "Amount")).Take(1));
        }
        OPEN_LEVEL = table.OpenStage();
        IsMalformed = TOTAL_STEP == 0 || targetList.Contains(TargetType.None) || amountList.Any(amount => amount < 1);
        if (IsMalformed)
            Log.Warning($"{table.Name} has a step without a special kind or amount; the grand prize will not move");
        _specificData = ReadProgress<SpecificData>(specificData) ?? new();
        _specificData.countPrev = _specificData.countCurrent;
    }

    /// <summary>The pieces that complete steps 0 to this one together; 0 before the first.</summary>
    public int GetAccumAmount(int step) => step < 0 ? 0 : amountList.Take(step + 1).Sum();

    /// <summary>The step in work during this level.</summary>
    public int GetPrevStep() => StepOf(_specificData.countPrev);

    public int GetCurrentStep() => StepOf(_specificData.countCurrent);

    public int GetAmount(int step) => step < 0 || step >= TOTAL_STEP ? 0 : amountList[step];

    public TargetType GetTarget(int step) => step >= 0 && step < targetList.Count ? targetList[step] : TargetType.None;

    public Sprite? GetTargetSprite(int step) =>
        GetTarget(step) switch
        {
            TargetType.LineBomb => SpriteService.Instance.GetSpriteCommonUI("special_default_row"),
            TargetType.RangeBomb => SpriteService.Instance.GetSpriteCommonUI("special_default_range"),
            TargetType.Owl => SpriteService.Instance.GetSpriteCommonUI("special_default_owl"),
            TargetType.ColorBomb => SpriteService.Instance.GetSpriteCommonUI("special_default_color"),
            _ => null,
        };

    public int GetPrevCountBoundedToPrevStep() => _specificData.countPrev - GetAccumAmount(GetPrevStep() - 1);

    public int GetCurrentCountBoundedToPrevStep() => _specificData.countCurrent - GetAccumAmount(GetPrevStep() - 1);

    public int GetCurrentCountBoundedToCurrentStep() =>
        _specificData.countCurrent - GetAccumAmount(GetCurrentStep() - 1);

    public void AddCount(int countToAdd)
    {
        if (IsMalformed)
            return;
        _specificData.countCurrent = Math.Min(_specificData.countCurrent + countToAdd, GetAccumAmount(GetPrevStep()));
    }

    /// <summary>Finished: a malformed table counts as finished, so that nothing is collected for it.</summary>
    public bool IsCompleted() => IsMalformed || GetPrevStep() >= TOTAL_STEP;

    /// <summary>True when the level finished the step in work. The next build moves the start of the level up.</summary>
    public bool StepForward() => GetPrevStep() < GetCurrentStep();

    /// <summary>A lost level keeps nothing of what it collected.</summary>
    public void StepBack() => _specificData.countCurrent = _specificData.countPrev;

    public void RollbackCurrentCount() => StepBack();

    public void UpdatePrevCount() => _specificData.countPrev = _specificData.countCurrent;

    public int GetTotalStep() => TOTAL_STEP;

    public List<RandomReward> GetRewardList() => rewardList;

    public SpecificData GetSpecificData() => _specificData;

    public override bool IsOpen() => PlayerLevel >= OPEN_LEVEL;

    public override int GetOpenLevel() => OPEN_LEVEL;

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    private int StepOf(int count)
    {
        for (var i = 0; i < TOTAL_STEP; i++)
            if (count < GetAccumAmount(i))
                return i;
        return TOTAL_STEP;
    }

    public sealed class SpecificData
    {
        public int countPrev;
        public int countCurrent;
    }
}
