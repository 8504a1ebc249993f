using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

/// <summary>The time, texts and rewards of each reminder.</summary>
public sealed partial class LocalNotificationData()
    : TypedTable<Constants.LocalNotificationType, LocalNotificationData.Data>(row => row.NotificationType)
{
    public sealed partial class Data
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

        public RewardType RewardType1;
        public int RewardSubType1;
        public int RewardCount1;

        public RewardType RewardType2;
        public int RewardSubType2;
        public int RewardCount2;

        public RewardType RewardType3;
        public int RewardSubType3;
        public int RewardCount3;

        public string[] NotificationTextList => [NotificationText1, NotificationText2, NotificationText3];
        public RewardType[] RewardTypeList => [RewardType1, RewardType2, RewardType3];
        public int[] RewardSubTypeList => [RewardSubType1, RewardSubType2, RewardSubType3];
        public int[] RewardCountList => [RewardCount1, RewardCount2, RewardCount3];
    }
}
