/*
 * Exercises what a player owns and earns: coins, stars, gems, boosters, timed buffs, the daily
 * attendance run and the current quest. Each test builds a TestGame, sets fields on the player
 * record directly or through its options, calls the player's methods and compares the results with
 * the record or with what the getters return. Time-dependent cases move the game's clock with
 * SkipTime instead of waiting.
 */
using Orvalin.Game.NetPacket;
using Orvalin.Game.StageUi;

namespace Orvalin.Game.Tests;

public sealed class EconomyTests
{
    [Fact]
    public void Nothing_is_spent_on_credit_and_large_sums_are_capped_for_show()
    {
        using var game = new TestGame(
            new() { Player = me => (me.CoinCount, me.StarCount, me.GemCount) = (10_000_000, 1, 5) }
        );
        var player = game.Player;
        Assert.Equal("9,999,999+", player.GetCoinStr());

        // Each call asks for more than is held. Because || stops at the first true, a single spend
        // that wrongly went through would fail the assertion.
        Assert.False(
            player.UseCoin(10_000_001) || player.UseStar(2) || player.UseGem(6) || player.UseItem(ItemType.Hammer)
        );
        Assert.True(player.UseCoin(1) && player.UseStar(1) && player.UseGem(5));
        Assert.Equal(("9,999,999", 0, 0), (player.GetCoinStr(), player.GetStar(), player.GetGem()));
    }

    [Fact]
    public void Items_open_with_their_level_and_a_gift_to_an_unopened_one_counts_in_full()
    {
        using var game = new TestGame();
        var (player, me) = (game.Player, game.Me);
        me.Level = ItemService.Instance.GetItemData(ItemType.LineRangeBomb)!.OpenStage;

        player.AddItem(ItemType.Owl2, 3);
        player.AddItem(ItemType.RangeBomb, 3);
        player.CheckItemPossession();
        // Using one between the two checks shows whether the second grants the opening stock
        // again: Item3Count has to stay at 2.
        player.UseItem(ItemType.LineRangeBomb);
        player.CheckItemPossession();

        Assert.Equal((-1, 3, 2, 0), (me.Item1Count, me.Item2Count, me.Item3Count, me.Item7Count));
        Assert.Equal(-1, player.GetItemQuantity(ItemType.RangeBomb));
    }

    [Fact]
    public void A_lone_line_or_range_bomb_that_is_won_goes_to_the_booster_that_sets_both()
    {
        using var game = new TestGame();
        game.Me.Item3Count = 1;

        game.Player.AddRewards([new(ItemType.LineBomb, 2), new(ItemType.RangeBomb, 1)], false);

        // 1 held + 2 line bombs + 1 range bomb = 4.
        Assert.Equal(4, game.Player.GetItemQuantity(ItemType.LineRangeBomb));
    }

    /// <summary>
    /// After 20 s the first buff has 40 s left, so 40 + 60 = 100. After 500 s it is over and only
    /// the new 60 counts. ColorInfinity has not begun at that point, so nothing has run off and 60
    /// + 60 = 120.
    /// </summary>
    [Theory]
    [InlineData(BuffType.StartMove1, 20, 100)]
    [InlineData(BuffType.StartMove1, 500, 60)]
    [InlineData(BuffType.ColorInfinity, 500, 120)]
    public void A_buff_is_lengthened_while_it_runs_or_waits_and_replaced_once_over(
        BuffType type,
        int secondsBetween,
        int secondsLeft
    )
    {
        using var game = new TestGame();
        game.Player.AddBuff(type, 60);
        game.SkipTime(TimeSpan.FromSeconds(secondsBetween));
        game.Player.AddBuff(type, 60);
        // The level rises only after both buffs are added, so a buff that waits for it spends the
        // whole gap waiting.
        game.Me.Level = 100;
        game.Player.DoActiveBuffState();

        Assert.Equal(secondsLeft, Assert.Single(game.Me.LocalEffectList).GetLeftTime().TotalSeconds, tolerance: 1);
    }

    [Theory]
    [InlineData(1, 3, 1, 0)]
    [InlineData(50, 3, 1, 4)]
    [InlineData(50, 6, 1, 7)]
    [InlineData(50, 3, 0, 0)]
    [InlineData(50, 3, -2, 0)]
    [InlineData(50, 3, 2, 1)]
    [InlineData(50, 3, null, 1)]
    public void The_daily_run_goes_on_only_from_yesterday(int level, int daysClaimed, int? daysAgo, int today)
    {
        using var game = new TestGame();
        (game.Me.Level, game.Me.DayAttend, game.Me.DayAttendLongTerm) = (level, daysClaimed, 29);
        // The date is kept as a yyMMdd number, and 0 stands for never claimed. A negative daysAgo
        // gives a date in the future, which must offer nothing.
        game.Me.LastAttendDate = daysAgo is { } days ? int.Parse($"{Clock.LocalNow.AddDays(-days):yyMMdd}") : 0;

        Assert.Equal(today, game.Player.CheckShortTermAttend());
        if (today == 0)
            return;
        game.Player.UpdateDailyAttend();
        var saved = game.Player.LoadLocalUserInfo()!;
        // Claiming day 7 stores 7 % 7 = 0, so the week starts again, and the long run of 29 goes
        // to 0 too. The last 0 shows that the same day cannot be claimed twice.
        Assert.Equal((today % 7, 0, 0), (saved.DayAttend, saved.DayAttendLongTerm, game.Player.CheckShortTermAttend()));
    }

    /// <summary>
    /// A missing list and the JSON text "null" are different cases: with QuestID 2 the first still
    /// yields quest 1, the second yields no quest.
    /// </summary>
    [Theory]
    [InlineData(null, 2, "1")]
    [InlineData("[]", 1, "1")]
    [InlineData("null", 2, null)]
    [InlineData("""[{"id":"8"}]""", 1, "8")]
    public void A_server_record_without_quests_gets_the_first_only_at_the_start(
        string? list,
        int questId,
        string? current
    )
    {
        using var game = new TestGame();
        game.Player.PlayerUserInfo = new(new UserInfo { QuestList = list, QuestID = questId });

        Assert.Equal(current, game.Player.GetCurrentQuestStatus()?.id);
    }
}
