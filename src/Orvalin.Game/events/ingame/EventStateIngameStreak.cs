using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;

namespace Orvalin.Game.Events;

/// <summary>
/// An in-level event that counts levels won in a row. Each row of its table is a step: the wins that reach it and,
/// for most, what it gives. A win moves the streak on; a loss breaks it as the event says.
/// </summary>
public abstract class EventStateIngameStreak : EventState, IWinStreak, IRewardSteps, ILevelStepping
{
    public int TOTAL_STEP;
    public List<int> levelList = [];
    public List<RandomReward> rewardList = [];
    public int OPEN_LEVEL;
    public SpecificData _specificData = new();

    protected EventStateIngameStreak(EventInfo eventInfo)
        : base(eventInfo) { }

    protected EventStateIngameStreak(EventState saved)
        : base(saved) { }

    int IWinStreak.Streak => _specificData.step;

    int IRewardSteps.Step => _specificData.step;

    IReadOnlyList<RandomReward> IWinStreak.Rewards => rewardList;

    IReadOnlyList<RandomReward> IRewardSteps.Rewards => rewardList;

    /// <summary>The name of the raw table the event reads.</summary>
    protected abstract string TableName { get; }

    /// <summary>A table whose wins do not climb from one step to the next cannot be followed: such an event never steps.</summary>
    public bool IsMalformed { get; private set; }

    /// <summary>Reads the table and the saved progress.</summary>
    protected void Init()
    {
        var table = LevelEventTable.Load(TableName);
        TOTAL_STEP = table.Rows.Count;
        levelList = [.. table.Rows.Select(row => table.Int(row, "Stages"))];
        rewardList = ReadRewards(table);
        OPEN_LEVEL = table.OpenStage();
        IsMalformed =
            levelList is [] || levelList.Any(levels => levels < 1) || !levelList.SequenceEqual(levelList.Order());
        if (IsMalformed)
            Log.Warning($"{TableName} has no climbing steps; the event {id} will not move");
        ReadExtra(table);
        LoadSpecificData();
    }

    protected virtual List<RandomReward> ReadRewards(LevelEventTable table) =>
        [.. table.Rows.SelectMany(row => table.Rewards(row, "RewardType", "RewardSubType", table.Int(row, "Amount")))];

    protected virtual void ReadExtra(LevelEventTable table) { }

    public virtual void LoadSpecificData() => _specificData = ReadProgress<SpecificData>(specificData) ?? new();

    /// <summary>One more win in a row. True when the win reached a step not reached before.</summary>
    public bool StepForward()
    {
        if (IsMalformed)
            return false;
        var progress = _specificData;
        progress.levels = Math.Min(progress.levels + 1, levelList[^1]);
        if (progress.levels < levelList[0])
        {
            progress.step = 0;
            return false;
        }
        var reached = false;
        for (var i = 1; i <= TOTAL_STEP; i++)
            if (progress.levels == levelList[i - 1])
            {
                reached |= progress.step < TOTAL_STEP;
                progress.step = i;
            }
        return reached;
    }

    /// <summary>A lost or abandoned level.</summary>
    public virtual void StepBack() => (_specificData.levels, _specificData.step) = (0, 0);

    /// <summary>The wins in a row that reach the step after this one; 0 past either end.</summary>
    public int GetLevelsToClear(int step) => step < 0 || step >= TOTAL_STEP ? 0 : levelList[step];

    public int GetTotalStep() => TOTAL_STEP;

    public List<RandomReward> GetRewardList() => rewardList;

    public SpecificData GetSpecificData() => _specificData;

    public override bool IsOpen() => PlayerLevel >= OPEN_LEVEL;

    public override int GetOpenLevel() => OPEN_LEVEL;

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    /// <summary>Restarts the streak from nothing.</summary>
    public void ResetStep() => (_specificData.levels, _specificData.step) = (0, 0);

    public class SpecificData
    {
        public int levels;
        public int step;

        /// <summary>Only the starter has it: whether it is open.</summary>
        public bool open;
    }
}

