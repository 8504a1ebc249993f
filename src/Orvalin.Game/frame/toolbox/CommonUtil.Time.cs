using System.Text;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Frame;

public static partial class CommonUtil
{
    public enum TimeUnit
    {
        Second,
        Minute,
        Hour,
        Day,
    }

    /// <summary>What a timer shows: whole days from one day up, below that a clock such as "01:02:03".</summary>
    /// <param name="builder">A timer that refreshes often passes the same one each time.</param>
    /// <param name="minUnit">The largest unit that is shown even when it is zero.</param>
    public static string ConvertTimeSpanToRemainingTimeString(
        TimeSpan span,
        StringBuilder? builder = null,
        TimeUnit minUnit = TimeUnit.Second
    )
    {
        var text = builder?.Clear() ?? new StringBuilder();
        if (span.Days >= 1)
            return text.Append(
                    $"{span.Days} {LanguageService.Instance.Get(span.Days == 1 ? "ui.tag.day" : "ui.tag.days")}"
                )
                .ToString();

        if (minUnit >= TimeUnit.Hour || span.Hours > 0)
            text.Append($"{span.Hours:00}:");
        // Minutes stay between the hours and the seconds even when there are none, or 1:00:05 would read as 1:05.
        if (minUnit >= TimeUnit.Minute || span.Minutes > 0 || span.Hours > 0)
            text.Append($"{span.Minutes:00}:");
        if (span.Seconds >= 0)
            text.Append($"{span.Seconds:00}");
        return text.ToString();
    }

    /// <summary>A span such as "1d 2h 5s" in the player's language, without the units that are zero.</summary>
    public static string ConvertTimeSpanToDHMSString(TimeSpan span) =>
        ConvertTimeSpanToDHMSString(span, TimeUnitWords.OfLanguage());

    public static string ConvertTimeSpanToDHMSString(TimeSpan span, TimeUnitWords words)
    {
        (int Count, TimeUnit Unit)[] parts =
        [
            (span.Days, TimeUnit.Day),
            (span.Hours, TimeUnit.Hour),
            (span.Minutes, TimeUnit.Minute),
            (span.Seconds, TimeUnit.Second),
        ];
        return string.Join(' ', parts.Where(part => part.Count > 0).Select(part => words.Of(part.Count, part.Unit)));
    }

    /// <summary>Whole seconds since 1970, with no regard to time zones.</summary>
    public static double ConvertToUnixTimestamp(DateTime date) => Math.Floor((date - DateTime.UnixEpoch).TotalSeconds);

    public static double GetCurrentTimestamp() => ConvertToUnixTimestamp(Clock.LocalNow);
}
