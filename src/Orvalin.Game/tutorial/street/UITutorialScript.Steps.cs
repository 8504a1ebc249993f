/*
 * Converts each UITutorialSeq of a step file into a UITotorialSeqInfo and collects the results in
 * seqInfoList, in file order. LoadUITutorialSeqList hands one dictionary of found objects to
 * Prepare, which chooses the work by seqType, has SetMessage, HighlightsOf, Cached and Apply fill
 * in the details, then adds the pass settings and delay. Popup, character and revert actions are
 * only stored as beforeSeqCallBack, while room focus, furniture focus and the mask's placement act
 * during loading itself. The result therefore depends on which popup is current, and what the
 * scene holds, at the moment of loading.
 */
using System.Globalization;
using System.Text.Json;
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using static Orvalin.Game.Tutorial.UITutorialSeq;
using static Orvalin.Game.Ui.PopupService;

namespace Orvalin.Game.Tutorial;

// Turning a step file into steps that are ready to play.
public sealed partial class UITutorialScript
{
    private const float PivotZoomSeconds = 0.5f;
    private const float PivotDistance = -14f;

    private static UIHud Hud => PopupService.Instance.uiHud;

    /// <summary>
    /// Replaces the earlier list. The dictionary lives for one call, so an object found for one
    /// file is not handed to the next.
    /// </summary>
    public void LoadUITutorialSeqList(UITutorialSeqList seqList)
    {
        seqInfoList.Clear();
        Dictionary<string, SceneObject> found = [];
        foreach (var step in seqList.value)
        {
            if (Prepare(step, found) is { } info)
                seqInfoList.Add(info);
        }
    }

