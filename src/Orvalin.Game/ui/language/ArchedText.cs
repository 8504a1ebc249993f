/*
 * Lays a label's letters along a curve by giving each one its own transform. UpdateCurveMesh walks
 * the letters in order, chains each foot to the one before it, then shifts the whole result to
 * suit the alignments.
 */
namespace Orvalin.Game.Ui;

/// <summary>Bends a label's letters along a curve, keeping the distances between them.</summary>
public class ArchedText : Behaviour
{
    public enum TextVAlignment
    {
        Base,
        Top,
        Bottom,
    }

    private const float SlopeStep = 0.0001f;

    public TextVAlignment vAlignment;

    /// <summary>Only the column counts: which point of the straight text stays where it was.</summary>
    public Alignment hAlignment = Alignment.Left;
    public Curve vertexCurve = new([new Curve.Key(0f, 0f), new Curve.Key(0.5f, 0.25f), new Curve.Key(1f, 0f)]);
    public Label? textComponent;

    protected override void OnCreated() => textComponent ??= Get<Label>();

    /// <summary>Call it after each change of the text.</summary>
    public void UpdateCurveMesh()
    {
        if (textComponent is not { Owner.IsShown: true } label)
            return;

        var layout = label.Layout;
        // Blank letters keep the zero matrix, so that poses and letters still match by index.
        var poses = new Matrix3x2[layout.Letters.Length];
        List<(Vector2 Straight, Vector2 Bent, Vector2 Heading)> feet = [];
        for (var i = 0; i < poses.Length; i++)
        {
            if (layout.Letters[i] is not { IsBlank: false } letter)
                continue;
            // The foot is the middle of the letter's advance, the point it turns about.
            var straight = label.Rect.Area.Min + letter.Pen + new Vector2(letter.Advance * layout.FontSize / 2f, 0f);
            // With three letters the shares are 0.25, 0.5 and 0.75, so the curve's ends are never
            // used. Blanks count too.
            var heading = HeadingAt((i + 1f) / (poses.Length + 1f));
            // Steps along the bisector of the two headings by the straight distance, which keeps
            // the spacing.
            var bent = feet is [.., var last]
                ? last.Bent + Vector2.Normalize(last.Heading + heading) * Vector2.Distance(straight, last.Straight)
                : straight;
            feet.Add((straight, bent, heading));
            poses[i] =
                Matrix3x2.CreateTranslation(-straight)
                * Matrix3x2.CreateRotation(MathF.Atan2(heading.Y, heading.X))
                * Matrix3x2.CreateTranslation(bent);
        }
        if (feet.Count == 0)
            return;

        var baseline = feet[0].Straight.Y;
        var level = vAlignment switch
        {
            TextVAlignment.Top => feet.Max(foot => foot.Bent.Y),
            TextVAlignment.Bottom => feet.Min(foot => foot.Bent.Y),
            _ => baseline,
        };
        // A column value of 0 leaves the first letter's x in place, and 1 puts the last letter's x
        // back.
        var shift = Matrix3x2.CreateTranslation(
            (feet[^1].Straight.X - feet[^1].Bent.X) * hAlignment.ToPoint().X,
            baseline - level
        );
        label.Bend([.. poses.Select(pose => pose * shift)]);
    }

    /// <summary>
    /// Takes the slope from a small forward difference; the positive x keeps the vector from having
    /// zero length.
    /// </summary>
    private Vector2 HeadingAt(float t) =>
        Vector2.Normalize(new Vector2(SlopeStep, vertexCurve.At(t + SlopeStep) - vertexCurve.At(t)));
}
