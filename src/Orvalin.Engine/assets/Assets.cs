namespace Orvalin.Engine;

/// <summary>The current world's built-in assets.</summary>
public static class Assets
{
    /// <summary>The asset at a path, or null. The caller knows whether that is a fault, and reports it.</summary>
    public static T? Load<T>(string path)
        where T : Asset => World.Current.Assets.Load<T>(path);

    /// <summary>Every asset of a type in a folder and below it, in order of path.</summary>
    public static List<T> LoadAll<T>(string folder)
        where T : Asset => World.Current.Assets.LoadAll<T>(folder);
}
