using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>A piece that has to be worn down, a layer at a time.</summary>
public abstract class Blocker(
    Piece.Color color = Piece.Color.None,
    bool movable = false,
    bool flowable = false,
    bool relocatable = false,
    int lockerLayerCurrent = 0,
    int layerIndex = 0,
    bool directAttackReactive = true,
    bool adjacentMatchReactive = false,
    bool adjacentAttackReactive = false,
    bool colorBombAdjacentAttackReactive = false,
    bool goalTileReactive = false,
    bool goal = false,
    bool centered = false,
    int layerMax = 1,
    int layerCurrent = 1,
    bool absorbingAttack = false,
    int groupLayerCurrent = 0
)
    : Piece(
        color,
        movable,
        flowable,
        relocatable,
        lockerLayerCurrent,
        layerIndex,
        directAttackReactive,
        adjacentMatchReactive,
        adjacentAttackReactive,
        colorBombAdjacentAttackReactive,
        goalTileReactive,
        goal,
        centered
    )
{
    public int layerMax = layerMax;

    /// <summary>Layers left. Levels may start it above <see cref="layerMax"/>.</summary>
    public int layerCurrent = layerCurrent;

    /// <summary>A line bomb's sweep ends here.</summary>
    public bool absorbingAttack = absorbingAttack;

    /// <summary>The count shared by the cells of a blocker that spans several.</summary>
    public int groupLayerCurrent = groupLayerCurrent;
}
