/*
 * Runs the steps in which characters speak and the player is asked for something. RunTalkStep
 * either acts at once and returns null, or returns a routine that holds the scene until a window,
 * click area or popup is done. Chatter and idling run beside the scene: their routines are kept in
 * talkBubbleCor and, by character name, in spineAnimCorDic, so that a later step or a clear can
 * stop them. The field talkBubble holds the chatter's latest bubble, and _uiDialogue the dialogue
 * window, which Clear closes if it is still alive.
 */
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using Kind = Orvalin.Game.Cutscene.NodeData.ESequence;
using N = Orvalin.Game.Cutscene.NodeData;

namespace Orvalin.Game.Cutscene;

public sealed partial class AnimPlayer
{
    /// <summary>Steps of talking, of idling and of handing the street to the player.</summary>
    private IEnumerator? RunTalkStep(NodeData node, bool skip)
    {
        var characters = CharacterService.Instance;
        switch (node.seq)
        {
            case Kind.CONVERSATION:
                var name = node.GetString(N.NAME_KEY);
                var text = LanguageService.Instance.Get(node.GetString(N.COMMENT_KEY));
                if (
                    characters.GetTalkBubble(
                        name,
                        text,
                        node.GetInt(N.FONTSIZE_KEY, 0),
                        node.GetInt(N.RECT_WIDTH_KEY, 0)
                    )
                    is not { } bubble
                )
                {
                    // A speaker without a bubble costs only this step: it is logged and the scene
                    // goes on.
                    Log.Error($"Cant find character:{name}");
                    break;
                }
                characters.ActivateTalkBubble(bubble);
                // The hiding is put off with a tween and the step does not wait for it. With an
                // interval of 0 nothing is scheduled, and the bubble stays until something else
                // hides it.
                if (node.GetFloat(N.INTERVAL_KEY, 0f) is > 0f and var up)
                    Tween.Call(Owner, up, () => characters.InactivateTalkBuble(bubble));
                break;
            // In a skipped scene the guard fails and no other case matches, so the dialogue is
            // never opened and null lets the scene go on.
            case Kind.OPEN_DIALOGUE when !skip:
                return ShowDialogue(node);
            // Skip is not looked at here, nor for the click and the name below: these steps wait
            // for the player even in a skipped scene.
            case Kind.SELECT_UI:
                return SelectUi(node);
            case Kind.CONVERSATION_LOOP:
                // The old chatter is stopped first, as the field can hold only one routine and a
                // second loop would leave the first one out of reach.
                StopRoutine(talkBubbleCor);
                talkBubbleCor = StartRoutine(TalkBubbleLoop(node));
                break;
            case Kind.CONVERSATION_END when talkBubbleCor is not null:
                StopRoutine(talkBubbleCor);
                talkBubbleCor = null;
                // Stopping the loop cuts it off in the middle of a pause, so a bubble that it
                // showed would otherwise stay up. The call hides the bubbles of all speakers, not
                // just this one.
                if (talkBubble is not null)
                    characters.HideAllTalkBubbleImmediately();
                break;
            case Kind.IDLE_LOOP:
                var who = node.GetString(N.NAME_KEY);
                // Each character has at most one idle loop; starting another under the same name
                // ends the one before it.
                if (spineAnimCorDic.Remove(who, out var old))
                    StopRoutine(old);
                spineAnimCorDic[who] = StartRoutine(IdleLoop(node));
                break;
            case Kind.IDLE_LOOP_END:
                // Ends the chatter as well as the idling, and the idle loops of all characters,
                // whatever name the node may hold.
                StopRoutine(talkBubbleCor);
                talkBubbleCor = null;
                if (talkBubble is not null)
                    characters.HideAllTalkBubbleImmediately();
                foreach (var loop in spineAnimCorDic.Values)
                    StopRoutine(loop);
                spineAnimCorDic.Clear();
                break;
            case Kind.IDLE_SEQUENCE:
                IdleSequence(node);
                break;
            case Kind.CLICK:
                return Click(node.GetVector3(N.POS_KEY));
            case Kind.OPEN_NAME_POPUP:
                return OpenNamePopup(node);
        }
        return null;
    }

