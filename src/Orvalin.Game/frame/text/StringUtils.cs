/*
 * Wraps the framework's null-or-empty test, where a text of blanks counts as filled, and joins
 * strings for display.
 */
using System.Diagnostics.CodeAnalysis;

namespace Orvalin.Game.Frame;

public static class StringUtils
{
    public static bool IsEmptyOrNull([NotNullWhen(false)] string? text) => string.IsNullOrEmpty(text);

    /// <summary>Joins with commas, whatever <paramref name="delimiter"/> says.</summary>
    public static string GetStringForList(IEnumerable<string> stringList, string delimiter = ",") =>
        string.Join(',', stringList);
}
