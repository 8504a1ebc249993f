namespace Orvalin.Game.Frame;

/// <summary>The dots and the pictures of the loading screen.</summary>
public sealed class LoadingScript : Behaviour
{
    public SceneObject Dot1,
        Dot2,
        Dot3;

    /// <summary>The backgrounds, of which one shows. Their animated children fade in and out by themselves.</summary>
    public List<SceneObject> bgList = [];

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
    }

    /// <summary>As the game fades out, the figures appear.</summary>
    public void FadeOut(float duration) => FadeFigures(0f, 1f, duration);

    public void FadeIn(float duration) => FadeFigures(1f, 0f, duration);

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
