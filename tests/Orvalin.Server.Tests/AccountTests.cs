/*
 * Checks accounts through the server's own requests: what a new or reset one holds, what outlives
 * a killed process, which keys open it, and how links and the clock change what a player sees.
 * Each test logs players in under device names, changes something with Put or Post, and reads the
 * stored state back. A login, a link and an unlink each give a Player with its own Pid and Key, so
 * an older variable goes on standing for the older session, which the refusal checks rely on.
 */
using System.Diagnostics;

namespace Orvalin.Server.Tests;

public sealed class AccountTests : ServerTest
{
    /// <summary>
    /// The reset must undo a changed gem count and a stored quest list and take the player out of
    /// the club, yet leave the club usable: the last request, by the member who stays, must
    /// succeed.
    /// </summary>
    [Fact]
    public async Task A_new_account_is_a_new_player_and_a_reset_one_is_again()
    {
        var (_, members) = await Club(2);
        var player = members[0];
        await AssertNewPlayer();

        (await player.Put("gem_count", new { GemCount = 3 })).Ok();
        (await player.Put("quest_list", new { QuestList = "[]" })).Ok();
        (await player.Get("reset_user_info")).Ok();

        await AssertNewPlayer();
        Assert.Equal(0, (long)(await player.Record())["ClubID"]!);
        (await members[1].Put("club_emblem", new { Emblem = 1 })).Ok();

        async Task AssertNewPlayer()
        {
            var record = await player.Record();
            string[] names =
            [
                "GemCount",
                "CoinCount",
                "HeartCount",
                "Level",
                "QuestFloor",
                "QuestID",
                "Item0Count",
                "Item7Count",
            ];
            // The values stand in the order of the names, so 1000 is GemCount and 5 is HeartCount;
            // a name added above needs its value at the same place.
            Assert.Equal([1000, 0, 5, 1, 1, 1, -1, -1], names.Select(name => (int)record[name]!));
            Assert.Null(record["QuestList"]);
            // The count pins the whole record, so a field added or dropped fails here even if it
            // is not named above.
            Assert.Equal(56, record.AsObject().Count);
        }
    }

    [Fact]
    public async Task An_answered_write_survives_a_kill_and_a_lost_database_hands_out_the_same_id()
    {
        var data = Path.Combine(folder, "killed");
        string[] arguments = [typeof(GameServer).Assembly.Location, "--urls", "http://127.0.0.1:0", "--data", data];
        Player player;
        using (
            var process = Process.Start(new ProcessStartInfo("dotnet", arguments) { RedirectStandardOutput = true })!
        )
        {
            try
            {
                // Port 0 lets the system choose a free port, so the address is known only from the
                // first line the server prints.
                var greeting = (await process.StandardOutput.ReadLineAsync())!;
                player = await Player.Login(greeting.Split(' ').First(word => word.StartsWith("http")), "phone");
                (await player.Put("level", new { Level = 47 })).Ok();
            }
            finally
            {
                process.Kill();
                // Kill does not wait for the process to end, and the next server opens the same
                // data folder.
                await process.WaitForExitAsync();
            }
        }

        using var survivor = LocalServer.Start(data);
        // Only the address is replaced: the Pid and Key given out before the kill must still open
        // the account.
        Assert.Equal(47, (int)(await (player with { Url = survivor.Url }).Record())["Level"]!);

        using var blank = LocalServer.Start(Path.Combine(folder, "blank"));
        // Another device logs in first, so an id handed out merely by order of login would differ
        // for the phone.
        await Player.Login(blank.Url, "someone else first");
        Assert.Equal(player.Pid, (await Player.Login(blank.Url, "phone")).Pid);
    }

    [Fact]
    public async Task A_key_opens_only_its_own_account_and_only_until_logout()
    {
        var (mine, theirs) = (await Login("mine"), await Login("theirs"));
        // A second session of the same device: its logout must end this key alone, as the last
        // line shows by still using the first.
        var loggedOut = await Login("mine");
        (await loggedOut.Get("logout")).Ok();
        // Taken after the logout, so that only the eight refused requests below could make a
        // difference.
        var before = Everything();

        foreach (
            var intruder in new[]
            {
                mine with
                {
                    Pid = theirs.Pid,
                },
                mine with
                {
                    Key = "",
                },
                mine with
                {
                    Key = "guess",
                },
                loggedOut,
            }
        )
        {
            Assert.Equal(HttpStatusCode.Unauthorized, (await intruder.Get("user_info")).Status);
            Assert.Equal(HttpStatusCode.Unauthorized, (await intruder.Put("coin_count", new { CoinCount = 1 })).Status);
        }

        Assert.Equal(before, Everything());
        Assert.DoesNotContain(mine.Key, before);
        await mine.Record();
    }

    [Fact]
    public async Task Nothing_shown_of_other_players_gives_away_their_device_id()
    {
        var (club, members) = await Club(1, "Larks");
        await members[0].Link("robin");
        var other = await Login("other");

        // Ok comes before the search, so a refused request cannot pass for one that reveals
        // nothing.
        foreach (
            var path in new[]
            {
                "user_info_by_sns_id?SnsInfo=1&SnsID=robin",
                $"club_member_list?ClubID={club}",
                "world_rank_list?Number=50",
            }
        )
            Assert.DoesNotContain(members[0].Device, (await other.Get(path)).Ok().ToJsonString());
    }

    [Fact]
    public async Task A_takeover_moves_the_old_device_away_and_an_unlink_goes_back_to_the_guest_account()
    {
        var first = await (await Login("first")).Link("robin");
        (await first.Put("level", new { Level = 47 })).Ok();
        var guest = await Login("second");
        (await guest.Put("level", new { Level = 5 })).Ok();

        var second = await guest.Link("robin");

        Assert.Equal(first.Pid, second.Pid);
        Assert.Equal(47, (int)(await second.Record())["Level"]!);
        Assert.Equal(HttpStatusCode.Unauthorized, (await first.Get("user_info")).Status);
        // The link took the level 47 account along, so the old device starts again at level 1.
        Assert.Equal(1, (int)(await (await Login("first")).Record())["Level"]!);
        Assert.Equal(-1200, (await second.Post("connect_sns_id", new { SnsInfo = 3, SnsID = "mina" })).Errno);

        var back = await second.Unlink();
        Assert.Equal((guest.Pid, 5), (back.Pid, (int)(await back.Record())["Level"]!));
        Assert.Equal(first.Pid, (await back.Link("robin")).Pid);
    }

    [Fact]
    public async Task The_event_list_follows_the_clock()
    {
        Server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ('2030-01-08 00:00:00', '2030-01-09 00:00:00', 400010000)"
        );
        var player = await Login("phone");
        Assert.Single((await player.Get("event_list?IsAll=1")).Each<int>("eventList", "EventType"));

        // The event covers 8 January only, so the counts 0, 1, 0 need a clock that starts on the
        // 7th and moves a day after each check.
        foreach (var running in new[] { 0, 1, 0 })
        {
            Assert.Equal(running, (await player.Get("event_list?IsAll=0")).Each<int>("eventList", "EventType").Count);
            clock.Now += TimeSpan.FromDays(1);
        }
    }
}
