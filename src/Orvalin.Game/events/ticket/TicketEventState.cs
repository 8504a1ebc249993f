/*
 * Keeps the player's progress through a ticket season: medals, level, claimed rewards and two
 * flags. All of it lives in one SpecificData object, which is read from the saved text when a
 * state is built from a saved one. The methods change that object in memory only, so
 * UpdateSpecificData has to run before a change reaches the event's stored progress.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;

namespace Orvalin.Game.Events;

/// <summary>The season in which wins earn medals that open ticket levels, each with a reward, and a gold one with the ticket.</summary>
public sealed class TicketEventState : EventState
{
    public SpecificData _specificData = new();

    public TicketEventState(EventInfo eventInfo)
        : base(eventInfo) { }

    public TicketEventState(EventState saved)
        : base(saved) => LoadChildSpecificData();

    public void LoadChildSpecificData()
    {
        // With no text, or text that yields no progress, the current object stays, so a newly
        // built state starts from zero counts and empty lists.
        if (specificData is { } text && ReadProgress<SpecificData>(text) is { } progress)
            _specificData = progress;
    }

    public int GetLevel() => _specificData.Level;

    public void AddLevel(int add) => _specificData.Level += add;

    public int GetMedalCount() => _specificData.MedalCount;

    /// <summary>
    /// Moves the total alone; Level and PrevMedalCount change only through their own calls.
    /// </summary>
    public void AddMedal(int addAmount) => _specificData.MedalCount += addAmount;

    public int GetPrevMedalCount() => _specificData.PrevMedalCount;

    public void SetPrevMedalCount(int value) => _specificData.PrevMedalCount = value;

    public void AddNormalRewardedList(int medalLevel)
    {
        // Keeps a level from being listed twice, which matters because AllNormalRewardsReceived
        // compares only the count.
        if (!_specificData.NormalRewardedList.Contains(medalLevel))
            _specificData.NormalRewardedList.Add(medalLevel);
    }

    public void AddGoldRewardedList(int medalLevel)
    {
        if (!_specificData.GoldRewardedList.Contains(medalLevel))
            _specificData.GoldRewardedList.Add(medalLevel);
    }

    public bool ContainsNormalRewardedList(int medalLevel) => _specificData.NormalRewardedList.Contains(medalLevel);

    public bool ContainsGoldRewardedList(int medalLevel) => _specificData.GoldRewardedList.Contains(medalLevel);

    /// <summary>Level 0 has a normal reward too, so a level of L has L + 1 of them.</summary>
    public bool AllNormalRewardsReceived() => _specificData.NormalRewardedList.Count > _specificData.Level;

    /// <summary>
    /// Gold has no reward at level 0, so at level 3 three entries are enough where the normal track
    /// needs four. At level 0 this is true with an empty list, and it does not ask whether the gold
    /// ticket is active.
    /// </summary>
    public bool AllGoldRewardsReceived() => _specificData.GoldRewardedList.Count >= _specificData.Level;

    public bool IsGoldTicketActivate() => _specificData.IsGoldTicketActivate;

    public void ActivateGoldTicket() => _specificData.IsGoldTicketActivate = true;

    /// <summary>Medals count double in the season's last hours, and after its end.</summary>
    public bool IsDoubleMedalActivated() =>
        endDateUtc - PlayerService.Instance.GetServerUtcNow() <= EventService.DOUBLE_MEDAL_ACTIVATION_TIME;

    public void DoubleMedalInformed() => _specificData.DoubleMedalInformed = true;

    public bool IsDoubleMedalInformed() => _specificData.DoubleMedalInformed;

    /// <summary>
    /// Hands out the live object, so a caller's changes to it are changes to this state.
    /// </summary>
    public SpecificData GetSpecificData() => _specificData;

    /// <summary>
    /// Looks at the player's level alone, not at the season's dates.
    /// </summary>
    public override bool IsOpen() => PlayerLevel >= Constants.GOLDTICKET_OPEN_STAGE;

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    public sealed class SpecificData
    {
        public int PrevMedalCount;
        public int MedalCount;
        public int Level;
        /// <summary>
        /// Both lists hold the medal levels already claimed, in the order they were added.
        /// </summary>
        public List<int> NormalRewardedList = [];
        public List<int> GoldRewardedList = [];
        public bool IsGoldTicketActivate;
        public bool DoubleMedalInformed;
    }
}
