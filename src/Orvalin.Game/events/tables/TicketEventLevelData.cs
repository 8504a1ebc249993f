using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>The medal totals at which a season's levels are complete.</summary>
public sealed partial class TicketEventLevelData() : TypedTable<int, TicketEventLevelData.Data>(row => row.Index)
{
    public List<Data> GetLevelList(int group) => Where(row => row.Group == group);

    public sealed partial class Data
    {
        public int Index;
        public int Group;
        public int Level;
        public int TrophyCount;
    }
}
