namespace Orvalin.Templates;

/// <summary>The loading screen, on a camera of its own above everything else.</summary>
sealed class LoadingTemplates : ITemplateSet
{
    const string Layer = "loading";
    const int CameraOrder = 100;

    public void Register(TemplateCatalog catalog) => catalog.Add(CameraFade.TemplatePath, Loading);

    static SceneObject Loading()
    {
        var root = new SceneObject("Loading");
        var camera = root.AddChild("Camera")
            .Hidden()
            .Add(new Camera { Order = CameraOrder, LayerMask = Layers.Mask(Layer) });
        var canvas = root.AddScreen("Canvas", camera, Layers.Named(Layer)).Hidden();
        canvas.Add<CanvasGroup>();

        var loading = canvas.Add(
            new LoadingScript { bgList = [Background(canvas, "noon"), Background(canvas, "dusk")] }
        );
        canvas.Text(TextStyle.Outlined.Sized(72).Right, 600, 110).Phrase("intro.loading").At(-220, -420);
        (loading.Dot1, loading.Dot2, loading.Dot3) = (Dot(1), Dot(2), Dot(3));
        return root;

        SceneObject Dot(int n) =>
            canvas.Text(TextStyle.Outlined.Sized(72), 40, 110).Saying(".").Named($"Dot{n}").At(74 + 28 * n, -420).Owner;
    }

    static SceneObject Background(SceneObject canvas, string timeOfDay)
    {
        // It catches the pointer, so that nothing can be pressed behind it.
        var background = canvas.AddTown(timeOfDay, timeOfDay).Solid();
        background.AddFigure("Parade", IntroRigs.Parade, "hop", 0, 300);
        return background;
    }
}
