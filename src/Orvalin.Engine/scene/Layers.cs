namespace Orvalin.Engine;

/// <summary>Numbers for the named drawing layers. A name gets its number when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 1;
    public const int Everything = -1;

    private const int Most = 32;
    private static readonly Lock Adding = new();

    /// <summary>
    /// The names by their numbers. Every game on every thread asks for layers all the time, so the list is read without
    /// a lock, and a new name replaces it with a longer copy.
    /// </summary>
    private static volatile string[] byNumber = ["Default", "UI"];

    public static int Named(string name)
    {
        if (Array.IndexOf(byNumber, name) is >= 0 and var known)
            return known;
        lock (Adding)
        {
            var current = byNumber;
            if (Array.IndexOf(current, name) is >= 0 and var added)
                return added;
            if (current.Length == Most)
                throw new InvalidOperationException($"There is no room for the layer \"{name}\".");
            byNumber = [.. current, name];
            return current.Length;
        }
    }

    public static int Mask(params ReadOnlySpan<string> names)
    {
        var mask = 0;
        foreach (var name in names)
            mask |= 1 << Named(name);
        return mask;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
