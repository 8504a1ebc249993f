namespace Orvalin.Game.Stage;

/// <summary>Clears its column.</summary>
public sealed class ColumnBombCereal(int lockerLayerCurrent = 0)
    : SpecialCereal(Color.None, lockerLayerCurrent, goal: false);
