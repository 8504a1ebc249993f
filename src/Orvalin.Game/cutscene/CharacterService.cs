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

    /// <summary>
    /// A bubble over the speaker's head, or null when there is nobody of that name in the street. Without a width of
    /// its own (0 or -1) a line wraps at the offsets file's limit, so that the longer remarks stay on the screen.
    /// </summary>
    public TalkBubble? GetTalkBubble(string name, string text, int fontSize, int textWidth)
    {
        var speaker =
            characterGODic.TryGetValue(name, out var cached) && cached.IsShown ? cached : SceneObject.FindShown(name);
        return speaker is null ? null : GetTalkBubble(speaker, name, text, fontSize, textWidth, 0f, 0f, 1f);
    }

    /// <summary>
    /// A bubble for that object, placed by the offsets of the character of that key, its tail on the side the object
    /// faces. An object that already has one gets it back with the new words, even while it shrinks away. Margins and
    /// a font size of 0 are the offsets file's.
    /// </summary>
    public TalkBubble? GetTalkBubble(
        SceneObject go,
        string name,
        string text,
        int fontSize,
        int textWidth,
        float verticalMargin,
        float horizontalMargin,
        float lineSpace
    )
    {
        var bubble = talkBubbles.Find(shown => shown.speaker == go && shown.Owner.IsAlive());
        if (bubble is null)
        {
            if (UIService.Create<TalkBubble>() is not { } made)
                return null;
            talkBubbles.Add(bubble = made);
        }
        bubble.CancelAnimations();
        bubble.Follow(go, name);
        bubble.Init(
            TalkBubble.CalcDirection(go.LocalScale),
            text,
            fontSize != 0 ? fontSize
                : _fontSize > 0 ? _fontSize
                : TalkBubble.DefaultFontSize,
            null,
            textWidth is -1 or 0 ? _bubbleTextWidth : textWidth,
            verticalMargin == 0f ? _verticalMargin : verticalMargin,
            horizontalMargin == 0f ? _horizontalMargin : horizontalMargin,
            lineSpace
        );
        return bubble;
    }

    public void ActivateTalkBubble(TalkBubble bubble) => bubble.Pop();

    /// <summary>Shrinks the bubble away.</summary>
    public void InactivateTalkBuble(TalkBubble bubble) => bubble.Fade();

    public void HideTalkBubbleImmediately(TalkBubble bubble) => bubble.Gone();

    public void HideAllTalkBubbleImmediately()
    {
        // From the end, as each leaves the list; the loops call this in silences, which make no garbage.
        for (var i = talkBubbles.Count - 1; i >= 0; i--)
            HideTalkBubbleImmediately(talkBubbles[i]);
    }
}
