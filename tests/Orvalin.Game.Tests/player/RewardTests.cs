/*
 * Covers rewards from the draw to the credit: what a box or package turns into, which names are
 * accepted, and how the results reach the record and the server. The tables are global to the
 * running game, so a test starts its game first and then fills the tables it needs with a few rows
 * of its own. The last test fills none and walks through the shipped tables instead.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Street;

namespace Orvalin.Game.Tests;

public sealed class RewardTests
{
    private static TableService Tables => TableService.Instance;

    [Fact]
    public void A_box_draws_each_row_by_weight_and_opens_the_boxes_and_packages_in_it()
    {
        using var game = new TestGame();
        Tables.BoxProductDataTable.Fill(new("Id,Box,ItemGroup\n1,NONE,10\n2,NONE,20"));
        // Package 5 holds package 6, which holds 7 gems, so opening has to go on through more than
        // one layer.
        Tables.PackageProductDataTable.Fill(
            new("Index,Group,RewardType,RewardSubType,RewardCount\n1,5,Package,6,1\n2,6,Gem,0,7")
        );
        // Row 1 gives 1 or 2 coins at weights 10 and 30; the 99 on its None slot must not count.
        // Row 2 can only draw box 2, twice, as its coins weigh 0. Row 3 has no weight at all and
        // gives nothing. Row 4 is what box 2 holds: package 5.
        Tables.BoxItemGroupDataTable.Fill(
            new(
                """
                index,Group,RewardType1,RewardValue1,RewardCount1,Weight1,RewardType2,RewardValue2,RewardCount2,Weight2,RewardType3,RewardValue3,RewardCount3,Weight3
                1,10,Coin,0,1,10,Coin,0,2,30,None,0,0,99
                2,10,Coin,0,9,0,Chest,2,2,5,None,0,0,0
                3,10,Coin,0,9,0,None,0,0,0,None,0,0,0
                4,20,Package,5,1,1,None,0,0,0,None,0,0,0
                """
            )
        );

        var openings = Enumerable.Range(0, 2000).Select(_ => RandomReward.OpenRandomBox(1)).ToList();

        // After the coins come the two openings of box 2, each ending in 7 gems.
        Assert.All(openings, box => Assert.Equal([new(RewardType.Gem, 7), new(RewardType.Gem, 7)], box[1..]));
        // 10 of 40 is a quarter, so about 500 of 2000, with room for chance. If the None slot
        // counted, it would be 10 of 139, or about 144.
        Assert.InRange(openings.Count(box => box[0].amount == 1), 430, 570);
    }

    /// <summary>
    /// Some names give a single reward but no list, and Deco gives a list but no single one. Case
    /// matters, and a number is refused although enum parsing in .NET would accept it.
    /// </summary>
    [Theory]
    [InlineData("Item", RewardType.Item, 1)]
    [InlineData("GiftBox", RewardType.Chest, 0)]
    [InlineData("GemSelection", RewardType.GemSelection, 0)]
    [InlineData("Deco", null, 1)]
    [InlineData("coin", null, 0)]
    [InlineData("1", null, 0)]
    public void Rewards_are_named_exactly(string name, RewardType? single, int listed)
    {
        using var game = new TestGame();

        Assert.Equal(
            (single, listed),
            (RandomReward.GetRandomReward(name, 1, 2)?.type, RandomReward.GetRandomRewards(name, 1, 2).Count)
        );
    }

    [Fact]
    public void Rewards_are_credited_even_past_a_late_gold_ticket_and_each_kind_goes_up_once()
    {
        using var server = new TestServer();
        using var watched = server.Behind(_ => null);
        using var game = new TestGame(new TestOptions().WithServer(watched.Url)).StartPlayer();
        game.ExpectLog("Missing table cell");
        Tables.ExternalDecoListDataTable.Fill(new("Id,Mood\n4,SunnyNoon"));
        // The buff, the decoration and the gems each come twice, to show that the second is
        // credited but not sent separately.
        var endless = new RandomReward(BuffType.UnlimitHeart, 60);
        var decoration = new RandomReward(RewardType.Deco, 4, 1);
        List<RandomReward> rewards =
        [
            new(RewardType.GoldenTicket, 1),
            new(RewardType.Gem, 5),
            new(RewardType.Gem, 6),
            endless,
            endless,
            decoration,
            decoration,
        ];
        // The start has made calls of its own, which are skipped below.
        var earlier = watched.Requests.Count;

        // Credits without uploading; the call after it sends what the rewards changed.
        game.Player.AddRewards(rewards, updateImmediate: false);
        game.Player.UpdateAfterGetReward(rewards);
        game.Step(2);

        // 1000 gems and 5 and 6 more make 1011 on the server, while the text on show still says
        // 1,000.
        Assert.Equal(
            (1, 1011, "1,000"),
            (game.Me.Item7Count, server.Stored<int>(game, "GemCount"), game.Player.GetGemStr())
        );
        // Won twice, but equipped once.
        Assert.Equal([4], game.Player.GetExternalDecoState(MoodService.Mood.SunnyNoon)!.Equipped);
        Assert.Equal(
            ["external_deco_list", "gem_count", "unlimit_heart_duration", "unlimit_heart_end_time"],
            watched.Requests.Skip(earlier).Select(request => request.Path).Order()
        );
    }

    [Fact]
    public void Hearts_are_credited_up_to_the_capacity_and_uploaded()
    {
        using var server = new TestServer();
        using var game = new TestGame(new TestOptions().WithServer(server.Url)).StartPlayer();
        (game.Me.HeartCount, game.Me.HeartFillTime) = (1, Clock.UtcNow.AddHours(1));

        // 1 heart and 2 more make 3, and the true has them uploaded.
        game.Player.AddReward(new RandomReward(RewardType.Heart, 2), true);
        game.Step(2);
        Assert.Equal((3, 3), (game.Me.HeartCount, server.Stored<int>(game, "HeartCount")));

        // 3 and 9 would make 12, so the count has to stop at the capacity.
        game.Player.AddRewards([new RandomReward(RewardType.Heart, 9)], false);
        Assert.Equal(Constants.MAX_HEART, game.Me.HeartCount);
    }

    [Fact]
    public void Every_shipped_box_and_package_ends_in_something_that_can_be_credited()
    {
        using var game = new TestGame();
        foreach (var box in Tables.BoxProductDataTable.Rows)
            Check(RewardType.Chest, box.Id, []);
        // A package of several rows is checked once for each, which costs time but changes
        // nothing.
        foreach (var row in Tables.PackageProductDataTable.Rows)
            Check(RewardType.Package, row.Group, []);
    }

    /// <param name="within">The boxes and packages that hold this one.</param>
    private static void Check(RewardType type, int key, (RewardType Type, int Key)[] within)
    {
        // A box that held itself, even through others, would never finish opening. Only the way
        // down to this point is compared, so the same box may appear in two separate branches.
        Assert.DoesNotContain((type, key), within);
        // Null marks a reward that is not opened further. Slots of weight 0 are followed too,
        // since only None is left out.
        List<(RewardType Type, int Key)>? contents = type switch
        {
            RewardType.Chest =>
            [
                .. Tables
                    .BoxItemGroupDataTable.GetGroupData(Tables.BoxProductDataTable.GetData(key)!.ItemGroup)
                    .SelectMany(row => row.RewardTypeList.Zip(row.RewardValueList))
                    .Where(slot => slot.First != RewardType.None),
            ],
            RewardType.Package =>
            [
                .. Tables
                    .PackageProductDataTable.Rows.Where(row => row.Group == key)
                    .Select(row => (row.RewardType, row.RewardSubType)),
            ],
            _ => null,
        };
        if (contents is not null)
        {
            // A box or package without contents would otherwise pass unseen.
            Assert.NotEmpty(contents);
            contents.ForEach(inner => Check(inner.Type, inner.Key, [.. within, (type, key)]));
            return;
        }
        Assert.NotEqual(RewardType.Heart, type);
        Assert.NotEmpty(RandomReward.GetRandomRewards(type, key, 1));
        // A box draws single rewards, so a name that gives only a list, such as Deco, will do in a
        // package but not directly in a box. The list of holders is not empty here, as the walk
        // starts from a box or package.
        if (within[^1].Type == RewardType.Chest)
            Assert.NotNull(RandomReward.GetRandomReward(type, key, 1));
    }
}
