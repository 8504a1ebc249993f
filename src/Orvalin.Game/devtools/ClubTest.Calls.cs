/*
 * Sends club requests from the test scene and shows what comes back. A typical control takes its
 * arguments from the input fields or the selected club, returns early if one is unusable, and
 * leaves the rest to a callback, which prints the status first and goes on only when errno is 0.
 * Controls that change membership then call GetClubList, and some GetUserInfo, to show the new
 * state. They only read _selectedClubID, whereas _clubIDText is written by GetUserInfo, MakeClub
 * and LeaveClub and read back by FireClubMember.
 */
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.DevTools;

// The controls, one per club call.
public sealed partial class ClubTest
{
    /// <summary>
    /// Stands in for an empty player field in FireClubMember and InviteClubMember; text that is no
    /// number does not fall back to it.
    /// </summary>
    private const int DefaultPlayer = 27;
    /// <summary>
    /// Used by FireClubMember alone, when the club id label is empty or absent.
    /// </summary>
    private const int DefaultClub = 7;

    public void GetUserInfo() =>
        Net.GetUserInfo(result =>
        {
            StatusLine(nameof(GetUserInfo), result);
            if (result.errno != 0)
                return;
            // An answer without a userInfo is turned into a FormatException, so it ends in the
            // same catch as one that Read rejects that way. The labels are written only after the
            // read, so they keep their old text in both cases.
            try
            {
                var node = result.jsonData?["userInfo"];
                var user = result.Read<UserInfo>("userInfo") ?? throw new FormatException("No userInfo.");
                _PIDText?.Text = $"{user.PID}";
                _clubIDText?.Text = $"{user.ClubID}";
                Say("UserInfo : " + Json(node));
                Output(Json(node));
                Say("ClientIP : " + Net.ClientIP);
            }
            catch (FormatException failure)
            {
                Say(failure.StackTrace ?? failure.Message);
            }
        });

    public void GetClubList()
    {
        // Runs before the request goes out, so it takes effect even if the call then fails.
        ClearRows();
        Net.GetClubList(result =>
        {
            StatusLine(nameof(GetClubList), result);
            if (result.errno != 0)
                return;
            try
            {
                FillRows(result);
            }
            catch (FormatException failure)
            {
                Say("Club Info 4: " + failure.StackTrace);
            }
        });
    }

    public void GetClubListToJoin()
    {
        ClearRows();
        _clubInfoText?.Text = "";
        Net.GetClubListToJoin(result =>
        {
            StatusLine(nameof(GetClubListToJoin), result);
            if (result.errno == 0)
                FillRows(result);
        });
    }

    public void GetClubListByName()
    {
        ClearRows();
        _clubInfoText?.Text = "";
        // Read once into a local, so the logged name and the one sent are the same.
        var name = Text(_searchClubNameInputField);
        Say("SearchName : " + name);
        Net.GetClubListByName(
            name,
            result =>
            {
                StatusLine(nameof(GetClubListByName), result);
                if (result.errno == 0)
                    FillRows(result);
            }
        );
    }

    public void UpdateClubName()
    {
        _clubInfoText?.Text = "";
        Say("clubName : " + Text(_clubNameInputField));
        // The text goes out as it stands; an empty name is not held back here.
        Net.UpdateClubName(Text(_clubNameInputField), result => StatusLine(nameof(UpdateClubName), result));
    }

    public void UpdateClubEmblem()
    {
        _clubInfoText?.Text = "";
        Say("clubEmblemIndex : " + Text(_clubEmblemIndexInputField));
        // Without a usable number no request is sent, though the info label has already been
        // emptied and the text logged.
        if (Number<int>(Text(_clubEmblemIndexInputField)) is { } emblem)
            Net.UpdateClubEmblem(emblem, result => StatusLine(nameof(UpdateClubEmblem), result));
    }

    public void UpdateClubLeaderPID()
    {
        _clubInfoText?.Text = "";
        Say("leaderPID : " + Text(_leaderPIDInputField));
        // Player ids are read as long here, while FireClubMember and InviteClubMember read them as
        // int. The status line carries the name of the Net call, not of this control.
        if (Number<long>(Text(_leaderPIDInputField)) is { } leader)
            Net.UpdateClubLeader(leader, result => StatusLine("UpdateClubLeader", result));
    }

    public void UpdateClubIntroduction()
    {
        _clubInfoText?.Text = "";
        Say("clubIntroduction : " + Text(_clubIntroductionInputField));
        Net.UpdateClubIntroduction(
            Text(_clubIntroductionInputField),
            result => StatusLine(nameof(UpdateClubIntroduction), result)
        );
    }