    private IEnumerator ShowDialogue(NodeData node)
    {
        var (left, right) = (node.GetString(N.NAME_SUB1_KEY), node.GetString(N.NAME_SUB2_KEY));
        var entries = DialogueEntries(node);
        // The unnumbered flags decide for each side whether the figure in the street is handed to
        // the window; without the flag the window gets null for that side.
        var leftOwner = node.GetBool(N.BOOL_KEY, false) ? StreetFigure(left) : null;
        var rightOwner = node.GetBool(N.BOOL_SUB_KEY, false) ? StreetFigure(right) : null;
        // A window that is still alive is used again; one that has been destroyed is replaced, as
        // the field may still point to it.
        if (_uiDialogue is not { } dialogue || !dialogue.Owner.IsAlive())
            _uiDialogue = dialogue = UIService.Create<UIDialogue>();
        // Without a window there is nothing to wait for, so the step ends here.
        if (dialogue is null)
            yield break;
        dialogue.player = this;
        dialogue.Init(
            left,
            right,
            node.GetString(N.ANIM_NAME_KEY),
            node.GetString(N.ANIM_NAME_SUB_KEY),
            node.GetVector3(N.OFFSET_1_KEY),
            node.GetVector3(N.OFFSET_2_KEY),
            node.GetVector3(N.SIZE_X_KEY, Vector3.One),
            node.GetVector3(N.SIZE_Y_KEY, Vector3.One),
            node.GetFloat(N.TIME_SCALE_KEY + "_left", 1f),
            node.GetFloat(N.TIME_SCALE_KEY + "_right", 1f),
            leftOwner,
            rightOwner,
            entries
        );
        // A side without a plate key, or whose key has no text, is passed over, so its plate stays
        // as Init left it.
        foreach (var (isLeft, key) in new[] { (true, "_left"), (false, "_right") })
            if (Plate(node.GetString(N.NAME_KEY + key)) is { Length: > 0 } plate)
                dialogue.SetPlateName(isLeft, plate);
        dialogue.Show();
        dialogue.Refresh();
        // The window closes itself, also when the scene is skipped.
        while (dialogue.Owner.IsAlive())
            yield return Wait.Seconds(0.2f);
        // Reached up to 0.2 seconds after the window is gone, since the loop above looks only that
        // often.
        _uiDialogue = null;
    }

    /// <summary>The skeleton of the street's own figure of a speaker, which then mirrors the window's copy.</summary>
    private static Skeleton? StreetFigure(string key) =>
        key.Length > 0 && key != "None"
            ? CharacterService.Instance.GetCharacterGO(key, true)?.GetInChildren<Skeleton>()
            : null;

    /// <summary>The conversation's entries, their keys numbered from 0 without a separator.</summary>
    public static List<UIDialogue.DialogueData> DialogueEntries(NodeData node)
    {
        List<UIDialogue.DialogueData> entries = [];
        // A node without a count gives an empty list.
        var count = node.GetInt(N.COUNT_KEY, 0);
        for (var i = 0; i < count; i++)
        {
            var name = node.GetString(N.NAME_KEY + i);
            // Left as its key: the window looks the line up when it shows it.
            var comment = node.GetString(N.COMMENT_KEY + i);
            var clip = node.GetString(N.ANIM_NAME_KEY + i);
            var timeScale = node.GetFloat(N.TIME_SCALE_KEY + i, 1f);
            var interval = node.GetFloat(N.INTERVAL_KEY + i, 0f);
            var flag = node.GetBool(N.BOOL_KEY + i, false);
            // The type decides which values are used: an imagined picture takes a path, a change
            // of character takes offsets, sizes and a plate text but no comment, and any other
            // number makes a plain line, the only form that uses the time scale.
            entries.Add(
                (UIDialogue.DialogueDataType)node.GetInt(N.DIALOGUE_TYPE_KEY + i, 0) switch
                {
                    UIDialogue.DialogueDataType.IMAGINE => new(
                        node.GetString(N.PATH_KEY + i),
                        name,
                        comment,
                        clip,
                        interval,
                        flag
                    ),
                    UIDialogue.DialogueDataType.CHANGE_CHARACTER => new(
                        name,
                        flag,
                        clip,
                        node.GetFloat(N.OFFSET_X_KEY + i, 0f),
                        node.GetFloat(N.OFFSET_Y_KEY + i, 0f),
                        node.GetFloat(N.SIZE_X_KEY + i, 0f),
                        node.GetFloat(N.SIZE_Y_KEY + i, 0f)
                    )
                    {
                        imageName = Plate(node.GetString(NodeData.GetKey(N.NAME_SUB1_KEY, i))),
                    },
                    _ => new(name, comment, clip, timeScale, interval, flag),
                }
            );
        }
        return entries;
    }

