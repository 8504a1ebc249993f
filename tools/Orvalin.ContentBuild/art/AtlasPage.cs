using System.Runtime.InteropServices;
using SkiaSharp;

namespace Orvalin.ContentBuild;

/// <summary>The texels of one page while it is being filled.</summary>
internal sealed class AtlasPage(int width, int height)
{
    private readonly uint[] texels = new uint[width * height];

    public int Width => width;

    public int Height => height;

    /// <summary>Copies a sprite in and repeats its edges into the margin, so that tiles meet without a seam.</summary>
    public void Paste(CachedSprite sprite, int left, int top, int margin)
    {
        var source = MemoryMarshal.Cast<byte, uint>(sprite.ReadPixels().AsSpan());
        var info = sprite.Info;
        for (var y = -margin; y < info.Height + margin; y++)
        {
            var from = source.Slice(Math.Clamp(y, 0, info.Height - 1) * info.Width, info.Width);
            var to = texels.AsSpan((top + y) * width + left - margin, info.Width + 2 * margin);
            to[..margin].Fill(from[0]);
            from.CopyTo(to[margin..]);
            to[^margin..].Fill(from[^1]);
        }
    }

    public byte[] ToPng()
    {
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        using var image = SKImage.FromPixelCopy(info, MemoryMarshal.AsBytes(texels.AsSpan()));
        using var pixmap = image.PeekPixels();
        using var png = pixmap.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 1))!;
        return png.ToArray();
    }
}
