namespace Orvalin.Game.Events;

/// <summary>How often a daily action has been done in the current time slot.</summary>
public sealed partial class DailyRepeatEventState
{
    public int EventType;
    public int Count;
    public int TodayResetCount;
    public DateTime UpdateTime;
    public DateTime InitTime;
}
