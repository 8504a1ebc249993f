using Callback = System.Action<Orvalin.Game.Model.NetResult>;

namespace Orvalin.Game.Net;

// The server clock, the player record and its link to a social account.
public sealed partial class NetService
{
    public long GetServerTime(Callback? callback) => Request("GET", "server_time", null, callback, isLogin: false);

    public long SendFCMToken(string token, Callback? callback) => Request("PUT", "fcm_token", new { token }, callback);

    public long SendLog(string log, Callback? callback) =>
        Request("PUT", "log", new { PID = ServerPID, log }, callback, isLogin: false);

    public long GetUserInfo(Callback? callback) => Get("user_info", callback);

    public long GetUserInfoBySnsID(short snsInfo, string snsID, Callback? callback) =>
        Get("user_info_by_sns_id", $"&SnsInfo={snsInfo}&SnsID={Uri.EscapeDataString(snsID)}", callback);

    public long GetEventList(bool isAll, Callback? callback) => Get("event_list", $"&IsAll={Bit(isAll)}", callback);

    public long GetNoticeList(bool isAll, Callback? callback) => Get("notice_list", $"&IsAll={Bit(isAll)}", callback);

    public long ResetUserInfo(Callback? callback) => Get("reset_user_info", callback);

    public long ConnectSnsID(short snsInfo, string snsID, Callback? callback) =>
        Request(
            "POST",
            "connect_sns_id",
            new { SnsInfo = snsInfo, SnsID = snsID },
            ThenSwitchAccount("ConnectSnsID", callback)
        );

    public long DisconnectSnsID(Callback? callback) =>
        Get("disconnect_sns_id", ThenSwitchAccount("DisconnectSnsID", callback));

    /// <summary>The device goes on as the account that the server names, before the caller hears of it.</summary>
    private Callback ThenSwitchAccount(string call, Callback? callback) =>
        result =>
        {
            // Without a new session the old key may be dead, and a login finds out where the device now belongs.
            if (result.Succeeded && !AdoptSession(result.jsonData!, $"{call} PID: "))
                IsOnline = false;
            callback?.Invoke(result);
        };
}
