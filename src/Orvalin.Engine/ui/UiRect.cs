namespace Orvalin.Engine;

/// <summary>
/// The rectangle of a UI object, hung between two anchors given as fractions of the parent's rectangle. The object's
/// position is the pivot, so moving either moves the other.
/// </summary>
public sealed class UiRect : Component
{
    private Vector2 anchorMin = new(0.5f);
    private Vector2 anchorMax = new(0.5f);
    private Vector2 pivot = new(0.5f);
    private Vector2 sizeDelta = new(100f);
    private Vector2 anchoredPosition;

    public Vector2 AnchorMin
    {
        get => anchorMin;
        set => Change(ref anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => anchorMax;
        set => Change(ref anchorMax, value);
    }

    public Vector2 Pivot
    {
        get => pivot;
        set => Change(ref pivot, value);
    }

    /// <summary>From the point between the anchors to the pivot.</summary>
    public Vector2 AnchoredPosition
    {
        get => anchoredPosition;
        set => Change(ref anchoredPosition, value);
    }

    /// <summary>How much larger than the space between the anchors; the whole size when they meet.</summary>
    public Vector2 SizeDelta
    {
        get => sizeDelta;
        set => Change(ref sizeDelta, value);
    }

    public Vector2 Size
    {
        get => Area.Size;
        set => SizeDelta = value - AnchorSpan.Size;
    }

    /// <summary>From the lower anchor to the bottom-left corner. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMin
    {
        get => anchoredPosition - sizeDelta * pivot;
        set => SetOffsets(value, OffsetMax);
    }

    /// <summary>From the upper anchor to the top-right corner. Setting it leaves the opposite corner.</summary>
    public Vector2 OffsetMax
    {
        get => OffsetMin + sizeDelta;
        set => SetOffsets(OffsetMin, value);
    }

    /// <summary>The rectangle in the object's own space.</summary>
    public Rect Area { get; private set; }

    /// <summary>The upright box around the rectangle on the screen.</summary>
    public Rect ScreenBounds => Rect.Between(ToScreen(Area.Min), ToScreen(Area.Max));

    /// <summary>The camera that draws this rectangle; null on the overlay, whose world is the screen.</summary>
    public Camera? Camera => Canvas.RootOf(Owner)?.ViewCamera;

    private Rect AnchorSpan => (Owner.Parent?.UiRect?.Area ?? default).Part(new Rect(anchorMin, anchorMax - anchorMin));

    /// <summary>Bottom-left, top-left, top-right and bottom-right, in the world.</summary>
    public Vector3[] WorldCorners() => [Corner(0f, 0f), Corner(0f, 1f), Corner(1f, 1f), Corner(1f, 0f)];

    /// <summary>Puts both anchors on one point of the parent.</summary>
    public UiRect Place(Vector2 anchor, Vector2 position, Vector2 size)
    {
        (anchorMin, anchorMax, anchoredPosition, sizeDelta) = (anchor, anchor, position, size);
        Reanchor();
        return this;
    }

    /// <summary>Fills the parent, less the margins.</summary>
    public UiRect Stretch(float left = 0f, float top = 0f, float right = 0f, float bottom = 0f)
    {
        (anchorMin, anchorMax) = (Vector2.Zero, Vector2.One);
        SetOffsets(new Vector2(left, bottom), new Vector2(-right, -top));
        return this;
    }

    public Vector2 ToScreen(Vector2 local)
    {
        var world = Owner.ToWorld(local.WithZ(0f));
        return (Camera?.WorldToScreen(world) ?? world).XY();
    }

    /// <summary>The point of this rectangle's space that lies under a screen point.</summary>
    public Vector2 FromScreen(Vector2 point)
    {
        var world = Camera is { } camera
            ? camera.ScreenToWorld(point.WithZ(camera.WorldToScreen(Owner.Position).Z))
            : point.WithZ(Owner.Position.Z);
        return Owner.ToLocal(world).XY();
    }

    public bool ContainsScreenPoint(Vector2 point) =>
        Owner.WorldScale is { X: not 0f, Y: not 0f } && Area.Contains(FromScreen(point));

    protected internal override void OnAttached()
    {
        FollowOwner();
        Reanchor();
    }

    internal void FollowOwner() => anchoredPosition = Owner.LocalPosition.XY() - AnchorSpan.At(pivot);

    /// <summary>Works out the rectangle anew, and the children's if it changed.</summary>
    internal void Reanchor()
    {
        if (Owner is null)
            return;
        var span = AnchorSpan;
        var size = span.Size + sizeDelta;
        Owner.Place((span.At(pivot) + anchoredPosition).WithZ(Owner.LocalPosition.Z));
        if (Area == (Area = new Rect(-pivot * size, size)))
            return;

        // Graphics paint their rectangle in the object's own space, which moving the object leaves as it was.
        foreach (var component in Owner.ComponentList)
            (component as Renderer)?.MarkPaint();
        foreach (var child in Owner.ChildList)
            child.UiRect?.Reanchor();
    }

    private Vector3 Corner(float x, float y) => Owner.ToWorld(Area.At(new Vector2(x, y)).WithZ(0f));

    private void SetOffsets(Vector2 min, Vector2 max)
    {
        sizeDelta = max - min;
        anchoredPosition = min + sizeDelta * pivot;
        Reanchor();
    }

    private void Change(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Reanchor();
    }
}
