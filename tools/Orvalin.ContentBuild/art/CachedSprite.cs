/*
 * Reads drawn sprites back from a sheet's list and its pixel file. The list holds no offsets:
 * ReadList adds up the byte counts of the rows before, so rows and pixels must stay in the same
 * order, and ReadPixels later fetches one sprite's bytes.
 */
namespace Orvalin.ContentBuild;

/// <summary>A sprite that <see cref="SheetStep"/> has drawn.</summary>
internal sealed record CachedSprite(SpriteInfo Info, string ListFile, long Offset)
{
    public static IEnumerable<CachedSprite> ReadList(string listFile)
    {
        long offset = 0;
        // The first line is the hash of the pixels, not a sprite.
        foreach (var info in File.ReadLines(listFile).Skip(1).Select(SpriteInfo.FromRow))
        {
            yield return new CachedSprite(info, listFile, offset);
            // After a first sprite of 10 by 5 texels, the next starts at byte 200.
            offset += info.ByteCount;
        }
    }

    public byte[] ReadPixels()
    {
        using var stream = File.OpenRead(Path.ChangeExtension(ListFile, SheetStep.PixelsExtension));
        var pixels = new byte[Info.ByteCount];
        stream.Position = Offset;
        stream.ReadExactly(pixels);
        return pixels;
    }
}
