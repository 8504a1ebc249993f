using Side = Orvalin.Game.Frame.Constants.AdjacentPosition;

namespace Orvalin.Game.Blockers;

/// <summary>Which of the eight cells around a cell belong to the same hedge, carpet or pool of jam.</summary>
public readonly struct Neighbours
{
    readonly int bits;

    public Neighbours(params ReadOnlySpan<Side> sides)
    {
        foreach (var side in sides)
            bits |= 1 << (int)side;
    }

    public Neighbours(TileScript tile, Predicate<TileScript> joins)
    {
        foreach (var (side, neighbour) in tile.surroundingTiles)
            bits |= joins(neighbour) ? 1 << (int)side : 0;
    }

    public bool this[Side side] => (bits & (1 << (int)side)) != 0;

    /// <summary>Whether the cell one step away is joined; x grows to the right and y upwards.</summary>
    public bool At(int x, int y) =>
        this[
            (x, y) switch
            {
                (< 0, > 0) => Side.LeftTop,
                (0, > 0) => Side.Top,
                (> 0, > 0) => Side.RightTop,
                (> 0, 0) => Side.Right,
                (> 0, < 0) => Side.RightBottom,
                (0, < 0) => Side.Bottom,
                (< 0, < 0) => Side.LeftBottom,
                _ => Side.Left,
            }
        ];
}
