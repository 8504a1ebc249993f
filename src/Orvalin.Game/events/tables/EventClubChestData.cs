using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The club chest's reward and the keys a member must add to claim it.</summary>
public sealed partial class EventClubChestData() : TypedTable<int, EventClubChestData.Data>(row => row.Index)
{
    public sealed partial class Data
    {
        public int Index;
        public RewardType RewardType;
        public int RewardSubType;
        public int Contribution;
        public string HudIcon;
    }
}