    /// <summary>A step, or nothing when it has no business in the list as things stand.</summary>
    private UITotorialSeqInfo? Prepare(UITutorialSeq step, Dictionary<string, SceneObject> found)
    {
        var info = new UITotorialSeqInfo { seqType = step.seqType };
        var named = PopupNamed(step.value1) is { } popup ? popup : (UIPrefabName?)null;
        // Cases that need a popup are guarded by named. A step whose value1 names none falls past
        // them, as does a type without a case, and stays in the list with only its pass settings
        // and delay.
        switch (step.seqType)
        {
            case SeqType.ClearPopupStack:
                info.beforeSeqCallBack = Popups.ClearPopupStack;
                break;
            // Must stand before the general CloseUI case, whose guard this name would satisfy too.
            case SeqType.CloseUI when named == UIPrefabName.Close_All_Immediate:
                SetMessage(info, step);
                info.beforeSeqCallBack = Popups.CloseAllStreetPopupImmediate;
                break;
            case SeqType.CloseUI when named is { } name:
                SetMessage(info, step);
                var closing = Popups.GetPopUp(name);
                // The step is dropped while a different popup is current; with no current popup it
                // stays and keeps its message.
                if (Popups.currentPopupInfo is { } current && current.popupScript != closing)
                    return null;
                info.beforeSeqCallBack = closing is null ? null : closing.Close;
                break;
            case SeqType.OpenUI when named is { } name:
                SetMessage(info, step);
                var opening = Popups.GetPopUp(name);
                // The null test matters: with no current popup and none found, both sides would be
                // null, compare equal and drop the step.
                if (opening is not null && Popups.currentPopupInfo?.popupScript == opening)
                    return null;
                // Activate has an optional parameter, so a lambda adapts it to a callback without
                // arguments; Close above takes none and is bound directly.
                info.beforeSeqCallBack = opening is null ? null : () => opening.Activate();
                // The popup that the step opens is what it shows: it stays undimmed in front of the street.
                info.withFader = false;
                break;
            case SeqType.FocusUIPopup when named is { } name:
                info.arg = step.value1;
                SetMessage(info, step);
                var root = Popups.GetPopUp(name)?.Owner;
                foreach (var entry in HighlightsOf(step))
                    Apply(info, step, entry, Cached(found, $"{step.value1}_{entry.path}", root, entry.path));
                break;
            case SeqType.FocusUIHUD:
                SetMessage(info, step);
                foreach (var entry in HighlightsOf(step))
                {
                    SceneObject? target;
                    // Enum.TryParse also accepts digits, so the int test keeps a path such as "0"
                    // from being taken for a button's number; it is looked up below the HUD as
                    // "UIHud_0" instead.
                    if (
                        Enum.TryParse<UIHud.HudButtonType>(entry.path, out var type) && !int.TryParse(entry.path, out _)
                    )
                    {
                        target = Hud?.GetHudButton(type)?.ButtonTarget.Owner;
                        info.arg = entry.path;
                    }
                    else
                        target = Cached(found, $"UIHud_{entry.path}", Hud?.Owner, entry.path);
                    Apply(info, step, entry, target);
                }
                break;
            case SeqType.FocusPivot:
                FocusPivot(step.value1);
                break;
            case SeqType.FocusFurnitureObject:
                SetMessage(info, step);
                FocusFurniture(step.value1);
                break;
            case SeqType.RevertFocusFurnitureObject:
                info.beforeSeqCallBack = () =>
                {
                    UITutorialService.Instance.RevertAllHighlighObjects();
                    renderPanel.Owner.SetActive(false);
                };
                break;
            case SeqType.ShowDialogue:
                SetMessage(info, step);
                break;
            case SeqType.HideCharacters:
                info.beforeSeqCallBack = () => UITutorialService.Instance.HideCharacters();
                break;
            case SeqType.ShowCharacters:
                info.beforeSeqCallBack = () => UITutorialService.Instance.ShowCharacters();
                break;
            case SeqType.MaskingUI when named is not null:
                // A value2 that RectOf cannot read gives the mask a size of zero.
                var rect = RectOf(step.value2);
                maskingLayer.Owner.LocalPosition = new(rect.X, rect.Y, 0f);
                maskingLayer.Size = rect.Size;
                info.arg = step.value1;
                SetMessage(info, step);
                break;
            case SeqType.SendMessage when named is { } name:
                info.uiPrefabName = name;
                info.arg = step.value2;
                SetMessage(info, step);
                break;
        }

        info.passType = step.passType;
        info.waitForClick = step.passType != PassType.NoWait;
        // For these two pass types the name comes from passValue and replaces one that a
        // SendMessage step set above; an unknown name becomes NONE.
        if (step.passType is PassType.OpenPopup or PassType.ClosePopup)
            info.uiPrefabName = PopupNamed(step.passValue) ?? UIPrefabName.NONE;
        if (step.passType == PassType.WaitForSeconds)
            info.waitForPass = float.TryParse(step.passValue, CultureInfo.InvariantCulture, out var seconds)
                ? seconds
                : 0f;
        info.delay = step.delay;
        return info;
    }

    /// <summary>
    /// Accepts only a defined name. "5" parses as an enum value, and may even be a defined one, so
    /// the int test turns it away.
    /// </summary>
    private static UIPrefabName? PopupNamed(string text) =>
        Enum.TryParse<UIPrefabName>(text, out var name) && Enum.IsDefined(name) && !int.TryParse(text, out _)
            ? name
            : null;

    /// <summary>
    /// The text is looked up while loading; a key without a text is shown as it stands.
    /// </summary>
    private static void SetMessage(UITotorialSeqInfo info, UITutorialSeq step)
    {
        info.message = step.message.Length > 0 ? LanguageService.Instance.Get(step.message) ?? step.message : "";
        (info.uiPosX, info.uiPosY) = (step.posX, step.posY);
    }

    private static List<UITutorialHighlightInfo> HighlightsOf(UITutorialSeq step)
    {
        // A malformed list costs the step its highlights, not its place: the error is logged and
        // the other steps still load.
        try
        {
            return JsonSerializer.Deserialize<UITutorialHighlightInfoList>(step.value2, StepJson.Options)?.value ?? [];
        }
        catch (JsonException error)
        {
            Log.Missing("tutorial highlight list", $"{step.value1} ({error.Message})");
            return [];
        }
    }

    /// <summary>The object at a path below a root, found once for each file; a path that finds nothing is logged.</summary>
    private static SceneObject? Cached(
        Dictionary<string, SceneObject> found,
        string key,
        SceneObject? root,
        string path
    )
    {
        if (found.TryGetValue(key, out var known))
            return known;
        // A missing root ends here as well. Misses are not stored, so a later entry with the same
        // key searches and logs again.
        if (root?.Find(path) is not { } target)
        {
            Log.Missing("tutorial target", key);
            return null;
        }
        return found[key] = target;
    }

