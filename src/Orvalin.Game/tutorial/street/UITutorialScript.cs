using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

/// <summary>
/// The overlay that plays a street tutorial: it dims the street, lifts what a step names above the dimming, says what
/// to do in a message box with a bouncing arrow, and moves on when the player has done it. It is shown directly and
/// never joins the popup stack, so the popups that it points at stay the current ones.
/// </summary>
public sealed partial class UITutorialScript : BasePopupScript
{
    public enum PointingPosition
    {
        TOP,
        BOTTOM,
        LEFT,
        RIGHT,
    }

    public const float FADE_ANIM_DURATION = 0.3f;
    public const float FaderAlpha = 192f / 255f;

    /// <summary>How often a waiting step looks at its condition.</summary>
    private const float PassPollSeconds = 0.01f;

    public Image fader;
    public Button closer;
    public Button skipButton;
    public bool skip;
    public bool isForceTutorial;

    /// <summary>Shows what the highlight camera draws: the street's lifted furniture, above the dimming.</summary>
    public Image renderPanel;
    public SceneObject messageBox;
    public Label messageText;
    public Button okButton;
    public UiRect popupRect;
    public SceneObject tutorialLayer;
    public SceneObject highlightLayer;
    public UiRect maskingLayer;
    public Arrow arrow = new();
    public SceneObject? finger;
    public bool goToNext;
    public bool done;
    public RenderTexture? RenderTex;
    public Config.UITutorial tutorialName;
    public UITotorialSeqInfo? currentSeqInfo;
    public List<UITotorialSeqInfo> seqInfoList = [];
    public bool initialized;

    private static PopupService Popups => PopupService.Instance;

    private bool FaderShown => fader.Owner.IsActive;

    protected override void OnCreated()
    {
        base.OnCreated();
        Init();
    }

    public void Init()
    {
        if (initialized)
            return;
        skipButton.Clicked += Skip;
        RememberSkipHome();
        var size = renderPanel.Owner.Rect.Size;
        RenderTex = new RenderTexture(Math.Max(1, (int)size.X), Math.Max(1, (int)size.Y));
        renderPanel.Sprite = new Sprite(RenderTex);
        initialized = true;
    }

    public override void SetCurrntCanvas() => currentCanvas ??= tutorialLayer.GetOrAdd<CanvasGroup>();

    public override void SetDefalutAnimationType() =>
        (activateAnimationType, closeAnimationType) = (
            PopupService.ActivateAnimationType.FadeIn,
            PopupService.CloseAnimationType.FadeOut
        );

    /// <summary>The overlay is shown by <see cref="ShowUI"/>, never through the popup stack.</summary>
    public override void Activate(Hashtable? assembleArgs = null) { }

    public void ShowUI(bool showSkip, bool forceTutorial)
    {
        Init();
        Owner.LocalScale = Vector3.One;
        if (SceneService.Instance.streetScene is { } street)
            street.androidEscapeButtonBlock = true;
        var canvas = currentCanvas!;
        Tween.Cancel(tutorialLayer);
        if (FaderShown && Owner.IsActive)
            canvas.Alpha = 1f;
        else
        {
            canvas.Alpha = 0f;
            Owner.SetActive(true);
            Tween.Value(tutorialLayer, 0f, 1f, FADE_ANIM_DURATION, alpha => canvas.Alpha = alpha);
        }
        Owner.SetActive(true);
        StartRoutine(DoShowUI(showSkip, forceTutorial));
    }

    /// <summary>Ends the tutorial: it counts as done, the next one due follows on at once, or the overlay fades away.</summary>
    public override void Close()
    {
        ConfigService.Instance.SetTutorialComplete(tutorialName, int.MaxValue);
        var service = UITutorialService.Instance;
        var ended = service.CurrentTutorial;
        service.CurrentTutorial = Config.UITutorial.None;
        // Whatever a skipped step left lifted or hidden is put back, so the street is never left masked.
        service.RevertAllHighlighObjects();
        renderPanel.Owner.SetActive(false);
        if (service.charactersHidden && SceneService.Instance.streetScene is { } street)
            street.StartRoutine(street.ShowCharacter());
        service.charactersHidden = false;

        if (service.CheckAndStartTutorialOnReturnStreetScene(true, null))
            return;

        var canvas = currentCanvas!;
        Tween
            .Value(tutorialLayer, 1f, 0f, FADE_ANIM_DURATION, alpha => canvas.Alpha = alpha)
            .OnComplete(() =>
            {
                HideFaderAtOnce();
                Owner.SetActive(false);
                service.processingTutorial = false;
                if (SceneService.Instance.streetScene is { } street)
                    street.androidEscapeButtonBlock = false;
                if (ended != Config.UITutorial.Stage_1)
                    QuestService.Instance.StartRoutine(QuestService.Instance.ShowQuestRewards());
            });
    }

    public void Next() => goToNext = true;

    public void Skip() => skip = true;

    protected override void Tick()
    {
        if (arrow.rect.Owner.IsActive)
            arrow.UpdatePos();
        if (done)
        {
            done = false;
            Close();
        }
    }
}
