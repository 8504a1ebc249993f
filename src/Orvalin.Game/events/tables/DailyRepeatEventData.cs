using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

/// <summary>How often a daily action may be repeated, and the box that completes it.</summary>
public sealed partial class DailyRepeatEventData()
    : TypedTable<Constants.DailyRepeatEventType, DailyRepeatEventData.Data>(row => row.EventType)
{
    public sealed partial class Data
    {
        public Constants.DailyRepeatEventType EventType;
        public int CountLimit;
        public int Interval;
        public int CompleteRewardBoxIndex;
    }
}
