using System.Text;
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

/// <summary>Keeps a label showing a remaining time, and writes it only when the second changes.</summary>
/// <param name="phraseKey">A phrase with a place for the time, or null for the time alone.</param>
public sealed class Countdown(string? phraseKey = null)
{
    private readonly StringBuilder builder = new();
    private long shownSeconds = long.MinValue;

    public void Show(Label label, TimeSpan left)
    {
        if (shownSeconds == (shownSeconds = (long)left.TotalSeconds))
            return;
        var time = CommonUtil.ConvertTimeSpanToRemainingTimeString(left, builder, CommonUtil.TimeUnit.Hour);
        if (phraseKey is null)
            label.SetText(time);
        else
            label.SetPhrase(phraseKey, time);
    }
}
