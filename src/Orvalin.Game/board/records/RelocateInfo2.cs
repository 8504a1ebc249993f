namespace Orvalin.Game.Board;

/// <summary>A five-cell reshuffle pattern: swapping the piece on M into S makes a square with NS1, NS2 and NS3.</summary>
public sealed record RelocateInfo2(int type, TileScript S, TileScript NS1, TileScript NS2, TileScript NS3, TileScript M)
{
    public override int GetHashCode() => RelocateInfo.Hash(type, S, NS1, NS2, NS3, M);
}
