/*
 * Describes the reminder table, whose rows are keyed by NotificationType through the selector
 * given to TypedTable. A row adds its time, box type and texts to the columns inherited from
 * ThreeRewardColumns.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

/// <summary>The time, texts and rewards of each reminder.</summary>
public sealed partial class LocalNotificationData()
    : TypedTable<Constants.LocalNotificationType, LocalNotificationData.Data>(row => row.NotificationType)
{
    public sealed partial class Data : ThreeRewardColumns
    {
        public Constants.LocalNotificationType NotificationType;
        public int ActiveHour;
        public int ActiveMinute;
        public Constants.RewardBoxType BoxType;
        public string UITitleText;
        public string TitleText;
        public string NotificationText1;
        public string NotificationText2;
        public string NotificationText3;

        /// <summary>
        /// Builds a new array at each read, with NotificationText1 at index 0; blank texts keep
        /// their place.
        /// </summary>
        public string[] NotificationTextList => [NotificationText1, NotificationText2, NotificationText3];
    }
}
