/*
 * Checks the blocker families' table against its enum and tries the rules for counting layers.
 * Each survey starts from fresh counts, feeds one kind's layers in one at a time through Count,
 * then reads the result by casting the family to an index.
 */
using Orvalin.Game.Blockers;
using Orvalin.Game.Resources;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class BlockerFamiliesTests
{
    [Fact]
    public void The_table_has_one_row_for_each_family_in_its_order() =>
        Assert.Equal(Enum.GetValues<BlockerFamily>(), BlockerFamilies.All.Select(row => row.Family));

    /// <summary>Blockers found one after another, with their layers, and the count of their family afterwards.</summary>
    public static TheoryData<Type, int[], BlockerFamily, int> Surveys =>
        new()
        {
            { typeof(Jam), [3, 1, 2], BlockerFamily.Jam, 3 },
            { typeof(MagicBox3), [1, 2], BlockerFamily.MagicBox, 2 },
            { typeof(SpiderBomb), [4], BlockerFamily.SpiderBomb, 1 },
            { typeof(Pearl), [3, 1], BlockerFamily.Pearl, 1 },
            { typeof(Cereal), [5], BlockerFamily.Locker, 0 },
        };

    [Theory]
    [MemberData(nameof(Surveys))]
    public void A_family_counts_the_layers_of_its_blockers_its_own_way(
        Type kind,
        int[] layers,
        BlockerFamily family,
        int expected
    )
    {
        var counts = BlockerFamilies.NewCounts();
        foreach (var found in layers)
            BlockerFamilies.Count(counts, kind, found);
        Assert.Equal(expected, counts[(int)family]);
        // The total matches the family's own figure when the other slots add up to nothing, so a
        // layer booked to a second family shows here. For Cereal both are 0: its layer of 5 is not
        // counted anywhere.
        Assert.Equal(expected, counts.Sum());
    }
}
