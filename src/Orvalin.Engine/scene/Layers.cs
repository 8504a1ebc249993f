namespace Orvalin.Engine;

/// <summary>Numbers for the named drawing layers. A name gets its number when it is first used.</summary>
public static class Layers
{
    public const int Default = 0;
    public const int Ui = 1;
    public const int Everything = -1;

    private const int Most = 32;
    private static readonly List<string> Names = ["Default", "UI"];

    public static int Named(string name)
    {
        lock (Names)
        {
            if (Names.IndexOf(name) is >= 0 and var known)
                return known;
            if (Names.Count == Most)
                throw new InvalidOperationException($"There is no room for the layer \"{name}\".");
            Names.Add(name);
            return Names.Count - 1;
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
