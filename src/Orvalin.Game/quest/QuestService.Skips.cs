using Orvalin.Game.Cutscene;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

// The waits in which a scene lets the player skip a passage, and the still picture that waits until it is dismissed.
public sealed partial class QuestService
{
    public const string SkipButtonName = "ButtonSkipQuest";
    public const string SpecificSceneName = "SpecificScene";
    public const float SPECIFIC_SCENE_FADE_DURATION = 0.5f;

    /// <summary>Shared by the skip wait, the dialogue's skip and the still picture: the next skip ends whichever runs.</summary>
    public bool waitingForSkip;
    public Button? btnSkipQuest;
    public Image? specificScene;

    /// <summary>Waits until the player skips, or by itself after the interval when it is above 0.</summary>
    public IEnumerator WaitForSkip(float interval)
    {
        SetSkipPanel();
        SkipPanel?.SetActive(true);
        SkipPanel?.MoveToFront();
        waitingForSkip = true;
        var elapsed = 0f;
        while (true)
        {
            yield return Wait.EndOfFrame;
            if (!waitingForSkip)
                yield break;
            if (interval > 0f)
            {
                elapsed += Clock.Delta;
                if (elapsed > interval)
                    Skip();
            }
        }
    }

    private SceneObject? SkipPanel => btnSkipQuest?.Owner.Parent;

    public void SetSkipPanel() =>
        btnSkipQuest ??= PopupService
            .Instance.UILayer2?.Find(SkipButtonName)
            ?.GetInChildren<Button>(includeHidden: true);

    public void Skip()
    {
        waitingForSkip = false;
        SetSkipPanel();
        SkipPanel?.SetActive(false);
        CharacterService.Instance.HideAllTalkBubbleImmediately();
    }

    public void SkipConversation() => waitingForSkip = false;

    /// <summary>Shows a still picture of the street's story until the player dismisses it.</summary>
    public IEnumerator ShowSpecificScene(int sceneNo)
    {
        specificScene ??= PopupService
            .Instance.UILayer2?.Find(SpecificSceneName)
            ?.GetInChildren<Image>(includeHidden: true);
        if (specificScene is not { } picture)
            yield break;
        if (Assets.Load<Sprite>($"Textures/StreetScene/SpecificScene/{sceneNo}") is { } sprite)
            picture.Sprite = sprite;
        picture.Owner.SetActive(true);
        Tween.Value(picture.Owner, 0f, 255f, SPECIFIC_SCENE_FADE_DURATION, value => picture.Color = Tinted(value));
        yield return Wait.Seconds(SPECIFIC_SCENE_FADE_DURATION);
        waitingForSkip = true;
        while (waitingForSkip)
            yield return null;
        CloseSpecificScene();
    }

    public void CloseSpecificScene()
    {
        if (specificScene is not { } picture)
            return;
        Tween
            .Value(picture.Owner, 255f, 0f, SPECIFIC_SCENE_FADE_DURATION, value => picture.Color = Tinted(value))
            .OnComplete(() => picture.Owner.SetActive(false));
    }

    private static Rgba Tinted(float value) => Rgba.White.WithAlpha(value / 255f);
}
