using Orvalin.Game.Ui;
using static Orvalin.Game.Frame.CommonUtil;

namespace Orvalin.Game.Frame;

/// <summary>
/// How a duration's parts are written, one pattern per unit such as "{0}h": short letters in English, the language's
/// own words in the others, so that a Korean timer does not read "30m".
/// </summary>
public readonly record struct TimeUnitWords(string Day, string Hour, string Minute, string Second)
{
    public static readonly TimeUnitWords English = new("{0}d", "{0}h", "{0}m", "{0}s");

    /// <summary>The patterns of the player's language; a unit that it lacks keeps the English one.</summary>
    public static TimeUnitWords OfLanguage() =>
        new(
            Phrase("ui.unit.day", English.Day),
            Phrase("ui.unit.hour", English.Hour),
            Phrase("ui.unit.minute", English.Minute),
            Phrase("ui.unit.second", English.Second)
        );

    /// <summary>A count in a unit, such as "30m" or "30분".</summary>
    public string Of(int count, TimeUnit unit) =>
        string.Format(
            unit switch
            {
                TimeUnit.Day => Day,
                TimeUnit.Hour => Hour,
                TimeUnit.Minute => Minute,
                _ => Second,
            },
            count
        );

    private static string Phrase(string key, string english) =>
        LanguageService.Instance.Get(key) is { } phrase && phrase != key ? phrase : english;
}
