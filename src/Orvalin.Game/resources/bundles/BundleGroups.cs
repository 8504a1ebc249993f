/*
 * Names bundles by their path below the bundle folder and groups them by the moment they are
 * needed. AssetBundleMgr.LoadAssets walks Intro, Common, Floors, Street or Stage according to the
 * scene, and decides there what is kept. UpdateMgr uses DownloadOrder instead: a bundle's index in
 * it is its rank in the download queue, and a bundle missing from it comes last. Both uses depend
 * on the order of entries, so moving one changes what loads or arrives first.
 */
using Orvalin.Game.Player;

namespace Orvalin.Game.Resources;

/// <summary>Which bundles each scene uses, in the order in which they load.</summary>
public static class BundleGroups
{
    /// <summary>
    /// LoadSceneBundleAsync loads this ahead of "scenes/scenemerged" and keeps it.
    /// </summary>
    public const string MergedSceneParts = "scenes/scenemerged_sub";

    /// <summary>
    /// The roots end in "/" because Under joins root and name without adding a separator.
    /// </summary>
    private const string CommonRoot = "dynamic/common/";
    private const string StreetRoot = "dynamic/streetscene/";
    private const string BuildingSide = StreetRoot + "prefabs/building1/side";
    private const int TopFloor = 5;
    private const int FloorsAhead = 2;

    public static readonly string[] Intro = Under("permanent/", "font shader");

    public static readonly string[] Permanent = Under(
        "permanent/",
        "shader font shareimage ui/anim stageinfo/stagelist/stageList"
    );

    /// <summary>Loaded with the first street and kept. Those not needed at once may load in the background.</summary>
    public static readonly (string FileName, bool NeededAtOnce)[] Common =
    [
        (CommonRoot + "csv", false),
        .. Flagged(Under(CommonRoot, "sound mat spine block/texture block/anim"), true),
        .. Flagged(Under(CommonRoot, "block/spine block/fx/source"), false),
        .. Flagged(Under(CommonRoot, "ui/texture ui/loading"), true),
        .. Flagged(Under(CommonRoot, "ui/hard ui/anim ui/spine ui/fx/source"), false),
        (StreetRoot + "spine/common", true),
        .. Flagged(Under(CommonRoot, "block/fx/prefab block/prefab ui/fx/prefab ui/prefab"), false),
        (StreetRoot + "animdata", false),
        (BuildingSide, false),
    ];

    /// <summary>
    /// Requested as releasable after Common has loaded. "spine/common" is in both groups and stays,
    /// since Common has already marked it as kept.
    /// </summary>
    public static readonly string[] Street =
    [
        .. Under(StreetRoot, "sound ui/texture ui/profile ui/quest ui/anim ui/spine"),
        .. Under(StreetRoot, "spine/common spine/b01_c01_f01 spine/b01_c01_f02 fx/common ui/prefab"),
    ];

    public static readonly string[] Stage =
    [
        .. Under("dynamic/stagescene/", "sound block/texture block/anim block/spine ui/anim ui/spine block/fx/source"),
        .. Under("dynamic/stagescene/", "ui/fx/source block/fx/prefab block/prefab ui/fx/prefab ui/prefab"),
    ];

    /// <summary>The floors of the house that the player has reached or soon will.</summary>
    public static IEnumerable<string> Floors()
    {
        // Read anew at each call, so the list grows with the player's progress. A quest floor of 2
        // gives floors 1 to 4; a quest floor of 4 would give 6 and is cut to 5. The lower bound of
        // 0 matters because Range throws on a negative count; it yields no floors.
        var questFloor = PlayerService.Instance.PlayerUserInfo.QuestFloor;
        return Enumerable
            .Range(1, Math.Clamp(questFloor + FloorsAhead, 0, TopFloor))
            .Select(floor => $"{StreetRoot}prefabs/building1/place1/floor{floor}");
    }

    /// <summary>The order of downloads, with whether each bundle goes at a switch of scenes.</summary>
    public static List<(string FileName, bool Release)> DownloadOrder() =>
        [
            .. Flagged([.. Permanent, MergedSceneParts], false),
            .. Flagged(
                Under(CommonRoot, "mat spine block/texture block/anim block/fx/source ui/anim ui/texture ui/loading"),
                false
            ),
            .. Flagged(
                Under(
                    CommonRoot,
                    "ui/fx/source ui/hard block/spine block/fx/prefab block/prefab ui/fx/prefab ui/prefab"
                ),
                false
            ),
            .. Flagged(["csv", BuildingSide, .. Floors()], false),
            .. Flagged(
                Under(StreetRoot, "ui/anim ui/profile ui/texture ui/quest fx/common spine/common spine/b01_c01_f01"),
                true
            ),
            .. Flagged(
                Under(StreetRoot, "spine/b01_c01_f02 spine/potion spine/page_tuto spine/gift_box ui/prefab"),
                true
            ),
            ("animdata", true),
        ];

    /// <summary>
    /// Turns "font shader" under "permanent/" into "permanent/font" and "permanent/shader". Names
    /// must be parted by exactly one space: a second one would yield the bare root as a name.
    /// </summary>
    private static string[] Under(string root, string names) => [.. names.Split(' ').Select(name => root + name)];

    /// <summary>
    /// The flag takes its meaning from the list it is spread into: NeededAtOnce in Common, Release
    /// in DownloadOrder.
    /// </summary>
    private static IEnumerable<(string, bool)> Flagged(string[] fileNames, bool flag) =>
        fileNames.Select(name => (name, flag));
}
