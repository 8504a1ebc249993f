/*
 * Pairs the two start delays of a line blast and adds the same term per tile of distance to both,
 * so the time between a tile's mark and its hit is equal all along the line.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

/// <summary>When the head of a line blast sets off, and when its scorch marks begin.</summary>
public readonly record struct LineTiming(float HeadStart, float MarkStart)
{
    public static readonly LineTiming Single = new(
        Constants.LINE_BOMB_HEAD_START_DELAY,
        Constants.LINE_BOMB_MARK_TARGETED_DELAY
    );

    public static readonly LineTiming WideRows = new(
        Constants.LINE_X_RANGE_BOMB_ROW_HEAD_START_DELAY,
        Constants.LINE_X_RANGE_BOMB_ROW_MARK_TARGETED_DELAY
    );

    public static readonly LineTiming WideColumns = new(
        Constants.LINE_X_RANGE_BOMB_COL_HEAD_START_DELAY,
        Constants.LINE_X_RANGE_BOMB_COL_MARK_TARGETED_DELAY
    );

    /// <summary>
    /// A distance of 0 gives HeadStart itself.
    /// </summary>
    public float HitAt(int distance) => HeadStart + StageScene.ATTACK_DELAY_TERM * distance;

    public float MarkAt(int distance) => MarkStart + StageScene.ATTACK_DELAY_TERM * distance;
}
