using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.DevTools;

/// <summary>
/// Shows one character at a time for the character tool, loading each on first use and keeping it hidden for the
/// next, and puts one speech bubble on screen, faded and scaled in and out.
/// </summary>
public sealed class CharacterServiceForCharacterTool : Singleton<CharacterServiceForCharacterTool>
{
    public const string BubblePath = Constants.COMMON_UI_PREFAB_PATH + "TalkBubble";

    public Dictionary<string, SceneObject> characterGODic = [];
    public SceneObject? charRoot;
    public string _currentCharacterKey = "";
    public SceneObject? leftSpeechBubble;
    public SpeechBubble? _bubble;

    protected override void OnCreated()
    {
        Owner.Position = Vector3.Zero;
        charRoot = Owner.AddChild("Character Root");
    }

    /// <param name="motionNo">Not used.</param>
    /// <param name="withoutDic">Makes a fresh copy even when one is kept; the copy then replaces the kept one.</param>
    public SceneObject? GetCharacterGO(string name, int motionNo, bool withoutDic)
    {
        if (name == _currentCharacterKey)
            return characterGODic.GetValueOrDefault(name);
        if (!characterGODic.TryGetValue(name, out var character) || !character.IsAlive() || withoutDic)
        {
            if (characterGODic.TryGetValue(name, out var dead) && !dead.IsAlive())
                characterGODic.Remove(name);
            Debug.Log(name);
            var path = TableService.Instance.SpinePrefabDataTable.GetPath(name);
            if (path is null || AssetBundleMgr.instance.GetObject<Template>(path, isRelease: true) is not { } template)
            {
                Log.Error(string.Format("Invalid Path ({0}) : {1}", name, path));
                return null;
            }
            character = template.Instantiate(charRoot);
            character.Layer = Owner.Layer;
            // A second copy of a name takes the place of the first, which stays hidden where it is.
            characterGODic[name] = character;
        }
        if (!character.IsActive)
            character.SetActive(true);
        if (_currentCharacterKey.Length > 0 && characterGODic.TryGetValue(_currentCharacterKey, out var shown))
            shown.SetActive(false);
        _currentCharacterKey = name;
        return character;
    }

    /// <param name="targetPos">Not used.</param>
    public SceneObject? InitSpeechBubble(
        Vector3 targetPos,
        SceneObject? parent,
        string speech,
        SpeechBubble.BubbleDirection direction,
        int fontSize,
        float maximumWidth,
        float verticalMargin,
        float horizontalMargin,
        float lineSpace
    )
    {
        if (_bubble is null)
        {
            if (AssetBundleMgr.instance.GetObject<Template>(BubblePath) is not { } template)
                return null;
            leftSpeechBubble = template.Instantiate(parent);
            _bubble = leftSpeechBubble.Require<SpeechBubble>();
            _bubble.SetMember();
        }
        _bubble.SetPrefferedTextWidth(-1);
        _bubble.Init(
            direction,
            speech,
            fontSize,
            LanguageService.Instance.currentFont,
            maximumWidth,
            verticalMargin,
            horizontalMargin,
            lineSpace
        );
        return leftSpeechBubble;
    }

    public void DoShowSpeechBuble(SpeechBubble? bubble, float duration, Curve? animationCurve)
    {
        if (bubble is null)
            return;
        bubble.Owner.SetActive(true);
        bubble.Owner.LocalScale = Vector3.One;
        bubble.Owner.MoveToFront();
        Fade(bubble, 0f, 1f, duration, animationCurve);
    }

    public void DoInactiveSpeechBuble(SpeechBubble? bubble, float duration, Curve? animationCurve, Action? action)
    {
        if (bubble is null)
            return;
        bubble.Alpha = 1f;
        bubble.Owner.LocalScale = Vector3.One;
        Fade(bubble, 1f, 0f, duration, animationCurve);
        Tween.Call(
            bubble.Owner,
            duration + 0.1f,
            () =>
            {
                bubble.Owner.SetActive(false);
                action?.Invoke();
                bubble.IsAvailable = true;
            }
        );
    }

    /// <summary>The alpha over the first half of the time, the size over all of it.</summary>
    private static void Fade(SpeechBubble bubble, float from, float to, float duration, Curve? curve)
    {
        float Shaped(float v) => curve is null ? v : curve.At(v);
        Tween.Value(bubble.Owner, from, to, duration / 2f, v => bubble.Alpha = Shaped(v));
        Tween.Value(
            bubble.Owner,
            from,
            to,
            duration,
            v => bubble.Owner.LocalScale = new Vector3(Shaped(v), Shaped(v), 1f)
        );
    }
}
