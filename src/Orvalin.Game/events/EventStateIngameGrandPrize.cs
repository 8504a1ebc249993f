namespace Orvalin.Game.Events;

/// <summary>The event in which pieces of a wanted kind are collected, step by step.</summary>
// TODO(events): its steps and their targets.
public sealed class EventStateIngameGrandPrize : EventState
{
    public SpecificData _specificData = new();

    public enum TargetType
    {
        None,
        Red,
        Yellow,
        Green,
        Blue,
        Pink,
        LineBomb,
        RangeBomb,
        Owl,
        ColorBomb,
    }

    public bool IsCompleted() => false;

    public int GetPrevStep() => 0;

    public int GetPrevCountBoundedToPrevStep() => 0;

    public int GetCurrentCountBoundedToPrevStep() => 0;

    public TargetType GetTarget(int step) => TargetType.None;

    public int GetAccumAmount(int step) => 0;

    public Sprite? GetTargetSprite(int step) => null;

    public void AddCount(int count) { }

    public sealed class SpecificData
    {
        public int countCurrent;
    }
}
