namespace Orvalin.Game.Stage;

/// <summary>Clears its row.</summary>
public sealed class RowBombCereal(int lockerLayerCurrent = 0)
    : SpecialCereal(Color.None, lockerLayerCurrent, goal: false);
