namespace Orvalin.Engine;

/// <summary>Lets the player drag, fling and wheel some content about its parent. The ends are elastic.</summary>
public class ScrollView : Behaviour, IDragListener, IPointerListener
{
    private const float SpeedLeftAfterASecond = 0.1f;
    private const float RestingSpeed = 8f;
    private const float SpringRate = 14f;
    private const float LongestStretch = 260f;
    private const float WheelStep = 140f;

    private bool isDragging;
    private Vector2 grabOffset;
    private Vector2 lastPosition;
    private Vector2 wheelDistance;

    /// <summary>Raised in each frame in which the content has moved, whoever moved it.</summary>
    public event Action? Scrolled;

    /// <summary>Raised when the player lets go: at the end of a drag, and when a turn of the wheel has run its course.</summary>
    public event Action? Released;

    public UiRect Content { get; set; } = null!;

    /// <summary>The window on the content, which is its parent.</summary>
    public UiRect Viewport => Content.Owner.Parent!.Rect;

    public bool Horizontal { get; set; }
    public bool Vertical { get; set; } = true;
    public Vector2 Velocity { get; set; }

    /// <summary>Which part shows: (0, 0) is the content's bottom left and (1, 1) its top right.</summary>
    public Vector2 NormalizedPosition
    {
        get => (Range.Max - Position) / Vector2.Max(Range.Size, new Vector2(1e-3f));
        set
        {
            StopMoving();
            Position = Range.At(Vector2.One - value);
        }
    }

    private Vector2 Axes => new(Horizontal ? 1f : 0f, Vertical ? 1f : 0f);

    private Vector2 Position
    {
        get => Content.Owner.LocalPosition.XY();
        set => Content.AnchoredPosition += (value - Position) * Axes;
    }

    /// <summary>The positions at which the content leaves no gap. Content too small for that rests on its pivot.</summary>
    private Rect Range
    {
        get
        {
            var size = Vector2.Max(Content.Size, Viewport.Size);
            return new Rect(Viewport.Area.Max - size * (Vector2.One - Content.Pivot), size - Viewport.Size);
        }
    }

    public void StopMoving() => (Velocity, wheelDistance) = (Vector2.Zero, Vector2.Zero);

    public void ScrollToBottom() => NormalizedPosition = Vector2.Zero;

    public void OnPointerDown(PointerEvent pointer) => StopMoving();

    public void OnDragStart(PointerEvent pointer)
    {
        StopMoving();
        (isDragging, grabOffset) = (true, Position - Viewport.FromScreen(pointer.Position));
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (!isDragging)
            return;
        var wanted = Viewport.FromScreen(pointer.Position) + grabOffset;
        var beyond = wanted - Clamp(wanted);
        Position = Clamp(wanted) + beyond * LongestStretch / (Vector2.Abs(beyond) + new Vector2(2f * LongestStretch));
    }

    public void OnDragEnd(PointerEvent pointer)
    {
        isDragging = false;
        Released?.Invoke();
    }

    public void OnWheel(float notches) => wheelDistance += new Vector2(notches, -notches) * Axes * WheelStep;

    protected override void OnHidden()
    {
        isDragging = false;
        StopMoving();
    }

    protected override void LateTick()
    {
        var seconds = Clock.RealDelta;
        var settled = 1f - MathF.Exp(-SpringRate * seconds);
        if (!isDragging)
            Coast(seconds, settled);
        else if (seconds > 0f)
            Velocity = Vector2.Lerp(Velocity, (Position - lastPosition) / seconds, settled);

        if (lastPosition != (lastPosition = Position))
            Scrolled?.Invoke();
    }

    private void Coast(float seconds, float settled)
    {
        if (wheelDistance != Vector2.Zero)
        {
            var step = wheelDistance.Length() < 1f ? wheelDistance : wheelDistance * settled;
            Position = Clamp(Position + step);
            wheelDistance -= step;
            if (wheelDistance == Vector2.Zero)
                Released?.Invoke();
        }

        Position += Velocity * seconds;
        Velocity *= Velocity.Length() < RestingSpeed ? 0f : MathF.Pow(SpeedLeftAfterASecond, seconds);

        var beyond = (Position - Clamp(Position)) * Axes;
        if (beyond.Length() < 0.01f)
            return;
        Velocity *= 1f - settled;
        Position -= beyond.Length() < 0.5f ? beyond : beyond * settled;
    }

    private Vector2 Clamp(Vector2 position) => Vector2.Clamp(position, Range.Min, Range.Max);
}
