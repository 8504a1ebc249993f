using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Events;

/// <summary>How the player's notices follow the server's list. Plain data in and out.</summary>
public static class NoticeList
{
    /// <summary>
    /// The statuses to keep at <paramref name="now"/>: the server's live notices for this version, each keeping the
    /// claim it already had, after a version-up notice when the game has just been updated.
    /// </summary>
    public static List<NoticeStatus> Merge(
        IReadOnlyList<NoticeStatus> local,
        IEnumerable<NoticeInfo> server,
        string version,
        DateTime now,
        NoticeStatus? versionUp
    )
    {
        var kept = local
            .Where(status => status.VersionInfo == version && status.StartDate <= now && now <= status.EndDate)
            .ToList();
        List<NoticeStatus> merged = versionUp is null ? [] : [versionUp];
        foreach (var info in server)
        {
            if (info.VersionInfo != version || now < info.StartDate || now >= info.EndDate)
                continue;
            merged.Add(
                kept.Find(status => status.ID == info.ID && status.NoticeType == info.NoticeType)
                    ?? new NoticeStatus(info)
            );
        }
        return merged;
    }

    /// <summary>
    /// The unclaimed notices for a way in, in their window. A notice whose kind has no row is logged and passed over.
    /// </summary>
    public static List<NoticeStatus> Unclaimed(
        IEnumerable<NoticeStatus> statuses,
        Constants.NoticeEntranceType entrance,
        DateTime now
    )
    {
        List<NoticeStatus> found = [];
        foreach (var status in statuses)
        {
            if (status.IsRewarded || now < status.StartDate || now > status.EndDate)
                continue;
            if (TableService.Instance.NoticeDataTable.Find(status.NoticeType) is not { } row)
            {
                Log.Warning(
                    $"The notice {status.ID} is of a kind {status.NoticeType} that has no row; it is not shown"
                );
                continue;
            }
            if (row.NoticeEntrance == entrance)
                found.Add(status);
        }
        return found;
    }
}
