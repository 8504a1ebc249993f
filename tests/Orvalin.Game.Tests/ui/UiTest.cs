/*
 * Gives UI tests a small street without the full game: the constructor makes a TestGame, points
 * the scene, sprite and sound services at the street, builds the UI layers and runs the popup
 * service's switch to its end. xUnit creates a new instance for each test case, so every case
 * starts from this setup and Dispose ends its game.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>A game that is nothing but the street's UI layers, bound to the popup service.</summary>
public abstract class UiTest : IDisposable
{
    protected UiTest()
    {
        Game = new TestGame();
        BindStreet();
    }

    protected TestGame Game { get; }
    protected static PopupService Popups => PopupService.Instance;
    protected static SceneObject Layer => Popups.UILayer2;

    public void Dispose() => Game.Dispose();

    private void BindStreet()
    {
        const SceneName street = SceneName.StreetScene;
        var scenes = SceneService.Instance;
        scenes.currentSceneName = street;
        SpriteService.Instance.SwitchTo(street);
        SoundService.Instance.SwitchTo(street);
        scenes.streetSceneManager = new Template(
            "Street",
            () =>
            {
                var manager = new SceneObject("StreetSceneManager");
                var camera = manager.AddChild("Camera").Add(new Camera { Background = Rgba.Hex(0x8fd0f5) });
                UiLayers.Build(manager.AddChild("StreetSceneComponents"), street, camera);
                return manager;
            }
        ).Instantiate();
        Game.RunRoutine(Popups.SwitchTo(street));
    }

    /// <summary>Builds something as a template would, and puts it on the popup layer.</summary>
    protected static T Place<T>(Func<SceneObject, T> build)
    {
        // Filled by the builder while Instantiate runs, so it is set before the return. T may be a
        // tuple, which lets one call hand back several widgets.
        T made = default!;
        new Template(
            "Sample",
            () => new SceneObject("Sample").Stretched().With(root => made = build(root))
        ).Instantiate(Layer);
        return made;
    }
}
