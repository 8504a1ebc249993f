/*
 * Holds the chest's progress for this player: the bound club, the keys won and whether the chest
 * was claimed. Both constructors load it, and without saved progress the chest binds at once to
 * the player's club, if there is one. Later changes stay in _specificData until UpdateSpecificData
 * writes them out.
 */
using Orvalin.Game.Events;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;

namespace Orvalin.Game.Social;

/// <summary>The chest that a club opens with the keys its members win. The event binds to the club the player is in.</summary>
public sealed class EventStateClubChest : EventState
{
    public SpecificData _specificData = new();

    public EventStateClubChest(EventInfo eventInfo)
        : base(eventInfo) => LoadSpecificData();

    public EventStateClubChest(EventState saved)
        : base(saved) => LoadSpecificData();

    private static PlayerService Player => PlayerService.Instance;

    public void Init() => LoadSpecificData();

    public void LoadSpecificData()
    {
        // Saved progress keeps its binding: a chest bound to club 7 stays with 7 after the player
        // moves to club 9.
        if (ReadProgress<SpecificData>(specificData) is { } saved)
            _specificData = saved;
        else
        {
            _specificData = new();
            if (ClubService.Instance.IsJoiningClub())
                BindIntoClub();
        }
        // The purse receives the number by value, so every change of the count must be passed on,
        // as AddClubChestKeyCurrent does.
        Player.Purse.SetChestKeys(_specificData.clubChestKeyCurrent);
    }

    public void BindIntoClub()
    {
        _specificData.clubID = Player.PlayerUserInfo.ClubID;
        // Set before the update call, which takes no argument.
        Player.PlayerUserInfo.ClubIDClubChestEventBound = _specificData.clubID;
        Player.UpdateClubIDClubChestEventBound();
    }

    public long GetClubID() => _specificData.clubID;

    public bool IsBoundIntoClub() => _specificData.clubID != 0;

    /// <summary>
    /// Without the zero test, an unbound chest would match a player whose ClubID is 0.
    /// </summary>
    public bool IsJoiningClubBoundInto() =>
        _specificData.clubID != 0 && _specificData.clubID == Player.PlayerUserInfo.ClubID;

    public int GetClubChestKeyCurrent() => _specificData.clubChestKeyCurrent;

    public void AddClubChestKeyCurrent(int addCount)
    {
        _specificData.clubChestKeyCurrent += addCount;
        Player.Purse.SetChestKeys(_specificData.clubChestKeyCurrent);
    }

    public int GetClubChestKeyPrev() => _specificData.clubChestKeyPrev;

    /// <summary>
    /// Levels the two counts: 4 before and 6 now become 6 and 6.
    /// </summary>
    public void UpdateClubChestKeyPrev() => _specificData.clubChestKeyPrev = _specificData.clubChestKeyCurrent;

    public void ClubChestClaimed() => _specificData.clubChestClaimed = true;

    public bool IsClubChestClaimed() => _specificData.clubChestClaimed;

    public SpecificData GetSpecificData() => _specificData;

    public override bool IsOpen() => PlayerLevel >= ClubService.CLUB_OPEN_LEVEL;

    public override int GetOpenLevel() => ClubService.CLUB_OPEN_LEVEL;

    public override void UpdateSpecificData() => WriteProgress(_specificData);

    public sealed class SpecificData
    {
        public long clubID;
        public int clubChestKeyPrev;
        public int clubChestKeyCurrent;
        public bool clubChestClaimed;
    }
}
