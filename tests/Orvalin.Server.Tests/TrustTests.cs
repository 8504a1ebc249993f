/*
 * Probes the limits of what the server accepts: forwarded headers, store keys, purchases, log
 * lines and uploaded progress. Tests that need other options start a second server on a folder of
 * their own and dispose of it themselves; the rest use the one from ServerTest. Refused uploads
 * are checked twice, by the error number in the answer and by reading the player's record again.
 */
using System.Text;

namespace Orvalin.Server.Tests;

/// <summary>What the server takes from a request's headers, what it keeps of anonymous lines and which uploads it takes.</summary>
public sealed class TrustTests : ServerTest
{
    private const string LaunchBody = """{"Data":{"cmd":"GET_FRONT_INFO","key":"5be1c07a93d4"}}""";

    [Theory]
    [InlineData(null, null, "http://127.0.0.1:{port}/", "ws://127.0.0.1:{port}")]
    [InlineData("https://play.example/", null, "https://play.example/", "wss://play.example")]
    [InlineData(null, "127.0.0.1", "https://cache.example/", "wss://cache.example")]
    [InlineData(null, "10.9.8.7", "http://127.0.0.1:{port}/", "ws://127.0.0.1:{port}")]
    public async Task The_launch_info_names_the_public_address_and_believes_forwarded_headers_only_from_a_named_proxy(
        string? publicUrl,
        string? proxy,
        string game,
        string socket
    )
    {
        var data = Directory.CreateTempSubdirectory("orvalin-server-").FullName;
        await using var server = await GameServer.StartAsync(
            new()
            {
                DataFolder = data,
                PublicUrl = publicUrl,
                TrustedProxies = proxy is null ? [] : [proxy],
            }
        );
        var port = new Uri(server.Url).Port;
        using var request = new HttpRequestMessage(HttpMethod.Post, $"{server.Url}ov2.c")
        {
            Content = new StringContent(LaunchBody, Encoding.UTF8, "application/json"),
        };
        // The request still goes to the address in its URL; only the header names another host.
        request.Headers.Host = "cache.example";
        request.Headers.Add("X-Forwarded-Proto", "https");
        using var response = await Player.Http.SendAsync(request);
        var answer = JsonNode.Parse(await response.Content.ReadAsStringAsync())!;

        // LaunchInfo is a string that itself holds JSON, hence the second parse.
        var info = JsonNode.Parse((string)answer["LaunchInfo"]!)!;
        // The port is free until the server starts, so the expected addresses carry a placeholder
        // that is filled in here.
        Assert.Equal(
            (game.Replace("{port}", $"{port}"), socket.Replace("{port}", $"{port}")),
            ((string?)info["game"], (string?)info["ws"])
        );
        Directory.Delete(data, recursive: true);
    }

