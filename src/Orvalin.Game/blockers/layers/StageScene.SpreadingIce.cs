using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// The spreading ice's part of the blockers' turn.
public sealed partial class StageScene
{
    public void SpreadJelly()
    {
        if (!SpreadableJellyScript.anySpreadableJellyHit && GetJellySpreadPossibleTiles() is [var tile, ..])
            StartRoutine(tile.SpreadJelly());
    }

    /// <summary>In random order. A tile is listed once for each spreading ice beside it, and so is likelier to be first.</summary>
    public List<TileScript> GetJellySpreadPossibleTiles()
    {
        List<TileScript> tiles =
        [
            .. WindowTiles()
                .Where(tile => tile.tile.IsPieceLocatable() && tile.jelly is SpreadableJellyScript)
                .SelectMany(GetAdjacentCrossTile)
                .Where(CanFreeze),
        ];
        ShuffleList(tiles);
        return tiles;

        static bool CanFreeze(TileScript tile) =>
            tile.tile.IsPieceLocatable()
            && tile.jelly is null
            && tile.TopPiece?.piece is null or { flowable: true, IsLocked: false };
    }
}