    /// <summary>
    /// An empty key is not looked up, and a lookup that finds nothing also gives an empty text, so
    /// callers need only test the length.
    /// </summary>
    private static string Plate(string key) => key.Length > 0 ? LanguageService.Instance.Get(key) ?? "" : "";

    /// <summary>
    /// Waits until the click area has been destroyed; if none could be made, the step ends at once.
    /// </summary>
    private static IEnumerator Click(Vector3 point)
    {
        if (UIService.Create<UIClick>() is not { } area)
            yield break;
        area.SetPos(point);
        while (area.Owner.IsAlive())
            yield return Wait.EndOfFrame;
    }

    /// <summary>Asks the player for a name, with the picker's effects set for what follows, and waits for it.</summary>
    private static IEnumerator OpenNamePopup(NodeData node)
    {
        SetPickerEffects(PopupService.Instance.UISelectObject, node);
        var popup = PopupService.Instance.PopupStreetUserNameChange;
        popup.Activate();
        // The wait ends on the player's confirmation, looked at once a frame, and not on the
        // popup's closing.
        while (!popup.IsConfirmed)
            yield return null;
    }

    private static IEnumerator SelectUi(NodeData node)
    {
        var picker = PopupService.Instance.UISelectObject;
        // Opened as a popup, so that the step waits for as long as it is shown.
        picker.Activate();
        // SetPickerEffects only adds effects, so those of an earlier step must go first, or a node
        // that turns an effect off would still show it.
        picker.ClearEffects();
        SetPickerEffects(picker, node);
        var slot = node.GetInt(N.SLOT_KEY, 0);
        // A type other than 0 offers the objects outside that share the slot; type 0 offers the
        // furniture for a slot in a room.
        if (node.GetInt(N.OBJECT_TYPE_KEY, 0) != 0)
        {
            var street = Street;
            Log.Info($"QuestService.Instance.streetScene.sideObjectDic:{street?.sideObjectDic.Count ?? 0}");
            // Rows with "dirt" in their name, in any case, are no choices for the player. Without
            // a street the list is empty, and the picker is still opened with it.
            List<SideObjectData> variants =
            [
                .. (street?.sideObjectDic.Values.AsEnumerable() ?? []).Where(row =>
                    row.slot == slot && !row.name.Contains("dirt", StringComparison.OrdinalIgnoreCase)
                ),
            ];
            Log.Info($"sideObjList:{variants.Count}");
            picker.OpenUISelect(variants, slot, -1, true);
        }
        else
        {
            var (b, p, f) = (node.GetInt(N.BATIMENT_KEY, 0), node.GetInt(N.PLACE_KEY, 0), node.GetInt(N.FLOOR_KEY, 0));
            picker.OpenUISelect(Street?.GetFurnitureList(b, p, f, slot) ?? [], b, p, f, slot, -1, true);
        }
        while (picker.IsOpened)
            yield return null;
    }

