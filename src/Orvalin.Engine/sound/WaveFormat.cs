/*
 * Takes channels, sample rate and data size from fixed places in the header. Read consumes exactly
 * HeaderBytes, so the stream then stands at the samples, and it throws if the stream ends sooner.
 */
namespace Orvalin.Engine;

/// <summary>The header of a built sound file: 16-bit samples follow it, their channels interleaved.</summary>
public readonly record struct WaveFormat(int Channels, int SampleRate, int Frames)
{
    public const int HeaderBytes = 44;

    private const int ChannelsAt = 22;
    private const int SampleRateAt = 24;
    private const int DataBytesAt = 40;

    public float Seconds => (float)Frames / SampleRate;

    public static WaveFormat Read(Stream stream)
    {
        Span<byte> header = stackalloc byte[HeaderBytes];
        stream.ReadExactly(header);
        var channels = BitConverter.ToInt16(header[ChannelsAt..]);
        // A frame holds one sample for each channel: 400 data bytes in stereo make 100 frames.
        var frames = BitConverter.ToInt32(header[DataBytesAt..]) / (channels * sizeof(short));
        return new WaveFormat(channels, BitConverter.ToInt32(header[SampleRateAt..]), frames);
    }
}
