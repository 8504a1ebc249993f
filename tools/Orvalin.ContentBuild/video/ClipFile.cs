using System.Text;
using Orvalin.Engine;

namespace Orvalin.ContentBuild;

/// <summary>
/// Writes the game's clip file: a header of size, rate, frame count, sound and where each frame starts, then the
/// compressed frames. The game's reader must agree, byte for byte.
/// </summary>
public static class ClipFile
{
    /// <param name="frames">Compressed as <see cref="ClipEncoder"/> does, the kind byte first in each.</param>
    public static byte[] Write(int width, int height, float frameRate, string sound, IReadOnlyList<byte[]> frames)
    {
        var file = new MemoryStream();
        using (var writer = new BinaryWriter(file, Encoding.UTF8, leaveOpen: true))
        {
            writer.Write(VideoClip.Magic);
            writer.Write(VideoClip.FormatVersion);
            writer.Write(width);
            writer.Write(height);
            writer.Write(frameRate);
            writer.Write(frames.Count);
            writer.Write(sound);
            var offset = 0;
            writer.Write(offset);
            foreach (var frame in frames)
                writer.Write(offset += frame.Length);
            foreach (var frame in frames)
                writer.Write(frame);
        }
        return file.ToArray();
    }
}
