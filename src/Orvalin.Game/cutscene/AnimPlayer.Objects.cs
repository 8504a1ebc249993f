/*
 * Finds, makes and removes the objects of a scene by name. Single objects are kept in goDic under
 * their name, copies in multipleGODic under the name they were made from, and characters also in
 * characterList, which the steps that hide and show characters go through. PreLoad walks a scene's
 * steps ahead of play and fills these same collections, so that the steps, when they run, get the
 * prepared objects back instead of new ones. Entries can outlive their objects, which is why
 * lookups test IsAlive.
 */
using Orvalin.Game.Resources;

namespace Orvalin.Game.Cutscene;

public sealed partial class AnimPlayer
{
    /// <summary>An object by its name in the scene: made or found before, then shown in the street, then by path.</summary>
    public SceneObject? FindGO(string key)
    {
        if (goDic.TryGetValue(key, out var known) && known.IsAlive())
            return known;
        if (FindMultipleGO(key) is { } copy)
            return copy;
        // A key with a slash is a path and goes on to the split below, even if an object is shown
        // under that whole name; a plain name is cached for the next call.
        if ((SceneObject.FindShown(key) ?? SceneObject.FindShown(key + "(Clone)")) is { } found && !key.Contains('/'))
        {
            goDic[key] = found;
            return found;
        }
        // Splits at the first slash: a/b/c looks for b/c under a. The result is not cached, so a
        // path is searched anew on each call.
        if (key.Split('/', 2) is [var first, var rest])
        {
            var top = SceneObject.FindShown(first) ?? SceneObject.FindShown(first + "(Clone)");
            // A figure made from a template carries the copy's mark, as a name on its own may leave it off.
            if ((top?.Find(rest) ?? top?.Find(rest + Template.CopySuffix)) is { } child)
                return child;
            // A missing child answers its top object, not null, so a caller may end up acting on
            // the whole figure.
            Log.Info($"Can't find child({first}):{rest}");
            return top;
        }
        Log.Info($"Can't find object:{key}");
        return null;
    }

    public SceneObject? FindMultipleGO(string name)
    {
        // Copies are matched by their own name, across the templates they came from; if two live
        // copies share one, the first found wins.
        foreach (var copies in multipleGODic.Values)
            if (copies.Find(copy => copy.IsAlive() && copy.Name == name) is { } copy)
                return copy;
        return null;
    }

    public SceneObject? GetCharacter(string name, bool isMultiple, string subName)
    {
        SceneObject? character = null;
        // The newest live copy of that name is taken up again; without one, the character service
        // is asked. A single character is asked of the service on each call, and goDic just
        // records the answer.
        if (isMultiple && multipleGODic.TryGetValue(name, out var copies))
            character = copies.FindLast(copy => copy.IsAlive() && copy.Name == subName);
        if (character is null && CharacterService.Instance.GetCharacterGO(name, !isMultiple) is { } made)
        {
            character = made;
            if (isMultiple)
            {
                if (!multipleGODic.TryGetValue(name, out var list))
                    multipleGODic[name] = list = [];
                list.Add(made);
                made.Name = subName;
            }
            else
                goDic[name] = made;
        }
        if (character is null)
            return null;
        // Steps can ask for the same character repeatedly, so the list is kept free of duplicates.
        if (!characterList.Contains(character))
            characterList.Add(character);
        if (!character.IsActive)
            character.SetActive(true);
        return character;
    }

    public SceneObject? GetGO(string name, bool isMultiple, string subName)
    {
        if (!isMultiple && goDic.TryGetValue(name, out var existing) && existing.IsAlive())
        {
            existing.SetActive(true);
            return existing;
        }
        // Destroyed copies stay in the list and are passed over here, so a dead name is made anew
        // from the template.
        if (isMultiple && multipleGODic.TryGetValue(name, out var copies))
            if (copies.Find(copy => copy.IsAlive() && copy.Name == subName) is { } named)
            {
                named.SetActive(true);
                return named;
            }
        if (AssetBundleMgr.instance.FindObject<Template>(name) is not { } template)
        {
            Log.Error($"Can't find Obj:{name}");
            return null;
        }
        var made = template.Instantiate();
        if (isMultiple)
        {
            if (!multipleGODic.TryGetValue(name, out var list))
                multipleGODic[name] = list = [];
            list.Add(made);
            if (subName.Length > 0)
                made.Name = subName;
        }
        else
            goDic[name] = made;
        made.SetActive(true);
        return made;
    }

