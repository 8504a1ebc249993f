/*
 * Checks the shipped rotation of events and notices in two ways. Some tests ask EventSchedule
 * directly what runs at a given number of days after its epoch; others set the clock of the server
 * that ServerTest starts and read its lists over HTTP. The overrides of Schedule and Notices hand
 * that server the shipped rotations, which ServerTest otherwise leaves out.
 */
namespace Orvalin.Server.Tests;

public sealed class ScheduleTests : ServerTest
{
    private static readonly EventSchedule Shipped = EventSchedule.Shipped;

    protected override EventSchedule Schedule => Shipped;

    protected override EventSchedule Notices => EventSchedule.ShippedNotices;

    private static DateTime At(double days) => EventSchedule.Epoch.AddDays(days);

    /// <summary>
    /// Keeps duplicates, so a kind that ran in two windows at once would be counted twice and fail
    /// the counts of one below.
    /// </summary>
    private static List<int> RunningAt(double days) =>
        [.. Shipped.Running(At(days)).Select(window => (int)window["EventType"]!)];

    [Fact]
    public void Every_event_kind_comes_round_within_a_few_days_and_never_two_of_a_group()
    {
        int[] groupOne = [900010000, 900020000, 900030000, 900060000];
        int[] groupTwo = [900050000, 900070000, 900080000, 900090000];
        int[] trophies = [900100000, 900110000, 900120000];
        // One sample an hour over 28 days, 672 in all. Dividing by 24.0 keeps the fraction: hour
        // 30 is day 1.25, where whole numbers would give day 1.
        var hours = Enumerable.Range(0, 24 * 28).Select(hour => RunningAt(hour / 24.0)).ToList();

        Assert.All(hours, running => Assert.Equal(1, running.Count(groupOne.Contains)));
        Assert.All(hours, running => Assert.Equal(1, running.Count(groupTwo.Contains)));
        Assert.All(hours, running => Assert.Equal(1, running.Count(trophies.Contains)));
        Assert.All(hours, running => Assert.DoesNotContain(900040000, running));
        var firstWeek = hours.Take(24 * 7).SelectMany(running => running).ToHashSet();
        Assert.Superset(
            new HashSet<int>([.. groupOne, .. groupTwo, .. trophies, 500010000, 302010000, 400010000]),
            firstWeek
        );
        // Passes for an ID such as 200010003: the first division gives 2, and the remainder 3 is
        // not zero.
        Assert.Contains(firstWeek, id => id / 100_000_000 is 1 or 2 && id % 10_000 != 0);
    }

    [Fact]
    public void A_season_runs_longer_than_three_days_with_a_gap_before_the_next()
    {
        // A window turns up once for each hour it runs, with the same two dates, so Distinct
        // leaves one entry a window. They stay in order of first sight, which the pairing of
        // neighbours below relies on.
        var windows = Enumerable
            .Range(0, 24 * 40)
            .SelectMany(hour => Shipped.Running(At(hour / 24.0)))
            .Where(window => (int)window["EventType"]! == 400010000)
            .Select(window => ((string)window["StartDate"]!, (string)window["EndDate"]!))
            .Distinct()
            .Select(window => (Start: DateTime.Parse(window.Item1), End: DateTime.Parse(window.Item2)))
            .ToList();

        Assert.True(windows.Count >= 2);
        Assert.All(windows, window => Assert.True(window.End - window.Start > TimeSpan.FromHours(72)));
        Assert.All(windows.Zip(windows.Skip(1)), pair => Assert.True(pair.Second.Start > pair.First.End));
    }

    [Fact]
    public async Task The_listed_windows_stay_put_as_the_clock_moves_and_an_ended_one_goes()
    {
        // The clock is set before the login, then moves to 5 and finally 29 hours later.
        clock.Now = At(7 * 52 + 0.25);
        var player = await Login("phone");
        var before = (await player.Get("event_list?IsAll=0")).Each<string>("eventList", "EndDate");

        clock.Now += TimeSpan.FromHours(5);
        // End dates worked out from the present moment would have shifted by five hours here.
        Assert.Equal(before, (await player.Get("event_list?IsAll=0")).Each<string>("eventList", "EndDate"));

        clock.Now += TimeSpan.FromDays(1);
        var oven = (await player.Get("event_list?IsAll=0")).Each<int>("eventList", "EventType");
        Assert.DoesNotContain(900010000, oven);
    }

    /// <summary>
    /// The first row asks for 48 hours in a period of 24; the second has an offset that is not a
    /// number.
    /// </summary>
    [Theory]
    [InlineData("EventType,PeriodHours,OffsetHours,LengthHours\n900010000,24,0,48")]
    [InlineData("EventType,PeriodHours,OffsetHours,LengthHours\n900010000,24,x,4")]
    public void A_schedule_whose_window_outgrows_its_period_is_refused(string text) =>
        Assert.ThrowsAny<FormatException>(() => EventSchedule.Parse(text));

    [Fact]
    public async Task The_notice_list_serves_the_notices_that_come_round_for_the_servers_version()
    {
        var player = await Login("phone");
        // ServerTest sets no version either, so fresh options hold the one its server uses.
        var version = new ServerOptions { DataFolder = "" }.Version;
        foreach (var (day, kinds) in new[] { (1.0, new[] { 1, 2 }), (3.5, [1, 3]), (5.5, [1, 4]), (36, [2]) })
        {
            clock.Now = At(day);
            var listed = await player.Get("notice_list?IsAll=0");
            Assert.Equal(kinds, listed.Each<int>("noticeList", "NoticeType").Order());
            Assert.All(listed.Each<string>("noticeList", "VersionInfo"), shown => Assert.Equal(version, shown));
        }
    }
}
