namespace Orvalin.Game.Stage;

/// <summary>Blasts the square around it.</summary>
public sealed class MultipleRangeBombCereal(int lockerLayerCurrent = 0)
    : SpecialCereal(Color.None, lockerLayerCurrent, goal: false);
