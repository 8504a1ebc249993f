using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;
using static Orvalin.Game.Social.SocialCalls;

namespace Orvalin.Game.Social;

// One routine per club call of the server. The caller makes the result, waits for the routine and reads errno
// (0 for success) and, for the reading calls, the value. A failed reading call leaves value null and the caches as they were.
public sealed partial class ClubService
{
    public IEnumerator MakeClub(
        string clubName,
        string clubIntro,
        int clubEmblem,
        short clubType,
        int levelLimit,
        NetResult<long> result
    ) =>
        Answer(
            done => Net.MakeClub(clubName, clubIntro, clubEmblem, clubType, levelLimit, done),
            result,
            answer => result.value = answer.Read<long>("ClubID")
        );

    public IEnumerator JoinClub(long clubID, NetResult result) => Answer(done => Net.JoinClub(clubID, done), result);

    public IEnumerator LeaveClub(NetResult result) => Answer(Net.LeaveClub, result);

    public IEnumerator UpdateClubLeader(long PID, NetResult result) =>
        Answer(done => Net.UpdateClubLeader(PID, done), result);

    public IEnumerator PurgeClubMember(long PID, long ClubID, NetResult result) =>
        Answer(done => Net.FireClubMember(PID, ClubID, done), result);

    public IEnumerator GetClubListByName(string clubName, NetResult<List<ClubInfo>> result) =>
        Reading(done => Net.GetClubListByName(clubName, done), result, "clubList");

    public IEnumerator GetClub(long clubID, NetResult<ClubInfo> result) =>
        Reading(done => Net.GetClubInfo(clubID, done), result, "club");

    public IEnumerator GetClubMemberList(long clubID, NetResult<List<ClubMemberView>> result) =>
        Reading(
            done => Net.GetClubMemberList(clubID, done),
            result,
            "memberList",
            members =>
            {
                if (myClub is { } club && club.ID == clubID)
                    UpdateMyClubMemberDic(members);
            }
        );

    public IEnumerator GetClubListToJoin(NetResult<List<ClubInfo>> result) =>
        Reading(Net.GetClubListToJoin, result, "clubList");

    public IEnumerator SendChatMessage(string message, NetResult<ClubMessage> result) =>
        Answer(
            done => Net.SendClubMessage(message, done),
            result,
            answer => result.value = answer.Read<ClubMessage>("message")
        );

    /// <summary>A posted request locks the next one for six hours, counted from before the call.</summary>
    public IEnumerator SendHeartRequestChatMessage(NetResult<ClubMessage> result)
    {
        var expiry = Player.GetServerUtcNow() + HEART_REQUEST_CHAT_DISABLE_DURATION;
        return Answer(
            done => Net.SendClubHeartRequestMessage(expiry, done),
            result,
            answer =>
            {
                result.value = answer.Read<ClubMessage>("message");
                UpdateHeartRequestChatAvailableTime(expiry);
            }
        );
    }

    /// <summary>The coins for helping are paid as the server agrees, though the chat that asked may be gone by then.</summary>
    public IEnumerator SendHeartChatMessage(long clubMessageID, NetResult result) =>
        Answer(done => Net.SendClubHeart(clubMessageID, done), result, _ => Earn(HELP_REWARD_COIN));

    public IEnumerator GetChatMessages(NetResult<List<ClubMessage>> result) =>
        Reading(Net.GetClubMessageList, result, "messageList");

    /// <summary>Tells the club of a gold ticket bought; runs on the service so that it outlives the popup.</summary>
    public void SendClubGoldenBellMessage() => StartRoutine(Answer(Net.SendClubGoldenBellMessage, new NetResult()));

    public IEnumerator GetClubGoldenBellList(long messageID, NetResult<List<ClubGoldenBell>> result) =>
        Reading(done => Net.GetClubGoldenBellList(messageID, done), result, "goldenBellList");

    /// <summary>The gift's coins are paid as the server marks it taken, after which it cannot be taken again.</summary>
    public IEnumerator ReceiveClubGoldenBell(long messageID, NetResult result) =>
        Answer(done => Net.ReceiveClubGoldenBell(messageID, done), result, _ => Earn(TICKET_REWARD_COIN));

    public IEnumerator GetWorldRankOfClubs(int number, NetResult<List<ClubInfo>> result) =>
        Reading(done => Net.GetClubWorldRankList(number, done), result, "clubList", list => worldRankOfClubs = list);

    public IEnumerator GetDomesticRankOfClubs(int number, NetResult<List<ClubInfo>> result) =>
        Reading(
            done => Net.GetClubDomesticRankList(number, done),
            result,
            "clubList",
            list => domesticRankOfClubs = list
        );

    public IEnumerator GetWorldRankOfPlayers(int number, NetResult<List<ClubMemberView>> result) =>
        Reading(
            done => Net.GetWorldRankList(number, done),
            result,
            "clubMemberViewList",
            list => worldRankOfPlayers = list
        );

    public IEnumerator GetDomesticRankOfPlayers(int number, NetResult<List<ClubMemberView>> result) =>
        Reading(
            done => Net.GetDomesticRankList(number, done),
            result,
            "clubMemberViewList",
            list => domesticRankOfPlayers = list
        );

    /// <summary>
    /// Saves the four settings one after another, each call started by the answer of the one before; the first
    /// refusal ends the chain with its errno, and the settings saved before it stay saved.
    /// </summary>
    public IEnumerator EditClub(string introduction, int emblem, short clubType, int levelLimit, NetResult result)
    {
        Func<Action<NetResult>, long>[] chain =
        [
            done => Net.UpdateClubIntroduction(introduction, done),
            done => Net.UpdateClubEmblem(emblem, done),
            done => Net.UpdateClubType(clubType, done),
            done => Net.UpdateClubLevelLimit(levelLimit, done),
        ];
        var chained = new Completion<NetResult>();
        Step(0);
        if (!chained.IsDone)
            yield return chained;

        void Step(int index) =>
            chain[index]
                (answer =>
                {
                    result.errno = answer.errno;
                    if (answer.errno == 0 && index + 1 < chain.Length)
                        Step(index + 1);
                    else
                        chained.Complete(answer);
                });
    }

    /// <summary>The purse uploads the count and saves at the end of the frame, so a kill keeps the coins.</summary>
    private static void Earn(int coins) => Player.Purse.Credit(Currency.Coin, coins, shownAtOnce: true);

    private IEnumerator Reading<T>(
        Func<Action<NetResult>, long> call,
        NetResult<List<T>> result,
        string member,
        Action<List<T>>? cache = null
    ) =>
        Answer(
            call,
            result,
            answer =>
            {
                result.value = answer.Read<List<T>>(member) ?? [];
                cache?.Invoke(result.value);
            },
            () => result.value = null
        );

    private IEnumerator Reading<T>(Func<Action<NetResult>, long> call, NetResult<T> result, string member)
        where T : class =>
        Answer(call, result, answer => result.value = answer.Read<T>(member), () => result.value = null);
}
