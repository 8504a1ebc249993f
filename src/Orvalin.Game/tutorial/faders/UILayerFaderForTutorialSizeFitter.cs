/*
 * When shown, spans the gap between two panels, measured from a corner of each.
 */
namespace Orvalin.Game.Tutorial;

/// <summary>Sizes a UI rectangle to the band of screen between two panels.</summary>
public sealed class UILayerFaderForTutorialSizeFitter : Behaviour
{
    public SceneObject UILayer1b;
    public SceneObject faderTopPanel;
    public SceneObject faderBottomPanel;
    public Camera UICamera;

    protected override void OnShown()
    {
        var (top, bottom) = (faderTopPanel.Rect.WorldCorners()[0], faderBottomPanel.Rect.WorldCorners()[2]);
        var band = UICamera.WorldToScreen(top) - UICamera.WorldToScreen(bottom);
        var width = UILayer1b.Rect.SizeDelta.X;
        // Converts screen pixels to UI units: with a width of 1080 and a band of (-540, 300), the
        // height is 300 * 1080 / 540 = 600.
        Owner.Rect.SizeDelta = new(width, band.Y * width / -band.X);
        Owner.Position = ((top + bottom) / 2f).XY().WithZ(0f);
    }
}
