using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The picture behind each kind of gold reward. Subtype 0 stands for any.</summary>
public sealed partial class TicketEventRewardBackSpriteData()
    : TypedTable<int, TicketEventRewardBackSpriteData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public int Group;
        public RewardType RewardType;
        public int RewardSubType;
        public string BackgroundSprite;
    }
}
