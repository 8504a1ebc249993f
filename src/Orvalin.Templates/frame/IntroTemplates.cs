/*
 * Registers a factory that builds the intro scene's object tree in code and hands its parts to
 * IntroSceneScript. Intro makes the camera, the script and the UI layers first, because the page
 * hangs on layer 1 and the buttons bind to the script's methods. AddLoadingBar and AddButtons then
 * fill the same page and store what they make in the script's fields. Figures are added without a
 * looping clip, so nothing here starts them moving.
 */
using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The first scene: the title over the town, the worm on its loading bar, and then the buttons.</summary>
internal sealed class IntroTemplates : ITemplateSet
{
    private const float BarWidth = 700f;
    private const float BarY = -400f;
    private const float TitleY = 270f;

    public void Register(TemplateCatalog catalog) => catalog.AddScene(SceneService.IntroSceneName, () => [Intro()]);

    private static SceneObject Intro()
    {
        var root = new SceneObject("Intro");
        var camera = root.AddChild("UICamera")
            .Add(new Camera { LayerMask = Layers.Mask(DrawLayers.Ui), Background = Rgba.Black });
        // The script sits on the camera's object, not on the root, and has to exist before
        // anything below can be assigned to it.
        var intro = camera.Owner.Add<IntroSceneScript>();
        var layers = UiLayers.Build(root, SceneName.IntroScene, camera);
        (intro.uiLayer1, intro.uiLayer2, intro.uiLayer3) = (layers[0], layers[1], layers[2]);

        var page = intro.uiLayer1.Box("IntroLoading").Stretched();
        // Puts the page behind whatever else the first layer holds.
        page.MoveToBack();
        intro.background = page.AddScenery("Background", "square").WithSky().WithPetals();
        intro.background.AddDize("wave", -500, -430, 0.66f);
        intro.background.AddBen("sit2_idle", 500, -430, 0.86f);
        AddLoadingBar(intro, page);
        AddButtons(intro, page);

        var small = TextStyle.Outlined.Sized(26);
        intro.txtVersion = page.Text(small.Right, 300, 40)
            .Named("Version")
            .Pinned(Alignment.BottomRight, -24, 12)
            .Pivoted(Alignment.BottomRight);
        intro.txtDeviceID = page.Text(small.Left, 560, 40)
            .Named("DeviceID")
            .Pinned(Alignment.BottomLeft, 24, 12)
            .Pivoted(Alignment.BottomLeft);
        return root;
    }

    private static void AddLoadingBar(IntroSceneScript intro, SceneObject page)
    {
        intro.loadingBar = page.ProgressBar(Hue.Orange, BarWidth).Named("LoadingBar").At(0, BarY).Owner;
        intro.progressTemp = page.Text(TextStyle.Outlined.Sized(34), BarWidth, 50).Named("Progress").At(0, BarY - 66);

        // The worm's feet line, 26 above the bar's middle, at -374. With a bar 700 wide the worm
        // travels from x = -220 to x = 320.
        const float WormY = BarY + 26f;
        var loading = intro.introLoading = page.Add(
            new UIIntroLoading
            {
                startPos = page.Box("Start").At(-BarWidth / 2 + 130, WormY),
                endPos = page.Box("End").At(BarWidth / 2 - 30, WormY),
                jumpPos = page.Box("Jump").At(TitleRig.Hole.X, TitleY + TitleRig.Hole.Y),
                mainSpine = page.AddFigure("Cereals", IntroRigs.Cereals, null, 0, TitleY),
                titleSpine = page.AddFigure("Title", TitleRig.Rig, null, 0, TitleY),
            }
        );
        // Added after the initialiser because it reads startPos, and so that the worm follows the
        // cereals and the title among the page's children.
        loading.wormSpine = page.AddFigure("Worm", IntroRigs.Worm, null, loading.startPos.LocalPosition.X, WormY);
        intro.logo = loading.titleSpine.Owner;
    }

    private static void AddButtons(IntroSceneScript intro, SceneObject page)
    {
        var group = page.Box("Buttons").Stretched();
        // One group governs all three buttons, which begin invisible and without input. Connect
        // shares the loading bar's height, -400, so the two would overlap if both were visible.
        intro.cgButtons = group.Add(new CanvasGroup { Alpha = 0f, Interactable = false });

        var play = group.Button(Hue.Green, null, intro.OnClickPlayButton, 480, 160).Named("ButtonPlay").At(0, -240);
        var connect = group.Button(Hue.Blue, null, intro.OnClickConnect, 360, 104).Named("ButtonConnect").At(0, -400);
        (intro.playButton, intro.txtBtnPlay) = (play.Owner, play.Caption());
        // Replaces the size that Button derives from its height, which would be 160 * 0.43 = 68.8.
        intro.txtBtnPlay.FontSize = 92;
        (intro.connectButton, intro.txtBtnConnect) = (connect.Owner, connect.Caption());
        // Hidden on its own account as well, so revealing the group does not reveal this button.
        intro.configButton = group
            .RoundButton(Hue.Blue, "person", intro.OnClickConfig, 110)
            .Named("ButtonConfig")
            .Pinned(Alignment.TopRight, -90, -90)
            .Hidden()
            .Owner;
    }
}
