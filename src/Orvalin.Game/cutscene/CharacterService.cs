namespace Orvalin.Game.Cutscene;

/// <summary>Keeps the street's characters and their talk bubbles.</summary>
public partial class CharacterService : Singleton<CharacterService>
{
    public readonly Dictionary<string, SceneObject> characterGODic = [];
    public readonly List<TalkBubble> talkBubbles = [];

    public bool IsTalkBubbleEnabled { get; set; } = true;

    /// <summary>
    /// The character of that key: with cached, the one copy kept under its key (made the first time), else a new copy.
    /// </summary>
    public SceneObject? GetCharacterGO(string key, bool cached)
    {
        if (cached && characterGODic.TryGetValue(key, out var known) && known.IsAlive())
            return known;
        if (
            TableService.Instance.SpinePrefabDataTable.GetPath(key) is not { } path
            || AssetBundleMgr.instance.FindObject<Template>(path) is not { } template
        )
        {
            Log.Error($"There is no character {key}");
            return null;
        }
        var character = template.Instantiate(SceneService.Instance.streetScene?.characterRoot);
        if (cached)
            characterGODic[key] = character;
        return character;
    }

    /// <summary>Where the figure of a character who stands in the street is; the table's path is that of its UI copy.</summary>
    public static string StreetPath(string key) => Constants.STREETSCENE_SPINE_PATH + key.ToLowerInvariant();

    public void RemoveCharacterGOFromScreen(string key)
    {
        if (characterGODic.TryGetValue(key, out var character) && character.IsAlive())
        {
            Tween.Cancel(character);
            character.SetActive(false);
        }
    }

    /// <summary>Turns a character round: a negative width faces right.</summary>
    public static void FlipCharacter(SceneObject character)
    {
        var scale = character.LocalScale;
        character.LocalScale = scale with { X = -scale.X };
    }

    // TODO(cutscene): bubbles are kept and timed but not drawn yet; they need the bubble art and its placing on screen.
    public TalkBubble? GetTalkBubble(string name, string text, int fontSize, int width)
    {
        if (!characterGODic.TryGetValue(name, out var speaker) && SceneObject.FindShown(name) is not { } found)
            return null;
        var bubble = new TalkBubble(name, text, fontSize);
        talkBubbles.Add(bubble);
        return bubble;
    }

    public void ActivateTalkBubble(TalkBubble bubble) => bubble.IsShown = true;

    public void InactivateTalkBuble(TalkBubble bubble) => HideTalkBubbleImmediately(bubble);

    public void HideTalkBubbleImmediately(TalkBubble bubble)
    {
        bubble.IsShown = false;
        talkBubbles.Remove(bubble);
    }

    public void HideAllTalkBubbleImmediately()
    {
        foreach (var bubble in talkBubbles.ToList())
            HideTalkBubbleImmediately(bubble);
    }
}

/// <summary>What a character says over its head.</summary>
public sealed class TalkBubble(string speaker, string text, int fontSize)
{
    public string Speaker { get; } = speaker;
    public string Text { get; } = text;
    public int FontSize { get; } = fontSize;
    public bool IsShown { get; set; }
}
