namespace Orvalin.Game.Ui;

/// <summary>A motion along a curve that a template sets up and code starts.</summary>
public class CustomTween : Behaviour
{
    public Curve _curve = Curve.Linear();
    public Vector3 _start;
    public Vector3 _target;

    /// <summary>What moves; the tween's own object unless set.</summary>
    public UiRect? _targetTransform;
    public float Delay;
    public float Duration;
    private Routine? _currrentCorr;

    protected UiRect Moved => _targetTransform ?? Owner.Rect;

    public void TweenStart()
    {
        _currrentCorr?.Stop();
        _currrentCorr = StartRoutine(Lerp());
    }

    public void SetStartState()
    {
        _currrentCorr?.Stop();
        UpdateTween(0f);
    }

    /// <summary>Shows the motion as it is this many seconds in.</summary>
    public virtual void UpdateTween(float time) { }

    /// <summary>Each frame acts on the time that the frame before it measured.</summary>
    public IEnumerator Lerp()
    {
        for (var (start, elapsed) = (Clock.Time, 0f); elapsed <= Delay; )
        {
            elapsed = Clock.Time - start;
            yield return null;
        }
        for (var (start, elapsed) = (Clock.Time, 0f); elapsed <= Duration; )
        {
            UpdateTween(elapsed);
            elapsed = Clock.Time - start;
            yield return null;
        }
        UpdateTween(Duration);
    }

    protected Vector3 ValueAt(float time) =>
        AnimUtils.Blend(_start, _target, _curve.At(Duration > 0f ? time / Duration : 1f));
}