    public void RemoveGO(string name)
    {
        var characters = CharacterService.Instance;
        // A character that the service knows is left to the service, and the return keeps it from
        // being destroyed here. Other objects are sought in goDic, then among the copies, then
        // among what is shown, and destroyed.
        if (characters.characterGODic.TryGetValue(name, out var cached))
        {
            Log.Info($"Remove Character:{cached}");
            characterList.Remove(cached);
            characters.RemoveCharacterGOFromScreen(name);
            return;
        }
        SceneObject? obj = null;
        if (goDic.Remove(name, out var known))
            obj = known;
        else
        {
            foreach (var copies in multipleGODic.Values)
                if (copies.Find(copy => copy.Name == name) is { } copy)
                {
                    copies.Remove(copy);
                    obj = copy;
                    break;
                }
            obj ??= SceneObject.FindShown(name);
        }
        if (obj is null)
            return;
        Log.Info($"Remove Character:{obj}");
        characterList.Remove(obj);
        obj.DestroyNow();
    }

    /// <summary>
    /// Makes a scene's characters and objects ahead of it, posed as they first appear, and has the pictures of the rooms
    /// it cleans and the furniture it places put on the graphics card.
    /// </summary>
    public IEnumerator PreLoad(AnimData data, bool isMake)
    {
        // Objects created after the first delay are made now but hidden, so they don't show early;
        // their own step activates them through GetCharacter or GetGO.
        var (pastDelay, preparedVideo) = (false, false);
        foreach (var node in data.nodeList)
        {
            switch (node.seq)
            {
                case NodeData.ESequence.POS_SET when FindGO(node.GetString(NodeData.NAME_KEY)) is { } obj:
                    obj.Position = node.GetVector3(NodeData.POS_KEY);
                    break;
                case NodeData.ESequence.PLAY_ANIM:
                    PreparePose(node);
                    break;
                case NodeData.ESequence.DELAY:
                    pastDelay = true;
                    break;
                case NodeData.ESequence.SPINE_FLIP:
                    SpineFlip(node);
                    break;
                case NodeData.ESequence.SPINE_CREATE or NodeData.ESequence.OBJECT_CREATE:
                    if (MakeForStep(node) is { } made)
                    {
                        if (pastDelay)
                            made.SetActive(false);
                        Log.Info($"PreLoad:{made.Name}");
                    }
                    break;
                case NodeData.ESequence.CHANGE_BG or NodeData.ESequence.DATA:
                    LoadPicturesAhead(node);
                    break;
                case NodeData.ESequence.PLAY_VIDEO when !preparedVideo:
                    // Only the first clip: a scene plays at most one, and it comes before the street shows.
                    preparedVideo = PrepareVideo(node);
                    break;
                case NodeData.ESequence.PLAY_EFFECT_V2:
                    var path = EffectPath(node);
                    // Made and destroyed at once: the effect is built ahead of its step, and
                    // nothing of it stays in goDic.
                    if (AssetBundleMgr.instance.FindObject<Template>(path) is { } effect)
                        effect.Instantiate().DestroyNow();
                    else
                        Log.Error($"Can't find file:{path}");
                    break;
            }
        }
        // The pass above runs through the whole scene, so a later step may have changed a pose or
        // hidden an object that is created both before and after the delay. Going through the
        // opening steps again brings back their poses and shows their objects.
        if (isMake)
            foreach (var node in data.nodeList.TakeWhile(node => node.seq != NodeData.ESequence.DELAY))
            {
                if (node.seq == NodeData.ESequence.PLAY_ANIM)
                    PreparePose(node);
                else if (node.seq is NodeData.ESequence.SPINE_CREATE or NodeData.ESequence.OBJECT_CREATE)
                    MakeForStep(node)?.SetActive(true);
            }
        yield return null;
    }

    private SceneObject? MakeForStep(NodeData node)
    {
        // Reads the same keys as SpineCreate and ObjectCreate. They have to agree, or the step
        // would not find the prepared object and would make a second one.
        var name = node.GetString(NodeData.NAME_KEY);
        if (node.seq == NodeData.ESequence.SPINE_CREATE)
            return GetCharacter(name, node.GetBool(NodeData.BOOL_KEY, false), node.GetString(NodeData.TARGET_NAME_KEY));
        var sub = node.GetString(NodeData.NAME_SUB1_KEY);
        return GetGO(name, sub.Length > 0, sub);
    }

    private void PreparePose(NodeData node)
    {
        var name = node.GetString(NodeData.NAME_KEY);
        // A random loop still running for this name would overwrite the pose at its next draw.
        if (spineAnimCorDic.Remove(name, out var loop))
            StopRoutine(loop);
        // Steps the skeleton now, so the pose doesn't wait for the next update.
        if (PlayAnimOn(node) is { } skeleton)
            skeleton.Step(Clock.Delta);
    }
}
