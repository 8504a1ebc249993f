using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>Keeps the street's characters and their talk bubbles.</summary>
public partial class CharacterService : Singleton<CharacterService>
{
    public readonly Dictionary<string, SceneObject> characterGODic = [];
    public readonly List<TalkBubble> talkBubbles = [];

    public bool IsTalkBubbleEnabled { get; set; } = true;

    /// <summary>A popup that opens over the street hides whatever the characters were saying.</summary>
    protected override void OnCreated()
    {
        ReadBubbleData();
        PopupService.Instance.Opened += () =>
        {
            if (SceneService.Instance.InStreet)
                HideAllTalkBubbleImmediately();
        };
    }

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

    /// <summary>A bubble over the speaker's head, or null when there is nobody of that name in the street.</summary>
    public TalkBubble? GetTalkBubble(string name, string text, int fontSize, int width)
    {
        var speaker =
            characterGODic.TryGetValue(name, out var cached) && cached.IsShown ? cached : SceneObject.FindShown(name);
        if (speaker is null || UIService.Create<TalkBubble>() is not { } bubble)
            return null;
        bubble.Say(speaker, name, text, fontSize, width > 0 ? width : _bubbleTextWidth);
        talkBubbles.Add(bubble);
        return bubble;
    }

    public void ActivateTalkBubble(TalkBubble bubble) => bubble.Pop();

    /// <summary>Shrinks the bubble away.</summary>
    public void InactivateTalkBuble(TalkBubble bubble)
    {
        talkBubbles.Remove(bubble);
        bubble.Fade();
    }

    public void HideTalkBubbleImmediately(TalkBubble bubble)
    {
        talkBubbles.Remove(bubble);
        bubble.Gone();
    }

    public void HideAllTalkBubbleImmediately()
    {
        // From the end, as each leaves the list; the loops call this in silences, which make no garbage.
        for (var i = talkBubbles.Count - 1; i >= 0; i--)
            HideTalkBubbleImmediately(talkBubbles[i]);
    }
}
