/*
 * Sends a test's requests to the server and holds the PID and key that go with each one. Login
 * starts from a player with PID 0 and takes both from the answer; Link and Unlink do the same,
 * since the account behind a device may change. Each of these returns a new Player and leaves the
 * old one with its former credentials.
 */
using System.Text.Json;

namespace Orvalin.Server.Tests;

/// <summary>A logged-in device, speaking the wire protocol by hand.</summary>
public sealed record Player(string Url, string Device, long Pid, string Key)
{
    /// <summary>
    /// Shared by all players and by the socket tests. Without a proxy, requests to the local server
    /// go straight there even on a machine that has one set.
    /// </summary>
    public static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });

    public static async Task<Player> Login(string url, string device)
    {
        var stranger = new Player(url, device, 0, "");
        return stranger.Continuing(await stranger.Get($"login?DeviceID={Uri.EscapeDataString(device)}&PlatformInfo=1"));
    }

    public Task<Answer> Get(string path) => Send("GET", path, null);

    public Task<Answer> Put(string path, object data) =>
        Send("PUT", path, JsonSerializer.SerializeToUtf8Bytes(new { Data = data }));

    public Task<Answer> Post(string path, object data) =>
        Send("POST", path, JsonSerializer.SerializeToUtf8Bytes(new { Data = data }));

    public async Task<Answer> Send(string method, string path, byte[]? body)
    {
        // The credentials join a query that is already there with an ampersand, or else start one:
        // "user_info" becomes "user_info?PID=7&AuthKey=...".
        using var request = new HttpRequestMessage(
            new(method),
            $"{Url}{path}{(path.Contains('?') ? '&' : '?')}PID={Pid}&AuthKey={Key}"
        );
        request.Content = body is null ? null : new ByteArrayContent(body);
        // Above 1 MiB the client first asks whether to go on, so the server can refuse before the
        // body is sent. Without a body the comparison is false.
        request.Headers.ExpectContinue = body?.Length > 1 << 20;
        using var response = await Http.SendAsync(request);
        return new(
            response.StatusCode,
            response.IsSuccessStatusCode ? JsonNode.Parse(await response.Content.ReadAsStringAsync()) : null
        );
    }

    public async Task<JsonNode> Record() => (await Get("user_info")).Ok()["userInfo"]!;

    public async Task<Player> Link(string socialId) =>
        Continuing(await Post("connect_sns_id", new { SnsInfo = 1, SnsID = socialId }));

    public async Task<Player> Unlink() => Continuing(await Get("disconnect_sns_id"));

    public Task<Answer> MakeClub(string name, int type = 0, int levelLimit = 0) =>
        Put(
            "make_club",
            new
            {
                Name = name,
                Introduction = "",
                Emblem = 2,
                Type = type,
                LevelLimit = levelLimit,
            }
        );

    /// <summary>
    /// The server sends the PID as a string, hence the parse. Ok fails the test first if the
    /// request was refused.
    /// </summary>
    private Player Continuing(Answer answer) =>
        this with
        {
            Pid = long.Parse((string)answer.Ok()["PID"]!),
            Key = (string)answer.Ok()["KEY"]!,
        };
}
