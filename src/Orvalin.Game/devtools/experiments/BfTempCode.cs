using Orvalin.Game.Frame;
using Orvalin.Game.Street;

namespace Orvalin.Game.DevTools;

/// <summary>
/// Pairs near and far light maps into a day set and a night set, by their names in natural order, and lays either
/// over the street from two buttons.
/// </summary>
public sealed class BfTempCode : Behaviour
{
    private static readonly Rect DayButton = new(100, 100, 100, 100);
    private static readonly Rect NightButton = new(100, 200, 100, 100);

    public Sprite[] DayNear = [];
    public Sprite[] DayFar = [];
    public Sprite[] NightNear = [];
    public Sprite[] NightFar = [];
    public LightMapEntry[] dayLightMaps = [];
    public LightMapEntry[] nightLightMaps = [];

    protected override void OnStarted()
    {
        if (DayNear.Length != DayFar.Length || NightNear.Length != NightFar.Length)
        {
            Debug.Log("In order for LightMapSwitcher to work, the Near and Far LightMap lists must be of equal length");
            return;
        }
        using var byName = new NaturalSortComparer();
        foreach (var maps in (Sprite[][])[DayNear, DayFar, NightNear, NightFar])
            Array.Sort(maps, (a, b) => byName.Compare(a.Name, b.Name));
        dayLightMaps = Pair(DayNear, DayFar);
        nightLightMaps = Pair(NightNear, NightFar);
    }

    protected override void OnDrawGui()
    {
        if (Gui.Button(DayButton, "AA"))
            SetToDay();
        if (Gui.Button(NightButton, "BB"))
            SetToNight();
    }

    public void SetToDay() => Use(dayLightMaps);

    public void SetToNight() => Use(nightLightMaps);

    public void Debug00() => SetToNight();

    public void Debug01() => SetToDay();

    private static LightMapEntry[] Pair(Sprite[] near, Sprite[] far) =>
        [.. near.Zip(far, (directional, color) => new LightMapEntry(directional, color))];

    /// <summary>The street takes one light map: the set's first, or none from an empty set.</summary>
    private static void Use(LightMapEntry[] set) => LightmapSwitch.SetMap(set.FirstOrDefault().Color);
}
