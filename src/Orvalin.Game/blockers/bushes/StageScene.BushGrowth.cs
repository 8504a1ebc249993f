/*
 * Grows and blooms bushes in the blockers' turn. IncreaseBush() and IncreaseBush2(TileScript?)
 * check the hit flags and gather cells from the search methods; the overloads that take lists do
 * not check the flags. Each growing target goes to Overgrow, which hits the tile with a new
 * one-layer bush and raises the goal, while ShowGrowth plays the creeping effect beside it.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Orvalin.Game.Resources;

namespace Orvalin.Game.Stage;

// The bushes' part in the blockers' turn.
public sealed partial class StageScene
{
    public const float BushGrowthSeconds = 0.7f;
    private const int FloweringBushActions = 2;

    /// <summary>The clip in which a bush creeps in from each side.</summary>
    private static readonly (Side From, string Clip)[] GrowthClips =
    [
        (Side.Top, "down"),
        (Side.Bottom, "up"),
        (Side.Left, "right"),
        (Side.Right, "left"),
    ];

    /// <summary>Grows one bush unless one was hit, and answers the cell that it takes.</summary>
    public TileScript? IncreaseBush() => BushScript.anyBushHit ? null : IncreaseBush(FindTilesBushCanBeLocated());

    /// <summary>
    /// Needs the three lists in the order that FindTilesBushCanBeLocated builds them. Answers null
    /// when all three are empty.
    /// </summary>
    public TileScript? IncreaseBush(List<List<TileScript>> toTiles)
    {
        // The player's specials are overgrown last.
        var (ordinary, specials, empty) = (toTiles[0], toTiles[1], toTiles[2]);
        // Only the first list with a cell is used: with 0 ordinary, 3 empty and 2 special cells,
        // the pick is among the 3 empty ones.
        if (new[] { ordinary, empty, specials }.FirstOrDefault(tiles => tiles.Count > 0) is not { } candidates)
            return null;
        // A cell beside two bushes is listed twice, so it has two entries in this draw.
        var target = Chance.Pick(candidates);
        Overgrow(target, GoalType.Bush, goal => new Bush(0, goal, 1));
        StartRoutine(ShowBushSetupEffect(target));
        return target;
    }

    /// <summary>Flowering bushes act twice: one blooms and one grows, or two do whichever is possible.</summary>
    /// <param name="tileToExclude">The cell that a plain bush is about to take.</param>
    public void IncreaseBush2(TileScript? tileToExclude)
    {
        if (Bush2Script.anyBush2Hit)
            return;
        var (bare, free) = (FindTilesBush2WithoutFlower(), FindTilesBush2CanBeLocated(tileToExclude));
        // With 2 actions, 4 bare bushes and 3 free cells give one bloom and one growth. With no
        // bare bush each is 2, so up to two bushes grow and the upgrade finds nothing to do.
        var each = bare.Count > 0 && free.Count > 0 ? FloweringBushActions / 2 : FloweringBushActions;
        UpgradeBush2(bare, each);
        IncreaseBush2(free, each);
    }

    /// <summary>
    /// Each tile's top piece must be a Bush2Script, or the cast throws. The caller's list is
    /// reordered, and a list shorter than the number is simply used up.
    /// </summary>
    public static void UpgradeBush2(List<TileScript> tileListBush2WithoutFlower, int numberOfUpgrade)
    {
        ShuffleList(tileListBush2WithoutFlower);
        foreach (var tile in tileListBush2WithoutFlower.Take(numberOfUpgrade))
            ((Bush2Script)tile.TopPiece!).Upgrade();
    }

    /// <summary>
    /// The cells must be distinct, or one cell could be overgrown twice in the same turn.
    /// </summary>
    public void IncreaseBush2(List<TileScript> tileListBush2CanBeLocated, int numberOfIncrease)
    {
        ShuffleList(tileListBush2CanBeLocated);
        foreach (var target in tileListBush2CanBeLocated.Take(numberOfIncrease))
        {
            Overgrow(target, GoalType.Bush2, goal => new Bush2(0, goal, 1));
            StartRoutine(ShowBush2SetupEffect(target));
        }
    }

    public IEnumerator ShowBushSetupEffect(TileScript target) =>
        ShowGrowth(target, GameObjectPoolKey.BushCreate, "block_bush_prefab", group => group.HasBushPiece(), "bottom");

    public IEnumerator ShowBush2SetupEffect(TileScript target) =>
        ShowGrowth(target, GameObjectPoolKey.Bush2Create, "block_bush2_prefab", group => group.HasBush2Piece(), "down");

    /// <summary>The goal rises at once, although the bush stands only when it has grown.</summary>
    private void Overgrow(TileScript target, GoalType ownGoal, Func<bool, Piece> newBush)
    {
        // Without the bush's own goal the combined Bush12 goal is tried. If the stage lists
        // neither, the new bush is no goal piece and no goal rises.
        var goal = stageInfo.goalTypeList.Contains(ownGoal) ? ownGoal : GoalType.Bush12;
        var counts = stageInfo.goalTypeList.Contains(goal);
        // An empty cell has no piece to convert, so the bush is added there; elsewhere it replaces
        // the piece through a conversion.
        var (hitType, key) = target.IsEmpty()
            ? (HitType.AddPiece, HitArg.PieceToAdd)
            : (HitType.Convert, HitArg.PieceToConvert);
        StartRoutine(
            target.Hit(hitType, new HitArgs { [key] = newBush(counts), [HitArg.AttackDelay] = BushGrowthSeconds })
        );
        if (counts)
            AddGoal(1, goal);
    }

    private IEnumerator ShowGrowth(
        TileScript target,
        GameObjectPoolKey key,
        string rigPath,
        Predicate<PieceGroupScript> isParent,
        string clipWithoutParent
    )
    {
        // Keeps the sides where a bush of the kind stands. One above and one to the left leave
        // "down" and "right" to pick from; with none, clipWithoutParent plays.
        var ways = Array.FindAll(
            GrowthClips,
            way => GetAdjacentTile(target, way.From)?.pieceGroup is { } group && isParent(group)
        );
        // Without a pooled object the picture is skipped, but the sound still plays.
        if (GameObjectPoolingService.Instance.GetGameObject(key) is { } effect)
        {
            effect.Position = EffectPoint(target.Owner.LocalPosition, FRAGMENT_EFFECT_Z);
            effect
                .Child(rigPath)
                .Require<Skeleton>()
                .Play(ways.Length > 0 ? Chance.Pick(ways).Clip : clipWithoutParent);
        }
        BoardObjects.PlaySound("snd_stg_fx_bush_create");
        yield return null;
    }
}
