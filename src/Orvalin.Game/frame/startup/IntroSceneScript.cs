namespace Orvalin.Game.Frame;

/// <summary>The game's entry point: it brings the services up behind a loading bar, then offers Play.</summary>
public sealed partial class IntroSceneScript : Behaviour
{
    public SceneObject background,
        logo,
        playButton,
        connectButton,
        configButton;
    public Label txtBtnPlay,
        txtBtnConnect;
    public CanvasGroup cgButtons;
    public SceneObject uiLayer1,
        uiLayer2,
        uiLayer3;
    public SceneObject loadingBar;

    /// <summary>Names the step that start-up is at.</summary>
    public Label progressTemp;
    public Label txtDeviceID,
        txtVersion;
}