    public void GetClub()
    {
        if (NoClubSelected())
            return;
        _clubInfoText?.Text = "";
        Net.GetClubInfo(
            _selectedClubID,
            result =>
            {
                StatusLine(nameof(GetClub), result);
                if (result.errno != 0)
                    return;
                Output(Json(result.jsonData));
                // The raw answer is already in the output by now. A missing club makes each lookup
                // below null instead of throwing, so the summary is still built.
                var club = result.jsonData?["club"];
                _clubInfoText?.Text = string.Join(
                    '\n',
                    "Name: " + PlainText(club?["Name"]),
                    "Intro: " + PlainText(club?["Introduction"]),
                    $"LevelLimit: {PlainText(club?["LevelLimit"])}",
                    $"MemberCount: {PlainText(club?["MemberCount"])}",
                    $"ChestKeyCount: {PlainText(club?["ChestKeyCount"])}",
                    $"ChestKeyGoalCount: {PlainText(club?["ChestKeyGoalCount"])}"
                );
            }
        );
    }

    public void GetClubMemberList()
    {
        if (NoClubSelected())
            return;
        _clubInfoText?.Text = "";
        Net.GetClubMemberList(
            _selectedClubID,
            result =>
            {
                StatusLine(nameof(GetClubMemberList), result);
                if (result.errno != 0)
                    return;
                _clubInfoText?.Text = "MemberList: " + Json(result.jsonData?["memberList"]) + "\n";
                // The label gets the list as raw JSON and the log one line per member. A missing
                // list counts as empty and logs no members.
                foreach (var member in result.Read<List<ClubMemberView>>("memberList") ?? [])
                    Say($"{member.PID} {member.Rank} {member.ClubChestKeyCount} {member.ClubIDClubChestEventBound}");
            }
        );
    }

    public void MakeClub()
    {
        // Checked from left to right, stopping at the first field without a usable number, so the
        // later ones are not looked at and nothing is sent.
        if (
            Number<int>(Text(_clubEmblemIndexInputField)) is not { } emblem
            || Number<short>(Text(_clubTypeInputField)) is not { } type
            || Number<int>(Text(_clubLevelLimitInputField)) is not { } levelLimit
        )
            return;
        Net.MakeClub(
            Text(_clubNameInputField),
            Text(_clubIntroductionInputField),
            emblem,
            type,
            levelLimit,
            result =>
            {
                StatusLine(nameof(MakeClub), result);
                if (result.errno != 0)
                    return;
                Say("ClubID : " + Json(result.jsonData));
                // FireClubMember takes its club from this label, so the new club becomes its
                // target without being selected.
                _clubIDText?.Text = PlainText(result.jsonData?["ClubID"]);
                GetClubList();
            }
        );
    }

    public void JoinClub()
    {
        if (NoClubSelected())
            return;
        Net.JoinClub(
            _selectedClubID,
            result =>
            {
                StatusLine(nameof(JoinClub), result);
                // Copies the output label to the log as StatusLine left it, before the errno
                // check, so failed joins are logged too.
                Say(_outputText?.Text ?? "");
                if (result.errno != 0)
                    return;
                // Starts two separate requests; neither waits for the other's answer.
                GetUserInfo();
                GetClubList();
            }
        );
    }

    public void RegisterClubMessage()
    {
        if (NoClubSelected())
            return;
        // Binds to the club selected at this moment; selecting another one later does not move the
        // registration. The callback writes the id of the message, not its text.
        Net.RegisterClubMessageEvent(
            _selectedClubID,
            message => Output($"NetService.Instance.RegisterClubMessageEvent ID : {message.ID}", alsoLogged: true)
        );
    }

    public void UnregisterClubMessage()
    {
        // Passes the club selected now, so to undo a registration the same club has to be selected
        // as when it was made.
        if (!NoClubSelected())
            Net.UnregisterClubMessageEvent(_selectedClubID);
    }

    public void RegisterFiredClubMessage()
    {
        Say("CubInfo RegisterFiredFromClubEvent");
        Net.RegisterFiredFromClubEvent(() =>
            Output("NetService.Instance.RegisterFiredFromClubEvent", alsoLogged: true)
        );
    }

    public void UnregisterFiredClubMessage() => Net.UnregisteFiredFromClubEvent();

    public void LeaveClub() =>
        Net.LeaveClub(result =>
        {
            StatusLine(nameof(LeaveClub), result);
            if (result.errno != 0)
                return;
            GetUserInfo();
            // GetUserInfo writes this label too once its answer arrives. "0" is not empty, so
            // FireClubMember then reads it instead of using DefaultClub.
            _clubIDText?.Text = "0";
            GetClubList();
        });

    public void GetClubMessageList() =>
        Net.GetClubMessageList(result =>
        {
            ErrnoLine(nameof(GetClubMessageList), result);
            if (result.errno != 0)
                return;
            // A failed call returns above and keeps the previous list; an answer without a
            // messageList replaces it with an empty one.
            _clubMessageList = result.Read<List<ClubMessage>>("messageList") ?? [];
            var text = Json(result.jsonData?["messageList"]);
            _clubInfoText?.Text = text;
            Say("club Message " + text);
        });

    public void SendClubMessage()
    {
        if (Text(_clubSendMessageInputField) is not { Length: > 0 } message)
        {
            Output("There is no club message.");
            return;
        }
        Net.SendClubMessage(message, result => SaidInChat(nameof(SendClubMessage), result));
    }

