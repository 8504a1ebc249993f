namespace Orvalin.Game.Events;

/// <summary>The chest that a club opens with the keys its members win.</summary>
// TODO(events): its keys and its club.
public sealed class EventStateClubChest : EventState
{
    public bool IsJoiningClubBoundInto() => false;

    public bool IsClubChestClaimed() => false;

    public void AddClubChestKeyCurrent(int count) { }
}
