namespace Orvalin.Game.Events;

/// <summary>The event with levels of its own, which pay trophies.</summary>
// TODO(events): its levels and trophies.
public sealed class EventStateIngameTrophy : EventState
{
    public SpecificData _specificData = new();

    internal int FINAL_STAGE => 0;

    public void AddTrophyCurrent(int addCount) { }

    public int GetOriginalStage() => _specificData.stage;

    /// <summary>A hard level pays double, and a win at the first try pays one more.</summary>
    public int TrophiesForWin(bool hardLevel) => (hardLevel ? 2 : 1) + (_specificData.tryCount == 0 ? 1 : 0);

    public sealed class SpecificData
    {
        public int stage = 1;
        public int tryCount;
    }
}
