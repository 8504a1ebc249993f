using Orvalin.Game.Events;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;

namespace Orvalin.Game.Social;

/// <summary>The keys that the player's club gathers for its chest: a won level adds one while the club needs it.</summary>
public static class ClubChestKeys
{
    /// <summary>The running chest, while it is bound to the club the player is in.</summary>
    public static EventStateClubChest? BoundChest =>
        EventService.Instance.GetInProgressAndOpenEventState(EventService.EventAlias.ClubChest)
            is EventStateClubChest chest
        && chest.IsJoiningClubBoundInto()
            ? chest
            : null;

    /// <summary>
    /// Asks the server for the club and its members, and hands on the club with the keys of those members who are not
    /// bound to another club. Any trouble with either call hands on nothing.
    /// </summary>
    public static IEnumerator Count(long clubId, Action<ClubInfo, long> counted)
    {
        var club = new NetResult<ClubInfo>();
        var members = new NetResult<List<ClubMemberView>>();
        yield return ClubService.Instance.GetClub(clubId, club);
        yield return ClubService.Instance.GetClubMemberList(clubId, members);
        if (club is not { errno: 0, value: { } info } || members is not { errno: 0, value: { } list })
            yield break;
        counted(
            info,
            list.Where(member => member.ClubIDClubChestEventBound is 0 || member.ClubIDClubChestEventBound == clubId)
                .Sum(member => (long)member.ClubChestKeyCount)
        );
    }

    public static IEnumerator EarnForWin()
    {
        if (BoundChest is not { } chest)
            yield break;
        yield return Count(
            PlayerService.Instance.PlayerUserInfo.ClubID,
            (club, keys) =>
            {
                if (keys < club.ChestKeyGoalCount && !chest.IsClubChestClaimed())
                    chest.AddClubChestKeyCurrent(1);
            }
        );
    }
}
