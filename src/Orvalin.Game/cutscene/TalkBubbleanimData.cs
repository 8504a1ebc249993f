namespace Orvalin.Game.Cutscene;

/// <summary>How long a talk bubble takes to grow in and to shrink away, and how it moves meanwhile.</summary>
public sealed class TalkBubbleanimData
{
    public float ShowAnimDuration = 0.3f;
    public Curve ShowAnimCurve = Curve.Linear();
    public float HideAnimDuration = 0.3f;
    public Curve HideAnimCurve = Curve.Linear();
}
