/*
 * Holds the notices as rows found by Index; a row carries its text keys and images itself and
 * inherits the rest of its columns from ThreeRewardColumns, so two classes make up one row.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The texts and rewards of each kind of notice.</summary>
public sealed partial class NoticeData() : TypedTable<int, NoticeData.Data>(row => row.Index)
{
    public sealed partial class Data : ThreeRewardColumns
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
    }
}