    /// <summary>
    /// Runs once for each highlight entry. The objects add up, but the step has one finger and one
    /// arrow target, so a later entry of the same pointing type takes the pointer from an earlier
    /// one. A missing target leaves the step unchanged.
    /// </summary>
    private static void Apply(
        UITotorialSeqInfo info,
        UITutorialSeq step,
        UITutorialHighlightInfo entry,
        SceneObject? target
    )
    {
        if (target is null)
            return;
        switch (entry.pointingType)
        {
            case UITutorialHighlightInfo.PointingType.Finger:
                (info.useFinger, info.fingerPosGO) = (true, target);
                break;
            case UITutorialHighlightInfo.PointingType.Arrow:
                (info.useArrow, info.arrowPosGO, info.arrowPos) = (true, target, entry.pointingPos);
                break;
        }
        info.highlightObjList.Add(target);
        // Touch needs both the step's ButtonClick pass and the entry's own flag; otherwise the
        // object is highlighted but listed as not touchable.
        if (step.passType == PassType.ButtonClick && entry.touchEanble)
            info.touchEnabledObjectList.Add(target);
        else
            info.touchDisabbledObjectList.Add(target);
    }

    /// <summary>
    /// Reads "building,floor,place", while FindFloorPivot takes the place before the floor: "2,1,3"
    /// asks for building 2, place 3, floor 1. Unreadable text or an absent street ends quietly;
    /// only an unknown room is logged.
    /// </summary>
    private void FocusPivot(string value)
    {
        var parts = value.Split(',');
        if (
            parts.Length != 3
            || !int.TryParse(parts[0], out var building)
            || !int.TryParse(parts[1], out var floor)
            || !int.TryParse(parts[2], out var place)
            || SceneService.Instance.streetScene is not { } street
        )
            return;
        if (street.FindFloorPivot(building, place, floor) is not { } pivot)
        {
            Log.Missing("tutorial room", value);
            return;
        }
        // The room gives x and y, the constant gives z, and WithinReach adjusts the point before
        // the zoom starts. Loading goes on without waiting for the routine.
        var to = Street.CameraHandleScript.WithinReach(new Vector3(pivot.Position.X, pivot.Position.Y, PivotDistance));
        UITutorialService.Instance.StartRoutine(ZoomAndOpen(street, to));
    }

    /// <summary>The rooms that open are those nearest the camera, so they are chosen once it has come to the room.</summary>
    private static IEnumerator ZoomAndOpen(Street.StreetScene street, Vector3 to)
    {
        yield return CameraWorkService.Instance.ZoomIn(0f, to, PivotZoomSeconds, tweenOption: -1);
        street.OpenPlace();
    }

    private void FocusFurniture(string value)
    {
        if (!int.TryParse(value, out var id) || SceneService.Instance.streetScene is not { } street)
            return;
        // Integer division drops the last digit, so 1230 to 1239 all look up piece 123. A piece
        // that is no longer alive counts as missing.
        if (!street.FurnitureObjects.TryGetValue(id / 10, out var piece) || !piece.Owner.IsAlive())
        {
            Log.Missing("tutorial furniture", value);
            return;
        }
        UITutorialService.Instance.HighlightObject(piece.Owner);
        // Stays on until a RevertFocusFurnitureObject step or Close turns it off.
        renderPanel.Owner.SetActive(true);
    }

    /// <summary>"x,y,width,height"; anything else is an empty rectangle.</summary>
    public static Rect RectOf(string text)
    {
        var parts = text.Split(',');
        var values = new float[4];
        if (parts.Length != 4)
            return default;
        for (var i = 0; i < 4; i++)
        {
            // The invariant culture keeps "." as the decimal sign on every device, since ","
            // separates the parts. One bad number discards those already read.
            if (!float.TryParse(parts[i], CultureInfo.InvariantCulture, out values[i]))
                return default;
        }
        return new Rect(values[0], values[1], values[2], values[3]);
    }
}