    private static void SetPickerEffects(UISelectObjectPopupScript picker, NodeData node)
    {
        // The same keys are read twice, bare for the moment of selecting and with "_complete" for
        // that of completing, so each moment can be set apart.
        foreach (
            var (suffix, point) in new[]
            {
                ("", UISelectObjectPopupScript.EffectTimePoint.Select),
                ("_complete", UISelectObjectPopupScript.EffectTimePoint.Complete),
            }
        )
        {
            // The flags count as set when the node lacks them, so a node that says nothing gets
            // both effects. The burn gets half of the stored interval: the fallback of 1.5 becomes
            // 0.75.
            if (node.GetBool(N.BOOL_SUB_KEY + suffix, true))
                picker.SetBurnEffect(point, node.GetFloat(N.SUB_INTERVAL_KEY + suffix, 1.5f) * 0.5f);
            if (node.GetBool(N.BOOL_KEY + suffix, true))
                picker.SetPunchEffect(
                    point,
                    node.GetFloat(N.SIZE_X_KEY + suffix, 1.2f),
                    node.GetFloat(N.INTERVAL_KEY + suffix, 1.5f)
                );
        }
    }

    /// <summary>Chatter between the cast: silence or one group of remarks, drawn by weight, for ever.</summary>
    private static readonly Wait BetweenGroups = Wait.Seconds(0.5f);

    /// <summary>
    /// Has no end of its own, so it must be started through talkBubbleCor, by which the other steps
    /// and the clears stop it.
    /// </summary>
    private IEnumerator TalkBubbleLoop(NodeData node)
    {
        var characters = CharacterService.Instance;
        // COUNT_KEY alone is the number of groups; with a group's number after it, the number of
        // remarks in that group. The first remark of group 1 has the suffix "1_0".
        var count = node.GetInt(N.COUNT_KEY, 0);
        // Entry 0 is the weight of silence and entry k + 1 that of group k, so the drawn index is
        // one ahead of the group's.
        List<int> rates =
        [
            node.GetInt(N.RATE_KEY, 0),
            .. Enumerable.Range(0, count).Select(k => node.GetInt(N.RATE_KEY + k, 0)),
        ];
        // The remarks and the waits between them are read once, as the loop runs for as long as the street waits for
        // the player; and the bubbles that they need are made before it waits.
        var groups = Enumerable
            .Range(0, count)
            .Select(group =>
                Enumerable
                    .Range(0, node.GetInt(N.COUNT_KEY + group, 0))
                    .Select(j => new ChatterLine(node, $"{group}_{j}"))
                    .ToArray()
            )
            .ToArray();
        characters.ExpectSpeakers(groups.SelectMany(lines => lines).Select(line => line.Name));
        var silence = Wait.Seconds(node.GetInt(N.INTERVAL_KEY, 0));
        var total = rates.Sum();
        while (true)
        {
            // Draws from 0 up to and including the total, then takes off each weight until nothing
            // is left. With weights 2, 3 and 5, a draw of 4 leaves 2 and then -1, so index 1 is
            // chosen; 0 to 2 mean silence and 6 to 10 index 2. If all weights are 0, the draw is 0
            // and means silence.
            var r = Chance.Range(0, total + 1);
            var chosen = 0;
            for (; chosen < rates.Count; chosen++)
                if ((r -= rates[chosen]) <= 0)
                    break;
            if (chosen == 0 || chosen >= rates.Count)
            {
                characters.HideAllTalkBubbleImmediately();
                yield return silence;
            }
            else
            {
                // Index 1 is group 0, as silence takes the first place among the weights.
                foreach (var line in groups[chosen - 1])
                {
                    // Like the idlers, the cast says nothing while a popup covers the street or the camera is too
                    // far back to read it, where a bubble would only be heard.
                    if (characters.IsTalkBubbleEnabled)
                    {
                        var text = LanguageService.Instance.Get(line.TextKey);
                        // Kept in the field so that the steps that end the chatter can tell
                        // whether there is a bubble to hide.
                        talkBubble = characters.GetTalkBubble(line.Name, text, line.FontSize, 0);
                        if (talkBubble is not null)
                            characters.ActivateTalkBubble(talkBubble);
                    }
                    // Taken even when no bubble was shown, so the conversation keeps its pace
                    // while it is hidden.
                    yield return line.Pause;
                }
            }
            // Also the only wait for a group without remarks; without it, drawing such groups
            // again and again would hold up the frame.
            yield return BetweenGroups;
        }
    }
}
