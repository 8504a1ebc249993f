/*
 * Finds the cells that bush growth and blooming work on. UnlockedInWindow gathers the unlocked
 * blockers of one kind, and FreeCellsBeside looks at the four sides of each bush and yields the
 * neighbours that pass BushCanBeLocated. The Find methods shape these results into lists and
 * decide whether repeated cells stay.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Where bushes can grow and bloom.
public sealed partial class StageScene
{
    private static readonly Side[] GrowthSides = [Side.Top, Side.Right, Side.Bottom, Side.Left];

    /// <summary>
    /// An empty cell passes, because a null TopPiece matches none of the refused patterns.
    /// </summary>
    public static bool BushCanBeLocated(TileScript check) =>
        check.tile.IsPieceLocatable()
        && check.TopPiece is not (AlmondScript or BlockerScript or { piece.IsLocked: true });

    public bool BushCanBeLocated(int row, int col) => GetEffectiveTile(row, col) is { } tile && BushCanBeLocated(tile);

    /// <summary>Cells with ordinary pieces, cells with specials, and empty cells; each once for every bush beside it.</summary>
    public List<List<TileScript>> FindTilesBushCanBeLocated()
    {
        List<List<TileScript>> candidates =
        [
            [],
            [],
            [],
        ];
        // The indices must agree with the order in which IncreaseBush unpacks the lists.
        foreach (var tile in FreeCellsBeside<BushScript>())
            candidates[
                tile.TopPiece switch
                {
                    null => 2,
                    SpecialCerealScript => 1,
                    _ => 0,
                }
            ]
                .Add(tile);
        return candidates;
    }

    public List<TileScript> FindTilesBush2WithoutFlower() =>
        [.. UnlockedInWindow<Bush2Script>().Where(bush => !bush.IsInFlower).Select(bush => bush.OwnTile)];

    /// <summary>
    /// Distinct keeps two growths off the same cell, and a null tileToExclude leaves every cell in.
    /// </summary>
    public List<TileScript> FindTilesBush2CanBeLocated(TileScript? tileToExclude) =>
        [.. FreeCellsBeside<Bush2Script>().Where(tile => tile != tileToExclude).Distinct()];

    /// <summary>The blockers of a kind that take part in the blockers' turn, row by row.</summary>
    private List<T> UnlockedInWindow<T>()
        where T : BlockerScript =>
        [
            .. WindowTiles()
                .Where(tile => tile.tile.IsPieceLocatable())
                .Select(tile => tile.TopPiece)
                .OfType<T>()
                .Where(blocker => !blocker.piece.IsLocked),
        ];

    /// <summary>
    /// Neighbours are tested only as the caller enumerates, so read the sequence to its end before
    /// changing the board.
    /// </summary>
    private IEnumerable<TileScript> FreeCellsBeside<T>()
        where T : HedgeScript
    {
        foreach (var bush in UnlockedInWindow<T>())
        foreach (var side in GrowthSides)
            if (
                GetAdjacentTile(bush.OwnTile, side) is { } tile
                && !FlowDirections.IsStickBetween(bush.OwnTile, tile)
                && BushCanBeLocated(tile)
            )
                yield return tile;
    }
}
