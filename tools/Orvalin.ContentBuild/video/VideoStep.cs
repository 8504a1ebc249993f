using System.Collections.Concurrent;
using System.Text.Json;

namespace Orvalin.ContentBuild;

/// <summary>
/// Makes each clip under <c>content/video</c>: a folder with the clip's manifest (its rate, its frame count and the
/// sound that plays with it), the drawing whose parts move over time, and the captions. The drawing is drawn once a
/// frame and packed into one clip file; the captions go where the video panel reads them.
/// </summary>
public sealed class VideoStep : IContentStep
{
    public const string ClipFolder = "dynamic/video/";
    public const string CaptionFolder = "dynamic/common/data/videocaptiondata/";

    /// <summary>Where the street finds the effects that it plays, a clip's score among them.</summary>
    private const string StreetSoundFolder = "dynamic/streetscene/sound";

    /// <summary>The street takes a sound of this name for music of its own, not for an effect.</summary>
    private const string StreetMusicPrefix = "snd_str_bgm";

    public IEnumerable<ContentJob> Plan(ContentFolders folders)
    {
        var recipes = folders.Sources("sound", "*.sound");
        foreach (var manifest in folders.Sources("video", "manifest.json"))
        {
            var folder = Path.GetDirectoryName(manifest)!;
            var name = Path.GetFileName(folder);
            var drawing = Path.Combine(folder, "clip.svg");
            var captions = Path.Combine(folder, "captions.json");
            yield return new(
                name,
                [
                    manifest,
                    drawing,
                    Path.Combine(folders.Source, "art", SvgSheet.PaletteName),
                    .. File.Exists(drawing) ? ClipTimeline.Libraries(drawing, folders.Source) : [],
                    .. recipes,
                ],
                output => Pack(name, manifest, drawing, folders.Source, StreetEffects(recipes), output)
            );
            yield return new(name + " captions", [captions], output => CopyCaptions(name, captions, output));
        }
    }

    private static void Pack(
        string name,
        string manifestFile,
        string drawing,
        string content,
        IReadOnlySet<string> sounds,
        ContentOutput output
    )
    {
        var manifest = ReadManifest(manifestFile);
        // The street plays the score as one of its effects, so a name it does not load would leave the clip silent.
        if (manifest.Sound.Length > 0 && !sounds.Contains(manifest.Sound))
            throw new ContentException(
                manifestFile,
                1,
                $"The Sound {manifest.Sound} is no recipe of the street's effects, in {StreetSoundFolder}."
            );
        var timeline = new ClipTimeline(drawing, content);
        var pictures = new byte[manifest.FrameCount][];
        // A layer that looks the same in two frames or more is drawn once.
        var seen = new ConcurrentDictionary<string, int>();
        Parallel.For(
            0,
            manifest.FrameCount,
            i =>
            {
                foreach (var layer in timeline.Layers(i / manifest.FrameRate))
                    seen.AddOrUpdate(ClipTimeline.Fingerprint(layer), 1, (_, count) => count + 1);
            }
        );
        Parallel.For(
            0,
            manifest.FrameCount,
            i => pictures[i] = timeline.Draw(i / manifest.FrameRate, layer => seen[layer] > 1)
        );
        var frames = new byte[manifest.FrameCount][];
        Parallel.For(
            0,
            manifest.FrameCount,
            i => frames[i] = ClipEncoder.Encode(timeline.Width, i > 0 ? pictures[i - 1] : null, pictures[i])
        );
        output.Write(
            ClipFolder + name + ".clip",
            ClipFile.Write(timeline.Width, timeline.Height, manifest.FrameRate, manifest.Sound, frames)
        );
    }

    /// <summary>The names of the recipes that the street loads as its effects.</summary>
    private static HashSet<string> StreetEffects(IEnumerable<string> recipes)
    {
        HashSet<string> names = [];
        foreach (var file in recipes)
        {
            string? folder = null;
            foreach (var line in RecipeLine.Read(file))
                if (line.Keyword == "folder")
                    folder = line.Name;
                else if (
                    line.Keyword is "sound" or "music"
                    && folder == StreetSoundFolder
                    && !line.Name.StartsWith(StreetMusicPrefix, StringComparison.Ordinal)
                )
                    names.Add(line.Name);
        }
        return names;
    }

    private static Manifest ReadManifest(string file)
    {
        Manifest? manifest;
        try
        {
            manifest = JsonSerializer.Deserialize<Manifest>(File.ReadAllText(file));
        }
        catch (JsonException error)
        {
            throw new ContentException(file, (int)(error.LineNumber ?? 0) + 1, error.Message);
        }
        if (manifest is not { FrameRate: > 0f and <= 60f, FrameCount: > 0 and <= 2000 })
            throw new ContentException(file, 1, "A clip needs a FrameRate up to 60 and a FrameCount up to 2000.");
        return manifest;
    }

    /// <summary>Checks that the captions read, stand in the order of their frames and fall within the clip.</summary>
    private static void CopyCaptions(string name, string file, ContentOutput output)
    {
        if (!File.Exists(file))
            throw new ContentException(file, 1, $"The clip {name} has no captions.");
        var text = File.ReadAllText(file);
        List<long> frames;
        try
        {
            if (!JsonDocument.Parse(text).RootElement.TryGetProperty("CaptionDataList", out var list))
                throw new ContentException(file, 1, "A caption file holds a CaptionDataList.");
            frames = [.. list.EnumerateArray().Select(entry => entry.GetProperty("Frame").GetInt64())];
        }
        catch (Exception error) when (error is JsonException or KeyNotFoundException or InvalidOperationException)
        {
            throw new ContentException(file, 1, error.Message);
        }
        if (!frames.SequenceEqual(frames.Order()))
            throw new ContentException(file, 1, "The captions must stand in the order of their frames.");
        output.Write(CaptionFolder + name + ".json", text);
    }

    private sealed record Manifest(float FrameRate, int FrameCount, string Sound = "");
}
