/*
 * Holds the state and the helpers of the club scene. OnCreated starts the services; OnStarted
 * fills the input fields and the identity picker. FillRows turns an answer's club list into rows,
 * each wrapped by InitializeItemView in a ClubInfoView whose click comes back to
 * OnClubInfoClicked. That stores the club in _selectedClubID, which NoClubSelected tests for calls
 * that need a club.
 */
using System.Globalization;
using System.Text.Json.Nodes;
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Player;

namespace Orvalin.Game.DevTools;

/// <summary>
/// Drives every club call by hand under one of six device identities: this device's and five testers', each its own
/// player on the server, so that one developer can make a club, fill it and chat in it. The answers go to the output
/// text and to the log.
/// </summary>
public sealed partial class ClubTest : IdentityTest
{
    public const string NoSelectedClub = "There is no selected club.";

    /// <summary>The page's buttons, in the order in which it shows them.</summary>
    public static readonly string[] Controls =
    [
        nameof(GetUserInfo),
        nameof(GetClubList),
        nameof(GetClubListToJoin),
        nameof(GetClubListByName),
        nameof(UpdateClubName),
        nameof(UpdateClubEmblem),
        nameof(UpdateClubLeaderPID),
        nameof(UpdateClubIntroduction),
        nameof(GetClub),
        nameof(GetClubMemberList),
        nameof(MakeClub),
        nameof(JoinClub),
        nameof(RegisterClubMessage),
        nameof(UnregisterClubMessage),
        nameof(RegisterFiredClubMessage),
        nameof(UnregisterFiredClubMessage),
        nameof(LeaveClub),
        nameof(GetClubMessageList),
        nameof(SendClubMessage),
        nameof(SendClubHeart),
        nameof(SendClubHeartRequestMessage),
        nameof(SendClubGoldenBellMessage),
        nameof(GetClubGoldenBellList),
        nameof(ReceiveClubGoldenBell),
        nameof(FireClubMember),
        nameof(InviteClubMember),
        nameof(AddClubChestKeys),
    ];

    public SceneObject? _clubInfoPrefab;
    public SceneObject? _clubInfoContent;
    public TextInput? _clubNameInputField;
    public TextInput? _clubIntroductionInputField;
    public TextInput? _clubEmblemIndexInputField;
    public TextInput? _clubTypeInputField;
    public TextInput? _clubLevelLimitInputField;
    public TextInput? _searchClubNameInputField;
    public TextInput? _clubSendMessageInputField;
    public TextInput? _clubMessageIDInputField;
    public TextInput? _fireClubPIDInputField;
    public TextInput? _inviteClubPIDInputField;
    public TextInput? _leaderPIDInputField;
    public TextInput? _clubGoldenBellMessageIDInputField;
    public TextInput? _clubGoldenBellIDInputField;
    /// <summary>
    /// Refilled by FillRows in the order of _clubList; it stays empty when the prefab or the
    /// content object is missing.
    /// </summary>
    public List<ClubInfoView> _views = [];
    public List<ClubInfo> _clubList = [];
    public List<ClubMessage> _clubMessageList = [];
    public List<ClubGoldenBell> _clubGoldenBellList = [];
    public Label? _selectedClubIDText;
    public Label? _clubInfoText;
    /// <summary>
    /// Zero stands for no selection. A click on a row sets it, and FillRows leaves it as it was.
    /// </summary>
    public long _selectedClubID;
    public Label? _outputText;

    /// <summary>
    /// The base class's initializer has already put in the full tester list by the time this body
    /// runs, so the assignment cuts it to the first five. With this device's own identity,
    /// ListIdentities then offers up to 1 + 5 = 6 entries.
    /// </summary>
    public ClubTest() => _dummyPIDs = [.. TesterDevices.Take(5)];

    protected override void OnCreated()
    {
        PlayerService.Instance.StartService();
        Net.StartService();
    }

    protected override void OnStarted()
    {
        SetText(_clubNameInputField, "Orvalin");
        SetText(_clubIntroductionInputField, "이 클럽은 여러 분들의 즐거운 모임을 갖기 위해 만들었습니다.");
        SetText(_clubEmblemIndexInputField, "13");
        SetText(_clubTypeInputField, "0");
        SetText(_clubLevelLimitInputField, "13");
        // Set before the list is made, so that entry 0 of the picker is the very identity in use
        // and choosing it again restores the same UUID.
        Net.UUID = GetDeviceID(Net.UUID);
        ListIdentities(Net.UUID, GetDeviceID);
    }

