using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The texts and rewards of each kind of notice.</summary>
public sealed partial class NoticeData() : TypedTable<int, NoticeData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public Constants.NoticeEntranceType NoticeEntrance;
        public string TitleKey;
        public string HeadLineKey;
        public string MessageKey1;
        public string MessageKey2;
        public string MessageKey3;
        public string CharacterImage;
        public string RewardIcon;

        public RewardType RewardType1;
        public int RewardSubType1;
        public int RewardCount1;

        public RewardType RewardType2;
        public int RewardSubType2;
        public int RewardCount2;

        public RewardType RewardType3;
        public int RewardSubType3;
        public int RewardCount3;

        public RewardType[] RewardTypeList => [RewardType1, RewardType2, RewardType3];
        public int[] RewardSubTypeList => [RewardSubType1, RewardSubType2, RewardSubType3];
        public int[] RewardCountList => [RewardCount1, RewardCount2, RewardCount3];
    }
}
