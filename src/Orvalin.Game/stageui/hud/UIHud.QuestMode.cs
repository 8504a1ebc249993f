using Orvalin.Game.Cutscene;
using Orvalin.Game.Resources;

namespace Orvalin.Game.StageUi;

// While a quest's scene plays: the cinema frame, the speed control and the skip buttons.
public sealed partial class UIHud
{
    /// <summary>The preference that keeps the chosen speed.</summary>
    public const string ANIM_TIME_STR = "quest_time_scale";
    public const string EnterClip = "EnterAssign";
    public const string LeaveClip = "LeaveAssign";
    private const float SkipButtonSeconds = 3f;
    private static readonly float[] Speeds = [0.7f, 1f, 2f, 3f];
    private static readonly Vector2 SkipButtonPlace = new(-120, -55);

    public SceneObject goQuestPlaySpeed;
    public Button btnQuestPlaySpeedCtrl;

    /// <summary>One mark for each speed, slowest first.</summary>
    public List<SceneObject> questPlaySpeedLevelList;
    public SceneObject uiSkip;
    public Button skipButton;
    public Button animSkipButton;
    public Animator screendModeAnim;
    public SceneObject? pressObj;
    public bool playingQuest;

    /// <summary>Two presses within this many seconds and pixels are a double tap.</summary>
    public float tabTime = 0.3f;
    public float tabRange = 20f;

    private float downTime;
    private Vector2 latestPos;
    private Tween? skipButtonOnOffTween;
    private Tween? skipButtonTimeout;
    private Tween? frameRemoval;

    /// <summary>The place of the game's speed among the steps, or -1.</summary>
    private static int SpeedStep => Array.FindIndex(Speeds, speed => MathF.Abs(speed - Clock.Scale) < 1e-4f);

    public void QuestPlayMode(bool isOn)
    {
        playingQuest = isOn;
        var frame = screendModeAnim.Owner;
        frameRemoval?.Cancel();
        if (isOn)
        {
            frame.SetActive(true);
            frame.MoveToFront();
            screendModeAnim.SetTrigger(EnterClip);
            goQuestPlaySpeed.MoveToFront();
            Clock.Scale = Prefs.GetFloat(ANIM_TIME_STR, 1f);
            ScreenTouchedInUIDialogue();
            return;
        }

        // The speed stays as it is until the scene's script ends.
        screendModeAnim.SetTrigger(LeaveClip);
        frameRemoval = Tween
            .Call(Owner, screendModeAnim.Clips.Find(LeaveClip)!.Duration, frame.MoveToBack)
            .OnComplete(() => frame.SetActive(false));
        goQuestPlaySpeed.SetActive(false);
        animSkipButton.Owner.SetActive(false);
    }

    public void ScreenTouchedInUIDialogue()
    {
        if (!playingQuest || goQuestPlaySpeed.IsActive)
            return;
        SetQuestPlaySpeedVisual();
        goQuestPlaySpeed.SetActive(true);
        foreach (var control in (SceneObject[])[goQuestPlaySpeed, animSkipButton.Owner])
            if (control.Parent == Owner)
                control.MoveToFront();
    }

    public void QuestPlaySpeedCtrlButtonClicked()
    {
        if (SpeedStep >= 0)
            Clock.Scale = Speeds[(SpeedStep + 1) % Speeds.Length];
        Prefs.SetFloat(ANIM_TIME_STR, Clock.Scale);
        SetQuestPlaySpeedVisual();
    }

    public void SetQuestPlaySpeedVisual()
    {
        foreach (var (step, mark) in questPlaySpeedLevelList.Index())
            mark.SetActive(step == Math.Max(0, SpeedStep));
    }

    /// <summary>A press on the scene; a double tap changes the speed.</summary>
    public void LeftTriggerDown()
    {
        var doubleTap = Clock.RealTime - downTime < tabTime && Vector2.Distance(Pointer.Position, latestPos) < tabRange;
        (downTime, latestPos) = (doubleTap ? 0f : Clock.RealTime, Pointer.Position);
        if (doubleTap)
            QuestPlaySpeedCtrlButtonClicked();
    }

    /// <summary>A press on a video offers to skip it, for a few seconds.</summary>
    public void SkipTouchDown()
    {
        SkipTouchUp();
        skipButtonOnOffTween = Tween.Call(Owner, 0f, OfferSkip);
    }

    public void SkipTouchUp() => skipButtonOnOffTween?.Cancel();

    public void SkipButtonClicked() => SceneObject.FindShown<AnimPlayer>()?.SkipMovie();

    public void AnimSkipButtonClicked() => SceneObject.FindAllShown<AnimPlayer>().ForEach(player => player.SkipAnim());

    /// <summary>Shows under the pointer that something in the street is being held.</summary>
    public void ShowPress()
    {
        pressObj?.LocalPosition = Owner.Rect.FromScreen(Pointer.Position).WithZ(0f);
        pressObj?.SetActive(true);
    }

    public void HidePress() => pressObj?.SetActive(false);

    private void OfferSkip()
    {
        skipButton.Owner.SetActive(true);
        skipButtonTimeout?.Cancel();
        skipButtonTimeout = Tween.Call(Owner, SkipButtonSeconds, () => skipButton.Owner.SetActive(false));
    }

    private void PrepareQuestControls()
    {
        var indent = new Vector2(-Popups.SideIndent, 0f);
        skipButton.Rect.AnchoredPosition = SkipButtonPlace + indent;
        btnQuestPlaySpeedCtrl.Rect.AnchoredPosition = indent;
        pressObj ??= AssetBundleMgr
            .instance.GetObject<Template>("Dynamic/Common/ui/fx/prefab/ui_fx_deco_loading")
            ?.Instantiate(Owner);
        HidePress();
        SetQuestPlaySpeedVisual();
    }
}
