/*
 * Sends club, event, notice and ranking requests with fixed test arguments and logs the answers.
 * Each method logs its call and hands Net a callback, which logs the status and reads the data
 * only when its error checks pass. State is shared through the list fields: GetClubList and both
 * club rankings replace _clubList, and JoinClub sends one request for each club in it, so one of
 * those answers must have come in first. ClubRanks and PlayerRanks build the callbacks that the
 * ranking calls share.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.DevTools;

// Clubs, events, notices and the rankings.
public sealed partial class ServerTest
{
    /// <summary>
    /// The four ranking calls pass this same count, so changing it alters them together.
    /// </summary>
    private const int RankCount = 10;

    public void MakeClub()
    {
        Say("MakeClub is called");
        Net.MakeClub(
            "TestClub",
            "This is made for test",
            1,
            0,
            255,
            result =>
            {
                StatusLine(nameof(MakeClub), result);
                if (!IsSuccess(result))
                    return;
                SuccessLine(nameof(MakeClub), result);
                // Passing IsSuccess is not enough here: the errno taken from the answer by
                // AnswerErrno must also be 0 before the data is logged.
                if (AnswerErrno(result) == 0)
                    Say("MakeClub : " + PlainText(result.jsonData));
            }
        );
    }

    public void GetClubList()
    {
        Say("GetClubList is called");
        // Taken before the request and captured by the callback, so the elapsed time spans the
        // whole exchange. Being a local, it stays right when the button is pressed again before
        // the first answer.
        var pressed = Clock.UtcNow;
        Net.GetClubList(result =>
        {
            Say(
                $"NetService.Instance.GetClubList status : {result.status} errno: {result.errno}  elapsedTime: {MillisecondsSince(pressed)}"
            );
            if (result.errno != 0)
                return;
            Say("GetClubList : " + Json(result.jsonData));
            // Replaces the field rather than changing the old list. After a non-zero errno this is
            // not reached, so JoinClub goes on using the previous clubs.
            ReadList<ClubInfo>(result, "clubList", "Club Info 4: ", clubs => _clubList = clubs);
        });
    }

    /// <summary>
    /// Sends a request for each known club without awaiting the answer to the one before: three
    /// clubs give three requests and three separate callbacks, and an empty list gives none.
    /// </summary>
    public void JoinClub()
    {
        Say($"JoinClub is called. clubList Count: {_clubList.Count}");
        foreach (var club in _clubList)
        {
            Say($"Club ID: {club.ID}");
            Net.JoinClub(
                club.ID,
                result =>
                {
                    Say($"NetService.Instance.JoinClub status : {result.status} errno: {result.errno}");
                    if (IsSuccess(result))
                        SuccessLine(nameof(JoinClub), result);
                }
            );
        }
    }

    public void LeaveClub()
    {
        Say("LevaeClub is called");
        Net.LeaveClub(result =>
        {
            Say($"NetService.Instance.LevaeClub status : {result.status} errno: {result.errno}");
            // Tests the result's own Succeeded flag where the neighbouring calls use IsSuccess; a
            // failed call leaves just the status line.
            if (result.Succeeded)
                Say($"LevaeClub is success!!! errno : {result.errno}");
        });
    }

    public void GetEventList()
    {
        Say("GetEventList is called");
        var pressed = Clock.UtcNow;
        Net.GetEventList(
            false,
            result =>
            {
                Say(
                    $"NetService.Instance.GetEventList status : {result.status} errno: {result.errno} elapsedTime : {MillisecondsSince(pressed)}"
                );
                if (result.errno != 0)
                    return;
                Say("GetEventList : " + Json(result.jsonData));
                // The parsed events go to _eventList; after a non-zero errno the earlier list
                // stays.
                ReadList<EventInfo>(result, "eventList", "Event Info 4: ", events => _eventList = events);
            }
        );
    }

    public void GetNoticeList()
    {
        Say("GetNoticeList is called");
        Net.GetNoticeList(
            true,
            result =>
            {
                Say($"NetService.Instance.GetNoticeList status : {result.status} errno: {result.errno}");
                if (result.errno != 0)
                    return;
                Say("GetNoticeList : " + Json(result.jsonData));
                ReadList<NoticeInfo>(
                    result,
                    "noticeList",
                    "Notice Info 4: ",
                    notices =>
                    {
                        // Stored before the loop, so the field already holds the new notices while
                        // they are being logged.
                        _noticeList = notices;
                        foreach (var notice in notices)
                            Say($"Notice : {notice.ID}, {notice.NoticeType}");
                    }
                );
            }
        );
    }

    public void GetClubWorldRankList()
    {
        Say("GetClubWorldRankList is called");
        Net.GetClubWorldRankList(RankCount, ClubRanks(nameof(GetClubWorldRankList)));
    }

    public void GetClubDomesticRankList()
    {
        Say("GetClubDomesticRankList is called");
        Net.GetClubDomesticRankList(RankCount, ClubRanks(nameof(GetClubDomesticRankList)));
    }

    public void GetWorldRankList()
    {
        Say("GetWorldRankList is called");
        Net.GetWorldRankList(RankCount, PlayerRanks(nameof(GetWorldRankList)));
    }

    public void GetDomesticRankList()
    {
        Say("GetDomesticRankList is called");
        Net.GetDomesticRankList(RankCount, PlayerRanks(nameof(GetDomesticRankList)));
    }

    /// <summary>
    /// Builds the callback for both club rankings; call is captured, so the log lines carry the
    /// name of the request that was made. The result lands in the same _clubList that GetClubList
    /// fills: the last answer wins, and JoinClub pressed after a ranking asks to join the ranked
    /// clubs.
    /// </summary>
    private Action<NetResult> ClubRanks(string call) =>
        result =>
        {
            Say($"NetService.Instance.{call} status : {result.status} errno: {result.errno}");
            if (result.errno != 0)
                return;
            Say($"{call} : " + Json(result.jsonData));
            ReadList<ClubInfo>(
                result,
                "clubList",
                "Club Info 4: ",
                clubs =>
                {
                    _clubList = clubs;
                    foreach (var club in clubs)
                        Say($"Club : {club.ID}, {club.Name}");
                }
            );
        };

    /// <summary>
    /// The counterpart of ClubRanks for player rankings. It reads "clubMemberViewList" into
    /// _clubMemberViewList and leaves _clubList alone, so these rankings do not change what
    /// JoinClub sends. World and domestic answers overwrite each other.
    /// </summary>
    private Action<NetResult> PlayerRanks(string call) =>
        result =>
        {
            Say($"NetService.Instance.{call} status : {result.status} errno: {result.errno}");
            if (result.errno != 0)
                return;
            Say($"{call} : " + Json(result.jsonData));
            ReadList<ClubMemberView>(
                result,
                "clubMemberViewList",
                "Club Info 4: ",
                members =>
                {
                    _clubMemberViewList = members;
                    foreach (var member in members)
                        Say($"Member : {member.PID}, {member.Name}");
                }
            );
        };
}
