/*
 * Checks how the counters of daily repeated events are cleared, on a clock that stands still at a
 * chosen moment. The theory hands a single counter to ResetDailyRepeatEventState, while the other
 * test lets RenewDailyRepeatEvents go through the service's whole list.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

public sealed class DailyRepeatTests
{
    private static readonly DateTime Day = new(2026, 3, 10, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Gives the game the same moment however often it asks, so a time just before or at a limit
    /// stays there.
    /// </summary>
    private sealed class StoppedClock(DateTime utc) : TimeProvider
    {
        public override DateTimeOffset GetUtcNow() => new(utc);
    }

    // A counter last cleared at `cleared` (whose slot was `slot`, with `count` adverts watched since), renewed at `now`.
    [Theory]
    [InlineData("", "00:10", 0, 3, "07:39", 3, 0)]
    [InlineData("", "00:10", 0, 3, "07:40", 0, 1)]
    [InlineData("", "07:40", 1, 2, "15:19", 2, 1)]
    [InlineData("", "07:40", 1, 2, "15:20", 0, 2)]
    [InlineData("", "15:20", 2, 4, "22:59", 4, 2)]
    [InlineData("", "15:20", 2, 4, "23:30", 0, 3)]
    [InlineData("RU", "00:10", 0, 3, "23:30", 3, 0)]
    [InlineData("DK", "00:10", 0, 3, "15:20", 3, 0)]
    [InlineData("", "23:00", 3, 5, "+03:00", 0, 0)]
    [InlineData("RU", "12:00", 0, 5, "+00:05", 0, 0)]
    public void A_counter_clears_in_each_new_slot_of_the_day_and_on_a_new_day(
        string country,
        string cleared,
        int slot,
        int count,
        string now,
        int countAfter,
        int slotAfter
    )
    {
        // A leading plus means the day after: +03:00 is 03:00 on 11 March, while 07:39 is on 10
        // March itself.
        var at = now.StartsWith('+') ? Day.AddDays(1) + TimeSpan.Parse(now[1..]) : Day + TimeSpan.Parse(now);
        using var game = new TestGame(new TestOptions { Calendar = new StoppedClock(at) });
        PlayerService.Instance.PlayerUserInfo.NationalCode = country;
        var state = new DailyRepeatEventState
        {
            EventType = (int)Constants.DailyRepeatEventType.IngameAds,
            Count = count,
            TodayResetCount = slot,
            InitTime = Day + TimeSpan.Parse(cleared),
        };

        // The result is true in the rows that clear nothing as well, so it does not tell whether
        // the counter was cleared.
        Assert.True(EventService.Instance.ResetDailyRepeatEventState(state));

        // New slots begin at 07:40, 15:20 and 23:00, so 07:39 is still slot 0 and 07:40 is slot 1.
        // In the RU and DK rows the count stays through the day.
        Assert.Equal((countAfter, slotAfter), (state.Count, state.TodayResetCount));
        // Only a new day moves the time of the last clearing; a new slot within the day leaves it
        // as it was.
        Assert.Equal(now.StartsWith('+') ? at : Day + TimeSpan.Parse(cleared), state.InitTime);
    }

    [Fact]
    public void A_counter_of_a_kind_that_the_table_lost_is_dropped_and_named()
    {
        using var game = new TestGame();
        game.ExpectLog("<DailyRepeatEventData> Invalid Key : 7");
        var events = EventService.Instance;
        events.dailyRepeatEventStateList.Add(new() { EventType = 7, Count = 2 });

        events.RenewDailyRepeatEvents();

        // Kind 7 has no row in the table and is gone, while kind 1 is still there.
        Assert.Equal([1], events.dailyRepeatEventStateList.Select(state => state.EventType));
        Assert.True(game.HasLogged("<DailyRepeatEventData> Invalid Key : 7"));
    }
}
