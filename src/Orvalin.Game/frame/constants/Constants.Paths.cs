/*
 * Turns a folder kind and a sub-path into a resource path with forward slashes. GetPath asks
 * RootOf for the folder's constant, joins the sub-path with Path.Combine and replaces backslashes,
 * which Path.Combine inserts on Windows when the root lacks a closing slash. A sub-path that is
 * itself rooted replaces the folder, as Path.Combine does, and a null one throws. A new folder
 * needs an enum member, a constant and a case in RootOf.
 */
namespace Orvalin.Game.Frame;

public static partial class Constants
{
    /// <summary>The asset folders that <see cref="GetPath"/> knows.</summary>
    public enum PathType
    {
        COMMON_UI_PREFAB_PATH,
        COMMON_SPINE_PATH,
        COMMON_SOUND_PATH,
        COMMON_SOUND_NEW_PATH,
        COMMON_FONT_PATH,
        STREETSCENE_UI_PREFAB_PATH,
        STREETSCENE_SPINE_PATH,
        STREETSCENE_SOUND_PATH,
        STREETSCENE_SOUND_NEW_PATH,
        STAGESCENE_UI_PREFAB_PATH,
        STAGESCENE_FX_PREFAB_PATH,
        STAGESCENE_SPINE_PATH,
        STAGESCENE_SOUND_PATH,
        STAGESCENE_SOUND_NEW_PATH,
        PERMANENT_STAGEINFO_PATH,
        PROFILE_SPRITE_PATH,
        /// <summary>
        /// Stands last here though its constant stands near the top; RootOf matches by name, so the
        /// two orders need not agree.
        /// </summary>
        COMMON_UI_SPINE_PATH,
    }

    public const string COMMON_UI_PREFAB_PATH = "dynamic/common/ui/prefab/";
    public const string COMMON_SPINE_PATH = "dynamic/common/spine/";
    /// <summary>
    /// Has no closing slash, unlike the other folders. GetPath copes, as Path.Combine adds one:
    /// "hero" gives "dynamic/common/ui/spine/hero". With an empty sub-path the result has no slash
    /// at the end, so do not append a name to it directly.
    /// </summary>
    public const string COMMON_UI_SPINE_PATH = "dynamic/common/ui/spine";
    public const string COMMON_SOUND_PATH = "dynamic/common/sound/";
    public const string COMMON_SOUND_NEW_PATH = "dynamic/common/sound_new/";
    public const string COMMON_FONT_PATH = "Permanent/font/";
    public const string STREETSCENE_UI_PREFAB_PATH = "dynamic/streetscene/ui/prefab/";
    public const string STREETSCENE_SPINE_PATH = "dynamic/streetscene/spine/";
    public const string STREETSCENE_SOUND_PATH = "dynamic/streetscene/sound/";
    public const string STREETSCENE_SOUND_NEW_PATH = "dynamic/streetscene/sound_new/";
    public const string STAGESCENE_UI_PREFAB_PATH = "dynamic/stagescene/ui/prefab/";
    public const string STAGESCENE_FX_PREFAB_PATH = "dynamic/stagescene/fx/prefab/";
    public const string STAGESCENE_SPINE_PATH = "dynamic/stagescene/spine/";
    public const string STAGESCENE_SOUND_PATH = "dynamic/stagescene/sound/";
    public const string STAGESCENE_SOUND_NEW_PATH = "dynamic/stagescene/sound_new/";
    public const string PERMANENT_STAGEINFO_PATH = "permanent/stageinfo/";
    public const string PROFILE_SPRITE_PATH = "dynamic/streetscene/ui/profile/";

    /// <summary>The resource path of <paramref name="subPath"/> inside an asset folder.</summary>
    public static string GetPath(PathType pathtype, string subPath = "") =>
        Path.Combine(RootOf(pathtype), subPath).Replace('\\', '/');

    /// <summary>
    /// Inside the switch the bare names are the string constants and the qualified ones the enum
    /// members. A value without a case gives an empty root, so GetPath then returns the sub-path
    /// alone instead of failing.
    /// </summary>
    private static string RootOf(PathType pathtype) =>
        pathtype switch
        {
            PathType.COMMON_UI_PREFAB_PATH => COMMON_UI_PREFAB_PATH,
            PathType.COMMON_SPINE_PATH => COMMON_SPINE_PATH,
            PathType.COMMON_UI_SPINE_PATH => COMMON_UI_SPINE_PATH,
            PathType.COMMON_SOUND_PATH => COMMON_SOUND_PATH,
            PathType.COMMON_SOUND_NEW_PATH => COMMON_SOUND_NEW_PATH,
            PathType.COMMON_FONT_PATH => COMMON_FONT_PATH,
            PathType.STREETSCENE_UI_PREFAB_PATH => STREETSCENE_UI_PREFAB_PATH,
            PathType.STREETSCENE_SPINE_PATH => STREETSCENE_SPINE_PATH,
            PathType.STREETSCENE_SOUND_PATH => STREETSCENE_SOUND_PATH,
            PathType.STREETSCENE_SOUND_NEW_PATH => STREETSCENE_SOUND_NEW_PATH,
            PathType.STAGESCENE_UI_PREFAB_PATH => STAGESCENE_UI_PREFAB_PATH,
            PathType.STAGESCENE_FX_PREFAB_PATH => STAGESCENE_FX_PREFAB_PATH,
            PathType.STAGESCENE_SPINE_PATH => STAGESCENE_SPINE_PATH,
            PathType.STAGESCENE_SOUND_PATH => STAGESCENE_SOUND_PATH,
            PathType.STAGESCENE_SOUND_NEW_PATH => STAGESCENE_SOUND_NEW_PATH,
            PathType.PERMANENT_STAGEINFO_PATH => PERMANENT_STAGEINFO_PATH,
            PathType.PROFILE_SPRITE_PATH => PROFILE_SPRITE_PATH,
            _ => "",
        };
}
