namespace Orvalin.Game.Frame;

/// <summary>The dots and the pictures of the loading screen.</summary>
public sealed class LoadingScript : Behaviour
{
    public SceneObject Dot1,
        Dot2,
        Dot3;

    /// <summary>The backgrounds, of which one shows. Their animated children fade in and out by themselves.</summary>
    public List<SceneObject> bgList = [];

    /// <summary>
    /// The word "Loading" with its dots and the pieces that hop above it. They go at once as the screen starts to
    /// fade, well before it has, or they would lie over the first words of what comes next.
    /// </summary>
    public CanvasGroup? words;

    /// <summary>A figure is not faded by its canvas, so the parade is faded on its own.</summary>
    public Skeleton? parade;

    private const float WordsSeconds = 0.1f;

    private Routine? loadAni;

    protected override void OnShown()
    {
        loadAni = StartRoutine(CountDots());
        Reset();
    }

    protected override void OnHidden() => StopRoutine(loadAni);

    /// <summary>Picks a background, with its figures still invisible.</summary>
    public void Reset()
    {
        var picked = Chance.Decoration.Next(bgList.Count);
        foreach (var (index, background) in bgList.Index())
            background.SetActive(index == picked);
        foreach (var figure in Figures())
            figure.Color = Rgba.White.WithAlpha(0f);
        if (words is not null)
        {
            Tween.Cancel(words.Owner);
            words.Alpha = 1f;
        }
        parade?.Alpha = 1f;
    }

    /// <summary>As the game fades out, the figures appear.</summary>
    public void FadeOut(float duration) => FadeFigures(0f, 1f, duration);

    public void FadeIn(float duration)
    {
        FadeFigures(1f, 0f, duration);
        // Whatever the game shows first may already be under way, such as a clip with its caption where the word stands.
        if (words is not null)
            Tween.Value(
                words.Owner,
                words.Alpha,
                0f,
                WordsSeconds,
                alpha =>
                {
                    words.Alpha = alpha;
                    parade?.Alpha = alpha;
                }
            );
    }

    private void FadeFigures(float from, float to, float duration)
    {
        foreach (var figure in Figures())
            Tween.Value(figure.Owner, from, to, duration, alpha => figure.Alpha = alpha);
    }

    private IEnumerable<Skeleton> Figures() =>
        bgList
            .Where(background => background.IsActive)
            .SelectMany(background => background.Children)
            .Select(child => child.Get<Skeleton>())
            .OfType<Skeleton>();

    private IEnumerator CountDots()
    {
        for (var dots = 0; ; dots = (dots + 1) % 4)
        {
            Dot1.SetActive(dots >= 1);
            Dot2.SetActive(dots >= 2);
            Dot3.SetActive(dots >= 3);
            yield return CommonUtil.WFS_05;
        }
    }
}
