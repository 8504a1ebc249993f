using Orvalin.Game.Board;

namespace Orvalin.Game.Blockers;

/// <summary>The geometry of something that lies over several tiles.</summary>
public static class TileBlocks
{
    public static Vector3 Middle(this List<TileScript> tiles) =>
        (tiles.Aggregate(Vector3.Zero, (sum, tile) => sum + tile.Owner.LocalPosition) / tiles.Count).WithZ(0f);
}
