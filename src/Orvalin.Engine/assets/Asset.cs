namespace Orvalin.Engine;

/// <summary>Something loaded by path. Assets do not change once made, so worlds may share them.</summary>
public abstract class Asset(string name)
{
    /// <summary>The asset's own name, without folder or extension.</summary>
    public string Name { get; } = name;

    public override string ToString() => $"{Name} ({GetType().Name})";
}
