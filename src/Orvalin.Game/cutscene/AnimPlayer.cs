using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Street;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;

namespace Orvalin.Game.Cutscene;

/// <summary>
/// Plays the street's scenes step by step. The quest service keeps one; it makes named child players for the scenes
/// of decorations and of idlers, which play at the same time as its own.
/// </summary>
public sealed partial class AnimPlayer : Behaviour
{
    public const string TEMPLATE_PATH = "Dynamic/streetscene/template/{0}";

    /// <summary>Where the scenes of the quests are.</summary>
    public const string SCENE_PATH = "Dynamic/streetscene/AnimData/{0}";

    /// <summary>The built-in resource that holds a scene, by the scene's name.</summary>
    public static string PathOf(string scene) =>
        string.Format(System.Globalization.CultureInfo.InvariantCulture, SCENE_PATH, scene).ToLowerInvariant();

    public readonly Dictionary<string, AnimPlayer> childPlayerDic = [];
    public AnimData? currentAnimData;
    public readonly OrderedDictionary<string, SceneObject> goDic = [];
    public readonly OrderedDictionary<string, List<SceneObject>> multipleGODic = [];
    public readonly List<SceneObject> characterList = [];
    public Routine? mainCor;
    public bool mainCorExecuting;
    public readonly Dictionary<string, Routine> spineAnimCorDic = [];
    public Routine? talkBubbleCor;
    public TalkBubble? talkBubble;
    public readonly List<TalkBubble> talkBubbleList = [];

    // What an idler's bubble does once it has shrunk away, made once.
    private Action<TalkBubble>? forgetBubble;
    public bool animSkip;
    public UIDialogue? _uiDialogue;
    public bool forDecoGO;

    /// <summary>Steps of these kinds run again, at once, when the editor starts a scene part-way through.</summary>
    private static readonly HashSet<Kind> Replayed =
    [
        Kind.POS_SET,
        Kind.ROTATE_Z,
        Kind.SPINE_FLIP,
        Kind.SPINE_CREATE,
        Kind.SPINE_CHANGE,
        Kind.ZOOM_IN,
        Kind.ZOOM_OUT,
        Kind.OBJECT_CREATE,
        Kind.OBJECT_CHANGE,
        Kind.MOOD,
        Kind.OPEN_FLOOR,
        Kind.CLOSE_FLOOR,
        Kind.CHANGE_BG,
        Kind.DATA,
        Kind.OBJECT_ROTATE,
        Kind.PLAY_EFFECT_V2,
    ];

    private bool replaying;
    private Dictionary<Kind, Action?>? stepActions;

    private static StreetScene? Street => SceneService.Instance.streetScene;

    public void PlayAnim(
        AnimData data,
        Action? completeAction,
        bool isEditor,
        bool ignoreCam,
        bool withoutClear,
        bool withPreLoad,
        int startIndex,
        int endIndex
    ) =>
        mainCor = StartRoutine(
            Begin(data, completeAction, isEditor, ignoreCam, withoutClear, withPreLoad, startIndex, endIndex)
        );

    /// <summary>Stops what the last scene left looping, clears it unless asked not to, and hands back the new scene's run.</summary>
    private IEnumerator Begin(
        AnimData data,
        Action? completeAction,
        bool isEditor,
        bool ignoreCam,
        bool withoutClear,
        bool withPreLoad,
        int startIndex,
        int endIndex
    )
    {
        StopLoopsForNewScene();
        if (!withoutClear)
            Clear(false, [data]);
        return DoPlayAnim(data, completeAction, isEditor, ignoreCam, null, withPreLoad, startIndex - 1, endIndex - 1);
    }

    public IEnumerator DoPlayAnim(
        AnimData data,
        Action? completeAction,
        bool isEditor,
        bool ignoreCam,
        Dictionary<Kind, Action?>? stepActionDic,
        bool withPreLoad,
        int startIndex,
        int endIndex
    )
    {
        (animSkip, mainCorExecuting) = (false, true);
        CameraHandleScript.ignoreCameraMove = ignoreCam;
        if (isEditor)
            ClearGO(false, []);
        currentAnimData = data;
        data.Refresh();
        if (withPreLoad)
            yield return StartRoutine(PreLoad(data, false));
        stepActions = stepActionDic;
        TakeStepAction(Kind.MAX);

        while (data.PopNode() is { } node)
        {
            replaying = false;
            if (isEditor && startIndex >= 0 && endIndex >= 0)
            {
                var n = data.Sequence;
                if (n > endIndex)
                {
                    Log.Info($"Break:{n}");
                    break;
                }
                if (n < startIndex)
                {
                    if (!Replayed.Contains(node.seq))
                    {
                        Log.Info($"Skip:{n}");
                        continue;
                    }
                    Log.Info($"Execute:{n}");
                    replaying = true;
                }
            }
            if (node.seq != Kind.PLAY_VIDEO)
                TakeStepAction(node.seq);
            if (RunStep(node) is { } wait)
                yield return StartRoutine(wait);
        }
        replaying = false;

        QuestService.Instance.playingQuest = false;
        CameraHandleScript.ignoreCameraMove = false;
        completeAction?.Invoke();
        Clock.Scale = 1f;
        mainCorExecuting = false;
    }

    private void TakeStepAction(Kind kind)
    {
        if (stepActions is null || !stepActions.Remove(kind, out var action))
            return;
        action?.Invoke();
        if (stepActions.Count == 0)
            stepActions = null;
    }

