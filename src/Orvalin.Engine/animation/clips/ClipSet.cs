namespace Orvalin.Engine;

/// <summary>An animator's clips, each named after the trigger that starts it. Build one once and share it.</summary>
public sealed class ClipSet(params IEnumerable<Clip> clips)
{
    private readonly Dictionary<string, Clip> byName = clips.ToDictionary(clip => clip.Name);

    public static ClipSet Empty { get; } = new();

    /// <summary>The channels of the clip that has the most, so that an animator can make room for them in advance.</summary>
    public int MostChannels { get; } = clips.Aggregate(0, (most, clip) => Math.Max(most, clip.Channels.Length));

    public IEnumerable<Clip> All => byName.Values;

    public static implicit operator ClipSet(Clip clip) => new(clip);

    public Clip? Find(string name) => byName.GetValueOrDefault(name);
}
