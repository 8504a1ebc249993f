/*
 * Fixes what cereals share: they move, flow and react to direct hits.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>The ordinary coloured piece that the player swaps and matches.</summary>
public class Cereal(Piece.Color color, bool relocatable, int lockerLayerCurrent, bool goal)
    : Piece(
        color,
        movable: true,
        flowable: true,
        relocatable,
        lockerLayerCurrent,
        directAttackReactive: true,
        goal: goal
    )
{
    /// <summary>
    /// Makes the cereal relocatable; SpecialCereal uses the primary constructor to pass false.
    /// </summary>
    public Cereal(Color color, int lockerLayerCurrent, bool goal)
        : this(color, relocatable: true, lockerLayerCurrent, goal) { }
}
