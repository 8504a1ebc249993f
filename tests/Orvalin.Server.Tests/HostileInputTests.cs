/*
 * Sends the server broken, mistyped and misleading input and checks that it is refused or kept as
 * plain text. The two body and query tests take a snapshot with Everything(), send their bad calls
 * through AssertRefused and compare the snapshot at the end, so a refusal that still wrote
 * something fails. The other tests look at raw HTTP framing, text with special characters, the
 * bundle folder and the country look-up.
 */
using System.Net.Sockets;
using System.Text;

namespace Orvalin.Server.Tests;

public sealed class HostileInputTests : ServerTest
{
    /// <summary>
    /// Method and path of the calls to try, separated by one blank at which the test splits them. A
    /// new call that writes should be added here to be covered.
    /// </summary>
    private static readonly string[] Writes =
    [
        "PUT name",
        "PUT coin_count",
        "PUT items_count",
        "PUT heart_fill_time",
        "PUT is_intro_movie_watched",
        "PUT event_list",
        "PUT fcm_token",
        "PUT log",
        "POST connect_sns_id",
        "POST ov2.c",
        "PUT make_club",
        "PUT club_name",
        "PUT club_leader",
        "PUT club_type",
        "POST club_message",
        "POST club_heart_request_message",
        "PUT club_heart",
        "PUT club_golden_bell",
        "POST add_club_chest_keys",
        "PUT friend_list",
        "PUT heart_list",
        "PUT heart_response",
        "POST iap_payload",
        "POST verify_receipt",
    ];

    /// <summary>
    /// Member names that the calls above read. Every bad value is put under all of these names in
    /// one body, so whichever member a call looks for, it finds the bad value.
    /// </summary>
    private static readonly string[] Members =
    [
        "Name",
        "CoinCount",
        "Item0Count",
        "HeartFillTime",
        "IsIntroMovieWatched",
        "EventList",
        "token",
        "log",
        "SnsInfo",
        "SnsID",
        "cmd",
        "LeaderPID",
        "Type",
        "Message",
        "ExpiredTime",
        "ClubMessageID",
        "MessageID",
        "Count",
        "StoreType",
    ];

    [Fact]
    public async Task Malformed_mistyped_and_oversized_bodies_are_refused_and_change_nothing()
    {
        // The player leads a club, so that club calls are not refused merely because there is no
        // club.
        var player = (await Club(1)).Members[0];
        // These are valid JSON in form but wrong in kind or size: a fraction, numbers beyond 64
        // bits, half of a surrogate pair and a text of 5000 characters.
        string[] values =
        [
            "null",
            "true",
            "1.5",
            "1e99",
            "-99999999999999999999",
            "[]",
            "{}",
            "\"\\ud800\"",
            $"\"{new string('x', 5000)}\"",
        ];
        // Bodies that fail earlier, by syntax, by shape, by nesting 5000 deep or by a size of 3
        // MiB, followed by one body for each bad value.
        string[] texts =
        [
            "",
            "{",
            "null",
            "[]",
            "7",
            """{"Data":7}""",
            """{"Data":[[]]}""",
            """{"Data":{"\udc00":1}}""",
            new('[', 5000),
            new(' ', 3 << 20),
            .. values.Select(value =>
                """{"Data":{""" + string.Join(',', Members.Select(name => $"\"{name}\":{value}")) + "}}"
            ),
        ];
        // The byte 0xff never occurs in UTF-8, and encoding a string could not produce it, so this
        // body is put together from bytes.
        byte[][] bodies =
        [
            .. texts.Select(Encoding.UTF8.GetBytes),
            [.. """{"Data":{"Name":"ab"""u8, 0xff, .. "\"}}"u8],
        ];
        var before = Everything();

        // Each call gets each body: 24 calls times 20 bodies make 480 requests. The index in the
        // message tells which body got through.
        foreach (var write in Writes.Select(write => write.Split(' ')))
        foreach (var body in bodies)
            AssertRefused(
                await player.Send(write[0], write[1], body),
                $"{write[1]} with body {Array.IndexOf(bodies, body)}"
            );

        Assert.Equal(before, Everything());
    }

    [Fact]
    public async Task Bad_queries_and_half_good_bodies_are_refused_and_change_nothing()
    {
        var player = (await Club(1)).Members[0];
        // Missing, empty, repeated, out-of-range and non-numeric parameters, a write call sent as
        // GET, and paths that do not exist.
        string[] paths =
        [
            "login",
            "login?DeviceID=&PlatformInfo=1",
            "login?DeviceID=a&PlatformInfo=99999",
            "club",
            "club?ClubID=1 OR 1=1",
            "club?ClubID=1&ClubID=1",
            "message_list?Day=99999999",
            "world_rank_list?Number=-1",
            "user_info_by_sns_id?SnsInfo=0&SnsID=",
            "fire_club?FirePID=x",
            "invite_club?InvitePID=1&InviteClubID=1",
            "coin_count",
            "no_such_call",
            "socket.io/?EIO=4",
        ];
        var before = Everything();

        foreach (var path in paths)
            AssertRefused(await player.Get(path), path);
        // Item0Count is good and Item1Count is text. The snapshot below fails if the good half was
        // stored before the bad half was noticed.
        AssertRefused(await player.Put("items_count", new { Item0Count = 9, Item1Count = "9" }), "some items");
        // 1L << 31 is 2147483648, one more than a signed 32-bit integer can hold.
        AssertRefused(
            await player.Put("coin_count", new { CoinCount = 1L << 31 }),
            "a count the client could not read back"
        );
        AssertRefused(await player.Put("quest_list", new { QuestList = "[{" }), "a list that does not parse");

        Assert.Equal(before, Everything());
    }

