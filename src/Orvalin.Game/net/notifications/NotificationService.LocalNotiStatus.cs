using System.Globalization;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

public sealed partial class NotificationService
{
    /// <summary>One scheduled reminder.</summary>
    public sealed class LocalNotiStatus
    {
        /// <summary>The device's id of the notification.</summary>
        public string Id = "";
        public Constants.LocalNotificationType NotiType;

        /// <summary>In local time.</summary>
        public DateTime FireTime;
        public string NotiText = "";

        /// <summary>Text that is not such a list gives an empty one.</summary>
        internal static List<LocalNotiStatus> ReadList(string text) =>
            [
                .. (WireJson.TryRead<LocalNotiStatus?[]>(WireJson.TryParse(text)) ?? [])
                    .OfType<LocalNotiStatus>()
                    .DistinctBy(status => status.NotiType),
            ];

        internal static string WriteList(List<LocalNotiStatus> list) =>
            WireJson.Write(
                list.Select(status => new
                {
                    status.Id,
                    status.NotiType,
                    FireTime = status.FireTime.ToString(CultureInfo.InvariantCulture),
                    status.NotiText,
                })
            );
    }
}
