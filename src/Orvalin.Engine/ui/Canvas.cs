namespace Orvalin.Engine;

/// <summary>
/// The root of a tree of UI, or, further down, a point at which the sorting order changes. Disabling it hides
/// everything below it.
/// </summary>
public sealed class Canvas : Behaviour
{
    private static readonly WorldLocal<List<Canvas>> Shown = new(() => []);

    /// <summary>Text below paints at the canvas's scale unless it stands in the world, so a change is told to the painter.</summary>
    public CanvasMode Mode
    {
        get;
        set
        {
            if (field != value && Owner is not null)
                Owner.World.Drawer.Marks.Everything++;
            field = value;
        }
    } = CanvasMode.World;
    public Camera? Camera { get; set; }

    /// <summary>How far in front of its camera the canvas stands.</summary>
    public float PlaneDistance { get; set; } = 10f;

    /// <summary>The order of everything below; without one, that of the canvas above.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>The screen that the UI was designed for.</summary>
    public Vector2 ReferenceSize { get; set; } = new(1920f, 1080f);

    /// <summary>0 keeps the reference width and 1 the height; by default, whichever leaves room for all of it.</summary>
    public float? MatchHeight { get; set; }

    /// <summary>Screen pixels per canvas unit.</summary>
    public float ScaleFactor
    {
        get
        {
            var fit = PixelRect.Size / ReferenceSize;
            return MatchHeight is { } match ? float.Lerp(fit.X, fit.Y, match) : MathF.Min(fit.X, fit.Y);
        }
    }

    /// <summary>The camera whose view the canvas fills, if any.</summary>
    internal Camera? ScreenCamera => Mode == CanvasMode.Camera ? Camera : null;

    internal Camera? ViewCamera => Mode == CanvasMode.World ? Camera ?? FirstCameraSeeing(Owner.Layer) : ScreenCamera;

    private Rect PixelRect => ScreenCamera?.PixelRect ?? new Rect(Vector2.Zero, Screen.Size);

    /// <summary>The topmost canvas on or above an object.</summary>
    public static Canvas? RootOf(SceneObject? target) =>
        target is null ? null : RootOf(target.Parent) ?? target.Get<Canvas>();

    /// <summary>Sizes and places a screen-filling canvas. The world does this each frame.</summary>
    public void FitToScreen()
    {
        if (Mode == CanvasMode.World || RootOf(Owner) != this)
            return;
        var pixels = PixelRect;
        var camera = ScreenCamera;
        var position = camera?.ScreenToWorld(pixels.Center.WithZ(PlaneDistance)) ?? pixels.Center.WithZ(0f);
        var scale = new Vector3(ScaleFactor * (camera?.HeightAt(PlaneDistance) / pixels.Height ?? 1f));
        var rotation = camera?.Owner.Rotation ?? Quaternion.Identity;

        // Only real changes are written, since each one makes the whole tree work out its matrices again.
        Owner.Rect.Size = pixels.Size / ScaleFactor;
        if (!Owner.Position.IsAt(position))
            Owner.Position = position;
        if (Owner.WorldScale != scale)
            Owner.WorldScale = scale;
        if (Owner.Rotation != rotation)
            Owner.Rotation = rotation;
    }

    internal static void FitAllToScreen()
    {
        foreach (var canvas in Shown.Value)
            canvas.FitToScreen();
    }

    protected internal override void OnAttached() => _ = Owner.Rect;

    protected override void OnShown()
    {
        Shown.Value.Add(this);
        FitToScreen();
    }

    protected override void OnHidden() => Shown.Value.Remove(this);

    private static Camera? FirstCameraSeeing(int layer) =>
        Camera.Shown.Value.Find(camera => Layers.Contains(camera.LayerMask, layer));
}
