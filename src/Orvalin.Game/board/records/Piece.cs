namespace Orvalin.Game.Board;

/// <summary>What a piece is and how it behaves. Each kind is a subclass that fixes these flags.</summary>
public partial class Piece(
    Piece.Color color = Piece.Color.None,
    bool movable = false,
    bool flowable = false,
    bool relocatable = false,
    int lockerLayerCurrent = 0,
    int layerIndex = 0,
    bool directAttackReactive = false,
    bool adjacentMatchReactive = false,
    bool adjacentAttackReactive = false,
    bool colorBombAdjacentAttackReactive = false,
    bool goalTileReactive = false,
    bool goal = false,
    bool centered = false
)
{
    /// <summary>A map with n seed colours plays with the first n after <c>None</c>.</summary>
    public enum Color
    {
        None,
        Red,
        Yellow,
        Green,
        Blue,
        Pink,
        Orange,
        Any,
    }

    public Color color = color;

    /// <summary>The player may swap it.</summary>
    public bool movable = movable;

    /// <summary>It falls and slides.</summary>
    public bool flowable = flowable;

    /// <summary>A reshuffle may move it.</summary>
    public bool relocatable = relocatable;
    public int lockerLayerCurrent = lockerLayerCurrent;

    /// <summary>Its height in the cell's stack: 0 for ordinary pieces, 1 for covers.</summary>
    public int layerIndex = layerIndex;
    public bool directAttackReactive = directAttackReactive;
    public bool adjacentMatchReactive = adjacentMatchReactive;
    public bool adjacentAttackReactive = adjacentAttackReactive;
    public bool colorBombAdjacentAttackReactive = colorBombAdjacentAttackReactive;

    /// <summary>It leaves the board on reaching a goal cell.</summary>
    public bool goalTileReactive = goalTileReactive;

    /// <summary>Removing it counts towards a goal of the level.</summary>
    public bool goal = goal;
    public bool centered = centered;

    public bool IsLocked => lockerLayerCurrent > 0;
}
