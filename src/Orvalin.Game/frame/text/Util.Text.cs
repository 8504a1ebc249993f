/*
 * Turns values, lists, maps and whole objects into text for logs and display, and holds a few list
 * and string helpers. The two ListToString forms share ItemSeparator but place it differently: for
 * 1 and 2 the list gives "1, 2" and the array ", 1, 2". TypeToString relies on the EveryMember
 * flags that the table reader also uses.
 */
using System.Reflection;
using System.Text;

namespace Orvalin.Game.Frame;

/// <summary>The general toolbox: texts, files, tables, motion and scene objects.</summary>
public static partial class Util
{
    public static string ToString(params object[] parts) => string.Concat(parts);

    public static StringBuilder ToStringBuild(params object[] parts) => new(string.Concat(parts));

    public static string ColorLog(string color, params object[] parts) =>
        $"<color={color}>{string.Concat(parts)}</color>";

    /// <summary>
    /// The separator carries addStr, once on a single line and twice after a line break, so the
    /// first entry never gets it.
    /// </summary>
    public static string DicToString<TKey, TValue>(
        IEnumerable<KeyValuePair<TKey, TValue>> map,
        bool newLine = false,
        string addStr = ""
    ) =>
        string.Join(newLine ? $"\n{addStr}{addStr}" : $", {addStr}", map.Select(entry => $"{entry.Key}:{entry.Value}"));

    public static string ListToString<T>(List<T> list, bool newLine = false) =>
        string.Join(ItemSeparator(newLine), list);

    /// <summary>Unlike the list form, this puts the separator before the first item too.</summary>
    public static string ListToString<T>(T[] array, bool newLine = false) =>
        string.Concat(array.Select(item => ItemSeparator(newLine) + item));

    public static string RandomListToString<T>(List<List<T>> lists, bool newLine = false) =>
        string.Join(", ", lists.Select(list => $"[{string.Join(", ", list)}]"));

    /// <summary>Lists an object's fields and properties. Only public fields show their values.</summary>
    public static string TypeToString(object obj)
    {
        var members = obj.GetType().GetMembers(EveryMember);
        var text = new StringBuilder($"[{obj.GetType().FullName}]: <");
        foreach (var member in members.Where(member => member is FieldInfo or PropertyInfo))
        {
            // Property getters are not run, so printing an object cannot trigger their side
            // effects; the word "null" stands in for their values.
            var value = member is FieldInfo { IsPublic: true } field ? field.GetValue(obj) : "null";
            text.Append($"[{member.Name}:{value}]").Append(member == members[^1] ? "" : ",\t");
        }
        return text.Append('>').ToString();
    }

    /// <summary>
    /// Changes and returns a itself, not a copy. With the check on, repeats within b are dropped
    /// too, since a grows as the loop runs: adding 3, 3 to an empty list leaves one 3.
    /// </summary>
    public static List<T> AddToList<T>(List<T> a, List<T> b, bool isCheckContrain = false)
    {
        foreach (var item in b)
        {
            if (!isCheckContrain || !a.Contains(item))
                a.Add(item);
        }
        return a;
    }

    /// <summary>
    /// "a,b,c" becomes "a,b". Without a separator LastIndexOf gives -1, which Max raises to 0, so
    /// the result is "".
    /// </summary>
    public static string RemoveLastSplit(string text, char separator) =>
        text[..Math.Max(0, text.LastIndexOf(separator))];

    /// <summary>A download size in decimal units.</summary>
    public static string GetSizeString(long size) =>
        size switch
        {
            > 1_000_000 => $"{size / 1_000_000f:N2} MB",
            > 1_000 => $"{size / 1_000f:N2} KB",
            _ => $"{size} Byte",
        };

    public static string GetTypeString<T>() => typeof(T).FullName ?? "";

    private static string ItemSeparator(bool newLine) => newLine ? "\n\t" : ", ";
}
