/*
 * Keeps a count for each kind of key, draws keys by weight and tells when a set is full. A key is
 * its row number in the table, and that number indexes the full counts, weights, rewards and saved
 * counts alike. After a draw, ask IsRewardReadyForMagicKeyAfterAdding before calling
 * MagicKeyAdded, because adding the last key wraps the count to 0 and hides the full set. Changes
 * stay in memory until UpdateSpecificData writes them.
 */
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;

namespace Orvalin.Game.Events;

/// <summary>The magic key: every won level draws a weighted key, and a full set of one key pays its reward.</summary>
public sealed class EventStateIngameMagicKey : EventState, ILevelStepping
{
    public int TOTAL_KEY;
    public List<int> fullCountList = [];
    public List<int> freqList = [];
    public int freqTotal;
    public List<RandomReward> rewardList = [];
    public int OPEN_LEVEL;
    public SpecificData _specificData = new();

    public EventStateIngameMagicKey(EventInfo eventInfo)
        : base(eventInfo) => Init();

    public EventStateIngameMagicKey(EventState saved)
        : base(saved) => Init();

    /// <summary>A key that no number of draws completes makes the event one that never steps.</summary>
    public bool IsMalformed { get; private set; }

    /// <summary>
    /// Runs after the base constructor, in both constructors.
    /// </summary>
    private void Init()
    {
        var table = LevelEventTable.Load("EventIngameMagicKeyData");
        TOTAL_KEY = table.Rows.Count;
        fullCountList = [.. table.Rows.Select(row => table.Int(row, "FullCount"))];
        freqList = [.. table.Rows.Select(row => table.Int(row, "Frequency"))];
        freqTotal = freqList.Sum();
        // Adds exactly one reward per row, zero coins when the row yields none, so that the list
        // stays aligned with the key numbers.
        foreach (var row in table.Rows)
            rewardList.Add(
                table.Rewards(row, "RewardType", "RewardSubType", 1).FirstOrDefault() ?? new(RewardType.Coin, 0)
            );
        OPEN_LEVEL = table.OpenStage();
        // A full count of 0 would make MagicKeyAdded divide by zero. Of the weights only the total
        // is checked: a key with weight 0 is allowed and is not drawn while others have weight.
        IsMalformed = TOTAL_KEY == 0 || fullCountList.Any(full => full < 1) || freqTotal < 1;
        if (IsMalformed)
            Log.Warning($"{table.Name} has a key without a full count or weight; the magic key will not move");
        _specificData = ReadProgress<SpecificData>(specificData) ?? new();
        // Fills up new or shorter saved progress with zeros, so that each key in the table has a
        // count to index.
        while (_specificData.countList.Count < TOTAL_KEY)
            _specificData.countList.Add(0);
    }

    /// <summary>Every won level earns a draw.</summary>
    public bool StepForward() => !IsMalformed;

    /// <summary>
    /// A loss takes no keys away.
    /// </summary>
    public void StepBack() { }

    public int GetLevelsToClear(int step) => 1;

    /// <summary>
    /// The Math.Max keeps the range from being empty when the weights add up to nothing; the draw
    /// then falls through to key 0.
    /// </summary>
    public int GetMagicKeyRandomly() => KeyFor(Chance.Range(0, Math.Max(1, freqTotal)));

    /// <summary>The key that a draw in [0, total weight) falls on.</summary>
    public int KeyFor(int draw)
    {
        // Walks the running total until it passes the draw. With weights 5, 3 and 2, draws 0 to 4
        // give key 0, 5 to 7 give key 1, and 8 and 9 give key 2.
        var sum = 0;
        for (var i = 0; i < freqList.Count; i++)
        {
            sum += freqList[i];
            if (sum > draw)
                return i;
        }
        // Reached when the draw is not below the total weight, or when there are no keys.
        return 0;
    }

    /// <summary>
    /// The malformed check comes first, so an empty table is never indexed.
    /// </summary>
    public bool IsRewardReadyForMagicKeyAfterAdding(int magicKey, int addingCount) =>
        !IsMalformed && _specificData.countList[magicKey] + addingCount >= fullCountList[magicKey];

    /// <summary>One more of this key; a full set starts over at nothing.</summary>
    public void MagicKeyAdded(int magicKey)
    {
        // With a full count of 3, the count runs 0, 1, 2 and back to 0.
        if (!IsMalformed)
            _specificData.countList[magicKey] = (_specificData.countList[magicKey] + 1) % fullCountList[magicKey];
    }

    public RandomReward GetRewardForMagicKey(int magicKey) => rewardList[magicKey];

    public List<int> GetFullCountList() => fullCountList;

    public List<int> GetFreqList() => freqList;

    public List<RandomReward> GetRewardList() => rewardList;

    public int GetToalKey() => TOTAL_KEY;

    /// <summary>
    /// Hands out the live object, so a caller's change to it is a change to the event's progress.
    /// </summary>
    public SpecificData GetSpecificData() => _specificData;

    public override bool IsOpen() => PlayerLevel >= OPEN_LEVEL;

    public override int GetOpenLevel() => OPEN_LEVEL;

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    public sealed class SpecificData
    {
        public List<int> countList = [];
    }
}
