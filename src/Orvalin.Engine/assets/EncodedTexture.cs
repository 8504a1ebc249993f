using SkiaSharp;

namespace Orvalin.Engine;

/// <summary>
/// A texture that stays in its picture file, and is decoded each time its pixels are asked for. Each decoding opens
/// the file afresh, so that several threads may decode at once.
/// </summary>
internal sealed class EncodedTexture : Texture, IFilePixels
{
    private readonly Func<Stream> open;

    public EncodedTexture(string name, int width, int height, Func<Stream> open)
        : base(name, width, height, () => ReadAll(name, open(), FormatOf(width, height))) => this.open = open;

    /// <summary>Decodes in place: a page's worth of garbage for each upload would swell the heap for good.</summary>
    public override void CopyPixelsTo(nint address)
    {
        using var codec = CodecOf(Name, open());
        codec.GetPixels(FormatOf(Width, Height), address);
    }

    private static byte[] ReadAll(string name, Stream file, SKImageInfo format)
    {
        using var codec = CodecOf(name, file);
        codec.GetPixels(format, out var pixels);
        return pixels;
    }

    private static SKImageInfo FormatOf(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);

    private static SKCodec CodecOf(string name, Stream file) =>
        SKCodec.Create(file) ?? throw new InvalidDataException($"{name} is not a picture.");
}
