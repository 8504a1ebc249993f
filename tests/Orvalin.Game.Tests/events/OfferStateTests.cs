/*
 * Exercises the rules that event states keep about rewards, limits, dates and amounts, without
 * opening a popup. Each test starts a TestGame, takes a state from LevelEventFixture.Fresh,
 * changes it through its own members and then checks what it answers. Two tests also read a second
 * state from LevelEventFixture.Rebuilt, so they cover what outlives the first object. The sale and
 * saving box tests fill their tables before the state is made, as the expected results come from
 * those rows.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class OfferStateTests
{
    [Fact]
    public void A_season_counts_its_rewards_from_level_zero_and_doubles_in_its_last_three_days()
    {
        using var game = new TestGame();
        var now = PlayerService.Instance.GetServerUtcNow();
        var season = LevelEventFixture.Fresh<TicketEventState>(Alias.TicketEvent);
        season._specificData.Level = 2;
        // The repeated 1 is kept once, so the list ends as 1 and 2. At level 2 that leaves the
        // normal track incomplete, because level zero has a reward too, while the same two entries
        // complete the gold track.
        season.AddNormalRewardedList(1);
        season.AddNormalRewardedList(1);
        season.AddNormalRewardedList(2);
        season.AddGoldRewardedList(1);
        season.AddGoldRewardedList(2);

        Assert.Equal(
            (false, true, 2),
            (
                season.AllNormalRewardsReceived(),
                season.AllGoldRewardsReceived(),
                season._specificData.NormalRewardedList.Count
            )
        );
        // Select is lazy, so each end date is set just before its own check. The 72 hour bound is
        // inclusive: the clock can only have moved on since now was read, which leaves 72 hours or
        // less. An end already an hour past still counts as doubled.
        Assert.Equal(
            [false, true, true],
            new[] { 73, 72, -1 }.Select(hours =>
            {
                season.endDateUtc = now.AddHours(hours);
                return season.IsDoubleMedalActivated();
            })
        );
        // The end date is still an hour in the past from the last case above, so IsOpen is
        // answering here by player level, with 37 the first level that opens it.
        game.Me.Level = 36;
        Assert.False(season.IsOpen());
        game.Me.Level = 37;
        Assert.True(season.IsOpen());
    }

    [Fact]
    public void A_shop_offer_takes_its_limits_from_the_id()
    {
        using var game = new TestGame();
        var offer = LevelEventFixture.Fresh<EventStateShop>(100010321);
        offer.AddPurchaseCount(Constants.CurrencyType.Ad, 1);
        offer.AddPurchaseCount(Constants.CurrencyType.Coin, 2);

        var rebuilt = LevelEventFixture.Rebuilt(offer);

        // The last four digits of the id, 0321, taken as the limits of currencies 0 to 3, less one
        // ad and two coin purchases, give 0, 3 - 1 = 2, 2 - 2 = 0 and 1.
        Assert.Equal(
            [0, 2, 0, 1],
            Enumerable.Range(0, 4).Select(currency => rebuilt.GetLeftCount((Constants.CurrencyType)currency))
        );
    }

    [Fact]
    public void A_shop_offers_last_purchase_goes_out_with_the_event_list_and_no_other_kind_writes_one()
    {
        using var game = new TestGame();
        var offer = LevelEventFixture.Fresh<EventStateShop>(100010321);
        offer.PurchaseDate = new DateTime(2026, 3, 4, 17, 5, 9);
        // The list is typed by the base class, so the purchase date has to be written through an
        // EventState element, as it is when a whole event list is sent.
        List<EventState> list = [offer, LevelEventFixture.Fresh<TicketEventState>(Alias.TicketEvent)];

        var written = System.Text.Json.Nodes.JsonNode.Parse(RecordJson.Write(list))!.AsArray();

        // The month comes first and the hour runs to 24. The 4th of March at 17:05 would show
        // either one being changed.
        Assert.Equal("03/04/2026 17:05:09", (string?)written[0]!["PurchaseDate"]);
        Assert.False(written[1]!.AsObject().ContainsKey("PurchaseDate"));
        Assert.NotNull(RecordJson.Read<List<EventState>>(written.ToJsonString()));
    }

    [Fact]
    public void An_online_sale_ends_at_its_own_time_and_is_sold_out_once_each_product_sold()
    {
        using var game = new TestGame();
        // The middle product is 0, an empty slot, so being sold out depends on the first and third
        // products alone.
        TableService.Instance.OnlineSaleEventPopupDataTable.Fill(
            new(
                "Index,BackgroundType,ShopNameKey,HudIcon,ShopBackgroundImage,NeedLevel,Duration,CharacterImage,CharacterWidth,CharacterOffsetX,CharacterOffsetY,ProductIndex1,ProductIndex2,ProductIndex3,Discount1,Discount2,Discount3\n5,0,,,,1,0,,0,0,0,11,0,13,,,"
            )
        );
        var sale = LevelEventFixture.Fresh<OnlineSaleEventState>(300050000);
        var ownEnd = sale.GetEventEndTime();
        EventService.Instance.eventStateList.Add(sale);
        // The listing moves the end three days later for a sale already in the list. The end read
        // before this call must still be the one that EndOf gives.
        EventService.Instance.UpdateEventState(
            LevelEventFixture.Listed(sale.id, sale.startDateUtc, sale.endDateUtc.AddDays(3))
        );

        // Purchases are counted by zero-based slot, so 0 and 2 stand for ProductIndex1 and
        // ProductIndex3.
        sale.AddPurchaseCount(0, 1);
        Assert.False(sale.IsSoldOut());
        sale.AddPurchaseCount(2, 1);
        Assert.True(sale.IsSoldOut());
        Assert.Equal(ownEnd, EventService.EndOf(sale));
        sale.SetEventEndTime(PlayerService.Instance.GetServerUtcNow());
        Assert.False(EventService.Instance.IsInProgressAndOpen(sale));
    }

    [Fact]
    public void A_saving_box_fills_up_to_its_product()
    {
        using var game = new TestGame();
        TableService.Instance.SavingBoxEventDataTable.Fill(
            new(
                "Index,TargetToSave,SavingRate,ProductIndex,EventNameKey,HudIconFull,HudIconNotFull,OpenLevel\n201,Coin,1,7,,,,5"
            )
        );
        TableService.Instance.ProductDataTable.Fill(
            new(
                "Index,NameKey,Icon,IconOffsetX,IconOffsetY,IconSizeX,IconSizeY,NeedLevel,RewardType,RewardSubType,RewardCount,Currency,Price,ProductId_Android,ProductId_IOS,ShopType,ShopOrder,Log\n7,,,0,0,0,0,0,Coin,0,1000,Coin,0,,,0,0,"
            )
        );
        var box = LevelEventFixture.Fresh<EventStateSavingBox>(Alias.CoinSavingBoxEvent);
        // 950 + 80 = 1030 is held at 1000, the RewardCount of product 7, which the box's row names
        // as its product.
        box.AddAmount(950);
        box.AddAmount(80);

        Assert.Equal((1000, true), (box.GetAmount(), box.IsFull()));
        box.ResetAmount();
        // The amount is read from a rebuilt box, so a reset that changed only the live object
        // would fail here.
        Assert.Equal((0, false), (LevelEventFixture.Rebuilt(box).GetAmount(), box.IsFull()));
    }
}
