using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.Player;

namespace Orvalin.Game.DevTools;

/// <summary>
/// What the two account scenes share: they read a player's record, reset it, link it to a social or sign-in id and
/// unlink it, look a player up by such an id and list the clubs to join, under an identity that the picker chooses.
/// </summary>
public abstract class AccountTest : IdentityTest
{
    /// <summary>The page's buttons, in the order in which it shows them.</summary>
    public static readonly string[] Controls =
    [
        nameof(GetUserInfo),
        nameof(ResetUserInfo),
        nameof(ConnectSnsID),
        nameof(DisconnectSnsID),
        nameof(GetUserInfoBySnsID),
        nameof(GetClubListToJoin),
        nameof(JsonTest),
    ];

    public Label? _userInfoText;
    public Label? _summaryText;
    public TextInput? _snsInfoInputField;
    public TextInput? _snsIDInputField;
    public Label? _outputText;

    protected override void OnCreated() => PlayerService.Instance.StartService();

    /// <summary>Fills the picker with this device's identity and the testers', as the scene offers them.</summary>
    protected void OfferIdentities(Func<string, string> form)
    {
        Net.StartService();
        ListIdentities(form(Net.UUID), form);
    }

    public virtual void GetUserInfo() => Net.GetUserInfo(ShowUser);

    protected void ShowUser(NetResult result)
    {
        StatusLine(nameof(GetUserInfo), result);
        if (result.errno != 0 || UserIn(result) is not { } user)
            return;
        var json = result.jsonData?["userInfo"]?.ToJsonString() ?? "";
        _PID = user.PID;
        _PIDText?.Text = $"{user.PID}";
        _clubIDText?.Text = $"{user.ClubID}";
        Say("UserInfo : " + json);
        _userInfoText?.Text = json;
        _summaryText?.Text = Summary(user);
    }

    public void ResetUserInfo() => Net.ResetUserInfo(ThenReread(nameof(ResetUserInfo)));

    public void ConnectSnsID()
    {
        if (Short(_snsInfoInputField) is { } platform)
            Net.ConnectSnsID(platform, _snsIDInputField?.Text ?? "", ThenReread(nameof(ConnectSnsID)));
    }

    public void DisconnectSnsID() => Net.DisconnectSnsID(ThenReread(nameof(DisconnectSnsID)));

    public void GetUserInfoBySnsID()
    {
        if (Short(_snsInfoInputField) is not { } platform)
            return;
        Net.GetUserInfoBySnsID(
            platform,
            _snsIDInputField?.Text ?? "",
            result =>
            {
                StatusLine(nameof(GetUserInfoBySnsID), result);
                if (result.errno == 0)
                    _userInfoText?.Text = result.jsonData?["userInfo"]?.ToJsonString() ?? "";
            }
        );
    }

    public void GetClubListToJoin()
    {
        if (Short(_snsInfoInputField) is null)
            return;
        Net.GetClubListToJoin(result =>
        {
            StatusLine(nameof(GetClubListToJoin), result);
            if (result.errno == 0)
                _userInfoText?.Text = result.jsonData?.ToJsonString() ?? "";
        });
    }

    /// <summary>Writes two small records as JSON and reads them back.</summary>
    public void JsonTest()
    {
        List<UserInfoDic> records = [new(3, "test"), new(4, "test2")];
        var json = WireJson.Write(records);
        Say("jsonData: " + json);
        foreach (var record in WireJson.TryRead<List<UserInfoDic>>(WireJson.TryParse(json)) ?? [])
            Say($"{record.key}  : {record.data}");
    }

    private Action<NetResult> ThenReread(string call) =>
        result =>
        {
            StatusLine(call, result);
            if (result.errno == 0)
                GetUserInfo();
        };

    private void StatusLine(string call, NetResult result) =>
        _outputText?.Text = $"NetService.Instance.{call} status : {result.status} errno: {result.errno}";

    /// <summary>The social platform's number; text that is none is logged as an error and gives none.</summary>
    private static short? Short(TextInput? field)
    {
        if (short.TryParse(field?.Text, out var value))
            return value;
        Log.Error($"\"{field?.Text}\" is not a whole number of the field's width.");
        return null;
    }
}