    /// <summary>
    /// The two long keys stand on either side of the limit, with 31 and 32 characters.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("0123456789abcdef0123456789abcde", false)]
    [InlineData("0123456789abcdef0123456789abcdef", true)]
    public async Task A_store_key_is_none_or_one_of_thirty_two_characters_or_more(string key, bool starts)
    {
        var data = Directory.CreateTempSubdirectory("orvalin-server-").FullName;
        try
        {
            await using var server = await GameServer.StartAsync(new() { DataFolder = data, StoreKey = key });
            // Reached only if the server started. A failure here is not an ArgumentException, so
            // the catch below does not hide it.
            Assert.True(starts);
        }
        catch (ArgumentException refused)
        {
            Assert.False(starts);
            Assert.Contains("31 characters", refused.Message);
            Assert.Contains("at least 32", refused.Message);
        }
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task A_gold_ticket_season_of_the_rotation_counts_as_running_for_the_bell()
    {
        var data = Directory.CreateTempSubdirectory("orvalin-server-").FullName;
        // A window of 24 hours in every 24 leaves no gap, so a season runs whatever the time is.
        // That matters because this server is given no test clock.
        await using var server = await GameServer.StartAsync(
            new()
            {
                DataFolder = data,
                GoldTicketProducts = [GoldTicket],
                StoreKey = StoreKey,
                Schedule = EventSchedule.Parse("EventType,PeriodHours,OffsetHours,LengthHours\n400010000,24,0,24"),
            }
        );
        // Calls Player.Login itself, because the inherited Login would go to the server of
        // ServerTest.
        var buyer = await Player.Login(server.Url, "ticket-buyer");
        (await buyer.MakeClub("Wrens")).Ok();

        // Buy signs the receipt with StoreKey, so the server above must be started with the same
        // key.
        await Buy(buyer, GoldTicket);

        Assert.Equal(0, (await buyer.Post("club_golden_bell_message", new { })).Errno);
        Directory.Delete(data, recursive: true);
    }

    [Fact]
    public async Task Anonymous_lines_have_a_small_store_of_their_own_and_push_out_no_players()
    {
        var player = await Login("robin");
        // Built without a login, so its lines are stored under PID 0.
        var stranger = new Player(Server.Url, "", 0, "");
        for (var line = 0; line < 3; line++)
            (await player.Put("log", new { log = $"robin {line}" })).Ok();
        for (var line = 0; line < 150; line++)
            (await stranger.Put("log", new { log = $"anyone {line}" })).Ok();

        var kept = Server.Database.Rows($"SELECT PID, Line FROM client_log ORDER BY ID");
        Assert.Equal(
            (3, 100, "anyone 50"),
            (
                kept.Count(row => (long)row["PID"]! == player.Pid),
                kept.Count(row => (long)row["PID"]! == 0),
                (string?)kept.First(row => (long)row["PID"]! == 0)["Line"]
            )
        );
    }

    [Theory]
    [InlineData("coin_count", "CoinCount", -1, false)]
    [InlineData("coin_count", "CoinCount", int.MinValue, false)]
    [InlineData("coin_count", "CoinCount", 0, true)]
    [InlineData("coin_count", "CoinCount", int.MaxValue, true)]
    [InlineData("level", "Level", -1, false)]
    [InlineData("level", "Level", 1, true)]
    [InlineData("heart_count", "HeartCount", -5, false)]
    [InlineData("star_count", "StarCount", -1, false)]
    [InlineData("quest_floor", "QuestFloor", -1, false)]
    public async Task Uploads_that_no_game_can_reach_are_refused_and_every_other_is_kept(
        string path,
        string field,
        long value,
        bool taken
    )
    {
        var player = await Login("mina");
        // Read before the upload, since a refused value must leave the record as it was.
        var before = (long)(await player.Record())[field]!;

        var answer = await player.Put(path, new Dictionary<string, long> { [field] = value });

        // A refusal still comes with a successful HTTP status: Player parses no other body, and
        // the error number would then be null.
        Assert.Equal(taken ? 0 : -1100, answer.Errno);
        Assert.Equal(taken ? value : before, (long)(await player.Record())[field]!);
    }

    [Fact]
    public async Task Item_slots_take_their_locked_mark_but_nothing_below()
    {
        var player = await Login("theo");
        // Slot n gets n - 1, so the values run from -1 in slot 0 to 6 in slot 7.
        var items = Enumerable.Range(0, 8).ToDictionary(slot => $"Item{slot}Count", slot => slot - 1L);
        Assert.Equal(0, (await player.Put("items_count", items)).Errno);
        items["Item3Count"] = -2;
        Assert.Equal(-1100, (await player.Put("items_count", items)).Errno);
        // Slot 3 still has 3 - 1 = 2 from the first upload, so the refused one was not stored.
        Assert.Equal(2, (long)(await player.Record())["Item3Count"]!);
    }

    [Fact]
    public async Task A_player_may_stand_one_past_the_last_stage_that_ships_and_no_further()
    {
        var last = LastShippedStage();
        var player = await Login("ines");
        Assert.Equal(0, (await player.Put("level", new Dictionary<string, long> { ["Level"] = last + 1 })).Errno);
        Assert.Equal(-1100, (await player.Put("level", new Dictionary<string, long> { ["Level"] = last + 2 })).Errno);
        // The refused upload came second, so the record must still show the first. With a last
        // stage of 500, 501 is kept and 502 is not.
        Assert.Equal(last + 1, (long)(await player.Record())["Level"]!);
    }

    /// <summary>The last stage in the game's version table, which the server cannot read for itself.</summary>
    private static long LastShippedStage()
    {
        // Climbs from the folder of the test binaries until one holds the table, so the tests must
        // run from somewhere inside the source tree.
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder!.FullName, "content", "tables", "VersionData.csv")))
            folder = folder.Parent;
        var rows = File.ReadAllLines(Path.Combine(folder.FullName, "content", "tables", "VersionData.csv"));
        // Found by its heading, so columns may be moved but not renamed. Only the first row below
        // the headings is read, and a plain split on commas allows no quoted commas ahead of this
        // column.
        var column = Array.IndexOf(rows[0].Split(','), "FinalStage1");
        return long.Parse(rows[1].Split(',')[column], System.Globalization.CultureInfo.InvariantCulture);
    }
}
