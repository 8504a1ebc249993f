using System.Diagnostics;

namespace Orvalin.Engine;

/// <summary>The parts of a frame whose time may be measured, in the order in which a frame runs them.</summary>
public enum FramePart
{
    Input,
    Newcomers,
    FixedTicks,
    Ticks,
    Tweens,
    Routines,
    LateTicks,
    Layout,
    EndOfFrame,

    /// <summary>Finding what is drawn, and which cameras see it.</summary>
    Sort,

    /// <summary>Putting each camera's renderers in order.</summary>
    Keys,
    Paint,
    Gui,

    /// <summary>The host's look at how much of the list stays as it was.</summary>
    Watch,

    /// <summary>The host's planning of the calls and laying out of their quads.</summary>
    Plan,

    /// <summary>The host's calls to the graphics library and what it does around them.</summary>
    Submit,
}

/// <summary>
/// Where the game thread's time goes, part by part, summed since the last <see cref="Clear"/>. Off, it costs a test
/// of a flag at each part, so that the frames that are measured are the frames that are played.
/// </summary>
public sealed class FrameCosts
{
    private readonly long[] ticks = new long[Enum.GetValues<FramePart>().Length];

    public bool Measuring { get; set; }

    /// <summary>The moment from which the next part is measured, when measuring.</summary>
    public long Begin() => Measuring ? Stopwatch.GetTimestamp() : 0;

    /// <summary>Counts the time since <paramref name="since"/> to a part, and answers the moment the next part begins.</summary>
    public long End(FramePart part, long since)
    {
        if (!Measuring)
            return 0;
        var now = Stopwatch.GetTimestamp();
        ticks[(int)part] += now - since;
        return now;
    }

    public double Milliseconds(FramePart part) => ticks[(int)part] * 1000.0 / Stopwatch.Frequency;

    public void Clear() => Array.Clear(ticks);
}
