using System.Reflection;

namespace Orvalin.Engine;

/// <summary>Templates by resource path and scenes by name. Read-only once filled, so worlds may share it.</summary>
public sealed class TemplateCatalog : IAssetSource
{
    private readonly Dictionary<string, Template> templates = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<string, Func<IEnumerable<SceneObject>>> scenes = new(StringComparer.OrdinalIgnoreCase);

    public IEnumerable<string> Paths => templates.Keys;
    public IEnumerable<string> SceneNames => scenes.Keys;

    /// <summary>The catalogue of every <see cref="ITemplateSet"/> in the assemblies.</summary>
    public static TemplateCatalog From(params Assembly[] assemblies)
    {
        var catalog = new TemplateCatalog();
        var sets = assemblies
            .SelectMany(assembly => assembly.GetTypes())
            .Where(type => !type.IsAbstract && type.IsAssignableTo(typeof(ITemplateSet)));
        foreach (var set in sets)
            ((ITemplateSet)Activator.CreateInstance(set, nonPublic: true)!).Register(catalog);
        return catalog;
    }

    /// <summary>Adds a template, named after the last part of its path.</summary>
    public void Add(string path, Func<SceneObject> build) =>
        templates.Add(path, new Template(Path.GetFileName(path), build));

    /// <summary>Adds a scene, whose builder answers its root objects.</summary>
    public void AddScene(string name, Func<IEnumerable<SceneObject>> build) => scenes.Add(name, build);

    public Asset? Load(string path, Type type) =>
        type.IsAssignableFrom(typeof(Template)) ? templates.GetValueOrDefault(path) : null;

    /// <summary>The builder of a scene's root objects.</summary>
    public Func<IEnumerable<SceneObject>>? FindScene(string name) => scenes.GetValueOrDefault(name);
}
