namespace Orvalin.Game.Board;

/// <summary>A four-cell reshuffle pattern: swapping the piece on M into S lines it up with NS1 and NS2.</summary>
public sealed record RelocateInfo(int type, TileScript S, TileScript NS1, TileScript NS2, TileScript M)
{
    public override int GetHashCode() => Hash(type, S, NS1, NS2, M);

    internal static int Hash(int type, params ReadOnlySpan<TileScript> cells)
    {
        var hash = 31 + type;
        foreach (var cell in cells)
            hash = unchecked(31 * hash + cell.tile.row * cell.tile.column);
        return hash;
    }
}
