/*
 * Carries out a scene's steps on its objects. RunStep picks the action by the node's kind, finds
 * the objects by name, and passes what it doesn't handle to the street and talk steps; the helpers
 * below it play animations, move, scale and light objects, and make effects. Random acting runs
 * beside the scene as a routine held in spineAnimCorDic under the character's name, and a step
 * that plays another animation has to stop that routine first. Effects are entered in goDic, so
 * later steps can find or remove them.
 */
using Orvalin.Game.Resources;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;
using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

public sealed partial class AnimPlayer
{
    /// <summary>Runs one step; a step that waits answers the routine to wait for.</summary>
    private IEnumerator? RunStep(NodeData node)
    {
        var name = node.GetString(N.NAME_KEY);
        // A skipped scene gives many of the steps below a time of 0, so that they reach their end
        // state at once.
        var skip = animSkip;
        switch (node.seq)
        {
            case Kind.POS_SET when FindGO(name) is { } obj:
                obj.Position = node.GetVector3(N.POS_KEY);
                break;
            // Both objects must be found. If a guard like this fails, the node is not dropped but
            // goes on to the default case.
            case Kind.POS_SET_FROM
                when (FindGO(name), FindGO(node.GetString(N.TARGET_NAME_KEY))) is ({ } obj, { } target):
                obj.Position = target.Position + node.GetVector3(N.POS_KEY);
                break;
            case Kind.EULER_ANGLE when FindGO(name) is { } obj:
                obj.LocalAngles = node.GetVector3(N.ANGLE_KEY);
                break;
            case Kind.PLAY_ANIM:
                // The random loop must end first, or its next draw would replace the animation set
                // here.
                if (spineAnimCorDic.Remove(name, out var loop))
                    StopRoutine(loop);
                PlayAnimOn(node);
                break;
            case Kind.MOVE_TO when FindGO(name) is { } obj:
                MoveTo(node, obj, skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f));
                break;
            case Kind.MOVE_TO_TARGET
                when (FindGO(name), FindGO(node.GetString(N.TARGET_NAME_KEY))) is ({ } obj, { } target):
                Tween.Move(obj, target.Position + node.GetVector3(N.OFFSET_V3_KEY), node.GetFloat(N.INTERVAL_KEY, 0f));
                break;
            case Kind.ROTATE_Z when FindGO(name) is { } obj:
                Tween.RotateZ(obj, node.GetFloat(N.ANGLE_KEY, 0f), node.GetFloat(N.INTERVAL_KEY, 0f));
                break;
            case Kind.SPINE_FLIP:
                SpineFlip(node);
                break;
            case Kind.SPINE_CREATE:
                SpineCreate(node);
                break;
            case Kind.SPINE_DELETE or Kind.OBJECT_DELETE:
                RemoveGO(name);
                break;
            case Kind.OBJECT_CREATE:
                ObjectCreate(node);
                break;
            case Kind.PLAY_OBJECT_ANIMATION when !skip:
                PlayObjectAnimation(node);
                break;
            case Kind.PLAY_ANIM_MULTI:
                // Read out before the entry is overwritten; otherwise the former loop could no
                // longer be stopped, and two would drive one skeleton.
                var previous = spineAnimCorDic.GetValueOrDefault(name);
                spineAnimCorDic[name] = StartRoutine(PlayAnimMulti(node));
                StopRoutine(previous);
                break;
            case Kind.OBJECT_ROTATE when FindGO(name) is { } obj:
                var time = skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f);
                if (time > 0f)
                    Tween.Rotate(obj, node.GetVector3(N.OFFSET_V3_KEY), time);
                else
                    obj.LocalAngles = node.GetVector3(N.OFFSET_V3_KEY);
                break;
            case Kind.OBJECT_SCALE when FindGO(name) is { } obj:
                obj.LocalScale = node.GetVector3(N.OFFSET_V3_KEY);
                break;
            case Kind.HIDE_CHARACTER or Kind.SHOW_CHARACTER:
                // Dead characters go first, so that SetActive is called on live ones.
                characterList.RemoveAll(character => !character.IsAlive());
                foreach (var character in characterList)
                    character.SetActive(node.seq == Kind.SHOW_CHARACTER);
                break;
            case Kind.MOVE_PARABOLA when FindGO(name) is { } obj:
                MoveParabola(node, obj, skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f));
                break;
            case Kind.PLAY_EFFECT_V2:
                MakeEffect(
                    EffectPath(node),
                    name,
                    node.GetVector3(N.POS_KEY),
                    skip ? 0f : node.GetFloat(N.INTERVAL_KEY, 0f),
                    node.GetBool(N.BOOL_KEY, false),
                    node.GetString(N.NAME_SUB2_KEY)
                );
                break;
            default:
                // Null means that there is nothing to wait for, so it doesn't tell whether the
                // street step handled the node; the talk step is tried after it either way.
                return RunStreetStep(node, skip) ?? RunTalkStep(node, skip);
        }
        return null;
    }

    private Skeleton? PlayAnimOn(NodeData node)
    {
        // Null means no object or no skeleton. With an unknown clip the skeleton is still
        // answered, its old animation kept but its loop flag already changed.
        if (FindGO(node.GetString(N.NAME_KEY))?.GetInChildren<Skeleton>() is not { } skeleton)
            return null;
        var loop = node.GetBool(N.BOOL_KEY, false);
        skeleton.Loop = loop;
        var clip = node.GetString(N.ANIM_NAME_KEY);
        if (!skeleton.Has(clip))
        {
            Log.Error($"Don't contain animation:{clip}");
            return skeleton;
        }
        skeleton.AnimationName = clip;
        skeleton.Play(clip, loop);
        skeleton.Speed = node.GetFloat(N.TIME_SCALE_KEY, 1f);
        return skeleton;
    }

    private void SpineFlip(NodeData node)
    {
        if (FindGO(node.GetString(N.NAME_KEY)) is not { } character)
            return;
        var right = node.GetBool(N.BOOL_KEY, false);
        // The comparison with 0 binds before the equality, and a scale of 0 or more faces left.
        // Asked to face right, a figure at scale 1 is flipped and one at −1 is left alone, so
        // running the step again after PreLoad doesn't turn it back.
        if (right == character.LocalScale.X >= 0f)
            CharacterService.FlipCharacter(character);
    }

    private void SpineCreate(NodeData node)
    {
        var name = node.GetString(N.NAME_KEY);
        if (GetCharacter(name, node.GetBool(N.BOOL_KEY, false), node.GetString(N.TARGET_NAME_KEY)) is not { } character)
            return;
        // The character may have been made or used before, so any turn left on it is undone.
        character.LocalRotation = Quaternion.Identity;
        var clip = node.GetString(N.ANIM_NAME_KEY);
        if (clip is "" or "None" || character.GetInChildren<Skeleton>() is not { } skeleton)
            return;
        skeleton.Loop = node.GetBool(N.BOOL_SUB_KEY, false);
        if (!skeleton.Has(clip))
        {
            Log.Error($"Don't contain animation:{clip}");
            return;
        }
        skeleton.AnimationName = clip;
        skeleton.Speed = node.GetFloat(N.TIME_SCALE_KEY, 1f);
    }

    private void ObjectCreate(NodeData node)
    {
        var sub = node.GetString(N.NAME_SUB1_KEY);
        if (GetGO(node.GetString(N.NAME_KEY), sub.Length > 0, sub) is not { } obj)
            return;
        ShowArrival(node, obj, "");
        obj.Name = sub;
    }

    /// <summary>The swell and the glow that greet a new object, when the step asks for them.</summary>
    private static void ShowArrival(NodeData node, SceneObject obj, string suffix)
    {
        // The suffix is added to each key, so one node can describe several arrivals. Without
        // values the swell reaches 1.2 times the size within 1.5 seconds in all, and the glow
        // takes 0.75 seconds each way.
        if (node.GetBool(N.BOOL_KEY + suffix, false))
            Punch(obj, node.GetFloat(N.SIZE_X_KEY + suffix, 1.2f), node.GetFloat(N.INTERVAL_KEY + suffix, 1.5f));
        if (node.GetBool(N.BOOL_SUB_KEY + suffix, false))
            Burn(obj, node.GetFloat(N.SUB_INTERVAL_KEY + suffix, 1.5f) * 0.5f);
    }

    /// <summary>Swells to the size and settles back where it started.</summary>
    public static void Punch(SceneObject obj, float size, float seconds)
    {
        // The scale at the moment of the call is what the object returns to. With size 1.2 and 1.5
        // seconds it grows for 0.75 and shrinks for 0.75, and the last assignment removes any
        // rounding left by the tween.
        var start = obj.LocalScale;
        Tween
            .Scale(obj, start * size, seconds * 0.5f)
            .Ease(Easing.OutQuad)
            .PingPong(1)
            .OnComplete(() => obj.LocalScale = start);
    }

    /// <summary>Glows white and fades back; black is the object's own colour.</summary>
    public static void Burn(SceneObject obj, float half)
    {
        Tween.Burn(obj, Rgba.White, half);
        // The way back is started by a delayed call, so the whole glow lasts twice the half.
        Tween.Call(obj, half, () => Tween.Burn(obj, Rgba.Black, half));
    }

    private static void MoveTo(NodeData node, SceneObject obj, float time)
    {
        // The option is stored one higher than the ease's number, so a missing option looks for
        // −1. If no ease is found, the tween keeps its own.
        var ease = node.GetInt(N.OPTION_KEY, 0) - 1;
        var points = GetPosList(node, obj, "");
        var tween =
            points.Count > 0 ? Tween.Spline(obj, points, time) : Tween.Move(obj, node.GetVector3(N.POS_KEY), time);
        if (Eases.Find(ease) is { } easing)
            tween.Ease(easing);
    }

    /// <summary>The path of a move: the object, the listed points and the end, between two outer control points.</summary>
    public static List<Vector3> GetPosList(NodeData node, SceneObject obj, string addKey)
    {
        // The key serves twice: by itself it holds the count, and with an index added it holds a
        // point. An empty list tells MoveTo to go straight.
        var countKey = addKey.Length > 0 ? N.GetKey(N.POS_KEY + "_list", addKey) : N.POS_KEY + "_list";
        var count = node.GetInt(countKey, 0);
        if (count <= 0)
            return [];
        // Two listed points give six entries: zero, the object's position, the two points, the end
        // and zero. The outer two just fill the control places, and the path starts where the
        // object stands at the call.
        List<Vector3> points = [Vector3.Zero, obj.Position];
        for (var i = 0; i < count; i++)
            points.Add(node.GetVector3(N.GetKey(countKey, i)));
        points.Add(node.GetVector3(N.POS_KEY));
        points.Add(Vector3.Zero);
        return points;
    }

    /// <summary>
    /// A hop to the step's point, whose top is the offset above the middle of the way: a curve whose two controls
    /// stand at one place comes three quarters of the way up to them, so they stand a third higher.
    /// </summary>
    private static void MoveParabola(NodeData node, SceneObject obj, float time)
    {
        var (start, end) = (obj.Position, node.GetVector3(N.POS_KEY));
        // For an offset of 3 the controls stand 4 above the middle, and three quarters of 4 brings
        // the curve back to 3.
        var top = (start + end) / 2f + new Vector3(0f, node.GetFloat(N.OFFSET_Y_KEY, 0f) * 4f / 3f, 0f);
        var tween = Tween.Bezier(obj, start, top, top, end, time);
        if (Eases.Find(node.GetInt(N.OPTION_KEY, 0) - 1) is { } easing)
            tween.Ease(easing);
    }

    private static void PlayObjectAnimation(NodeData node)
    {
        if (SceneObject.FindShown(node.GetString(N.NAME_KEY))?.Get<Animator>() is not { } animator)
            return;
        var clip = node.GetString(N.ANIM_NAME_KEY);
        // The share of the clip to play: at 0.5 a clip of 2 seconds is rebound after 1. From 1
        // upwards it is left to run.
        var share = node.GetFloat(N.INTERVAL_KEY, 1f);
        animator.SetTrigger(clip);
        if (share < 1f && animator.Clips.Find(clip) is { } found)
            Tween.Call(animator.Owner, found.Duration * share, animator.Rebind);
    }

    /// <summary>
    /// Folder and name are joined as they stand, so a step's own path has to bring its closing
    /// slash. PreLoad, PrepareOpening and RunStep share this method and so ask for the same
    /// template.
    /// </summary>
    private static string EffectPath(NodeData node) =>
        (node.GetString(N.PATH_KEY) is { Length: > 0 } path ? path : "fx/prefabs/") + node.GetString(N.NAME_SUB1_KEY);

    public SceneObject? MakeEffect(
        string fileName,
        string name,
        Vector3 pos,
        float lifeTime,
        bool attachCamera,
        string attachName
    )
    {
        var template = AssetBundleMgr.instance.FindObject<Template>(fileName);
        // Effects missing from these two folders are sought by file name in the common one:
        // b01_a_1/dust becomes common/dust. Elsewhere a missing file is an error straight away.
        if (
            template is null
            && (
                fileName.Contains("Dynamic/streetscene/fx/b01_a_1/")
                || fileName.Contains("Dynamic/streetscene/fx/b01_a_2/")
            )
        )
        {
            fileName = "Dynamic/streetscene/fx/common/" + Path.GetFileName(fileName);
            template = AssetBundleMgr.instance.FindObject<Template>(fileName);
        }
        if (template is null)
        {
            Log.Error($"Can't find file:{fileName}");
            return null;
        }
        var effect = template.Instantiate();
        effect.Position = pos;
        var key = name.Length > 0 ? name : fileName;
        // Without a positive lifetime no removal is timed, and the effect stays until something
        // else removes it.
        if (lifeTime > 0f)
            Tween.Call(
                Owner,
                lifeTime,
                () =>
                {
                    // A later effect may have taken the same key by now, and its entry must stay.
                    // The effect itself may also have been removed by a step before its time.
                    if (goDic.GetValueOrDefault(key) == effect)
                        goDic.Remove(key);
                    if (effect.IsAlive())
                        effect.Destroy();
                }
            );
        goDic[key] = effect;
        // The camera comes before a named parent, which is used if no camera is asked for or none
        // is there.
        if (attachCamera && CameraWorkService.Instance.mainCamera is { } camera)
            effect.SetParent(camera.Owner);
        else if (attachName is not ("" or "None") && FindGO(attachName) is { } parent)
            effect.SetParent(parent);
        effect.Name = effect.Name.Replace("(Clone)", "", StringComparison.Ordinal);
        return effect;
    }

    /// <summary>A character's loop of random acting, drawn by weight, beside the scene.</summary>
    private IEnumerator PlayAnimMulti(NodeData node)
    {
        if (FindGO(node.GetString(N.NAME_KEY))?.GetInChildren<Skeleton>() is not { } skeleton)
            yield break;
        var main = node.GetString(N.ANIM_NAME_KEY);
        var speed = node.GetFloat(N.TIME_SCALE_KEY, 0f);
        skeleton.Loop = true;
        skeleton.AnimationName = main;
        skeleton.Speed = speed;
        // A speed of 0 would wait for ever; such a scene keeps its first animation.
        if (speed <= 0f)
            yield break;
        // The loop runs for as long as the street waits for the player, so all it needs is made before it waits.
        List<string> clips = [main, .. Parts(node.GetString(N.LIST_KEY))];
        // The lists run in parallel, with the main clip at index 0 and the listed ones after it.
        // The weights must not outnumber the clips, since the drawn index goes straight into
        // clips; missing repeats count as 0.
        List<int> rates = [node.GetInt(N.RATE_KEY, 0), .. Parts(node.GetString(N.LIST_SUB_KEY)).Select(Whole)];
        List<int> repeats = [node.GetInt(N.REPEAT_KEY, 0), .. Parts(node.GetString(N.LIST_SUB2_KEY)).Select(Whole)];
        // Key index 0 belongs to the clip at index 1, as the main clip's speed has a key without
        // an index.
        List<float> speeds =
        [
            speed,
            .. Enumerable.Range(0, clips.Count - 1).Select(i => node.GetFloat(N.GetKey(N.TIME_SCALE_KEY, i), 0f)),
        ];
        var total = rates.Sum();
        var timer = Wait.Timer();
        // Lets the main clip play through once before the first draw: 2 seconds at speed 0.5 wait
        // 4.
        yield return timer.For(skeleton.Duration(main) / speed);
        while (true)
        {
            var chosen = DrawFromTop(rates, Chance.Range(0, total + 1));
            var (clip, pace) = (clips[chosen], chosen < speeds.Count ? speeds[chosen] : 0f);
            skeleton.Loop = true;
            skeleton.AnimationName = clip;
            skeleton.Speed = pace;
            var repeat = chosen < repeats.Count ? repeats[chosen] : 0;
            // A clip of 1.5 seconds repeated twice at speed 1 holds for 3 seconds. A speed of 0
            // skips the division and asks for no wait.
            yield return timer.For(pace > 0f ? skeleton.Duration(clip) * repeat / pace : 0f);
        }
    }

    /// <summary>Counts down from the total by each weight in turn; the first that brings it to r or below wins.</summary>
    public static int DrawFromTop(IReadOnlyList<int> rates, int r)
    {
        // Weights 2 and 3 total 5. The first leaves 3, so r of 3, 4 or 5 gives index 0; the second
        // leaves 0, so r of 0, 1 or 2 gives index 1. With r equal to the total the first entry
        // wins, even at weight 0.
        var left = rates.Sum();
        for (var i = 0; i < rates.Count; i++)
        {
            left -= rates[i];
            if (r >= left)
                return i;
        }
        // Reached when r is negative or the list is empty, where the answer is −1.
        return rates.Count - 1;
    }

    /// <summary>
    /// Splitting an empty text would give one empty part, which would count as a clip without a
    /// name.
    /// </summary>
    private static string[] Parts(string list) => list.Length > 0 ? list.Split('/') : [];

    /// <summary>
    /// Text that is no number becomes 0 instead of being left out, so the entries after it keep
    /// their index.
    /// </summary>
    private static int Whole(string text) => int.TryParse(text, out var value) ? value : 0;
}
