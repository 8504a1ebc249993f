/*
 * Offers two developer's aids: buttons that provoke log lines and exceptions, and a report of how
 * much memory the assets of one type take. The report sizes each asset through SizeOf, sorts by
 * that and keeps a running total. The same text then goes to a file and to the log.
 */
using System.Runtime.CompilerServices;
using System.Text;

namespace Orvalin.Game.Frame;

public static partial class Util
{
    /// <summary>Draws buttons that log and throw in every way, to try the log windows. Call it from <c>OnDrawGui</c>.</summary>
    public static void GUIErrorCheck()
    {
        // Buttons fill rows of five: index 6 lands in column 1 of row 1, at x 210 and y 150.
        const int PerRow = 5;
        (string Caption, Action Try)[] buttons =
        [
            ("Log", () => Log4Cs.Log("Log")),
            ("Warning", () => Log4Cs.LogWarning("Log")),
            ("Error", () => Log4Cs.LogError("Log")),
            ("Make", () => _ = new Exception("Log")),
            ("Throw", () => throw new Exception("Log")),
            ("Make 2", () => _ = new InvalidOperationException("Log")),
            ("Throw 2", () => throw new InvalidOperationException("Log")),
        ];
        foreach (var (i, button) in buttons.Index())
        {
            // The "Make" buttons only construct an exception, which logs nothing. The "Throw" ones
            // let it escape from here, so the buttons after them are not drawn in that pass.
            if (Gui.Button(new(100f + 110f * (i % PerRow), 50f + 100f * (i / PerRow), 100f, 50f), button.Caption))
                button.Try();
        }
    }

    /// <summary>Lists the assets of a type by size, largest first, in the log and in a file.</summary>
    public static void LogTypeMemory<T>()
        where T : Asset
    {
        var text = new StringBuilder();
        var total = 0L;
        foreach (
            var (i, (asset, size)) in Assets
                .LoadAll<T>("")
                .Select(asset => (asset, size: SizeOf(asset)))
                .OrderByDescending(entry => entry.size)
                .Index()
        )
        {
            // The total includes the current asset, and whole kilobytes are cut, not rounded: 1536
            // bytes show as 1KB.
            total += size;
            text.Append(
                $"{typeof(T).FullName}Size#{i + 1}:{asset.Name}/InstanceID:{RuntimeHelpers.GetHashCode(asset)}/Mem:{size}B/Total:{total / 1024}KB\n"
            );
        }
        // The setting is a path prefix, not a folder, as the time is appended directly to it.
        SaveString(
            text.ToString(),
            $"{App.Setting("memory-dump-path", App.DataFolder + "/memory_")}{Clock.LocalNow:MM_dd_yyyy_HH_mm_ss}.txt"
        );
        Log4Cs.Log($"Memory:\n{text}");
    }

    /// <summary>
    /// Estimates bytes, at four per pixel for textures: 256 by 256 gives 262144. A sprite counts
    /// its whole texture, so sprites that share one each add it to the total, while an atlas counts
    /// each texture once. Unlisted kinds count as 0.
    /// </summary>
    private static long SizeOf(Asset asset) =>
        asset switch
        {
            Texture texture => 4L * texture.Width * texture.Height,
            Sprite sprite => SizeOf(sprite.Texture),
            SpriteAtlas atlas => atlas.Sprites.Select(sprite => sprite.Texture).Distinct().Sum(SizeOf),
            TextAsset text => text.Bytes.Length,
            SoundClip clip => clip.ReadFile().Length,
            _ => 0,
        };
}
