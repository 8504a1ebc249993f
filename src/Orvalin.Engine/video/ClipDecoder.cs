using System.IO.Compression;

namespace Orvalin.Engine;

/// <summary>
/// Uncompresses a clip's frames one after another into pixels, with no garbage for the collector. A frame is cut
/// into squares of <see cref="VideoClip.Square"/> pixels, each of which says how its pixels are guessed: from the
/// frame before, from the pixel to the left or from the one above; what follows is what each guess missed by.
/// </summary>
public sealed class ClipDecoder
{
    private readonly VideoClip clip;
    private readonly int across;
    private readonly byte[] unpacked;

    public ClipDecoder(VideoClip clip)
    {
        this.clip = clip;
        across = VideoClip.SquaresAcross(clip.Width);
        unpacked = new byte[across * VideoClip.SquaresAcross(clip.Height) + clip.Width * clip.Height * 3];
    }

    /// <summary>The bytes of one picture: red, green, blue and alpha, top row first.</summary>
    public int PictureBytes => clip.Width * clip.Height * 4;

    /// <summary>
    /// Writes frame <paramref name="index"/> into <paramref name="target"/>. A frame after the first needs the frame
    /// before it in <paramref name="previous"/>, which may be the target itself.
    /// </summary>
    /// <exception cref="InvalidDataException">The frame does not uncompress to a whole picture.</exception>
    public void Decode(int index, ReadOnlySpan<byte> previous, Span<byte> target)
    {
        var frame = clip.FrameBytes(index);
        var first = frame[0] == VideoClip.FirstFrame;
        if (
            !BrotliDecoder.TryDecompress(frame[1..], unpacked, out var written)
            || written != unpacked.Length
            || frame[0] > VideoClip.NextFrame
            || !first && previous.Length < PictureBytes
            || target.Length < PictureBytes
        )
            throw new InvalidDataException($"Frame {index} of {clip.Name} is damaged.");

        var (width, rests) = (clip.Width, unpacked.Length - clip.Width * clip.Height * 3);
        for (var y = 0; y < clip.Height; y++)
        {
            var squares = y / VideoClip.Square * across;
            for (var x = 0; x < width; x++)
            {
                var guess = unpacked[squares + x / VideoClip.Square];
                var (at, rest) = ((y * width + x) * 4, rests + (y * width + x) * 3);
                for (var c = 0; c < 3; c++)
                {
                    var guessed = guess switch
                    {
                        VideoClip.FromBefore when !first => previous[at + c],
                        VideoClip.FromLeft => x > 0 ? target[at - 4 + c] : (byte)0,
                        VideoClip.FromAbove => y > 0 ? target[at - width * 4 + c] : (byte)0,
                        _ => throw new InvalidDataException($"Frame {index} of {clip.Name} is damaged."),
                    };
                    target[at + c] = (byte)(guessed + unpacked[rest + c]);
                }
                target[at + 3] = 255;
            }
        }
    }
}