    public void OnClubInfoClicked(long clubID)
    {
        Say($"OnClubInfoClicked {clubID}");
        _selectedClubIDText?.Text = clubID.ToString(CultureInfo.InvariantCulture);
        _selectedClubID = clubID;
    }

    public ClubInfoView InitializeItemView(SceneObject row, ClubInfo club)
    {
        var view = new ClubInfoView(row, OnClubInfoClicked);
        view.clubNameText?.Text = club.Name ?? "";
        view.leaderPIDText?.Text = club.LeaderPID.ToString(CultureInfo.InvariantCulture);
        // ClubInfoView.OnClick parses this text back with the same invariant culture, so it must
        // stay a bare number: a grouped or decorated ID would make the row's click do nothing.
        view.clubIDText?.Text = club.ID.ToString(CultureInfo.InvariantCulture);
        view.memberCountText?.Text = club.MemberCount.ToString(CultureInfo.InvariantCulture);
        return view;
    }

    /// <summary>
    /// Replaces the text shown before, so the label holds just the latest line. StatusLine leaves
    /// alsoLogged off and reaches the label alone; ErrnoLine turns it on and reaches the log too.
    /// </summary>
    private void Output(string text, bool alsoLogged = false)
    {
        _outputText?.Text = text;
        if (alsoLogged)
            Say(text);
    }

    private void StatusLine(string call, NetResult result) =>
        Output($"NetService.Instance.{call} status : {result.status} errno: {result.errno}");

    private void ErrnoLine(string call, NetResult result, bool spaced = false) =>
        Output($"NetService.Instance.{call}{(spaced ? "  " : " ")}errno: {result.errno}", alsoLogged: true);

    /// <summary>
    /// Shows the message itself when it returns true, so a caller has only to return.
    /// </summary>
    private bool NoClubSelected()
    {
        if (_selectedClubID != 0)
            return false;
        Output(NoSelectedClub);
        return true;
    }

    private void ClearRows()
    {
        // The children are copied to a list first, because destroying a row may change Children
        // while the loop walks it. Without a content object the loop runs over nothing.
        foreach (var row in _clubInfoContent?.Children.ToList() ?? [])
            row.Destroy();
    }

    private void FillRows(NetResult result)
    {
        // An answer without the list throws before the assignment, so _clubList and _views keep
        // what the previous answer gave. FillRows destroys no old rows; that is the part of
        // ClearRows.
        _clubList = result.Read<List<ClubInfo>>("clubList") ?? throw new FormatException("No clubList.");
        _views.Clear();
        if (_clubInfoPrefab is null || _clubInfoContent is null)
            return;
        foreach (var club in _clubList)
        {
            Say($"Club : {club.ID}, {club.Name}, {club.ChestKeyGoalCount}");
            var row = _clubInfoPrefab.Copy(_clubInfoContent);
            row.SetActive(true);
            row.LocalPosition = Vector3.Zero;
            _views.Add(InitializeItemView(row, club));
        }
    }

    /// <summary>A field's decimal number; text that is none of the width is logged as an error and gives none.</summary>
    private static T? Number<T>(string text)
        where T : struct, INumber<T>
    {
        // T sets the range, and the Integer style allows a sign and surrounding blanks. For a
        // byte, " 12 " gives 12, while "256", "-1", "1.5" and empty text give null.
        if (T.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Error($"\"{text}\" is not a whole number of the field's width.");
        return null;
    }

    private static string Text(TextInput? field) => field?.Text ?? "";

    private static void SetText(TextInput? field, string text) => field?.Text = text;

    /// <summary>
    /// A JSON string comes out without its quotes, any other node as its JSON text, and null as
    /// empty text: "abc" gives abc, and {"a":1} stays {"a":1}.
    /// </summary>
    private static string PlainText(JsonNode? node) =>
        node is JsonValue value && value.TryGetValue<string>(out var text) ? text : node?.ToJsonString() ?? "";
}
