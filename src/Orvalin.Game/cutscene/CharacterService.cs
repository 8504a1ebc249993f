using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Cutscene;

/// <summary>Keeps the street's characters and their talk bubbles.</summary>
public partial class CharacterService : Singleton<CharacterService>
{
    public readonly Dictionary<string, SceneObject> characterGODic = [];

    /// <summary>Every bubble ever made, free or not; a bubble done with goes back to it.</summary>
    public readonly List<TalkBubble> _talkBubbleList = [];

    /// <summary>The bubbles in use, under the names of the objects they follow.</summary>
    public readonly Dictionary<string, TalkBubble> _attatchedBubble = [];

    /// <summary>Everyone whom the street's chatter and idlers have made speak; the pool keeps a bubble for each.</summary>
    private readonly HashSet<string> _speakers = [];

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
        if (TemplateOf(key) is not { } template)
        {
            Log.Error($"There is no character {key}");
            return null;
        }
        var character = template.Instantiate(SceneService.Instance.streetScene?.characterRoot);
        if (cached)
            characterGODic[key] = character;
        return character;
    }

    /// <summary>What a character's figure in the street is made from, if there is such a character.</summary>
    public static Template? TemplateOf(string key)
    {
        // The table names the copy that popups hold up; a character who has a figure for the street stands in that.
        if (AssetBundleMgr.instance.FindObject<Template>(StreetPath(key)) is { } street)
            return street;
        return TableService.Instance.SpinePrefabDataTable.GetPath(key) is { } path
            ? AssetBundleMgr.instance.FindObject<Template>(path)
            : null;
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

    /// <summary>Forgets the kept copy of a character and destroys it; the next ask makes a new one.</summary>
    public void RemoveCharacterGOFromMemory(string key)
    {
        if (!characterGODic.Remove(key, out var character))
            return;
        if (character.IsAlive())
            character.Destroy();
    }

    /// <summary>Turns a character round: a negative width faces right.</summary>
    public static void FlipCharacter(SceneObject character)
    {
        var scale = character.LocalScale;
        character.LocalScale = scale with { X = -scale.X };
    }

    /// <summary>
    /// A bubble over the speaker's head, or null when there is nobody of that name in the street.
    /// </summary>
    public TalkBubble? GetTalkBubble(string name, string text, int fontSize, int textWidth)
    {
        var speaker =
            characterGODic.TryGetValue(name, out var cached) && cached.IsShown ? cached : SceneObject.FindShown(name);
        return speaker is null ? null : GetTalkBubble(speaker, name, text, fontSize, textWidth, 0f, 0f, 1f);
    }

    /// <summary>
    /// A bubble for that object, placed by the offsets of the character of that key, its tail on the side the object
    /// faces, ready to be shown. An object that already has one gets it back with the new words, even while it shrinks
    /// away; otherwise a free bubble is taken, or a new one made. Margins of 0 are the offsets file's.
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
        // Without a width of its own a line wraps at the offsets file's limit: at the bubble's far larger one, the
        // longer remarks ran off the screen.
        if (textWidth is -1 or 0)
            textWidth = _bubbleTextWidth;
        var side = TalkBubble.CalcDirection(go.LocalScale);
        if (
            TakeBubble(go, side, text, fontSize, textWidth, new(horizontalMargin, verticalMargin), lineSpace)
            is not { } bubble
        )
            return null;
        (bubble.UpdatePositionType, bubble.OffsetKey) = (TalkBubble.UpdateType.World, name);
        bubble.CancelAnimations();
        bubble.Owner.SetActive(false);
        return bubble;
    }

    /// <summary>
    /// A bubble for a screen object, kept at that offset from it, its tail on the side it leans to, ready to be shown.
    /// Margins of 0 are the offsets file's.
    /// </summary>
    public TalkBubble? GetButtonTalkBubble(
        SceneObject go,
        string talk,
        Vector3 offset,
        int fontSize,
        int textWidth,
        float verticalMargin,
        float horizontalMargin,
        float lineSpace
    )
    {
        var side = offset.X < 0f ? TalkBubble.BubbleDirection.Left : TalkBubble.BubbleDirection.Right;
        if (
            TakeBubble(go, side, talk, fontSize, textWidth, new(horizontalMargin, verticalMargin), lineSpace)
            is not { } bubble
        )
            return null;
        (bubble.UIOffset, bubble.UpdatePositionType, bubble.OffsetKey) = (offset, TalkBubble.UpdateType.Local, "");
        bubble.UpdateLocalPosition();
        bubble.CancelAnimations();
        bubble.Owner.SetActive(false);
        return bubble;
    }

    /// <summary>
    /// The object's own bubble, else a free one, else a new one, kept under the object's name and given the words. A
    /// font size of 0 is the bubble's own, margins (across, down) of 0 the offsets file's.
    /// </summary>
    private TalkBubble? TakeBubble(
        SceneObject go,
        TalkBubble.BubbleDirection side,
        string text,
        int fontSize,
        int textWidth,
        Vector2 margins,
        float lineSpace
    )
    {
        if (!_attatchedBubble.TryGetValue(go.Name, out var bubble) || !bubble.Owner.IsAlive())
        {
            if (IsTalkBubbleAvailable(out var index))
                bubble = _talkBubbleList[index];
            else if (CreateTalkBubble() is { } made)
                _talkBubbleList.Add(bubble = made);
            else
                return null;
        }
        (bubble.AttatchedObject, bubble.AttatchedKey) = (go, go.Name);
        _attatchedBubble[go.Name] = bubble;
        bubble.Owner.SetActive(true);
        bubble.IsAvailable = false;
        bubble.Init(
            side,
            text,
            fontSize != 0 ? fontSize : TalkBubble.DefaultFontSize,
            null,
            textWidth,
            margins.Y == 0f ? _verticalMargin : margins.Y,
            margins.X == 0f ? _horizontalMargin : margins.X,
            lineSpace
        );
        return bubble;
    }

    /// <summary>
    /// Makes ahead of time the bubbles that these speakers may need all at once, so that a remark made while the street
    /// waits for the player finds one ready rather than building it.
    /// </summary>
    public void ExpectSpeakers(IEnumerable<string> names)
    {
        // Without a live bubble, this is a new visit to the street, whose cast may differ.
        IsTalkBubbleAvailable(out _);
        if (_talkBubbleList.Count == 0)
            _speakers.Clear();
        _speakers.UnionWith(names);
        while (_talkBubbleList.Count < _speakers.Count && CreateTalkBubble() is { } made)
        {
            made.Owner.SetActive(false);
            _talkBubbleList.Add(made);
        }
    }

    /// <summary>The index of the first free bubble of the pool; without one, the pool's size.</summary>
    public bool IsTalkBubbleAvailable(out int index)
    {
        // Bubbles live on the street's screen and go with it; those left from an earlier visit are dropped.
        _talkBubbleList.RemoveAll(bubble => !bubble.Owner.IsAlive());
        index = _talkBubbleList.FindIndex(bubble => bubble.IsAvailable);
        if (index >= 0)
            return true;
        index = _talkBubbleList.Count;
        return false;
    }

    private static TalkBubble? CreateTalkBubble() => UIService.Create<TalkBubble>();

    /// <summary>Grows a prepared bubble in; a negative time is the bubbles' own.</summary>
    public void ActivateTalkBubble(TalkBubble? bubble, float duration = -1f, Curve? animationCurve = null) =>
        bubble?.Pop(duration, animationCurve);

    /// <summary>
    /// Shrinks the bubble away; a moment after, it is hidden, let go of its speaker, the action runs with it and the
    /// bubble is free again. A negative time is the bubbles' own.
    /// </summary>
    public void InactivateTalkBuble(
        TalkBubble? bubble,
        float duration = -1f,
        Curve? animationCurve = null,
        Action<TalkBubble>? action = null
    )
    {
        if (bubble is null)
            return;
        var seconds = bubble.Fade(duration, animationCurve);
        bubble.FreeAfter(seconds + 0.1f, action);
    }

    /// <summary>Hides a bubble at the end of its shrink, lets go of its speaker and runs the action with it.</summary>
    public void Free(TalkBubble bubble, Action<TalkBubble>? then)
    {
        bubble.Owner.SetActive(false);
        RemoveAttatchedBubble(bubble);
        then?.Invoke(bubble);
        bubble.IsAvailable = true;
    }

    /// <summary>Hides the bubble at once and frees it; the end of a shrink on its way, and its action, never come.</summary>
    public void HideTalkBubbleImmediately(TalkBubble bubble)
    {
        if (
            bubble.AttatchedKey.Length > 0
            && _attatchedBubble.TryGetValue(bubble.AttatchedKey, out var registered)
            && registered == bubble
        )
            _attatchedBubble.Remove(bubble.AttatchedKey);
        if (bubble.Owner.IsAlive())
        {
            bubble.CancelAnimations();
            bubble.Owner.SetActive(false);
        }
        bubble.IsAvailable = true;
        (bubble.AttatchedObject, bubble.AttatchedKey) = (null, "");
    }

    public void HideTalkBubbleImmediately(SceneObject go)
    {
        if (_attatchedBubble.TryGetValue(go.Name, out var bubble))
            HideTalkBubbleImmediately(bubble);
    }

    public void HideAllTalkBubbleImmediately()
    {
        // Through the pool, as the map cannot change while it is walked; the loops call this in silences, which make
        // no garbage.
        foreach (var bubble in _talkBubbleList)
            if (_attatchedBubble.TryGetValue(bubble.AttatchedKey, out var registered) && registered == bubble)
                HideTalkBubbleImmediately(bubble);
        _attatchedBubble.Clear();
    }

    public void RemoveAttatchedBubble(TalkBubble bubble)
    {
        foreach (var (key, registered) in _attatchedBubble)
            if (registered == bubble)
            {
                _attatchedBubble.Remove(key);
                return;
            }
    }

    /// <summary>
    /// Bubbles may come up while the characters are out, the camera is near enough to read them and no popup covers
    /// the street.
    /// </summary>
    public bool IsTalkBubbleEnabled =>
        SceneService.Instance.streetScene is { IsCharacterActive: true } street
        && street.mainCamera.Owner.Position.Z >= ConstantsData.TalkbubbleAppearPos
        && !PopupService.Instance.DoesPopupExist();
}
