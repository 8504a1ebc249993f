namespace Orvalin.Engine;

/// <summary>
/// Anything that is drawn. A camera draws by sorting order, then from far to near, then in tree order. Everything
/// under a canvas counts as being as far away as that canvas, so UI, sprites and particles interleave as authored.
/// A perspective camera draws the <see cref="Opaque"/> ones before all that.
/// </summary>
public abstract class Renderer : Behaviour
{
    /// <summary>Higher is drawn later. Without one, the nearest canvas's order applies, or else 0.</summary>
    public int? SortingOrder
    {
        get;
        set
        {
            if (field != value)
                Owner?.MarkSortDirty();
            field = value;
        }
    }

    public Rgba Color
    {
        get;
        set
        {
            if (field == value)
                return;
            var (appears, fades) = (field.A <= 0f && value.A > 0f, field.A > 0f && value.A <= 0f);
            field = value;
            MarkPaint();
            if (appears)
                Announce();
            else if (fades)
                Owner?.MarkSortDirty();
        }
    } = Rgba.White;

    /// <summary>Adds light instead of covering what is behind.</summary>
    public bool Additive
    {
        get;
        set => Mark(ref field, value);
    }

    /// <summary>
    /// Covers what lies behind it completely, as walls, floors and the ground do. A perspective camera draws such
    /// renderers first, nearest first, and lets them hide what is drawn later further away; everything else there
    /// is drawn from far to near and hides nothing. Other cameras ignore it.
    /// </summary>
    public bool Opaque
    {
        get;
        set
        {
            if (field == value)
                return;
            Owner?.MarkSortDirty();
            field = value;
            MarkPaint();
        }
    }

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    /// <summary>The box around what it draws, in its object's space; null for what has no fixed shape.</summary>
    public virtual Bounds? LocalBounds => null;

    /// <summary>
    /// Whether some shown camera in the world could see it now: it is drawn, on a layer that the camera draws, and
    /// its box is not wholly outside the camera's view. Asked for, not kept.
    /// </summary>
    public bool IsVisible
    {
        get
        {
            if (!IsShownAndEnabled || !HasContent)
                return false;
            var box = LocalBounds ?? default;
            foreach (var camera in Camera.Shown.Value)
            {
                if (Layers.Contains(camera.LayerMask, Owner.Layer) && camera.MaySee(box, Owner.WorldMatrix))
                    return true;
            }
            return false;
        }
    }

    /// <summary>The texture that it draws from, when it has one of its own.</summary>
    internal virtual Texture? Picture => null;

    /// <summary>False while there is nothing to draw, which spares the sorting.</summary>
    protected internal virtual bool HasContent => true;

    /// <summary>
    /// Whether it announces itself whenever <see cref="HasContent"/> turns true, so that the search can pass over its
    /// object while it has nothing to draw, as pooled pieces and idle emitters mostly do.
    /// </summary>
    internal virtual bool AnnouncesContent => false;

    /// <summary>
    /// Whether its object is marked whenever <see cref="HasContent"/> turns false, so that the drawer need not ask a
    /// renderer that it takes again from last frame whether it still has something to draw.
    /// </summary>
    internal virtual bool AnnouncesLoss => false;

    internal virtual Contents Kinds => Contents.Renderers;

    /// <summary>What it painted last time, for the renderers that may paint it again unchanged.</summary>
    internal PaintRecord? LastPaint { get; set; }

    /// <summary>Where its one quad lies in the frame before, for the renderers that paint a single quad.</summary>
    internal KeptQuad LastQuad;

    /// <summary>
    /// Whether its quads depend on nothing but its own settings and the painter's, so that they may be kept and
    /// added again while neither changes.
    /// </summary>
    internal virtual bool KeepsPaint => false;

    /// <summary>Whether its settings are still those it was last painted with; notes them for the next time.</summary>
    internal virtual bool SettingsUnchanged() => false;

    /// <summary>Its number among the renderers whose changes are marked, once it was painted in a way worth keeping.</summary>
    internal int PaintId { get; private set; }

    private PaintMarks? paintMarks;

    protected internal abstract void Draw(Painter painter);

    /// <summary>From now on, its changes are stamped among these marks.</summary>
    internal void JoinMarks(PaintMarks marks) => (paintMarks, PaintId) = (marks, marks.Take());

    /// <summary>
    /// Tells the painter that what it paints has changed, so that its quads of an earlier frame are not taken again.
    /// Every setting that its painting reads besides its transform and what its object hands down must call this.
    /// </summary>
    internal void MarkPaint()
    {
        if (PaintId != 0)
            paintMarks!.Mark(PaintId);
    }

    /// <summary>Sets a field of what it paints, and marks the change if there was one.</summary>
    private protected void Mark<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
            return;
        field = value;
        MarkPaint();
    }

    /// <summary>A copy paints afresh: the record and the number belong to the original.</summary>
    internal override Component ShallowCopy()
    {
        var copy = (Renderer)base.ShallowCopy();
        (copy.LastPaint, copy.LastQuad, copy.paintMarks, copy.PaintId) = (null, default, null, 0);
        return copy;
    }

    internal override void Destroy()
    {
        if (PaintId != 0)
            paintMarks!.Release(PaintId);
        (paintMarks, PaintId) = (null, 0);
        base.Destroy();
    }

    internal override void Refresh()
    {
        // Being switched off takes it out of the drawing as surely as losing its content does.
        if (!Enabled)
            Owner?.MarkSortDirty();
        Announce();
        base.Refresh();
    }

    private protected void Announce()
    {
        if (Owner is not null && IsShownAndEnabled)
            Owner.NoteContents(Kinds);
    }
}