    /// <summary>
    /// The first chunk size has 18 hex digits, more than 64 bits hold, and the second is not hex at
    /// all; both must give 400. A null size stands for the true length, so the third case differs
    /// only in its host name, the bare prefix of encoded international names, and must be served.
    /// </summary>
    [Theory]
    [InlineData("a", "ffffffffffffffffff", "400")]
    [InlineData("a", "zz", "400")]
    [InlineData("xn--", null, "200")]
    public async Task Broken_framing_and_odd_host_names_do_not_trip_the_server(
        string host,
        string? chunkSize,
        string status
    )
    {
        const string Body = """{"Data":{"cmd":"GET_FRONT_INFO","key":"5be1c07a93d4"}}""";
        // A plain socket is used because an HTTP client would write correct framing by itself.
        using var client = new TcpClient("127.0.0.1", new Uri(Server.Url).Port);
        var head = $"POST /ov2.c HTTP/1.1\r\nHost: {host}\r\nTransfer-Encoding: chunked\r\n\r\n";

        // A chunk's size is given in hex: the 54 bytes of Body become 36. The chunk of size 0 ends
        // the request.
        await client
            .GetStream()
            .WriteAsync(Encoding.ASCII.GetBytes($"{head}{chunkSize ?? $"{Body.Length:x}"}\r\n{Body}\r\n0\r\n\r\n"));

        Assert.StartsWith($"HTTP/1.1 {status}", await new StreamReader(client.GetStream()).ReadLineAsync());
    }

    [Fact]
    public async Task Text_is_only_ever_data()
    {
        // Mixes a quote that would close an SQL string, a format placeholder, a parameter name, a
        // LIKE wildcard and a Korean letter. It is used as device ID, player name and club name.
        const string Nasty = "'); DROP TABLE players; -- {0} @p0 % 한";
        var player = await Login(Nasty);
        (await player.Put("name", new { Name = Nasty })).Ok();
        (await player.MakeClub(Nasty)).Ok();

        Assert.Equal(Nasty, (string?)(await player.Record())["Name"]);
        // %25 is the escaped percent sign, which the name does contain. The underscore is the
        // telling case: as a LIKE wildcard it would match any character, but taken literally it is
        // not in the name, so nothing may be found.
        Assert.Equal([Nasty], (await player.Get("club_list_by_name?Name=%25")).Each<string>("clubList", "Name"));
        Assert.Equal(-1004, (await player.Get("club_list_by_name?Name=_")).Errno);
    }

    [Fact]
    public async Task The_bundle_store_serves_its_folder_and_nothing_beside_it()
    {
        Directory.CreateDirectory(Path.Combine(folder, "bundles/dynamic"));
        File.WriteAllText(Path.Combine(folder, "bundles/dynamic/csv"), "rows");

        // The size of 4 is the length of the text rows written above.
        Assert.Matches(
            "^dynamic/csv,crc:[0-9a-f]+,size:4$",
            await Player.Http.GetStringAsync(Server.Url + "bundles/asset.manifest")
        );
        Assert.Equal("rows", await Player.Http.GetStringAsync(Server.Url + "bundles/dynamic/csv"));
        // Tries an escaped slash, escaped dots and an absolute path to reach the database above
        // the bundle folder, then a directory inside it. All must give 404, so a directory is not
        // listed either.
        foreach (
            var escape in new[]
            {
                "..%2fserver.db",
                "%2e%2e/server.db",
                "/" + Path.Combine(folder, "server.db"),
                "dynamic",
            }
        )
            Assert.Equal(
                HttpStatusCode.NotFound,
                (await Player.Http.GetAsync($"{Server.Url}bundles/{escape}")).StatusCode
            );
    }

    [Fact]
    public async Task The_country_look_up_answers_in_its_first_member()
    {
        var answer = JsonNode.Parse(
            await Player.Http.GetStringAsync(Server.Url + "openapi/ipascc.jsp?query=127.0.0.1&key=1&answer=json")
        )!;
        // The country is read by position, at index 0, so anything placed ahead of it in the
        // answer would break this.
        Assert.Equal("KR", (string?)answer[0]!["countryCode"]);
    }

    /// <summary>
    /// Accepts a negative error number other than -1001, or any 4xx status. An answer with no error
    /// number passes only by its status, so a 500 without one fails. For example, -1004 under
    /// status 200 counts as refused.
    /// </summary>
    private static void AssertRefused(Answer answer, string what) =>
        Assert.True(answer.Errno is < 0 and not -1001 || (int)answer.Status is >= 400 and < 500, $"{what}: {answer}");
}
