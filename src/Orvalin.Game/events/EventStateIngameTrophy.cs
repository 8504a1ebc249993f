namespace Orvalin.Game.Events;

/// <summary>The event with levels of its own, which pay trophies.</summary>
// TODO(events): its levels and trophies.
public sealed class EventStateIngameTrophy : EventState
{
    public SpecificData _specificData = new();

    internal int FINAL_STAGE => 0;

    public void AddTrophyCurrent(int addCount) { }

    public sealed class SpecificData
    {
        public int stage = 1;
        public int tryCount;
    }
}
