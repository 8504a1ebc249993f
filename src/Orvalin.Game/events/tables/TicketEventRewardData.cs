using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The rewards along a season's normal and gold tracks.</summary>
public sealed partial class TicketEventRewardData() : TypedTable<int, TicketEventRewardData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public int Group;
        public RewardType RewardType;
        public int RewardSubtype;
        public int RewardCount;
    }
}
