using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.DevTools;

/// <summary>
/// Reads a player's record from the server and overwrites its fields one at a time, under one of several device
/// identities. It works on the server's record only; the game's own save is never touched.
/// </summary>
public sealed partial class UserTest : IdentityTest
{
    /// <summary>The page's buttons, in the order in which it shows them.</summary>
    public static readonly string[] Controls =
    [
        nameof(NextIdentity),
        nameof(GetUserInfo),
        nameof(UpdateUserName),
        nameof(UpdateProfileUrl),
        nameof(UpdateNationalCode),
        nameof(UpdateStarCount),
        nameof(UpdateCoinCount),
        nameof(UpdateHeartCount),
        nameof(UpdateGemCount),
        nameof(UpdateTrophyCount),
        nameof(UpdateClubChestKeyCount),
        nameof(UpdateAvatarIndex),
        nameof(UpdateDayAttendLongTerm),
        nameof(UpdateItemsCount),
        nameof(UpdateLevel),
        nameof(UpdateHeartFillTime),
        nameof(UpdateUnlimitHeartDuration),
        nameof(UpdateUnlimitHeartEndTime),
    ];

    /// <summary>The input fields, by the record's member that each one sends.</summary>
    public static readonly string[] Fields =
    [
        "Name",
        "ProfileUrl",
        "NationalCode",
        "StarCount",
        "CoinCount",
        "HeartCount",
        "GemCount",
        "TrophyCount",
        "ClubChestKeyCount",
        "AvatarIndex",
        "DayAttendLongTerm",
        "Level",
        "HeartFillTime",
        "UnlimitHeartDuration",
        "UnlimitHeartEndTime",
        .. Enumerable.Range(0, 8).Select(i => $"Item{i}Count"),
    ];

    public readonly Dictionary<string, TextInput> inputs = [];
    public Label? _userInfoText;

    protected override void OnShown()
    {
        Net.StartService();
        SetInput("Name", "aaabbb");
        Net.UUID = GetDeviceID(Net.UUID);
        ListIdentities(Net.UUID, GetDeviceID);
    }

    /// <summary>The picker: the next identity in the list, round to the first.</summary>
    public void NextIdentity() => OnChangePIDInfo((_PIDIndex + 1) % _PIDs.Count);

    public void GetUserInfo() =>
        Net.GetUserInfo(result =>
        {
            StatusLine(nameof(GetUserInfo), result);
            if (result.errno != 0 || UserIn(result) is not { } user)
                return;
            _PID = user.PID;
            var json = result.jsonData?["userInfo"]?.ToJsonString() ?? "";
            Say("UserInfo : " + json);
            if (_PIDText is not null)
                _PIDText.Text = $"PID {user.PID}   club {user.ClubID}";
            if (_userInfoText is not null)
                _userInfoText.Text = Summary(user);
            Say($"ClubChestKeyCount : {user.ClubChestKeyCount}");
            Refill(user);
        });

    private void StatusLine(string call, NetResult result) =>
        Say($"NetService.Instance.{call} status : {result.status} errno: {result.errno}");

    private void SetInput(string field, string text)
    {
        if (inputs.TryGetValue(field, out var input))
            input.Text = text;
    }

    private string Input(string field) => inputs.TryGetValue(field, out var input) ? input.Text : "";

    private void Refill(UserInfo user)
    {
        SetInput("Name", user.Name ?? "");
        SetInput("NationalCode", user.NationalCode ?? "");
        SetInput("StarCount", $"{user.StarCount}");
        SetInput("CoinCount", $"{user.CoinCount}");
        SetInput("HeartCount", $"{user.HeartCount}");
        SetInput("GemCount", $"{user.GemCount}");
        SetInput("TrophyCount", $"{user.TrophyCount}");
        SetInput("ClubChestKeyCount", $"{user.ClubChestKeyCount}");
        SetInput("AvatarIndex", $"{user.AvatarIndex}");
        int[] items =
        [
            user.Item0Count,
            user.Item1Count,
            user.Item2Count,
            user.Item3Count,
            user.Item4Count,
            user.Item5Count,
            user.Item6Count,
            user.Item7Count,
        ];
        for (var i = 0; i < items.Length; i++)
            SetInput($"Item{i}Count", $"{items[i]}");
        SetInput("Level", $"{user.Level}");
        SetInput("HeartFillTime", Time(user.HeartFillTime));
        SetInput("UnlimitHeartDuration", $"{user.UnlimitHeartDuration}");
        SetInput("UnlimitHeartEndTime", Time(user.UnlimitHeartEndTime));
    }
}
