namespace Orvalin.Game.Ui;

/// <summary>How a short notice moves: it pops in, drifts upwards while it is read, and fades.</summary>
internal static class NoticeMotion
{
    public const float Seconds = 2f;
    private const float PopSeconds = 0.25f;
    private const float FadeSeconds = 0.4f;
    private const float StartScale = 0.6f;
    private const float Rise = 60f;

    public static void Pose(CanvasGroup bubble, UiRect content, float seconds)
    {
        var popped = Easing.OutBack.At(Math.Min(1f, seconds / PopSeconds));
        content.Owner.LocalScale = new Vector3(float.Lerp(StartScale, 1f, popped));
        content.AnchoredPosition = new Vector2(0, Rise * seconds / Seconds);
        bubble.Alpha = Math.Min(1f, (Seconds - seconds) / FadeSeconds);
    }
}
