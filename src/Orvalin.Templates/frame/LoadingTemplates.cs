/*
 * Builds the loading screen as a template under the path that CameraFade names. A camera that
 * draws just the "loading" layer looks at a canvas on that same layer, and both start hidden. The
 * canvas holds three alternative backgrounds, listed in LoadingScript, and after them the words
 * with their dots and the cereal parade. The helpers build one background each and return its
 * object for that list.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The loading screen, on a camera of its own above everything else.</summary>
internal sealed class LoadingTemplates : ITemplateSet
{
    private const string Layer = "loading";
    private const int CameraOrder = 100;

    public void Register(TemplateCatalog catalog) => catalog.Add(CameraFade.TemplatePath, Loading);

    private static SceneObject Loading()
    {
        var root = new SceneObject("Loading");
        var camera = root.AddChild("Camera")
            .Hidden()
            .Add(new Camera { Order = CameraOrder, LayerMask = Layers.Mask(Layer) });
        var canvas = root.AddScreen("Canvas", camera, Layers.Named(Layer)).Hidden();
        // This group covers the whole screen, while the one on "Words" below lets the words fade
        // separately.
        canvas.Add<CanvasGroup>();

        // The backgrounds are created here, before the words, so that the words come after them
        // among the canvas's children.
        var loading = canvas.Add(new LoadingScript { bgList = [Kitchen(canvas), Garden(canvas), Dusk(canvas)] });
        // The word with its dots and the parade of pieces above it, which go before the pictures do.
        var words = canvas.Box("Words");
        loading.words = words.Add<CanvasGroup>();
        loading.parade = words.AddFigure("Parade", IntroRigs.Parade, "hop", 0, -330);
        // Multiplied, not assigned, because AddFigure has already set the holder to the UI scale.
        loading.parade.Owner.LocalScale *= 0.56f;
        // Right-aligned in a 600 wide box, so the phrase ends at x = 80 in any language, just
        // before the first dot's box, which begins at 102 - 20 = 82.
        words.Text(TextStyle.Outlined.Sized(72).Right, 600, 110).Phrase("intro.loading").At(-220, -440);
        (loading.Dot1, loading.Dot2, loading.Dot3) = (Dot(1), Dot(2), Dot(3));
        return root;

        SceneObject Dot(int n) =>
            words.Text(TextStyle.Outlined.Sized(72), 40, 110).Saying(".").Named($"Dot{n}").At(74 + 28 * n, -440).Owner;
    }

    /// <summary>
    /// The figures are children of the picture, so they are placed in its pixels and scale along
    /// with it when it is fitted to the screen.
    /// </summary>
    private static SceneObject Kitchen(SceneObject canvas)
    {
        var scene = Background(canvas, "kitchen");
        scene.AddDize("act003_reward_idle", -520, -640, 0.86f);
        scene.AddBen("sit2_idle", 520, -610, 1.15f);
        return scene;
    }

    private static SceneObject Garden(SceneObject canvas)
    {
        var scene = Background(canvas, "garden").WithPetals();
        scene.AddDize("act010_look around", -480, -400, 0.66f);
        scene.AddBen("jump2", 460, -320, 0.78f);
        return scene.WithButterfly(160, 60);
    }

    private static SceneObject Dusk(SceneObject canvas)
    {
        var scene = Background(canvas, "dusk");
        scene.AddDize("wave", -480, -420, 0.66f);
        scene.AddBen("stand2", 480, -410, 0.8f);
        return scene;
    }

    // It catches the pointer, so that nothing can be pressed behind it.
    private static SceneObject Background(SceneObject canvas, string scene) => canvas.AddScenery(scene, scene).Solid();
}
