/*
 * Reads one content file at a time into assets, chosen by extension, through the open function it
 * is given. Atlases and pictures share a tab-separated index that ReadSprites parses at once,
 * while page images, sound bytes and video are handed on as functions that open their file again
 * when called. ReadAll is the common way to take in a whole stream.
 */
namespace Orvalin.Engine;

/// <summary>Turns the files of the content build into assets. A file's extension tells its kind.</summary>
internal sealed class ContentReader(Func<string, Stream> open)
{
    private const string Atlas = ".atlas";
    private const string Picture = ".picture";
    private const string Sound = ".wav";
    private const string Video = ".clip";

    public static bool IsAsset(string file) =>
        !file.StartsWith('.')
        && Path.GetExtension(file) is Atlas or Picture or Sound or Video or ".bytes" or ".json" or ".txt";

    public static bool HoldsSprites(string file) => Path.GetExtension(file) is Atlas or Picture;

    /// <summary>
    /// Reads a stream to its end into an array made at its size where that is known, from the stream or from
    /// <paramref name="expected"/>, so that a large file leaves no trail of outgrown copies behind it.
    /// </summary>
    public static byte[] ReadAll(Stream stream, long expected = 0)
    {
        // Takes over the stream and disposes it, so callers can pass a freshly opened one.
        using (stream)
        {
            if (stream.CanSeek)
                expected = stream.Length - stream.Position;
            var copy = new MemoryStream((int)Math.Clamp(expected, 0, Array.MaxLength));
            stream.CopyTo(copy);
            // A full buffer is handed out without a copy: 1000 bytes read into a capacity of 1000.
            // Otherwise ToArray trims the unused tail, which would pass for content.
            return copy.Length == copy.Capacity ? copy.GetBuffer() : copy.ToArray();
        }
    }

    public Asset[] Read(string file)
    {
        var name = Path.GetFileNameWithoutExtension(file);
        switch (Path.GetExtension(file))
        {
            case Atlas:
                return [new SpriteAtlas(name, ReadSprites(file))];
            case Picture:
                // Single throws unless the index holds exactly one sprite.
                var picture = ReadSprites(file).Single();
                return [picture, picture.Texture];
            case Sound:
                // Only the length is worked out here; the sound's bytes are read from a second
                // stream when the function is called.
                using (var stream = open(file))
                    return [new SoundClip(name, WaveFormat.Read(stream).Seconds, () => ReadAll(open(file)))];
            case Video:
                return [VideoClip.Read(name, () => open(file))];
            default:
                return [new TextAsset(name, ReadAll(open(file)))];
        }
    }

    private static Ink ReadInk(ReadOnlySpan<float> numbers) =>
        numbers is [var x, var y, var width, var height, var inner, var outer]
            ? new Ink(new Rect(x, y, width, height), inner, outer)
            : Ink.Everywhere;

    /// <summary>
    /// A page line is kind, file name, width and height, and must come before the sprites that
    /// refer to it by its index from 0. A sprite line has at least 13 numbers: nine for page, area,
    /// size and pivot, then four for the slice. Six more give the ink; any other count there means
    /// everywhere. Reading ends at the first line with fewer than two fields, such as a blank one.
    /// </summary>
    private List<Sprite> ReadSprites(string index)
    {
        List<Texture> pages = [];
        List<Sprite> sprites = [];
        using var reader = new StreamReader(open(index));
        while (reader.ReadLine()?.Split('\t') is [var kind, var name, .. var fields])
        {
            var n = Array.ConvertAll(fields, float.Parse);
            if (kind == "page" && n is [var pageWidth, var pageHeight])
                pages.Add(
                    new EncodedTexture(
                        Path.GetFileNameWithoutExtension(index),
                        (int)pageWidth,
                        (int)pageHeight,
                        () => open(name)
                    )
                );
            else if (
                n is [var page, var x, var y, var w, var h, var width, var height, var pivotX, var pivotY, .. var rest]
            )
            {
                sprites.Add(
                    new Sprite(name, pages[(int)page], new Rect(x, y, w, h), new Vector2(width, height))
                    {
                        Pivot = new Vector2(pivotX, pivotY),
                        Slice = new Margins(rest[0], rest[1], rest[2], rest[3]),
                        Ink = ReadInk(rest.AsSpan(4)),
                    }
                );
            }
        }
        return sprites;
    }
}
