namespace Orvalin.Game.Tutorial;

/// <summary>Stretches a square sprite of the upper layer over the band of screen between two panels.</summary>
public sealed class UpperLayerFaderForTutorialSizeFitter : Behaviour
{
    private const float FaderZ = -20f;

    public SceneObject faderTopPanel;
    public SceneObject faderBottomPanel;
    public Camera upperCamera;
    public Camera UICamera;
    public float PIXEL_PER_UNIT = 100f;
    public float SPRITE_PIXEL_SIZE = 20f;

    protected override void OnShown()
    {
        var top = UICamera.WorldToScreen(faderTopPanel.Rect.WorldCorners()[0]);
        var bottom = UICamera.WorldToScreen(faderBottomPanel.Rect.WorldCorners()[2]);
        // The camera's view may take less than the screen's height.
        var viewHeight = upperCamera.Viewport.Height * Screen.Height;
        var scalePerPixel = 2f * upperCamera.OrthographicSize * PIXEL_PER_UNIT / SPRITE_PIXEL_SIZE / viewHeight;
        Owner.LocalScale = new Vector3(Screen.Width, top.Y - bottom.Y, 0f) * scalePerPixel;
        Owner.Position = upperCamera.ScreenToWorld((top + bottom) / 2f) with { Z = FaderZ };
    }
}
