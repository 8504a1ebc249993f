using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>A bubble that pops up at a button with a short text, stays a second and closes itself.</summary>
public sealed class ShopMessageBoxView : UIListElement
{
    private const float Padding = 40f;
    private const float HoldSeconds = 1f;

    public Label messageText;
    public float _animDuration = 0.25f;

    /// <summary>The widest that the text may grow before it wraps.</summary>
    public float textWidth = 380f;

    private SceneObject? attached;
    private Routine? showing;

    /// <summary>What the bubble points at, or null while it is closed.</summary>
    public SceneObject? Attached => attached;

    public void SetMembers() { }

    /// <summary>Shows the text at an object; a second call for the same object while the bubble is up changes nothing.</summary>
    public void Show(string message, SceneObject attatch)
    {
        if (attached == attatch)
            return;
        attached = attatch;
        Owner.SetActive(true);
        SetText(message);
        if (showing is not null)
            StopRoutine(showing);
        showing = StartRoutine(ShowAnimation());
    }

    public void SetText(string message)
    {
        messageText.SetText(message);
        var size = messageText.Measure(message, textWidth);
        Owner.Rect.Size = size + new Vector2(Padding, Padding);
    }

    public void SetPosition(Vector3 position) => Owner.Position = position;

    protected override void Tick()
    {
        if (attached is not null)
            SetPosition(attached.Position.WithZ(Owner.Position.Z));
    }

    private IEnumerator ShowAnimation()
    {
        foreach (var step in Grow(grow: true))
            yield return step;
        Owner.LocalScale = Vector3.One;
        yield return Wait.RealSeconds(HoldSeconds);
        foreach (var step in Grow(grow: false))
            yield return step;
        Owner.LocalScale = Vector3.Zero;
        (attached, showing) = (null, null);
        Owner.SetActive(false);
    }

    private IEnumerable<object?> Grow(bool grow)
    {
        Owner.LocalScale = grow ? Vector3.Zero : Vector3.One;
        for (var elapsed = 0f; elapsed < _animDuration; elapsed += Clock.RealDelta)
        {
            var eased = MathF.Sin(Math.Clamp(elapsed / _animDuration, 0f, 1f) * MathF.PI / 2f);
            Owner.LocalScale = Vector3.One * (grow ? eased : 1f - eased);
            yield return null;
        }
    }
}
