namespace Orvalin.Game.Street;

/// <summary>
/// Marks an object that each mood tints by its number: the renderers on it take the mood's factor over the colours
/// that they were made with.
/// </summary>
public sealed class MoodColorObject : Behaviour
{
    private static readonly WorldLocal<Dictionary<int, MoodColorObject>> Registered = new(() => []);

    private readonly List<(Renderer Renderer, Rgba Made)> renderers = [];

    public int index;

    public static IReadOnlyDictionary<int, MoodColorObject> dic => Registered.Value;

    /// <summary>The factor now laid on the object.</summary>
    public Rgba Tint { get; private set; } = Rgba.White;

    public static void Set(List<MoodColorData> tints)
    {
        foreach (var tint in tints)
        {
            if (Registered.Value.TryGetValue(tint.index, out var target))
                target.SetMaterial(tint);
        }
    }

    public void SetMaterial(MoodColorData tint)
    {
        Tint = tint.Tint;
        foreach (var (renderer, made) in renderers)
            renderer.Color = made * Tint;
    }

    protected override void OnCreated()
    {
        if (!Registered.Value.TryAdd(index, this))
        {
            Log.Error($"Already contain key:{index}");
            return;
        }
        foreach (var renderer in Owner.GetAllInChildren<Renderer>())
            renderers.Add((renderer, renderer.Color));
        foreach (var tint in LightmapSwitch.supportData?.moodColorDatas ?? [])
        {
            if (tint.index == index)
                SetMaterial(tint);
        }
    }

    protected override void OnDestroyed()
    {
        if (Registered.Value.TryGetValue(index, out var registered) && registered == this)
            Registered.Value.Remove(index);
    }
}
