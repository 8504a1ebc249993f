using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Where owls fly: the tiles that help the goals most, and the almonds that wait for the tiles below them.
public sealed partial class StageScene
{
    /// <summary>
    /// The tiles an owl should fly to, best first. Whole tiers are added, so there may be more than were asked for.
    /// Nothing is marked.
    /// </summary>
    public List<TileScript> SelectMissileShotTarget(TileScript? startTile, bool withSpread, int candCountNeeded) =>
        new OwlTargeting(this, withSpread).Select(startTile, candCountNeeded);

    public bool IsBelowAlmond(TileScript tile) => AlmondAbove(tile) is not null;

    /// <summary>How many tiles in the way of the nearest almond upstream are about to be hit anyway.</summary>
    public int NumberOfTargetedBelowAlmond(TileScript tile)
    {
        var count = 0;
        for (var node = AlmondAbove(tile)?.Next; node is not null; node = node.Next)
            count += node.Value.IsTargeted() ? 1 : 0;
        return count;
    }

    private static LinkedListNode<TileScript>? AlmondAbove(TileScript tile)
    {
        var node = tile.flowLine is null ? null : tile.flowLineNode?.Previous;
        while (node is not null && node.Value.TopPiece is not AlmondScript)
            node = node.Previous;
        return node;
    }
}
