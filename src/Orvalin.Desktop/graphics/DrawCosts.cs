using System.Diagnostics;

namespace Orvalin.Desktop;

/// <summary>
/// Where the drawing's time has gone since the start, on the game's thread: the work that comes once for each picture
/// (waiting for its decoding, its upload, its smaller copies) apart from the calls that draw, in whose first use of a
/// new combination of program, texture and blending the rasteriser prepares its code. A long frame is read as the
/// difference between two of these.
/// </summary>
public readonly record struct DrawCosts(double DecodingMs, double UploadMs, double MipmapMs, double DrawCallsMs)
{
    public static DrawCosts operator -(DrawCosts after, DrawCosts before) =>
        new(
            after.DecodingMs - before.DecodingMs,
            after.UploadMs - before.UploadMs,
            after.MipmapMs - before.MipmapMs,
            after.DrawCallsMs - before.DrawCallsMs
        );

    public override string ToString() =>
        $"waiting for decoding {DecodingMs:0.0} ms, uploads {UploadMs:0.0} ms, smaller copies {MipmapMs:0.0} ms, "
        + $"draw calls {DrawCallsMs:0.0} ms";
}

/// <summary>Adds up the time of the drawing's parts, for <see cref="DrawCosts"/>.</summary>
internal sealed class DrawClock
{
    private long decoding;
    private long upload;
    private long mipmaps;
    private long drawCalls;

    public DrawCosts Costs =>
        new(Milliseconds(decoding), Milliseconds(upload), Milliseconds(mipmaps), Milliseconds(drawCalls));

    public void AddDecoding(long since) => decoding += Stopwatch.GetTimestamp() - since;

    public void AddUpload(long since) => upload += Stopwatch.GetTimestamp() - since;

    public void AddMipmaps(long since) => mipmaps += Stopwatch.GetTimestamp() - since;

    public void AddDrawCall(long since) => drawCalls += Stopwatch.GetTimestamp() - since;

    private static double Milliseconds(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;
}
