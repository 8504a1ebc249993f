using Orvalin.Game.Events;

namespace Orvalin.Game.Player;

/// <summary>A notice that the player has received, and whether its gift has been claimed.</summary>
public sealed partial class NoticeStatus
{
    public int ID;
    public int NoticeType;
    public string? VersionInfo;
    public DateTime StartDate;
    public DateTime EndDate;
    public bool IsRewarded;

    public NoticeStatus() { }

    public NoticeStatus(NoticeInfo info) =>
        (ID, NoticeType, VersionInfo, StartDate, EndDate) = (
            info.ID,
            info.NoticeType,
            info.VersionInfo,
            info.StartDate,
            info.EndDate
        );
}
