using System.Globalization;

namespace Orvalin.Server;

/// <summary>Dates as they travel and as they are stored; in this form they also sort as text.</summary>
internal static class WireDate
{
    public const string Never = "0001-01-01 00:00:00";
    private const string Pattern = "yyyy-MM-dd HH:mm:ss";

    public static string Format(DateTime date) => date.ToString(Pattern, CultureInfo.InvariantCulture);

    public static bool TryParse(string text, out DateTime date) =>
        DateTime.TryParseExact(text, Pattern, CultureInfo.InvariantCulture, DateTimeStyles.None, out date);
}
