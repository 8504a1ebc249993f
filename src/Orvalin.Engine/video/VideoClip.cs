using System.Text;

namespace Orvalin.Engine;

/// <summary>
/// A clip of our own making: its frames, each compressed by what it shares with the frame before or within itself,
/// behind a short header of size, rate, count and the sound that goes with it. The frames are read when first decoded.
/// </summary>
public sealed class VideoClip : Asset
{
    /// <summary>The first bytes of every clip file.</summary>
    public const uint Magic = 0x504C434F;
    public const int FormatVersion = 1;

    /// <summary>The first frame, which guesses nothing from a frame before.</summary>
    public const byte FirstFrame = 0;

    public const byte NextFrame = 1;

    /// <summary>The side of the squares that each guess their pixels one way.</summary>
    public const int Square = 16;

    /// <summary>How many squares cover so many pixels.</summary>
    public static int SquaresAcross(int pixels) => (pixels + Square - 1) / Square;

    public const byte FromBefore = 0;
    public const byte FromLeft = 1;
    public const byte FromAbove = 2;

    private readonly Lazy<byte[]> bytes;
    private readonly int[] offsets;
    private readonly int payloadStart;

    private VideoClip(
        string name,
        int width,
        int height,
        float frameRate,
        string sound,
        int[] offsets,
        int payloadStart,
        Func<byte[]> read
    )
        : base(name)
    {
        (Width, Height, FrameRate, Sound) = (width, height, frameRate, sound);
        this.offsets = offsets;
        this.payloadStart = payloadStart;
        bytes = new(read);
    }

    public int Width { get; }
    public int Height { get; }
    public float FrameRate { get; }
    public int FrameCount => offsets.Length - 1;

    /// <summary>The sound that plays with the clip, or empty.</summary>
    public string Sound { get; }

    public float Seconds => FrameCount / FrameRate;

    /// <summary>Reads the header at once; the frames stay in the file until they are asked for.</summary>
    /// <exception cref="InvalidDataException">The header is not that of a clip.</exception>
    public static VideoClip Read(string name, Func<Stream> open)
    {
        using var reader = new BinaryReader(open(), Encoding.UTF8);
        try
        {
            if (reader.ReadUInt32() != Magic || reader.ReadInt32() != FormatVersion)
                throw new InvalidDataException($"{name} is not a clip.");
            var (width, height, rate, count) = (
                reader.ReadInt32(),
                reader.ReadInt32(),
                reader.ReadSingle(),
                reader.ReadInt32()
            );
            if (width is < 1 or > 4096 || height is < 1 or > 4096 || !(rate is > 0f and <= 240f) || count < 0)
                throw new InvalidDataException($"{name} has no sensible size, rate or count.");
            var sound = reader.ReadString();
            var offsets = new int[count + 1];
            for (var i = 0; i <= count; i++)
                offsets[i] = reader.ReadInt32();
            var start = (int)reader.BaseStream.Position;
            return new VideoClip(name, width, height, rate, sound, offsets, start, () => ContentBytes(open));
        }
        catch (EndOfStreamException)
        {
            throw new InvalidDataException($"{name} ends inside its header.");
        }
    }

    /// <summary>The compressed frame, its kind byte first.</summary>
    /// <exception cref="InvalidDataException">The file is shorter than its header says.</exception>
    public ReadOnlySpan<byte> FrameBytes(int index)
    {
        var all = bytes.Value;
        var (from, to) = (payloadStart + offsets[index], payloadStart + offsets[index + 1]);
        if (from < payloadStart || to <= from || to > all.Length)
            throw new InvalidDataException($"Frame {index} of {Name} is cut short.");
        return all.AsSpan(from, to - from);
    }

    private static byte[] ContentBytes(Func<Stream> open)
    {
        using var stream = open();
        var copy = new MemoryStream();
        stream.CopyTo(copy);
        return copy.ToArray();
    }
}
