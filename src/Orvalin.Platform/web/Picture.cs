using SkiaSharp;

namespace Orvalin.Platform;

/// <summary>Turns downloaded bytes into textures, and textures into PNG files.</summary>
public static class Picture
{
    // A tiny file can claim a size that would exhaust the memory.
    private const int MaxSide = 4096;

    /// <summary>The picture, or null when the bytes are not one.</summary>
    public static Texture? Decode(string name, byte[] bytes)
    {
        using var data = SKData.CreateCopy(bytes);
        using var codec = SKCodec.Create(data);
        if (codec is not { Info: { Width: <= MaxSide, Height: <= MaxSide } size })
            return null;
        if (codec.GetPixels(Layout(size.Width, size.Height), out var pixels) != SKCodecResult.Success)
            return null;
        return new Texture(name, size.Width, size.Height, () => pixels);
    }

    public static byte[] EncodePng(Texture texture)
    {
        using var image = SKImage.FromPixelCopy(Layout(texture.Width, texture.Height), texture.ReadPixels());
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static SKImageInfo Layout(int width, int height) =>
        new(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
}
