namespace Orvalin.Game.Stage;

/// <summary>Clears every cereal of one colour.</summary>
public sealed class ColorBombCereal(int lockerLayerCurrent = 0)
    : SpecialCereal(Color.None, lockerLayerCurrent, goal: false);
