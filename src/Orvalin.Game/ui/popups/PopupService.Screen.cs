using Orvalin.Game.Frame;

namespace Orvalin.Game.Ui;

public partial class PopupService
{
    private const float FaderAlpha = 168f / 255f;
    private const int Above = 0;
    private const int Below = 1;
    private const int LeftOf = 2;
    private const int RightOf = 3;

    /// <summary>The popup layer's corners, clockwise from the lower left, as measured at the last scene switch.</summary>
    public readonly Vector3[] canvasWorldCorners = new Vector3[4];

    public Vector3 screenCenterWorldPosition => (canvasWorldCorners[0] + canvasWorldCorners[2]) / 2;
    public float screenWorldWidth => Math.Abs(canvasWorldCorners[0].X - canvasWorldCorners[3].X);
    public float screenWorldHeight => Math.Abs(canvasWorldCorners[0].Y - canvasWorldCorners[1].Y);

    private bool IsHudMoving => uiHud.IsAlive() && uiHud.IsProcessingHudButtonsOnOff();

    /// <summary>How much further from the sides things stand on this screen.</summary>
    public float SideIndent => IsWideScreen ? UI_INDENT_ON_WIDE_SCREEN : 0f;

    private bool IsWideScreen => GetHeightWidth() <= WideRatio;

    public float GetHeightWidth() => (float)Screen.Height / Screen.Width;

    /// <summary>Where a slide starts or ends: a screen's length above (0), below (1), left (2) or right (3).</summary>
    public Vector3 GetPositionOutsideOfScreen(SceneObject popup, Vector3 originPosition, int direction)
    {
        var (centre, start) = (screenCenterWorldPosition, originPosition with { Z = popup.Position.Z });
        return direction switch
        {
            Above => start with { Y = centre.Y + screenWorldHeight },
            Below => start with { Y = centre.Y - screenWorldHeight },
            LeftOf => start with { X = centre.X - screenWorldWidth },
            _ => start with { X = centre.X + screenWorldWidth },
        };
    }

    /// <summary>Dims the screen behind the popups, or clears it.</summary>
    public void SetFading(bool fadeBehind, bool withAnim = true)
    {
        if (!fader.IsAlive())
            return;

        var panel = fader;
        Tween.Cancel(panel);
        if (fadeBehind)
        {
            panel.MoveToFront();
            panel.SetActive(true);
            if (withAnim)
                Tween.Alpha(panel.Require<Image>(), FaderAlpha, FADE_DURATION);
        }
        else if (withAnim)
            Tween.Alpha(panel.Require<Image>(), 0f, FADE_DURATION).OnComplete(() => panel.SetActive(false));
        else
            panel.SetActive(false);
    }

    public void SetCloser(bool on)
    {
        if (!closer.IsAlive())
            return;

        closer.SetActive(on);
        if (!on)
            return;
        closer.MoveToFront();
        closer.Require<CloserScript>().SetButtonEnabled(true);
    }

    /// <summary>
    /// A scene has the screen, from the tap that starts it until it gives the street back: the HUD takes no touch and
    /// the back key does nothing, whatever a purchase, a flight or a notice that ends meanwhile switches on.
    /// </summary>
    public bool IsScreenHeld { get; private set; }

    /// <summary>
    /// Gives the screen to a scene, or back: the HUD then takes the touch it was last given. The popups under the
    /// scene take no tap either until the scene has put them away (<see cref="HoldPopups"/>).
    /// </summary>
    public void HoldScreen(bool held)
    {
        IsScreenHeld = held;
        HoldPopups(held);
        if (uiHud.IsAlive())
            uiHud.ApplyTouch();
    }

    /// <summary>
    /// No control of the popup layers reacts while held, though the layers still catch the pointer. A scene lets go
    /// once it has put the popups away, since its own skip stands on the same layers.
    /// </summary>
    public void HoldPopups(bool held)
    {
        foreach (var layer in (ReadOnlySpan<SceneObject>)[UILayer1, UILayer2])
            if (layer.IsAlive())
                layer.Require<CanvasGroup>().Interactable = !held;
    }

    /// <summary>Lets the HUD and popup layers take touches, or not.</summary>
    public void ControlUITouch(bool onOff)
    {
        foreach (var layer in (ReadOnlySpan<SceneObject>)[UILayer1, UILayer2])
            if (layer.IsAlive() && layer.IsShown)
                layer.Require<CanvasGroup>().BlocksPointer = onOff;
    }

    /// <summary>Lets the board take swaps, or not.</summary>
    public void ControlIngameTouch(bool onOff)
    {
        if (CurrentScene == SceneName.StageScene)
            SceneService.Instance.stageScene.pauseSwapping = !onOff;
    }

    private void UncoverScreen(bool withAnim = true)
    {
        SetFading(false, withAnim);
        SetCloser(false);
        ControlIngameTouch(true);
    }
}