    public void SendClubHeart()
    {
        // Empty text gets a message of its own; text that is not a number simply sends nothing
        // from here.
        if (Text(_clubMessageIDInputField).Length == 0)
        {
            Output("There is no club message id.");
            return;
        }
        if (Number<long>(Text(_clubMessageIDInputField)) is { } id)
            Net.SendClubHeart(id, result => ErrnoLine(nameof(SendClubHeart), result, spaced: true));
    }

    public void SendClubHeartRequestMessage() =>
        Net.GetServerTime(time =>
        {
            // Two calls in a row: the time must arrive before the request can be built. If it
            // fails or holds no ServerTime, nothing is sent and this control prints no status.
            if (time.errno != 0 || time.Read<DateTime?>("ServerTime") is not { } now)
                return;
            Net.SendClubHeartRequestMessage(
                now.AddHours(1),
                result => SaidInChat(nameof(SendClubHeartRequestMessage), result)
            );
        });

    public void SendClubGoldenBellMessage() =>
        Net.SendClubGoldenBellMessage(result => SaidInChat(nameof(SendClubGoldenBellMessage), result));

    public void GetClubGoldenBellList()
    {
        if (Text(_clubGoldenBellMessageIDInputField).Length == 0)
        {
            Output("There is no club message id.");
            return;
        }
        // The id is that of the chat message, while ReceiveClubGoldenBell takes the id of a bell
        // from a different field.
        if (Number<long>(Text(_clubGoldenBellMessageIDInputField)) is not { } id)
            return;
        Net.GetClubGoldenBellList(
            id,
            result =>
            {
                ErrnoLine(nameof(GetClubGoldenBellList), result);
                if (result.errno != 0)
                    return;
                // Kept as typed records, while the label and the log show the raw JSON of the same
                // node.
                _clubGoldenBellList = result.Read<List<ClubGoldenBell>>("goldenBellList") ?? [];
                var text = Json(result.jsonData?["goldenBellList"]);
                _clubInfoText?.Text = text;
                Say("club golden bell list " + text);
            }
        );
    }

    public void ReceiveClubGoldenBell()
    {
        if (Text(_clubGoldenBellIDInputField).Length == 0)
        {
            Output("There is no club golden bell id.");
            return;
        }
        if (Number<long>(Text(_clubGoldenBellIDInputField)) is not { } id)
            return;
        Net.ReceiveClubGoldenBell(
            id,
            result =>
            {
                ErrnoLine(nameof(ReceiveClubGoldenBell), result);
                if (result.errno != 0)
                    return;
                _clubInfoText?.Text = "recevie golden bell success";
                Say("receive golden boll success");
            }
        );
    }

    public void FireClubMember()
    {
        // Three cases: an empty field gives 27, "12" gives 12, and text that is no number gives
        // null, which ends the control below without a request.
        var player =
            Text(_fireClubPIDInputField).Length == 0 ? DefaultPlayer : Number<int>(Text(_fireClubPIDInputField));
        var clubText = _clubIDText?.Text ?? "";
        // The club comes from the label, not from _selectedClubID, so the one fired from may
        // differ from the one selected in the list.
        var club = clubText.Length == 0 ? DefaultClub : Number<int>(clubText);
        if (player is not { } pid || club is not { } clubID)
            return;
        Net.FireClubMember(
            pid,
            clubID,
            result =>
            {
                ErrnoLine(nameof(FireClubMember), result, spaced: true);
                if (result.errno == 0)
                    GetClubList();
            }
        );
    }

    public void InviteClubMember()
    {
        var player =
            Text(_inviteClubPIDInputField).Length == 0 ? DefaultPlayer : Number<int>(Text(_inviteClubPIDInputField));
        // The player is checked first, so NoClubSelected is not even called when that number is
        // unusable. Unlike FireClubMember, this needs a selected club and has no default for it.
        if (player is not { } pid || NoClubSelected())
            return;
        Net.InviteClubMember(
            pid,
            _selectedClubID,
            result =>
            {
                ErrnoLine(nameof(InviteClubMember), result, spaced: true);
                if (result.errno == 0)
                    GetClubList();
            }
        );
    }

    /// <summary>
    /// Adds one key per press; the amount is fixed and no field is read.
    /// </summary>
    public void AddClubChestKeys() =>
        Net.AddClubChestKeys(1, result => ErrnoLine(nameof(AddClubChestKeys), result, spaced: true));

    /// <summary>
    /// Shared ending of the calls that post to the club chat: the status line always, the new
    /// message's id only on success. An answer without a message logs an empty id instead of
    /// throwing.
    /// </summary>
    private void SaidInChat(string call, Model.NetResult result)
    {
        ErrnoLine(call, result, spaced: true);
        if (result.errno == 0)
            Say($"Club Message ID : {result.Read<ClubMessage>("message")?.ID}");
    }
}
