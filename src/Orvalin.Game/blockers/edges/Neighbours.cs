using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>Which of the eight cells around a cell belong to the same hedge, carpet or pool of jam.</summary>
public readonly struct Neighbours
{
    private readonly int bits;

    public Neighbours(TileScript tile, Predicate<TileScript> joins)
    {
        foreach (var (side, neighbour) in tile.surroundingTiles)
            bits |= joins(neighbour) ? 1 << (int)side : 0;
    }

    public bool this[Side side] => (bits & (1 << (int)side)) != 0;
}