    public IEnumerator PlayDecoAnimGet(
        AnimData data,
        Action? completeAction,
        bool isEditor,
        bool ignoreCam,
        bool withoutClear,
        bool withPreLoad,
        int startIndex,
        int endIndex
    )
    {
        yield return StartRoutine(
            Begin(data, completeAction, isEditor, ignoreCam, withoutClear, withPreLoad, startIndex, endIndex)
        );
        while (mainCorExecuting)
            yield return null;
    }

    /// <summary>Plays the scenes one after another for ever; after the first, only those that start off screen.</summary>
    public IEnumerator PlayDecoAnimIdle(
        Dictionary<string, AnimData> dataDic,
        Action? completeAction,
        bool isEditor,
        bool ignoreCam,
        bool withoutClear,
        bool withPreLoad,
        int startIndex,
        int endIndex
    )
    {
        var all = dataDic.Values.ToList();
        var offScreen = dataDic
            .Where(pair => pair.Key.EndsWith("os", StringComparison.Ordinal))
            .Select(p => p.Value)
            .ToList();
        if (all.Count == 0)
            yield break;
        var pool = all;
        while (true)
        {
            var data = pool[Chance.Range(0, pool.Count)];
            yield return StartRoutine(
                PlayDecoAnimGet(
                    data,
                    completeAction,
                    isEditor,
                    ignoreCam,
                    withoutClear,
                    withPreLoad,
                    startIndex,
                    endIndex
                )
            );
            pool = offScreen.Count > 0 ? offScreen : all;
            // A scene with nothing to wait for would otherwise play again within the same frame, for ever.
            yield return null;
        }
    }

    private void StopLoopsForNewScene()
    {
        StopAllSpineAnimCor();
        StopRoutine(talkBubbleCor);
        talkBubbleCor = null;
    }

    public void SkipAnim() => animSkip = true;

    public void SkipMovie() => Street?.StopVideo();

    public void Clear(bool forceDestroy, AnimData[] nextData)
    {
        StopRoutine(mainCor);
        mainCor = null;
        // The loops end with the scene that started them, although the players of old did not stop them here.
        StopLoopsForNewScene();
        if (_uiDialogue is { } dialogue && dialogue.Owner.IsAlive())
            dialogue.Close();
        _uiDialogue = null;
        ClearGO(forceDestroy, nextData);
        ClearAllChildPlayers(forceDestroy);
    }

    public void ClearGO(bool forceDestroy, AnimData[] nextDataArr)
    {
        HashSet<string> keep = forceDestroy ? [] : [.. nextDataArr.SelectMany(GetGOListToUse)];
        List<string> gone = [];
        foreach (var (name, obj) in goDic)
        {
            if (!obj.IsAlive() || obj.Get<Camera>() is not null)
                continue;
            if (keep.Contains(name))
                obj.SetActive(false);
            else
                gone.Add(name);
        }
        var characters = CharacterService.Instance;
        foreach (var name in gone)
        {
            if (
                // Only a character is looked up as one: effects and objects have no row to miss.
                characters.characterGODic.TryGetValue(name, out var cached)
                && TableService.Instance.SpinePrefabDataTable.GetData(name) is { Recycle: true }
            )
            {
                cached.SetActive(false);
                Tween.Cancel(cached);
                continue;
            }
            var obj = goDic[name];
            goDic.Remove(name);
            if (obj.IsAlive())
                obj.Destroy();
        }
        foreach (var copies in multipleGODic.Values)
        foreach (var copy in copies.Where(copy => copy.IsAlive()))
            copy.Destroy();
        multipleGODic.Clear();
    }

    public void ClearAllChildPlayers(bool forceDestroy)
    {
        foreach (var child in childPlayerDic.Values.Where(child => child.Owner.IsAlive()))
            EndChild(child, forceDestroy);
        childPlayerDic.Clear();
    }

    public void ClearChildPlayer(string name)
    {
        if (childPlayerDic.Remove(name, out var child) && child.Owner.IsAlive())
            EndChild(child, true);
    }

    /// <summary>A child player stops, clears what its scenes made and goes with its object.</summary>
    private static void EndChild(AnimPlayer child, bool forceDestroy)
    {
        child.StopAllRoutines();
        child.ClearGO(forceDestroy, []);
        child.Owner.Destroy();
    }

    public AnimPlayer GetChildPlayer(string name, bool forDecoGO)
    {
        if (!childPlayerDic.TryGetValue(name, out var child))
        {
            child = Owner.AddChild("[AnimPlayer]:" + name).GetOrAdd<AnimPlayer>();
            child.forDecoGO = forDecoGO;
            childPlayerDic[name] = child;
        }
        return child;
    }

    public bool DoesPlayerExist(string name) => childPlayerDic.ContainsKey(name);

    public void StopAllSpineAnimCor()
    {
        foreach (var loop in spineAnimCorDic.Values)
            StopRoutine(loop);
        spineAnimCorDic.Clear();
        foreach (var bubble in talkBubbleList)
            CharacterService.Instance.HideTalkBubbleImmediately(bubble);
        talkBubbleList.Clear();
    }

    /// <summary>The names of the objects that a scene makes, so that a clear before it can keep them.</summary>
    public static List<string> GetGOListToUse(AnimData data) =>
        [
            .. data
                .nodeList.Where(node => node.seq is Kind.OBJECT_CREATE or Kind.SPINE_CREATE)
                .Select(node => node.GetString(NodeData.NAME_KEY))
                .Distinct(),
        ];
}
