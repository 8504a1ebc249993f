namespace Orvalin.Engine;

/// <summary>A place that assets come from. Paths have no extension, and their letter case does not matter.</summary>
public interface IAssetSource
{
    /// <summary>The path of every asset here.</summary>
    IEnumerable<string> Paths { get; }

    /// <summary>The asset of that type, or of a type derived from it, at the path.</summary>
    Asset? Load(string path, Type type);

    /// <summary>The sprite with this name in whichever atlas has it.</summary>
    Sprite? FindSprite(string name) => null;
}
