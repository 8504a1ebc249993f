/*
 * Turns the binary light-map asset into a list of mood entries and keeps that list for later
 * calls. LoadLightMapList fetches the asset and passes its bytes to Read, which creates the
 * entries and has each one Load itself from a shared reader. Nothing in the stream marks where a
 * field or entry begins, so Save and Load must keep the same fields, types and order.
 * LightmapSwitch.SetFog takes an entry by its position in the list, using the mood's enum value.
 */
namespace Orvalin.Game.Street;

/// <summary>
/// One mood's numbers from the light-map data: its colours, its fog, how many clouds its sky keeps and how fast they
/// go, and the tints of the marked objects. The data holds one such entry for each mood, in the moods' order.
/// </summary>
public sealed class LightMapSupportData
{
    public const string Path = "Scenes/MoodScene/Lightmap/LightmapData/LightMapData";

    /// <summary>An entry's size before its tints.</summary>
    public const int FixedBytes = 88;

    private static readonly WorldLocal<List<LightMapSupportData>> Cache = new(() => []);

    /// <summary>
    /// Read and saved with the entry, but SetFog goes by list position, not by this number.
    /// </summary>
    public int index;
    public Rgba skyColor;
    public Rgba equatorColor;
    public Rgba groundColor;
    public Rgba fogColor;
    /// <summary>
    /// CloudMgr.NewClouds fills up to this least only on a roll of 0 or 1: with a least of 5, a
    /// most of 8 and 3 clouds left, 2 enter.
    /// </summary>
    public int cloudMinCount;
    public int cloudMaxCount;
    public float cloudMinSpeed;
    public float cloudMaxSpeed;
    public List<MoodColorData>? moodColorDatas;

    /// <summary>
    /// Doesn't load anything itself, so it is empty until LoadLightMapList has succeeded.
    /// </summary>
    public static List<LightMapSupportData> lightmapSupportDataList => Cache.Value;

    /// <summary>The entries, read once; while the data is missing, every call tries again.</summary>
    public static List<LightMapSupportData> LoadLightMapList()
    {
        // An empty list counts as not loaded, so data with no entries is read again on each call.
        if (Cache.Value.Count > 0)
            return Cache.Value;
        if (Assets.Load<TextAsset>(Path) is { } asset)
            Cache.Value = Read(asset.Bytes);
        return Cache.Value;
    }

    public static List<LightMapSupportData> Read(byte[] bytes)
    {
        // The data opens with the entry count, which Save doesn't write. Data that ends too early
        // throws here, before the cache is replaced.
        using var reader = new BinaryReader(new MemoryStream(bytes));
        var count = reader.ReadInt32();
        List<LightMapSupportData> entries = [];
        for (var i = 0; i < count; i++)
        {
            var entry = new LightMapSupportData();
            entry.Load(reader);
            entries.Add(entry);
        }
        return entries;
    }

    public void Save(BinaryWriter writer)
    {
        // The fixed part is 4 + 4 × 16 + 2 × 4 + 2 × 4 + 4 = 88 bytes, the last 4 being the tint
        // count; each tint adds 20.
        writer.Write(index);
        foreach (var color in (ReadOnlySpan<Rgba>)[skyColor, equatorColor, groundColor, fogColor])
            WriteColor(writer, color);
        writer.Write(cloudMinCount);
        writer.Write(cloudMaxCount);
        writer.Write(cloudMinSpeed);
        writer.Write(cloudMaxSpeed);
        moodColorDatas ??= [];
        writer.Write(moodColorDatas.Count);
        foreach (var tint in moodColorDatas)
            tint.Save(writer);
    }

    public void Load(BinaryReader reader)
    {
        index = reader.ReadInt32();
        (skyColor, equatorColor, groundColor, fogColor) = (
            ReadColor(reader),
            ReadColor(reader),
            ReadColor(reader),
            ReadColor(reader)
        );
        (cloudMinCount, cloudMaxCount) = (reader.ReadInt32(), reader.ReadInt32());
        (cloudMinSpeed, cloudMaxSpeed) = (reader.ReadSingle(), reader.ReadSingle());
        var count = reader.ReadInt32();
        // A fresh list keeps a second Load from adding to the first one's tints.
        moodColorDatas = [];
        for (var i = 0; i < count; i++)
            moodColorDatas.Add(new MoodColorData(reader));
    }

    public override string ToString() =>
        $"[LightMapSupportData]:<index:{index}>, <skyColor:{skyColor}>, <equatorColor:{equatorColor}>, "
        + $"<groundColor:{groundColor}>, <fogColor:{fogColor}>";

    private static Rgba ReadColor(BinaryReader reader) =>
        new(reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle(), reader.ReadSingle());

    private static void WriteColor(BinaryWriter writer, Rgba color)
    {
        writer.Write(color.R);
        writer.Write(color.G);
        writer.Write(color.B);
        writer.Write(color.A);
    }
}
