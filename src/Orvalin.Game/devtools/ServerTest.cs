using System.Text.Json.Nodes;
using Orvalin.Game.Events;
using Orvalin.Game.Model;
using Orvalin.Game.Net;

namespace Orvalin.Game.DevTools;

/// <summary>
/// One control per call of the game server: each sends fixed or remembered arguments and logs what comes back. Some
/// answers are kept so that a later control can send them on.
/// </summary>
public sealed partial class ServerTest : BaseTest
{
    /// <summary>The page's buttons, in the order in which it shows them.</summary>
    public static readonly string[] Controls =
    [
        nameof(SendFBFriendList),
        nameof(GetFriendList),
        nameof(GetMessageList),
        nameof(GetUserInfo),
        nameof(SendFCMToken),
        nameof(SendHeartRequestList),
        nameof(SendHeartRequestResponse),
        nameof(SendHeartList),
        nameof(SendHeartResponse),
        nameof(SendLog),
        nameof(GetServerTime),
        nameof(MakeClub),
        nameof(GetClubList),
        nameof(JoinClub),
        nameof(LeaveClub),
        nameof(GetEventList),
        nameof(GetNoticeList),
        nameof(GetClubWorldRankList),
        nameof(GetClubDomesticRankList),
        nameof(GetWorldRankList),
        nameof(GetDomesticRankList),
        nameof(GetIapPayload),
        nameof(VerifyReceipt),
        nameof(GetLaunchInfo),
        nameof(UpdateIsForceOverwriteTrophyCount),
        nameof(UpdateIsForceOverwriteClubChestKeyCount),
    ];

    private const string ObjectText = "(object)";

    public List<long> _friendList = [];
    public List<NetPacket.UserMessage> _messageList = [];
    public List<NetPacket.ClubInfo> _clubList = [];
    public List<NetPacket.EventInfo> _eventList = [];
    public List<NoticeInfo> _noticeList = [];
    public List<NetPacket.ClubMemberView> _clubMemberViewList = [];
    public string payLoad = "";
    public string orderID = "";

    // What the calls send as a tester; none of it names a real person, device or store order.
    public string testerSnsID = "100000000000001";
    public string testerName = "Orvalin Tester";
    public string testerPictureUrl = "http://127.0.0.1/picture.png";
    public string dummyToken = "ABCDEFGHIJK";
    public string dummyReceipt = "ABCD";

    private static NetService Net => NetService.Instance;

    protected override void OnShown()
    {
        Net.StartService();
        Net.UUID = GetDeviceID(Net.UUID);
    }

    private void StatusLine(string call, NetResult result) =>
        Say($"NetService.Instance.{call} status : {result.status}");

    private void ShortStatusLine(string call, NetResult result) =>
        Say($"NetService.Instance.{call} status: {result.status} errno: ");

    private void SuccessLine(string call, NetResult result) =>
        Say($"{call} is success!!! errno : {AnswerErrno(result)}");

    private static bool IsSuccess(NetResult result) => result.status == ServiceLoadingStatus.Success;

    /// <summary>The "errno" that the answer itself carries, -1 when it has none.</summary>
    private static int AnswerErrno(NetResult result) =>
        (result.jsonData as JsonObject)?["errno"] is JsonValue value && value.TryGetValue<int>(out var errno)
            ? errno
            : -1;

    /// <summary>A node's own text: a string's text, a number's digits, a placeholder for an object or array.</summary>
    private static string PlainText(JsonNode? node) =>
        node switch
        {
            JsonValue value when value.TryGetValue<string>(out var text) => text,
            JsonValue value => value.ToJsonString(),
            null => "",
            _ => ObjectText,
        };

    /// <summary>Reads a list member of the answer; a failure is logged after its prefix and changes nothing.</summary>
    private void ReadList<T>(NetResult result, string member, string failurePrefix, Action<List<T>> use)
    {
        try
        {
            var node = (result.jsonData as JsonObject)?[member] ?? throw new FormatException($"No {member}.");
            use(WireJson.TryRead<List<T>>(node) ?? throw new FormatException($"{member} is not a list."));
        }
        catch (Exception failure) when (failure is FormatException or InvalidOperationException)
        {
            Say(failurePrefix + failure.StackTrace);
        }
    }

    /// <summary>The calls that answer with just a status: the status line, and the success line on success.</summary>
    private Action<NetResult> Plainly(string call) =>
        result =>
        {
            StatusLine(call, result);
            if (IsSuccess(result))
                SuccessLine(call, result);
        };
}
