using System.Globalization;

namespace Orvalin.Server;

/// <summary>
/// Events that recur on their own: each line runs for a while once every period, counted in UTC from a fixed day,
/// so that every server agrees on the windows. The server ships one (schedule.csv); a test may give its own.
/// </summary>
public sealed class EventSchedule
{
    /// <summary>The Monday from which every period is counted.</summary>
    public static readonly DateTime Epoch = new(2026, 1, 5, 0, 0, 0, DateTimeKind.Utc);

    public static readonly EventSchedule None = new([]);

    private const string ShippedResource = "Orvalin.Server.schedule.csv";
    private const string ShippedNoticesResource = "Orvalin.Server.notices.csv";

    public EventSchedule(IReadOnlyList<Recurrence> lines) => Lines = lines;

    public IReadOnlyList<Recurrence> Lines { get; }

    /// <summary>The rotation that the server runs unless told otherwise.</summary>
    public static EventSchedule Shipped => Read(ShippedResource);

    /// <summary>The notices that come round by themselves; their lines name a notice's kind in place of an event.</summary>
    public static EventSchedule ShippedNotices => Read(ShippedNoticesResource);

    private static EventSchedule Read(string resource)
    {
        using var stream = typeof(EventSchedule).Assembly.GetManifestResourceStream(resource)!;
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Lines of "EventType,PeriodHours,OffsetHours,LengthHours" under a header; "#" starts a comment.</summary>
    /// <exception cref="FormatException">A line is not four whole numbers, or its window does not fit its period.</exception>
    public static EventSchedule Parse(string text)
    {
        List<Recurrence> lines = [];
        foreach (var line in text.Split('\n').Skip(1).Select(line => line.Trim()))
        {
            if (line.Length == 0 || line.StartsWith('#'))
                continue;
            var cells = line.Split(',').Select(cell => int.Parse(cell.Trim(), CultureInfo.InvariantCulture)).ToArray();
            if (cells.Length != 4 || cells[1] < 1 || cells[3] < 1 || cells[3] > cells[1] || cells[2] < 0)
                throw new FormatException($"A schedule line is not a window inside its period: {line}");
            lines.Add(
                new(cells[0], TimeSpan.FromHours(cells[1]), TimeSpan.FromHours(cells[2]), TimeSpan.FromHours(cells[3]))
            );
        }
        return new(lines);
    }

    /// <summary>The windows that are open at this time, as event records.</summary>
    public IEnumerable<JsonObject> Running(DateTime now)
    {
        for (var number = 0; number < Lines.Count; number++)
        {
            var line = Lines[number];
            var turn = (long)Math.Floor((now - Epoch - line.Offset) / line.Period);
            var start = Epoch + line.Offset + turn * line.Period;
            if (now < start || now >= start + line.Length)
                continue;
            yield return new JsonObject
            {
                // Stable per window, and never one that the events table would give.
                ["ID"] = -(number + 1) * 1_000_000L - turn,
                ["StartDate"] = WireDate.Format(start),
                ["EndDate"] = WireDate.Format(start + line.Length),
                ["EventType"] = line.EventType,
                ["UpdatedAt"] = WireDate.Format(start),
                ["CreatedAt"] = WireDate.Format(start),
            };
        }
    }

    /// <summary>The windows open at this time as notice records for one version of the game.</summary>
    public IEnumerable<JsonObject> RunningNotices(DateTime now, string version) =>
        Running(now)
            .Select(window =>
            {
                var notice = new JsonObject
                {
                    ["ID"] = window["ID"]!.GetValue<long>(),
                    ["StartDate"] = window["StartDate"]!.GetValue<string>(),
                    ["EndDate"] = window["EndDate"]!.GetValue<string>(),
                    ["NoticeType"] = window["EventType"]!.GetValue<int>(),
                    ["VersionInfo"] = version,
                    ["UpdatedAt"] = window["UpdatedAt"]!.GetValue<string>(),
                    ["CreatedAt"] = window["CreatedAt"]!.GetValue<string>(),
                };
                return notice;
            });

    /// <param name="Offset">From the start of each period to the opening of its window.</param>
    public sealed record Recurrence(int EventType, TimeSpan Period, TimeSpan Offset, TimeSpan Length);
}
