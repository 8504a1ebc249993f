namespace Orvalin.Game.Ui;

/// <summary>The base of every screen component: it hangs itself under a UI layer and joins the UI registry.</summary>
public class UIBase : Behaviour
{
    public enum EUILayer
    {
        LAYER_1,
        LAYER_2,
        LAYER_3,
        LAYER_S1,
        LAYER_S2,
        LAYER_S3,
        LAYER_S4,
        MAX,
    }

    /// <summary>The group whose alpha fades this object.</summary>
    public CanvasGroup? currentCanvas;
    public EUILayer uiLayer;

    public UiRect rectTransform => Owner.Rect;

    protected override void OnCreated()
    {
        if (LayerName(uiLayer) is { } name && Owner.Parent?.Name != name && SceneObject.FindShown(name) is { } layer)
            Owner.SetParent(layer, keepWorld: true);
        Owner.LocalPosition = Vector3.Zero;

        // A popup's scale belongs to its opening animation.
        if (this is not BasePopupScript)
            Owner.LocalScale = Vector3.One;

        UIService.instance.Add(this);
        SetCurrntCanvas();
        Initialize();
    }

    /// <summary>One-time set-up: binding child controls and listeners.</summary>
    public virtual void Initialize() { }

    protected override void OnDestroyed()
    {
        currentCanvas?.Alpha = 1f;
        UIService.instance.Remove(this);
    }

    protected override void OnHidden()
    {
        currentCanvas?.Alpha = 1f;
        Close();
    }

    /// <summary>Runs whenever the object is hidden.</summary>
    public virtual void Close() { }

    public virtual void Show() => Owner.SetActive(true);

    public virtual void Hide() => Owner.SetActive(false);

    public virtual void SetCurrntCanvas() => currentCanvas = Owner.Parent?.Get<CanvasGroup>();

    private static string? LayerName(EUILayer layer) =>
        layer switch
        {
            EUILayer.LAYER_1 or EUILayer.LAYER_S1 => "UILayer1",
            EUILayer.LAYER_2 or EUILayer.LAYER_S2 => "UILayer2",
            EUILayer.LAYER_3 or EUILayer.LAYER_S3 => "UILayer3",
            EUILayer.LAYER_S4 => "UILayer4",
            _ => null,
        };
}
