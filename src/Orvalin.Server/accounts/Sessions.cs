using System.Security.Cryptography;
using System.Text;

namespace Orvalin.Server;

/// <summary>Session keys. Only their digests are stored.</summary>
internal static class Sessions
{
    // Requests still under way with the key before a new login must not be turned away.
    private const int KeptPerDevice = 8;

    public static string NewSecret() => RandomNumberGenerator.GetHexString(32, lowercase: true);

    public static string Digest(string secret) =>
        Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>Opens a session for the device and answers its key and player.</summary>
    public static void Open(Call call, string deviceId, long pid)
    {
        var key = NewSecret();
        call.Db.Run($"INSERT INTO sessions (KeyHash, DeviceID) VALUES ({Digest(key)}, {deviceId})");
        call.Db.Run(
            $"""
            DELETE FROM sessions WHERE ID IN
                (SELECT ID FROM sessions WHERE DeviceID = {deviceId} ORDER BY ID DESC LIMIT -1 OFFSET {KeptPerDevice})
            """
        );
        call.Answer["KEY"] = key;
        call.Answer["PID"] = pid.ToString();
    }

    /// <summary>Notes the caller on the call, if its key is known and belongs to the player it names.</summary>
    public static bool Identify(Call call)
    {
        var session = call.Db.Row(
            $"SELECT PID, DeviceID FROM sessions JOIN devices USING (DeviceID) WHERE KeyHash = {KeyHash(call)}"
        );
        if (session is null || session.Number("PID").ToString() != call.Credential("PID"))
            return false;
        call.Pid = session.Number("PID");
        call.DeviceId = session.Text("DeviceID");
        return true;
    }

    public static void Close(Call call) => call.Db.Run($"DELETE FROM sessions WHERE KeyHash = {KeyHash(call)}");

    private static string KeyHash(Call call) => Digest(call.Credential("AuthKey"));
}
