namespace Orvalin.Server;

/// <summary>Logging in and out, and linking an account to a social sign-in.</summary>
internal static class AccountCalls
{
    public const int MaxIdLength = 200;
    public const int Facebook = 1;
    private const int LastProvider = 3;

    public static void Map(Routes routes)
    {
        routes.Get("login", Login, Access.Anyone);
        routes.Get("logout", Sessions.Close);
        routes.Get("user_info_by_sns_id", Preview);
        routes.Post("connect_sns_id", Link);
        routes.Get("disconnect_sns_id", Unlink);
    }

    private static void Login(Call call)
    {
        var deviceId = call.QueryText("DeviceID", MaxIdLength, minLength: 1);
        var platform = call.QueryNumber("PlatformInfo", max: short.MaxValue);
        var pid = Devices.AccountOf(call, deviceId);
        call.Db.Run($"UPDATE players SET DeviceID = {deviceId}, PlatformInfo = {platform} WHERE PID = {pid}");
        Sessions.Open(call, deviceId, pid);
        call.Answer["ClientIP"] = call.Http.Connection.RemoteIpAddress?.ToString() ?? "";
    }

    /// <summary>Only what the account chooser shows: the full record holds the device id, which is a login.</summary>
    private static void Preview(Call call) =>
        call.Answer["userInfo"] =
            call.Db.Row(
                $"""
                SELECT PID, SnsInfo, SnsID, Name, ProfileUrl, AvatarIndex, Level, CoinCount FROM players
                WHERE SnsInfo = {call.QueryNumber("SnsInfo", 1, LastProvider)}
                    AND SnsID = {call.QueryText("SnsID", MaxIdLength)}
                """
            ) ?? throw new Refusal(Errno.NoSuchPlayer);

    private static void Link(Call call)
    {
        var provider = call.Data["SnsInfo"].Number(1, LastProvider);
        var snsId = call.Data["SnsID"].Text(MaxIdLength, minLength: 1);
        var holder = call
            .Db.Row($"SELECT PID FROM players WHERE SnsInfo = {provider} AND SnsID = {snsId}")
            ?.Number("PID");
        if (holder != call.Pid)
        {
            Refusal.If(IsLinked(call), Errno.AlreadyLinked);
            if (holder is { } account)
                TakeOver(call, account);
            else
                call.Db.Run($"UPDATE players SET SnsInfo = {provider}, SnsID = {snsId} WHERE PID = {call.Pid}");
        }
        Sessions.Open(call, call.DeviceId, holder ?? call.Pid);
    }

    private static void TakeOver(Call call, long account)
    {
        if (Devices.Playing(call, account) is { } oldDevice)
        {
            Devices.MoveToGuest(call, oldDevice);
            // The new device's own id would let the old one log in as it, so a digest names it.
            var newDevice = Sessions.Digest(call.DeviceId)[..16];
            call.Pushes.Add(hub => hub.NotifyTakenOver(oldDevice, newDevice));
        }
        Devices.Move(call, call.DeviceId, account, guestPid: call.Pid);
    }

    /// <summary>The progress stays with the social account, for whichever device signs in to it next.</summary>
    private static void Unlink(Call call) =>
        Sessions.Open(call, call.DeviceId, IsLinked(call) ? Devices.MoveToGuest(call, call.DeviceId) : call.Pid);

    private static bool IsLinked(Call call) =>
        call.Db.Any($"SELECT 1 FROM players WHERE PID = {call.Pid} AND SnsInfo <> 0");
}