/// <summary>The oven: wins in a row bake boosters that start the next levels; a loss loses them all.</summary>
public sealed class EventStateIngameOven : EventStateIngameStreak
{
    public EventStateIngameOven(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameOven(EventState saved)
        : base(saved) => Init();

    protected override string TableName => "EventIngameOvenData";
}

/// <summary>The teapot: like the oven, but a loss costs one step only.</summary>
public sealed class EventStateIngameTeapot : EventStateIngameStreak
{
    public EventStateIngameTeapot(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameTeapot(EventState saved)
        : base(saved) => Init();

    protected override string TableName => "EventIngameTeapotData";

    public override void StepBack()
    {
        _specificData.step = Math.Max(0, _specificData.step - 1);
        _specificData.levels = _specificData.step == 0 ? 0 : levelList[_specificData.step - 1];
    }
}

/// <summary>The dispenser: six boosters in one pool, of which each step puts one more on the board.</summary>
public sealed class EventStateIngameDispenser : EventStateIngameStreak
{
    public const int PoolSize = 6;

    public EventStateIngameDispenser(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameDispenser(EventState saved)
        : base(saved) => Init();

    protected override string TableName => "EventIngameDispenserData";

    protected override List<RandomReward> ReadRewards(LevelEventTable table) =>
        table.Rows is [var first, ..]
            ?
            [
                .. Enumerable
                    .Range(1, PoolSize)
                    .SelectMany(n => table.Rewards(first, $"RewardType{n}", $"RewardSubType{n}", 1)),
            ]
            : [];
}

/// <summary>The double bomb: its steps are bombs of two ranges placed on the board, so its table pays nothing.</summary>
public sealed class EventStateIngameDoubleBomb : EventStateIngameStreak
{
    public EventStateIngameDoubleBomb(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameDoubleBomb(EventState saved)
        : base(saved) => Init();

    protected override string TableName => "EventIngameDoubleBombData";

    protected override List<RandomReward> ReadRewards(LevelEventTable table) => [];
}

/// <summary>An event whose steps pay once each; a loss keeps the streak, and the last step starts it over.</summary>
public abstract class EventStateIngameRewardStreak : EventStateIngameStreak
{
    protected EventStateIngameRewardStreak(EventInfo eventInfo)
        : base(eventInfo) { }

    protected EventStateIngameRewardStreak(EventState saved)
        : base(saved) { }

    protected override List<RandomReward> ReadRewards(LevelEventTable table) =>
        [.. table.Rows.SelectMany(row => table.Rewards(row, "RewardType", "RewardSubType", 1))];

    public override void StepBack() { }

    /// <summary>The last step was paid by the level that reached it; from the next build on the streak starts again.</summary>
    public override void LoadSpecificData()
    {
        base.LoadSpecificData();
        if (levelList is [.., var last] && _specificData.levels >= last)
            ResetStep();
    }
}

/// <summary>The magic box: each step opens a box.</summary>
public sealed class EventStateIngameMagicBox : EventStateIngameRewardStreak
{
    public EventStateIngameMagicBox(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameMagicBox(EventState saved)
        : base(saved) => Init();

    protected override string TableName => "EventIngameMagicBoxData";
}

/// <summary>The jackpot: each step spins a wheel.</summary>
public sealed class EventStateIngameJackpot : EventStateIngameRewardStreak
{
    public EventStateIngameJackpot(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameJackpot(EventState saved)
        : base(saved) => Init();

    protected override string TableName => "EventIngameJackpotData";
}

/// <summary>
/// The starter: the game's own event for new players. It opens at the one build that finds the player exactly at its
/// opening level and closes once the player is past its closing level; its dates mean nothing.
/// </summary>
public sealed class EventStateIngameStarter : EventStateIngameStreak
{
    public int CLOSE_LEVEL;

    public EventStateIngameStarter(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameStarter(EventState saved)
        : base(saved) => Init();

    protected override string TableName => "EventIngameStarterData";

    protected override void ReadExtra(LevelEventTable table) =>
        CLOSE_LEVEL = table.Rows is [var first, ..] ? table.Int(first, "CloseStage") : 0;

    public override void LoadSpecificData()
    {
        base.LoadSpecificData();
        if (!_specificData.open && PlayerLevel == OPEN_LEVEL)
            _specificData.open = true;
        if (_specificData.open && PlayerLevel > CLOSE_LEVEL)
            _specificData.open = false;
    }

    public override void StepBack() { }

    public override bool IsOpen() => _specificData.open;
}
