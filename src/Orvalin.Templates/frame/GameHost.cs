using Orvalin.Game.DevTools;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Templates;

/// <summary>Makes the game's worlds, the same way for the window, the tests and the tools.</summary>
public static class GameHost
{
    private static readonly Lazy<TemplateCatalog> Catalog = new(() => TemplateCatalog.From(typeof(GameHost).Assembly));
    private static readonly SystemFonts Fonts = new(Constants.COMMON_FONT_PATH);

    /// <summary>
    /// Reads the game's content and templates on other threads, before the first world needs them. They are the same
    /// for every world, reading them writes nothing, and they share nothing, so each has a thread of its own.
    /// </summary>
    public static Task ReadyAhead()
    {
        RecordJson.ReadyAhead();
        return Task.WhenAll(Task.Run(() => _ = Catalog.Value), Task.Run(() => ContentSource.BuiltIn.ReadSpriteIndex()));
    }

    /// <summary>A world with all the game's content and templates, and no scene yet. The options' own asset sources come first.</summary>
    public static World CreateWorld(WorldOptions options)
    {
        RecordJson.ReadyAhead();
        Device.LastKnownId = PlayerService.DeviceIdInSave;
        return new(
            options with
            {
                Templates = Catalog.Value,
                AssetSources = [.. options.AssetSources, ContentSource.BuiltIn, Fonts],
            }
        );
    }

    /// <summary>Opens the first scene, from which the game runs by itself. See <see cref="DeveloperRoad"/> for short cuts.</summary>
    public static void Start(World world)
    {
        world.MakeCurrent();
        Scenes.LoadNow(SceneService.IntroSceneName);
    }

    /// <summary>Opens one of the developer scenes in place of the game.</summary>
    public static void StartDeveloperScene(World world, string name)
    {
        if (!DeveloperScenes.Has(name))
            throw new ArgumentException($"There is no developer scene {name}.", nameof(name));
        world.MakeCurrent();
        // The experiments on the street run over the game itself, from its start.
        if (ExperimentPages.OverTheGame(name) is { } experiment)
        {
            experiment.SurviveSceneLoads();
            Scenes.LoadNow(SceneService.IntroSceneName);
        }
        else
            Scenes.LoadNow(name);
        AddDebugAids(world);
    }

    /// <summary>Puts the debug aids over every scene from now on, shown and hidden with Tab.</summary>
    public static void AddDebugAids(World world)
    {
        world.MakeCurrent();
        if (SceneObject.FindShown("DebugAids") is null)
            AidsPage.Build().SurviveSceneLoads();
    }
}
