/*
 * Shows one run of text and sizes its rect to the measured text, which MultiFontText then reads to
 * wrap and to place the next run.
 */
namespace Orvalin.Game.Ui;

/// <summary>One run of a <see cref="MultiFontText"/>.</summary>
public class MultiFontTextChild : Behaviour
{
    public UiRect CachedTransform => Owner.Rect;

    public void SetText(string message, Font? font, int size)
    {
        Owner.SetActive(true);
        var label = Require<Label>();
        (label.Font, label.FontSize, label.Text) = (font, size, message);
        CachedTransform.Size = label.Measure(message);
    }

    public void Hide() => Owner.SetActive(false);
}
