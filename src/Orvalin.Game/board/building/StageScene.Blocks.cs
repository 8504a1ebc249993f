/*
 * Finds the cells that belong to one large blocker and gives them a shared scene object.
 * SetupEtcAfterCreatePool takes the maps in tileListPerMap in turn, so CreateMap has to have
 * filled it. Nests, pandas, magic boxes, ovens and crystals are found by Blocks from the pieces on
 * the tiles; webs and balloons are found by Covers from records kept at their top-left cell. Both
 * searches run lazily, so one block is set up before the next is looked for.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Joins the cells of blockers that span several, and lays webs and balloons. A block is found by its top-left cell.
public sealed partial class StageScene
{
    /// <summary>
    /// A block in row 3 is moved by -5 + 0.1 * 3 = -4.7 in depth, and a nest there by -5 - 0.5 * 3
    /// = -6.5. The smaller z stands in front.
    /// </summary>
    private const float BlockDepth = -5f;
    private const float BlockDepthPerRow = 0.1f;

    /// <summary>Bats stick out of a nest, so a lower nest stands in front of a higher one.</summary>
    private const float NestDepthPerRow = -0.5f;

    public void SetupEtcAfterCreatePool()
    {
        foreach (var (map, rows) in tileListPerMap)
        {
            SetUpJellyBelow(map, rows);
            SetupNestGroup(map, rows);
            SetupPandaGroup(map, rows);
            SetupMagicBoxGroup(map, rows);
            SetupSpider(map, rows);
            SetupBalloon(map, rows);
            SetupOvenGroup(map, rows);
            SetupCrystalGroup(map, rows);
        }
    }

    public void SetupNestGroup(Map map, List<List<TileScript>> rows)
    {
        // The pattern fits a nest with no group yet. Setup must therefore set nestGroup, or
        // overlapping cells would start further groups.
        foreach (var cells in Blocks(rows, 2, 2, tile => tile.TopPiece is NestScript { nestGroup: null }))
            SetUpBlock<NestGroupScript>(
                CreateNestGroup(currentLayer, map),
                cells,
                nest => nest.Setup(cells),
                NestDepthPerRow
            );
    }

    public void SetupPandaGroup(Map map, List<List<TileScript>> rows)
    {
        foreach (var cells in Blocks(rows, 2, 2, tile => tile.TopPiece is PandaScript { pandaGroup: null }))
            SetUpBlock<PandaGroupScript>(CreatePandaGroup(currentLayer, map), cells, panda => panda.Setup(cells));
    }

    public void SetupMagicBoxGroup(Map map, List<List<TileScript>> rows)
    {
        foreach (var cells in Blocks(rows, 2, 2, tile => tile.TopPiece is MagicBoxBaseScript { magicBoxGroup: null }))
        {
            // Skipped before anything is borrowed, so a block whose corner lies at or past either
            // limit gets no group.
            if (cells[0].tile.row >= ACTIVATED_MAX_ROW_INDEX || cells[0].tile.column >= ACTIVATED_MAX_COL_INDEX)
                continue;
            SetUpBlock<MagicBoxGroupScript>(CreateMagicBoxGroup(currentLayer, map), cells, box => box.Setup(cells));
        }
    }

    public void SetupSpider(Map map, List<List<TileScript>> rows)
    {
        // The record decides where a web lies; tile.spider is tested at the corner alone, not at
        // the other three cells.
        foreach (var (web, cells) in Covers(rows, map.spiderInfoList, tile => tile.spider is null))
            SetUpBlock<SpiderScript>(CreateSpider(currentLayer, map), cells, spider => spider.Setup(web, cells));
    }

    public void SetupBalloon(Map map, List<List<TileScript>> rows)
    {
        foreach (var (record, cells) in Covers(rows, map.balloonInfoList, tile => tile.balloon is null))
            SetUpBlock<BalloonScript>(CreateBalloon(currentLayer, map), cells, balloon => balloon.Setup(record, cells));
    }

    public void SetupOvenGroup(Map map, List<List<TileScript>> rows)
    {
        // An oven is one row by two columns, a crystal two rows by one column.
        foreach (var cells in Blocks(rows, 1, 2, tile => tile.TopPiece is OvenScript { ovenGroup: null }))
            SetUpBlock<OvenGroupScript>(CreateOvenGroup(currentLayer, map), cells, oven => oven.Setup(cells));
    }

    public void SetupCrystalGroup(Map map, List<List<TileScript>> rows)
    {
        foreach (var cells in Blocks(rows, 2, 1, tile => tile.TopPiece is CrystalScript { crystalGroup: null }))
            SetUpBlock<CrystalGroupScript>(
                CreateCrystalGroup(currentLayer, map),
                cells,
                crystal => crystal.Setup(cells)
            );
    }

    public SceneObject CreateNestGroup(int layer, Map map) => BorrowIntoMap(GameObjectPoolKey.NestGroup, layer, map);

    public SceneObject CreatePandaGroup(int layer, Map map) => BorrowIntoMap(GameObjectPoolKey.PandaGroup, layer, map);

    public SceneObject CreateMagicBoxGroup(int layer, Map map) =>
        BorrowIntoMap(GameObjectPoolKey.MagicBoxGroup, layer, map);

    public SceneObject CreateSpider(int layer, Map map) => BorrowIntoMap(GameObjectPoolKey.Spider, layer, map);

    public SceneObject CreateBalloon(int layer, Map map) => BorrowIntoMap(GameObjectPoolKey.Balloon, layer, map);

    public SceneObject CreateOvenGroup(int layer, Map map) => BorrowIntoMap(GameObjectPoolKey.Oven, layer, map);

    public SceneObject CreateCrystalGroup(int layer, Map map) => BorrowIntoMap(GameObjectPoolKey.Crystal, layer, map);

    private static void SetUpBlock<T>(
        SceneObject block,
        List<TileScript> cells,
        Action<T> setup,
        float depthPerRow = BlockDepthPerRow
    )
        where T : Component
    {
        // Setup goes first because the depth is added to the position it leaves; a position
        // assigned afterwards would wipe the depth out.
        setup(block.Require<T>());
        block.Position += Vector3.UnitZ * (BlockDepth + depthPerRow * cells[0].tile.row);
    }

    /// <summary>Complete blocks of free cells, found one at a time so that each set-up claims its cells first.</summary>
    private static IEnumerable<List<TileScript>> Blocks(
        List<List<TileScript>> rows,
        int height,
        int width,
        Predicate<TileScript> isFree
    ) =>
        new TileWalk(rows)
            .Where(tile => isFree(tile))
            .Select(tile => CellsFrom(tile, rows, height, width))
            .Where(cells => cells.Count == height * width && cells.TrueForAll(isFree));

    /// <summary>
    /// A record in the last row or column has fewer than four cells from its corner and is dropped.
    /// </summary>
    private static IEnumerable<(T Record, List<TileScript> Cells)> Covers<T>(
        List<List<TileScript>> rows,
        T?[,] records,
        Predicate<TileScript> isFree
    )
        where T : class =>
        from tile in new TileWalk(rows)
        let record = records[tile.tile.row, tile.tile.column]
        where record is not null && isFree(tile)
        let cells = CellsFrom(tile, rows, 2, 2)
        where cells.Count == 4
        select (record, cells);

    /// <summary>
    /// Skip and Take stop at the map's edge instead of failing: a 2 by 2 block from the last column
    /// yields 2 cells, which the callers reject by count. Cells come row by row, so cells[0] is the
    /// corner whose row sets the depth in SetUpBlock.
    /// </summary>
    private static List<TileScript> CellsFrom(TileScript corner, List<List<TileScript>> rows, int height, int width) =>
        [.. rows.Skip(corner.tile.row).Take(height).SelectMany(row => row.Skip(corner.tile.column).Take(width))];
}
