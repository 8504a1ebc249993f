namespace Orvalin.Game.Stage;

/// <summary>Blasts the cells around it.</summary>
public sealed class RangeBombCereal(int lockerLayerCurrent = 0)
    : SpecialCereal(Color.None, lockerLayerCurrent, goal: false);
