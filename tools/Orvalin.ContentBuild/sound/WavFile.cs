/*
 * Builds a whole sound file in memory, interleaving the channels sample by sample. The first
 * channel's length sets the sizes in the header and the number of frames, so the others must be as
 * long.
 */
namespace Orvalin.ContentBuild;

/// <summary>Writes 16-bit PCM with the plain 44-byte header.</summary>
internal static class WavFile
{
    public static byte[] Encode(float[][] channels)
    {
        var frameBytes = channels.Length * sizeof(short);
        var dataBytes = channels[0].Length * frameBytes;
        using var stream = new MemoryStream();
        using var writer = new BinaryWriter(stream);
        writer.Write("RIFF"u8);
        // The size counts what follows this field: the 44 header bytes less the first 8, plus the
        // data.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)channels.Length);
        writer.Write(Synth.SampleRate);
        // Bytes per second: 128000 for two channels.
        writer.Write(Synth.SampleRate * frameBytes);
        writer.Write((short)frameBytes);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        // Samples must lie between -1 and 1, as the cast does not clamp them.
        for (var i = 0; i < channels[0].Length; i++)
            foreach (var channel in channels)
                writer.Write((short)MathF.Round(channel[i] * short.MaxValue));
        return stream.ToArray();
    }
}
