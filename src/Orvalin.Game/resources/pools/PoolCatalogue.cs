namespace Orvalin.Game.Resources;

/// <summary>Every pool of the game: its template, its size and when its objects come back.</summary>
public static partial class PoolCatalogue
{
    public const string CommonBlocks = "dynamic/common/block/prefab/";
    public const string CommonFx = "dynamic/common/block/fx/prefab/";
    public const string StageBlocks = "dynamic/stagescene/block/prefab/";
    public const string StageFx = "dynamic/stagescene/block/fx/prefab/";
    public const string StageRigs = "dynamic/stagescene/block/spine/";
    public const string StageUiFx = "dynamic/stagescene/ui/fx/prefab/";

    private const float Never = PoolRow.Never;

    private const int TILE_MAX_ON_SCREEN = 99;
    private const int FRAGMENT_DEFAULT_COUNT = 12;
    private const int JELLY_MIN = 50;
    private const int ICE_MIN = 6;
    private const int ICE_SPIRIT_MIN = 4;

    public static IEnumerable<PoolRow> All =>
        Common.Concat(ByGoal.SelectMany(family => family.Rows)).Concat(ByBlocker.Select(pool => pool.Row));

    /// <summary>The template path of a key that has a pool.</summary>
    public static string PathOf(GameObjectPoolKey key) => All.First(row => row.Key == key).Path;
}
