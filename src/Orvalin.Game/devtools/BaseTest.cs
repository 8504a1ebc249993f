using System.Globalization;
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.DevTools;

/// <summary>
/// What every developer scene shares: the device-id transform that the game applies to a device's identifier, its
/// buttons run by name, and a feed of the lines the scene logs, which its screen shows.
/// </summary>
public abstract class BaseTest : Behaviour
{
    public const string TimeFormat = "yyyy-MM-dd HH:mm:ss";

    private const int KeptLines = 24;
    private const int ShownLength = 96;
    private readonly List<string> _lines = [];

    /// <summary>
    /// Devices that stand for other players against the server, each with a record of its own. Other tests use them
    /// to fill a club.
    /// </summary>
    public static readonly string[] TesterDevices =
    [
        "tester-one",
        "tester-two",
        "tester-three",
        "tester-four",
        "tester-five",
        "tester-six",
    ];

    /// <summary>The last lines that the scene logged, oldest first, long ones cut short.</summary>
    public IReadOnlyList<string> Lines => _lines;

    /// <summary>Where the scene shows its lines; none in a scene without a screen.</summary>
    public Label? feedText;

    /// <summary>
    /// Wraps an id in one hexadecimal digit on each side, taken from the sum of the codes of its first, third and last
    /// characters, in upper case when the id holds an upper-case letter. Ids under three characters have no third
    /// character to add, so they come back unchanged.
    /// </summary>
    public static string GetDeviceID(string deviceID)
    {
        if (deviceID.Length < 3)
            return deviceID;
        var upper = deviceID.Any(char.IsUpper);
        var hex = (deviceID[0] + deviceID[2] + deviceID[^1]).ToString("x");
        var prefix = hex[^1].ToString();
        var suffix = hex.Length > 1 ? hex[^2].ToString() : "0";
        return upper ? prefix.ToUpperInvariant() + deviceID + suffix.ToUpperInvariant() : prefix + deviceID + suffix;
    }

    /// <summary>Runs a control by its name, as the page's buttons do.</summary>
    public void Run(string control) => GetType().GetMethod(control)!.Invoke(this, null);

    /// <summary>Logs a line through the debug log and shows it on the scene's screen.</summary>
    protected void Say(string line)
    {
        Debug.Log(line);
        _lines.Add(line.Length > ShownLength ? line[..ShownLength] + "…" : line);
        if (_lines.Count > KeptLines)
            _lines.RemoveAt(0);
        if (feedText is not null)
            feedText.Text = string.Join('\n', _lines);
    }

    /// <summary>A node as its JSON text; "null" for none.</summary>
    protected static string Json(JsonNode? node) => node?.ToJsonString() ?? "null";

    protected static string Time(DateTime time) => time.ToString(TimeFormat, CultureInfo.InvariantCulture);

    protected static string Summary(UserInfo user) =>
        $"{user.Name} ({user.NationalCode})  level {user.Level}\n"
        + $"stars {user.StarCount}  coins {user.CoinCount}  hearts {user.HeartCount}  gems {user.GemCount}  trophies {user.TrophyCount}\n"
        + $"items {user.Item0Count} {user.Item1Count} {user.Item2Count} {user.Item3Count} {user.Item4Count}\n"
        + $"heart fill {Time(user.HeartFillTime)}  unlimited {user.UnlimitHeartDuration} until {Time(user.UnlimitHeartEndTime)}";

    /// <summary>Parses a time exactly in the format; a format ending in Z is read as, and turned to, UTC.</summary>
    public static DateTime ParseDateString(string s, string format, bool makeUniversal)
    {
        var styles = format.EndsWith('Z')
            ? DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal
            : DateTimeStyles.None;
        var time = DateTime.ParseExact(s, format, CultureInfo.InvariantCulture, styles);
        return makeUniversal ? time.ToUniversalTime() : time;
    }

    /// <summary>The milliseconds since a moment, fractions kept.</summary>
    protected static double MillisecondsSince(DateTime start) => (Clock.UtcNow - start).TotalMilliseconds;
}
