using Orvalin.Desktop;

namespace Orvalin.Bench;

/// <summary>
/// Where a long frame went: the game's update, the drawing after it with its parts, and the pictures sent to the
/// card. What the parts leave of the drawing is the painting, the planning and the rasteriser's own work.
/// </summary>
/// <param name="Frame">The frame's number within its round, counted from 1, where it is known.</param>
/// <param name="StillRedrawn">How often the still picture behind the frame was drawn again in it, each time as many
/// pixels as it shows.</param>
internal readonly record struct FrameParts(
    double Whole,
    double Update,
    long UploadedBytes,
    int Frame = 0,
    DrawCosts Drawing = default,
    int StillRedrawn = 0
)
{
    public override string ToString() =>
        $"{Whole:0.0} ms ({(Frame > 0 ? $"frame {Frame}, " : "")}update {Update:0.0} ms, drawing {Whole - Update:0.0} ms: "
        + $"{Drawing}, {UploadedBytes / 1_000_000.0:0.0} MB of pictures sent, the still picture drawn {StillRedrawn} times)";
}
