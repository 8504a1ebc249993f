using Orvalin.Game.Blockers;
using Family = Orvalin.Game.Resources.BlockerFamily;

namespace Orvalin.Game.Resources;

/// <summary>How the layers of a family's blockers on a board add up to the one count that decides its pools.</summary>
public enum LayerCount
{
    /// <summary>The most layers that any of them has.</summary>
    Most,

    /// <summary>One, as soon as there is any.</summary>
    Present,

    /// <summary>The layers of the last one found.</summary>
    Last,
}

/// <summary>
/// A family of blockers: the pieces that belong to it, how their layers count, and the layers up to which a magic box
/// can throw one onto the board (zero when it throws none). Lockers and sticks belong to no piece and are counted by the
/// survey itself.
/// </summary>
public sealed record BlockerFamilyRow(
    Family Family,
    Type[] Kinds,
    LayerCount Count = LayerCount.Most,
    int ThrownByMagicBoxUpTo = 0
);

/// <summary>The one table of blocker families, read by the pools, the survey of a level and its map state.</summary>
public static class BlockerFamilies
{
    /// <summary>Indexed by <see cref="BlockerFamily"/>.</summary>
    public static readonly IReadOnlyList<BlockerFamilyRow> All =
    [
        new(Family.Locker, []),
        new(Family.Bush, [typeof(Bush)], ThrownByMagicBoxUpTo: int.MaxValue),
        new(Family.Bush2, [typeof(Bush2)], ThrownByMagicBoxUpTo: int.MaxValue),
        new(Family.Jam, [typeof(Jam)]),
        new(Family.Pumpkin, [typeof(Pumpkin)]),
        new(Family.Pancake, [typeof(Cupcake)]),
        new(Family.MagicBox, [typeof(MagicBox), typeof(MagicBox12), typeof(MagicBox2), typeof(MagicBox3)]),
        new(Family.Maple, [typeof(Licorice)], ThrownByMagicBoxUpTo: 2),
        new(Family.WoodBracelet, [typeof(WoodBracelet)]),
        new(Family.Walnut, [typeof(Walnut)]),
        new(Family.Bat, [typeof(Nest)]),
        new(Family.SpreadRollRange, [typeof(SpreadRollRange)]),
        new(Family.SpreadRollCross, [typeof(SpreadRollCross)]),
        new(Family.Stick, []),
        new(Family.SpiderBomb, [typeof(SpiderBomb)], LayerCount.Present),
        new(Family.Pearl, [typeof(Pearl)], LayerCount.Last),
        new(Family.Crystal, [typeof(Crystal)], LayerCount.Last),
    ];

    private static readonly Dictionary<Type, BlockerFamilyRow> ByKind = All.SelectMany(row =>
            row.Kinds.Select(kind => (kind, row))
        )
        .ToDictionary(pair => pair.kind, pair => pair.row);

    /// <summary>A count for each family, all zero.</summary>
    public static int[] NewCounts() => new int[All.Count];

    /// <summary>Adds a blocker of that kind with that many layers to the counts, if its kind belongs to a family.</summary>
    public static void Count(int[] counts, Type kind, int layers)
    {
        if (!ByKind.TryGetValue(kind, out var row))
            return;
        ref var count = ref counts[(int)row.Family];
        count = row.Count switch
        {
            LayerCount.Most => Math.Max(count, layers),
            LayerCount.Present => 1,
            _ => layers,
        };
    }
}
