using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>
/// The overlay that presents rewards, one view at a time, and flies them to the HUD. It only shows: whoever calls it
/// has credited the rewards already.
/// </summary>
public sealed partial class RewardDirectorScript : Behaviour
{
    public enum ViewMode
    {
        NA,
        RewardsOnly,
        Box,
        GemSelecting,
        StarterEvent,
        MagicKeyEvent,
        GrandPrizeEvent,
        TrophyEvent,
        WheelView,
    }

    /// <summary>What the next tap on the overlay does.</summary>
    public enum CloserMode
    {
        NA,
        Blocked,
        OpenBox,
        OpenStarterEventReward,
        GetRewards,
        CloseMagicKeySlotMachine,
        CloseGrandPrize,
    }

    private static readonly Rgba COLOR_TRANSPARENT = new(0f, 0f, 0f, 0f);
    private static readonly Rgba COLOR_FADED = new(0f, 0f, 0f, 192f / 255f);
    private const int OrderAboveLayer = 10;

    public Canvas canvas;
    public SceneObject fader;
    public Button closer;

    /// <summary>The burst of light behind the rewards.</summary>
    public SceneObject fx;
    public Label txtMessage;
    public Vector2 messagePos = new(0, 50);
    public ViewMode viewMode;
    public CloserMode closerMode;

    private Action? callbackOnClose;

    private static PopupService Popups => PopupService.Instance;

    /// <summary>Puts the overlay to rest. Flights that are under way go on.</summary>
    public void Init()
    {
        canvas.SortingOrder = Popups.UILayer3.Require<Canvas>().SortingOrder + OrderAboveLayer;
        (viewMode, closerMode, callbackOnClose) = (ViewMode.NA, CloserMode.NA, null);
        SetFading(false, withAnim: false);
        closer.Owner.SetActive(false);
        closer.Interactable = true;
        fx.SetActive(false);
        txtMessage.Owner.SetActive(false);
        ResetCells();
        ResetBoxes();
        ResetGems();
        ResetEventViews();
        ResetWheel();
    }

    public void SetFading(bool fadeBehind, bool withAnim = true)
    {
        Tween.Cancel(fader);
        var (shade, alpha) = (fader.Require<Image>(), (fadeBehind ? COLOR_FADED : COLOR_TRANSPARENT).A);
        if (fadeBehind || !withAnim)
            fader.SetActive(fadeBehind);
        if (withAnim)
            Tween.Alpha(shade, alpha, PopupService.FADE_DURATION).OnComplete(() => fader.SetActive(fadeBehind));
        else
            shade.Alpha = alpha;
    }

    public void CloserClicked() => StartRoutine(DoCloserClicked());

    private IEnumerator DoCloserClicked()
    {
        if (!closer.Interactable || !closer.Owner.IsActive)
            yield break;
        closer.Interactable = false;
        switch (closerMode)
        {
            case CloserMode.OpenBox:
                closerMode = CloserMode.GetRewards;
                yield return OpenBox();
                ShowRewards();
                yield return CommonUtil.WFS_05;
                break;
            case CloserMode.GetRewards:
                yield return Collect();
                yield break;
            case CloserMode.OpenStarterEventReward:
                yield return OpenStarterParcel();
                break;
            case CloserMode.CloseMagicKeySlotMachine:
                yield return CloseSlotMachine();
                yield break;
            case CloserMode.CloseGrandPrize:
                FadeAway();
                Finish();
                yield break;
        }
        closer.Interactable = true;
    }

    private IEnumerator Collect()
    {
        FadeAway();
        saBoxSelected?.Play("empty");
        ShowGettingRewards();
        while (DoingDirection())
            yield return null;
        Finish();
    }

    private void FadeAway()
    {
        SetFading(false);
        closer.Owner.SetActive(false);
        fx.SetActive(false);
        txtMessage.Owner.SetActive(false);
    }

    private void Finish()
    {
        // The callback may start the next view, so the overlay must be at rest before it runs.
        var callback = callbackOnClose;
        Init();
        callback?.Invoke();
    }

    /// <summary>
    /// How every view starts: once the view before has ended, such as a box bought while the last one's rewards still
    /// fly, since that end puts the overlay to rest and would take this view with it.
    /// </summary>
    private IEnumerator Begin(ViewMode view, CloserMode firstTap, float delay, bool? fadeBehind)
    {
        while (viewMode != ViewMode.NA)
            yield return null;
        viewMode = view;
        yield return Wait.Seconds(delay);
        Owner.SetParent(Popups.UILayer3, keepWorld: false);
        Owner.MoveToFront();
        closerMode = firstTap;
        if (fadeBehind is { } fade)
            SetFading(fade);
    }

    /// <summary>How every view ends its entrance: the message, and after a moment to take it all in, the taps.</summary>
    private IEnumerator AwaitTap(string message, Vector2 place, Action? callbackOnHide)
    {
        txtMessage.Rect.AnchoredPosition = place;
        txtMessage.SetText(message);
        txtMessage.Owner.SetActive(true);
        callbackOnClose = callbackOnHide;
        yield return CommonUtil.WFS_1;
        closer.Owner.SetActive(true);
        closer.Interactable = true;
    }

    private void ShowBurst(bool withFX, Vector3 place)
    {
        fx.LocalPosition = place;
        fx.SetActive(withFX);
    }

    /// <summary>Where something that flies into a view starts: at the caller's object, or in the middle without one.</summary>
    private static Vector3 StartOf(SceneObject? origin) =>
        origin.IsAlive() ? origin.Position : Popups.screenCenterWorldPosition;

    /// <summary>Swings something into the view while it grows.</summary>
    private Tween FlyIn(SceneObject thing, Vector3 from, Vector3 to, float scale, float seconds)
    {
        var way = to - from;
        thing.Position = from;
        Tween.Scale(thing, scale, seconds);
        return Tween
            .Bezier(
                thing,
                from,
                from + CommonUtil.GetControlPosition(way, 150f, 0.25f),
                to + CommonUtil.GetControlPosition(way, 175f, 0.5f),
                to,
                seconds
            )
            .Ease(movingObjectCurve);
    }
}
