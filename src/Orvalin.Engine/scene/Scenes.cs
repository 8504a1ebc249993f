namespace Orvalin.Engine;

/// <summary>Loads and unloads the scenes of the template catalogue.</summary>
public static class Scenes
{
    /// <summary>The name of the scene that new objects join.</summary>
    public static string Active => Graph.ActiveScene;

    private static SceneGraph Graph => World.Current.Graph;

    public static bool IsLoaded(string name) => Graph.LoadedScenes.Contains(name);

    /// <summary>Loads a scene at the end of the frame, or later if the answer's activation is held back.</summary>
    public static SceneLoad Load(string name, SceneMode mode = SceneMode.Single) => Queue(() => LoadNow(name, mode));

    public static SceneLoad Unload(string name) => Queue(() => Graph.Unload(name));

    /// <summary>Loads a scene within this call; for hosts, between frames.</summary>
    public static void LoadNow(string name, SceneMode mode = SceneMode.Single)
    {
        if (World.Current.Options.Templates.FindScene(name) is not { } build)
        {
            Log.Missing("scene", name);
            return;
        }
        if (mode == SceneMode.Single)
            Graph.LoadedScenes.ToList().ForEach(Graph.Unload);
        Graph.LoadedScenes.Add(name);
        SceneObject.Publish(Graph.Draft(() => build().ToList()), name);
    }

    private static SceneLoad Queue(Action change)
    {
        var load = new SceneLoad(change);
        Graph.Loads.Add(load);
        return load;
    }
}
