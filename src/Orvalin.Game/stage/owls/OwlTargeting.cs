using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Tier = System.Func<System.Collections.Generic.List<Orvalin.Game.Board.TileScript>>;

namespace Orvalin.Game.Stage;

/// <summary>One choice of owl targets: tiers of tiles, from the most to the least useful, shuffled within a tier.</summary>
public sealed partial class OwlTargeting(StageScene stage, bool withSpread)
{
    /// <summary>Bushes that are no goal are worth cutting back only with more moves than this in hand.</summary>
    private const int MovesToSpareForBushes = 10;

    /// <summary>...and only once they cover this share of the board.</summary>
    private const float OvergrownShare = 0.15f;

    private readonly List<TileScript> pool = [.. stage.WindowTiles().Where(tile => !tile.tile.IsBlocked())];

    public List<TileScript> Select(TileScript? startTile, int needed)
    {
        if (startTile is not null)
            LeaveOutWhatTheTakeOffClears(startTile);
        var result = TakeOvergrownBushes();
        foreach (var take in Tiers().TakeWhile(_ => result.Count < needed))
        {
            var tier = take();
            StageScene.ShuffleList(tier);
            result.AddRange(tier);
        }
        return result;
    }

    private static bool HasLayerOnTop(TileScript tile) =>
        tile.spider is not null || tile.jelly is not null || tile.balloon is not null;

    private static bool HasLastWebOrIce(TileScript tile) =>
        tile.spider?.layerCurrent == 1 || tile.jelly?.jelly.layerCurrent == 1;

    private static bool HoldsLooseCereal(TileScript tile) => tile.TopPiece is CerealScript { piece.IsLocked: false };

    private void LeaveOutWhatTheTakeOffClears(TileScript startTile)
    {
        var neighbours = stage.GetAdjacentCrossTile(startTile);
        Take(tile =>
            neighbours.Contains(tile)
            && (
                (Reactive(tile) && IsOneHitFromGone(tile))
                || (Reactive(tile) && HoldsLooseCereal(tile) && HasLastWebOrIce(tile))
                || (tile.IsEmpty() && Free(tile) && HasLastWebOrIce(tile))
            )
        );

        // The cereals that the take-off blasts hit their own neighbours in turn.
        var shaken = neighbours.Where(HoldsLooseCereal).SelectMany(stage.GetAdjacentCrossTile).ToHashSet();
        Take(tile =>
            shaken.Contains(tile) && Settled(tile) is { piece.adjacentAttackReactive: true } && IsOneHitFromGone(tile)
        );
    }

    /// <summary>An owl with carpet still has business on such a tile while the tile lacks carpet.</summary>
    private bool IsOneHitFromGone(TileScript tile) =>
        tile.TopPiece is BlockerScript { piece: Blocker { IsLocked: false, layerCurrent: 1 } }
        && !HasLayerOnTop(tile)
        && (!withSpread || tile.spread is not null);

    private List<TileScript> TakeOvergrownBushes()
    {
        GoalType[] bushGoals = [GoalType.Bush, GoalType.Bush2, GoalType.Bush12];
        var worthIt =
            stage.RemainingMoves > MovesToSpareForBushes
            && !bushGoals.Any(stage.remainingGoalCountPerType.ContainsKey)
            && pool.Count(IsBush) >= OvergrownShare * pool.Count;
        return worthIt ? Take(IsBush) : [];

        static bool IsBush(TileScript tile) => Settled(tile) is BushScript or Bush2Script;
    }

    /// <summary>Moves the tiles that qualify out of the pool, keeping their order.</summary>
    private List<TileScript> Take(Func<TileScript, bool> qualifies)
    {
        List<TileScript> taken = [.. pool.Where(qualifies)];
        pool.RemoveAll(taken.Contains);
        return taken;
    }

    /// <summary>A panda blocks an almond until all its bamboo is gone, so every cell of it is a target.</summary>
    private List<TileScript> TakeBambooBelowAlmonds()
    {
        List<TileScript> bamboo =
        [
            .. pool.Where(tile => BelowAlmond(tile) && Reactive(tile) && GoalPiece(tile))
                .SelectMany(tile => (tile.TopPiece as PandaScript)?.pandaGroup?.pandaList ?? [])
                .Where(cell => cell.piece is Blocker { layerCurrent: >= 1 } && Free(cell.OwnTile))
                .Select(cell => cell.OwnTile)
                // A view that follows an almond may cut a cage in two, and no blast can start outside it.
                .Where(stage.IsActivatedTile)
                .Distinct(),
        ];
        pool.RemoveAll(bamboo.Contains);
        return bamboo;
    }

    /// <summary>
    /// The six tiers of a web or balloon. It spans several tiles, so choosing one rules out those beside it.
    /// </summary>
    private IEnumerable<Tier> SpanningTiers<T>(
        Func<TileScript, T?> layerOf,
        Func<T, bool> isWanted,
        Func<T, bool> isStable
    )
        where T : class
    {
        HashSet<TileScript> claimed = [];
        Func<TileScript, bool>[] tiers =
        [
            GoalBlocker,
            Locked,
            Sticks,
            LayeredBlocker,
            Reactive,
            tile => Free(tile) && tile.IsEmpty() && isStable(layerOf(tile)!),
        ];
        return tiers.SelectMany(test =>
            Each(tile => layerOf(tile) is { } layer && isWanted(layer) && test(tile) && Claim(tile, layer))
        );

        bool Claim(TileScript tile, T layer)
        {
            if (!claimed.Add(tile))
                return false;
            claimed.UnionWith(stage.GetAdjacentCrossTile(tile).Where(neighbour => layerOf(neighbour) == layer));
            return true;
        }
    }
}
