using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Player;

/// <summary>Decides between the device's record and the server's. As a rule the device wins, as it may have been offline.</summary>
public static class RecordMerge
{
    /// <param name="localIsBackup">
    /// The device's record is the copy of an earlier start, as the save itself was lost: the server has what was
    /// uploaded since, so it wins unless it is behind.
    /// </param>
    public static LocalUserInfo Choose(
        LocalUserInfo local,
        UserInfo server,
        bool localIsOldFormat,
        bool localIsBackup = false
    )
    {
        if (server.IsForceOverwriteData != Constants.False)
            return new(server);
        if (localIsBackup && local.PID == server.PID && server.Level >= local.Level)
            return new(server);

        if (local.PID < 1 || localIsOldFormat)
        {
            // A record made offline after the save was lost must not be uploaded over the real account.
            if (!localIsOldFormat && server.Level > local.Level)
                return new(server);
            (local.PID, local.PlatformInfo, local.DeviceID) = (server.PID, server.PlatformInfo, server.DeviceID);
            (local.SnsInfo, local.SnsID) = (server.SnsInfo, server.SnsID);
            return local;
        }

        if (local.PID != server.PID)
            return new(server);
        if (server.IsForceOverwriteTrophyCount == Constants.True)
            (local.TrophyCount, local.IsForceOverwriteTrophyCount) = (server.TrophyCount, Constants.True);
        if (server.IsForceOverwriteClubChestKeyCount == Constants.True)
        {
            local.ClubChestKeyCount = server.ClubChestKeyCount;
            local.ClubIDClubChestEventBound = server.ClubIDClubChestEventBound;
            local.IsForceOverwriteClubChestKeyCount = Constants.True;
        }
        return local;
    }
}
