/*
 * Compare cuts both names into runs of digits and other text, and the first pair of parts that
 * differs decides. The parts are cached per name, because a sort compares the same name many
 * times; Dispose only empties that cache.
 */
using System.Text.RegularExpressions;

namespace Orvalin.Game.Frame;

/// <summary>Sorts names as a person would: "file2" before "file10". Blanks do not count.</summary>
public sealed partial class NaturalSortComparer(bool inAscendingOrder = true) : IComparer<string>, IDisposable
{
    private readonly Dictionary<string, string[]> table = [];

    public int Compare(string? x, string? y)
    {
        var order = x == y ? 0 : CompareParts(Parts(x ?? ""), Parts(y ?? ""));
        return inAscendingOrder ? order : -order;
    }

    /// <summary>
    /// Digits too large for an int are compared as text.
    /// </summary>
    public static int PartCompare(string left, string right) =>
        int.TryParse(left, out var a) && int.TryParse(right, out var b)
            ? a.CompareTo(b)
            : string.Compare(left, right, StringComparison.InvariantCulture);

    public void Dispose() => table.Clear();

    private static int CompareParts(string[] x, string[] y)
    {
        foreach (var (left, right) in x.Zip(y))
        {
            if (left != right)
                return PartCompare(left, right);
        }
        // A bare name comes after its numbered relatives.
        return y.Length.CompareTo(x.Length);
    }

    private string[] Parts(string text) =>
        table.TryGetValue(text, out var parts) ? parts : table[text] = Digits().Split(text.Replace(" ", ""));

    /// <summary>
    /// The capturing group makes Split keep the digits: "file10" becomes "file", "10" and "".
    /// </summary>
    [GeneratedRegex("([0-9]+)")]
    private static partial Regex Digits();
}
