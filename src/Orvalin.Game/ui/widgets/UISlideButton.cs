/*
 * Flips a switch on a click and plays the slide as a routine over several frames.
 * OnClickSliderButton changes IsOn at once and starts Slide, which moves the handle and fades the
 * off background, then settles through Init and runs OnChangeSlide. Clicks are ignored while
 * _isPlayingAnim is set.
 */
namespace Orvalin.Game.Ui;

/// <summary>An on/off switch whose handle slides across.</summary>
public class UISlideButton : Behaviour
{
    public Vector3 _handleOnPos;
    public Vector3 _handleOffPos;
    public Curve positionCurve = Curve.Linear();
    public Curve scaleYCurve = Curve.Linear(1f, 1f);
    public float _handleAnimTime = 0.1f;
    public Image slideOffBg;
    public Button _slideButton;
    public SceneObject _handle;

    /// <summary>Runs at the end of each slide.</summary>
    public Action? OnChangeSlide;
    private bool _isPlayingAnim;

    public bool IsOn { get; private set; }

    protected override void OnCreated() => _slideButton.Clicked += OnClickSliderButton;

    public void Init(bool isOn)
    {
        (IsOn, _isPlayingAnim) = (isOn, false);
        _handle.LocalPosition = isOn ? _handleOnPos : _handleOffPos;
        slideOffBg.Owner.SetActive(!isOn);
        slideOffBg.Alpha = 1f;
    }

    public void SetOnChangeValue(Action? onChange) => OnChangeSlide = onChange;

    public void OnOffTouch(bool on) => _slideButton.Enabled = on;

    public void OnClickSliderButton()
    {
        if (_isPlayingAnim)
            return;
        (IsOn, _isPlayingAnim) = (!IsOn, true);
        StartRoutine(Slide(IsOn));
    }

    private IEnumerator Slide(bool on)
    {
        var (start, target) = on ? (_handleOffPos, _handleOnPos) : (_handleOnPos, _handleOffPos);
        var startTime = Clock.Time;
        // Init leaves the background inactive when on, so it must be active again before it can
        // fade in.
        slideOffBg.Owner.SetActive(true);
        for (var t = 0f; t < 1f; )
        {
            // Capped at 1 so the last pass lands on the target: with 0.1 seconds, 0.04 elapsed
            // gives 0.4 and 0.13 gives 1.
            t = Math.Min(1f, (Clock.Time - startTime) / _handleAnimTime);
            _handle.LocalPosition = Vector3.Lerp(start, target, positionCurve.At(t)).WithZ(0f);
            _handle.LocalScale = _handle.LocalScale.WithY(scaleYCurve.At(t));
            slideOffBg.Alpha = on ? 1f - t : t;
            yield return null;
        }
        // Init clears _isPlayingAnim before the callback runs, so a listener sees a settled
        // switch.
        Init(on);
        OnChangeSlide?.Invoke();
    }
}
