using Orvalin.Game.Resources;

namespace Orvalin.Game.Ui;

public partial class PopupService
{
    private const string NoticePath = "dynamic/common/ui/prefab/ShortNotice";
    private const int FadeSteps = 16;
    private static readonly Vector2 TextBubbleSize = new(1000, 200);
    private static readonly Vector2 IconBubbleSize = new(250, 100);

    public SceneObject shortNotice;
    public SceneObject shortNotice2;
    public bool showingShortNotice;
    public bool showingShortNotice2;
    private Routine? shortNoticeCor;

    private void Initialize()
    {
        shortNotice = MakeBubble(NoticePath);
        shortNotice2 = MakeBubble(NoticePath + "2");
    }

    /// <summary>Shows a text bubble at a world position, unless one is showing already.</summary>
    public void ShowShortNotice(Vector3 position, string message) => StartTextBubble(position, message);

    /// <summary>As <see cref="ShowShortNotice"/>, but it replaces a bubble of its own.</summary>
    public void ShowQuestBookShortNotice(Vector3 position, string message)
    {
        StopQuestBookShortNotice();
        shortNoticeCor = StartTextBubble(position, message);
    }

    public void StopQuestBookShortNotice()
    {
        if (shortNoticeCor is null)
            return;
        StopRoutine(shortNoticeCor);
        EndTextBubble();
    }

    /// <summary>Shows a bubble with an icon at a world position, unless one is showing already.</summary>
    public void ShowShortNotice2(Vector3 position, Sprite? sprite, string message)
    {
        if (showingShortNotice2)
            return;

        showingShortNotice2 = true;
        shortNotice2.Child("Panel/Image").Require<Image>().Sprite = sprite;
        shortNotice2.Child("Panel/Text").Require<Label>().SetText(message);
        PlaceBubble(shortNotice2, IconBubbleSize);
        shortNotice2.Position = position;
        StartRoutine(PlayBubble(shortNotice2, "Panel", EndIconBubble));
    }

    /// <summary>Fades an object's canvas group in sixteen steps. False if it has none.</summary>
    public bool AlphaControl(SceneObject alphaObject, float from, float to, float duration, float delay = 0f)
    {
        if (alphaObject.Get<CanvasGroup>() is null)
            return false;
        StartRoutine(DoAlphaControl(alphaObject, from, to, duration, delay));
        return true;
    }

    public IEnumerator DoAlphaControl(SceneObject alphaObject, float from, float to, float duration, float delay = 0f)
    {
        yield return Wait.Seconds(delay);
        if (alphaObject.Get<CanvasGroup>() is not { } group)
            yield break;

        for (var step = 0; step < FadeSteps; step++)
        {
            group.Alpha = step == FadeSteps - 1 ? to : float.Lerp(from, to, (float)step / FadeSteps);
            yield return Wait.Seconds(duration / FadeSteps);
        }
    }

    private Routine? StartTextBubble(Vector3 position, string message)
    {
        if (showingShortNotice)
            return null;

        showingShortNotice = true;
        var label = shortNotice.Child("Text").Require<Label>();
        label.SetText(message);
        PlaceBubble(shortNotice, TextBubbleSize);

        var halfScreen = UILayer2.Rect.Size.X / 2;
        // A long message wraps inside the bubble, so the bubble's own width bounds what may cross the screen's edge:
        // without that bound, a tip of two lines flew to the edge of the screen, away from what it tells about.
        var halfText = MathF.Min(message.Length * label.FontSize / 2f, TextBubbleSize.X / 2);
        var place = UILayer2.ToLocal(position);
        if (place.X - halfText < -halfScreen)
            place.X = TextBubbleSize.X / 2 - halfScreen;
        else if (place.X + halfText > halfScreen)
            place.X = halfScreen - TextBubbleSize.X / 2;
        shortNotice.LocalPosition = place;
        return StartRoutine(PlayBubble(shortNotice, "Text", EndTextBubble));
    }

    private SceneObject MakeBubble(string path)
    {
        var bubble = AssetBundleMgr.instance.GetObject<Template>(path)!.Instantiate(Owner);
        bubble.SetActive(false);
        return bubble;
    }

    private void PlaceBubble(SceneObject bubble, Vector2 size)
    {
        bubble.SetParent(UILayer2, keepWorld: true);
        bubble.Rect.SizeDelta = size;
        bubble.LocalScale = Vector3.One;
    }

    // Played here rather than on the bubble, so that it also ends when the bubble's scene half is hidden.
    private static IEnumerator PlayBubble(SceneObject bubble, string content, Action end)
    {
        bubble.SetActive(true);
        for (var seconds = 0f; seconds < NoticeMotion.Seconds; seconds += Clock.Delta)
        {
            NoticeMotion.Pose(bubble.Require<CanvasGroup>(), bubble.Child(content).Rect, seconds);
            yield return null;
        }
        end();
    }

    private void EndTextBubble()
    {
        Park(shortNotice);
        showingShortNotice = false;
        shortNoticeCor = null;
    }

    private void EndIconBubble()
    {
        Park(shortNotice2);
        showingShortNotice2 = false;
    }

    private void Park(SceneObject bubble)
    {
        bubble.SetActive(false);
        bubble.SetParent(Owner, keepWorld: false);
    }
}
