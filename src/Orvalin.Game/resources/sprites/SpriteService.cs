using Orvalin.Game.Frame;

namespace Orvalin.Game.Resources;

/// <summary>Hands out sprites by name from the atlases of the current scene. A name that is not there is reported and gives null.</summary>
public sealed partial class SpriteService : Singleton<SpriteService>
{
    public const string CommonUI = "dynamic/common/ui/texture/ui";
    public const string CommonLoading = "dynamic/common/ui/loading/loading";
    public const string CommonBlock = "dynamic/common/block/texture/block";
    public const string CommonShopEvent = "dynamic/common/ui/texture_shop_event/UI_ShopEvent";
    public const string CommonTicket = "dynamic/common/ui/texture_ticket/ui_ticket";
    public const string StreetUI = "dynamic/streetscene/ui/texture/ui";
    public const string StreetEvent = "dynamic/streetscene/ui/texture_event/ui_event";
    public const string StreetEvent2 = "dynamic/streetscene/ui/texture_event2/ui_event2";
    public const string StreetMoodIcon = "dynamic/streetscene/ui/texture_moodicon/ui_moodicon";
    public const string QuestProfile = "dynamic/streetscene/ui/profile/profile";
    public const string StageBlock = "dynamic/stagescene/block/texture/block";

    private static readonly string[] KeptForTheRun =
    [
        CommonLoading,
        CommonBlock,
        CommonUI,
        CommonShopEvent,
        CommonTicket,
        StreetEvent,
        StreetEvent2,
    ];
    private static readonly string[] StreetOnly = [StreetUI, QuestProfile, StreetMoodIcon];

    /// <summary>The atlases in use, by path; null for one that does not exist.</summary>
    private readonly Dictionary<string, SpriteAtlas?> atlases = [];

    public void SwitchTo(SceneName sceneName)
    {
        switch (sceneName)
        {
            case SceneName.IntroScene:
                Swap(drop: [], load: [CommonUI]);
                break;
            case SceneName.StreetScene:
                Swap(drop: [StageBlock], load: [.. KeptForTheRun, .. StreetOnly]);
                break;
            case SceneName.StageScene:
                Swap(drop: StreetOnly, load: [StageBlock]);
                break;
        }
    }

    /// <summary>Looks through the common UI atlases and, in the street, the street's.</summary>
    public Sprite? GetSprite(string name) =>
        SceneService.Instance.InStreet
            ? Require(name, CommonUI, CommonShopEvent, CommonTicket, StreetUI, StreetEvent, StreetEvent2)
            : Require(name, CommonUI, CommonShopEvent, CommonTicket);

    public Sprite? GetSpriteCommonUI(string name) => Require(name, CommonUI);

    public Sprite? GetSpriteCommonLoading(string name) => Require(name, CommonLoading);

    public Sprite? GetSpriteCommonBlock(string name) => Require(name, CommonBlock);

    public Sprite? GetSpriteCommonShopEventDic(string name) => Require(name, CommonShopEvent);

    public Sprite? GetSpriteCommonTicketDic(string name) => Require(name, CommonTicket);

    public Sprite? GetSpriteStreetSceneUI(string name) => Require(name, StreetUI);

    public Sprite? GetSpriteStreetEventDic(string name) => Require(name, StreetEvent);

    public Sprite? GetSpriteStreetEventDic2(string name) => Require(name, StreetEvent2);

    public Sprite? GetSpriteStreetMoodIconDic(string name) => Require(name, StreetMoodIcon);

    public Sprite? GetSpriteProfile(string name) => Require(name, QuestProfile);

    public Sprite? GetSpriteStageSceneBlock(string name) => Require(name, StageBlock);

    /// <summary>The street's UI sprites whose names start so; none outside the street.</summary>
    public IEnumerable<Sprite> StreetUiSprites(string prefix) =>
        atlases
            .GetValueOrDefault(StreetUI)
            ?.Sprites.Where(sprite => sprite.Name.StartsWith(prefix, StringComparison.Ordinal))
        ?? [];

    /// <summary>For callers that have a second choice: a miss is not reported.</summary>
    public Sprite? Find(string atlasPath, string name) => atlases.GetValueOrDefault(atlasPath)?.Find(name);

    /// <summary>The first of these atlases' sprites of that name; a miss is reported as missing content.</summary>
    public Sprite? Require(string? name, params ReadOnlySpan<string> atlasPaths)
    {
        // Tables leave a sprite's cell empty where there is to be no picture.
        if (string.IsNullOrEmpty(name))
            return null;
        foreach (var path in atlasPaths)
        {
            if (Find(path, name) is { } sprite)
                return sprite;
        }
        Log.Missing("sprite", $"{name} in {atlasPaths[0]}");
        return null;
    }

    private void Swap(string[] drop, string[] load)
    {
        foreach (var path in drop)
            atlases.Remove(path);
        foreach (var path in load.Except(atlases.Keys))
            atlases[path] = AssetBundleMgr.instance.FindObject<SpriteAtlas>(path);
    }
}
