using Orvalin.Game.Frame;

namespace Orvalin.Templates;

/// <summary>The characters: as figures with their feet on the origin, and as the copies lent to popups.</summary>
internal sealed class Cast : ITemplateSet
{
    /// <summary>Blinking, breathing and wagging, which go on whatever else a character is acting.</summary>
    public const string AliveClip = "alive";
    private const int AliveTrack = 1;

    public static readonly Rig Dize = Root(0f, 0f, 1f).Upright("dize").With(DizeClips.All);
    public static readonly Rig Ben = Root(0f, 0f, 1f).Pup();

    // Popups enlarge a character about 400 times and hold its origin well below the screen's edge.
    private static readonly (string Name, Rig Rig, string Idle)[] Lent =
    [
        ("ui_dize", Root(0.06f, 0.74f, 0.225f).Upright("dize").With(DizeClips.All), "act000_stand"),
        ("ui_ben", Root(-0.42f, 0.5f, 0.24f).Pup(), "sit2_idle"),
        ("ui_abigale", Root(0.06f, 0.74f, 0.225f).Upright("abigale").With(AbigaleClips.All), "stand1"),
        // The hosts of the level events' popups; the teapot's popup holds Abigale smaller and higher.
        ("ui_sam", Root(0.06f, 0.74f, 0.225f).Upright("sam").With(HostClips.Sam), "stand"),
        ("ui_peach", Root(0.06f, 0.74f, 0.225f).Upright("peach").With(HostClips.Peach), "stand"),
        ("ui_gev", Root(0.06f, 0.74f, 0.225f).Upright("gev").With(HostClips.Gev), "idle"),
        ("ui_abigale2", Root(0.16f, 0.5f, 0.6f).Upright("abigale").With(HostClips.Abigale2), "3_idle"),
        // The neighbours who host no event, for the story book and whatever else holds a character up.
        ("ui_dylan", Root(0.06f, 0.74f, 0.225f).Upright("dylan").With(VisitorClips.Dylan), "stand"),
        ("ui_irene", Root(0.06f, 0.74f, 0.225f).Upright("irene").With(VisitorClips.Irene), "stand"),
    ];

    // The same figures standing in the street, where the scenes move and turn them: the size and the sideways offset
    // of the copies above, on which the scenes' places were set, but with their feet on the origin, so that they
    // stand on the floor where a scene puts them.
    private static readonly (string Name, Rig Rig, string Idle)[] InStreet =
    [
        ("dize", Root(0.06f, 0f, 0.225f).Upright("dize").With(DizeClips.All), "act000_stand"),
        ("ben", Root(-0.42f, 0f, 0.24f).Pup(), "sit2_idle"),
        ("abigale", Root(0.06f, 0f, 0.225f).Upright("abigale").With(AbigaleClips.All), "stand1"),
        // The neighbours who call at the house: the hosts act what they act beside their popups, and more.
        ("sam", Root(0.06f, 0f, 0.225f).Upright("sam").With(HostClips.Sam).With(VisitorClips.Common), "stand"),
        ("peach", Root(0.06f, 0f, 0.225f).Upright("peach").With(HostClips.Peach).With(VisitorClips.Common), "stand"),
        ("gev", Root(0.06f, 0f, 0.225f).Upright("gev").With(HostClips.Gev).With(VisitorClips.Common), "idle"),
        ("dylan", Root(0.06f, 0f, 0.225f).Upright("dylan").With(VisitorClips.Dylan), "stand"),
        ("irene", Root(0.06f, 0f, 0.225f).Upright("irene").With(VisitorClips.Irene), "stand"),
    ];

    public void Register(TemplateCatalog catalog)
    {
        foreach (var (name, rig, idle) in InStreet)
        {
            catalog.Add(
                Util.CombinePath(Constants.STREETSCENE_SPINE_PATH, name),
                () => Enliven(new SceneObject(name).AddSkeleton(rig, idle)).Owner
            );
        }
        foreach (var (name, rig, idle) in Lent)
        {
            catalog.Add(
                Util.CombinePath(Constants.COMMON_UI_SPINE_PATH, name),
                () => Enliven(new SceneObject(name).AddSkeleton(rig, idle)).Owner
            );
        }
    }

    /// <summary>Starts a character's blinking and breathing.</summary>
    public static Skeleton Enliven(Skeleton character)
    {
        character.Play(AliveClip, loop: true, AliveTrack);
        return character;
    }

    private static Rig Root(float x, float y, float scale) =>
        new Rig { BlendSeconds = 0.2f }.Bone("figure", x: x, y: y, scale: scale);
}
