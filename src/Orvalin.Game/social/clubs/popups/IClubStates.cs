namespace Orvalin.Game.Social;

/// <summary>
/// The club popup as the popups over it see it: after a join or a leave there, it switches to its joined or its left
/// state. The club popup implements it.
/// </summary>
public interface IClubStates
{
    void SetStateJoined();

    void SetStateLeft();
}
