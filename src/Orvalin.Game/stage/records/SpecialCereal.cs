using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>A colourless cereal that fires a pattern when hit. A reshuffle leaves it where it is.</summary>
public class SpecialCereal(Piece.Color color, int lockerLayerCurrent, bool goal)
    : Cereal(color, relocatable: false, lockerLayerCurrent, goal);
