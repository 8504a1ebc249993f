namespace Orvalin.Game.Stage;

/// <summary>An owl that flies to the most useful target.</summary>
public sealed class MissileCereal(int lockerLayerCurrent = 0)
    : SpecialCereal(Color.None, lockerLayerCurrent, goal: false);
