/*
 * Sets up the picker for a room's slot or an outdoor slot and carries out its choices. Each
 * OpenUISelect fills in the icons and the callbacks, then selects a button: selectAction places a
 * piece in the street, complete confirms it, and cancel puts the original back. Placing is
 * immediate, while the layout is sent to the player service only on confirming, and not when an
 * event animation opened the picker. ShowEffect plays the punch and burn that were armed
 * beforehand for the moment of selecting or completing.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

// What a choice does: in a room's slot or in an outdoor slot.
public sealed partial class UISelectObjectPopupScript
{
    private static PlayerService Player => PlayerService.Instance;

    /// <summary>Offers the pieces of one room's slot; the one standing there is marked and rebuilt.</summary>
    public void OpenUISelect(
        List<FurnitureData> dataList,
        int batiment,
        int place,
        int floor,
        int slot,
        int originId,
        bool isPlayingEventAnimation
    )
    {
        scripted = isPlayingEventAnimation;
        // During an event animation the player can't back out: the button is hidden and cancel
        // stays null.
        cancelButton?.Owner.SetActive(!isPlayingEventAnimation);
        // The icons keep the order of dataList, because ChooseFurniture uses the button's index to
        // find the row.
        SetIcon([.. dataList.Select(row => row.iconPath)]);
        selectAction = index => ChooseFurniture(dataList, index);
        complete = _ => ConfirmFurniture(batiment, place, floor, slot, isPlayingEventAnimation);
        cancel = null;
        if (!isPlayingEventAnimation)
        {
            // Goes back to the piece the caller named, however many have been tried since. The
            // slot is taken from the first row, so the list must not be empty here.
            cancel = () => RestoreFurniture(batiment, place, floor, dataList[0].slot, originId);
            if (CurrentOf(batiment, place, floor, dataList[0].slot) is { } current)
            {
                // If the slot holds 12 and the list offers 11, 12, 13, button 1 is selected. A
                // piece that is not offered gives -1 and falls through to button 0, as does an
                // empty slot.
                var k = dataList.FindIndex(row => row.ID == current);
                if (k >= 0)
                {
                    SelectButtonClick(k);
                    return;
                }
            }
        }
        SelectButtonClick(0);
    }

    /// <summary>Offers the objects of one outdoor slot.</summary>
    public void OpenUISelect(List<SideObjectData> sideObjList, int slot, int originId, bool isPlayingEventAnimation)
    {
        scripted = isPlayingEventAnimation;
        cancelButton?.Owner.SetActive(!isPlayingEventAnimation);
        SetIcon([.. sideObjList.Select(row => row.iconPath)]);
        selectAction = index => ChooseSide(sideObjList, slot, index);
        complete = _ => ConfirmSide(slot, isPlayingEventAnimation);
        cancel = isPlayingEventAnimation ? null : () => RestoreSide(sideObjList[0].slot, originId);
        var side = Player.PlayerUserInfo.LocalSideLayoutData;
        // Slots count from 1 and the list from 0, so slot 3 is read from entry 2; Pad is called
        // before that read.
        side.Pad(slot);
        var k = sideObjList.FindIndex(row => row.ID == side.sideObjList[slot - 1]);
        // FindIndex gives -1 when the object standing there is not offered, and Max turns that
        // into the first button.
        SelectButtonClick(Math.Max(k, 0));
    }

    /// <summary>
    /// Only the flags are cleared. The colours, scales and durations stay, but ShowEffect does not
    /// use them until their flag is set again.
    /// </summary>
    public void ClearEffects() => (_burnTimePoint, _punchTimePoint) = (EffectTimePoint.None, EffectTimePoint.None);

    public void ClearBurnEffet() => _burnTimePoint = EffectTimePoint.None;

    public void ClearPunchEffet() => _punchTimePoint = EffectTimePoint.None;

    public void SetBurnEffect(EffectTimePoint point, float effectDuration)
    {
        // Added to the flags, not assigned, so that Select and Complete can both be armed by two
        // calls. A second call for the same point replaces its colour and duration.
        _burnTimePoint |= point;
        if (point == EffectTimePoint.Select)
            _selectBurn = new(selectBurnColor, effectDuration);
        else if (point == EffectTimePoint.Complete)
            _completeBurn = new(completeBurnColor, effectDuration);
    }

    public void SetPunchEffect(EffectTimePoint point, float punchScale, float effectDuration)
    {
        _punchTimePoint |= point;
        if (point == EffectTimePoint.Select)
            _selectPunch = new(punchScale, effectDuration);
        else if (point == EffectTimePoint.Complete)
            _completePunch = new(punchScale, effectDuration);
    }

    public void ShowEffect(EffectTimePoint point, SceneObject? target)
    {
        // Takes one point at a time, since the pair of effects below is picked by it; a combined
        // value is turned away.
        if (target is null || point is not (EffectTimePoint.Select or EffectTimePoint.Complete))
            return;
        var (punch, burn) =
            point == EffectTimePoint.Select ? (_selectPunch, _selectBurn) : (_completePunch, _completeBurn);
        // Punch takes the scale it finds as the one to return to, so it must not start in the
        // middle of another tween. It is also tested before Burn, which starts a tween on the same
        // object and would otherwise suppress it.
        if (_punchTimePoint.HasFlag(point) && !Tween.IsRunningOn(target))
            Punch(target, punch);
        if (_burnTimePoint.HasFlag(point))
            Burn(target, burn);
    }

    /// <summary>Swells the object towards the scale and lets it wobble back to where it was.</summary>
    private static void Punch(SceneObject target, PunchEffect punch)
    {
        var rest = target.LocalScale;
        // Only the part beyond normal size: a PunchScale of 1.2 gives 0.2 on each axis.
        var swell = Vector3.One * punch.PunchScale - Vector3.One;
        // The sine makes one and a half waves while 1 - t shrinks them. With a swell of 0.2 the
        // offset is about 0.167 at t = 1/6, -0.1 at 1/2 and 0.033 at 5/6; at 1 the factor is zero,
        // so the scale ends exactly at rest.
        Tween.Value(
            target,
            0f,
            1f,
            punch.PunchDuration,
            t => target.LocalScale = rest + swell * (MathF.Sin(t * MathF.PI * 3f) * (1f - t))
        );
    }

    /// <summary>Lights the object up in the colour, and after as long again lets it fade back to black.</summary>
    private static void Burn(SceneObject target, BurnEffect burn)
    {
        Tween.Burn(target, burn.BurnColor, burn.BurnDuration);
        // The second burn starts when the first ends and takes as long, so a duration of 0.3 s
        // makes an effect of 0.6 s.
        Tween.Call(target, burn.BurnDuration, () => Tween.Burn(target, Rgba.Black, burn.BurnDuration));
    }

    private int? CurrentOf(int batiment, int place, int floor, int slot)
    {
        var street = _streetScene ?? SceneService.Instance.streetScene;
        var floorData = Player.PlayerUserInfo.LocalHomeLayoutData.GetFloor(batiment, place, floor);
        // The floor keeps the ids of its pieces in one list, so the slot is found through each
        // id's row. An unknown id is passed over, and a floor without data gives an empty loop and
        // null.
        foreach (var id in floorData?.furnitureList ?? [])
        {
            if (street.furnitureDic.GetValueOrDefault(id) is { } row && row.slot == slot)
                return id;
        }
        return null;
    }

    private void ChooseFurniture(List<FurnitureData> variants, int index)
    {
        if (index >= variants.Count)
            return;
        var variant = variants[index];
        descriptionText?.SetPhrase(variant.description);
        // Placed in the street at once as a trial; ConfirmFurniture or RestoreFurniture settles
        // it.
        var made = House.Furnish(variant.batiment, variant.place, variant.floor, variant.ID, addRoom: true);
        if (UITutorialService.Instance.CurrentTutorial == Config.UITutorial.ChangeFurniture_1 && made is not null)
            UITutorialService.Instance.HighlightObject(made);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, PlaceSound);
        // Looked up after the placing, so that the effect falls on the piece now in the slot.
        ShowEffect(
            EffectTimePoint.Select,
            StreetScene.GetInSlotObj(variant.batiment, variant.place, variant.floor, variant.slot)
        );
    }

    /// <summary>
    /// The parameter hides the field of the same name and carries the value captured when the
    /// picker was opened.
    /// </summary>
    private void ConfirmFurniture(int batiment, int place, int floor, int slot, bool scripted)
    {
        var street = SceneService.Instance.streetScene;
        if (!scripted)
        {
            Player.UpdateHomeLayoutData();
            street.StartRoutine(street.ShowCharacter());
            street.SetupUI(AnimationSequence.AssignOrSuccess.NA, false);
        }
        // Outside the scripted check, so the lesson moves on whichever way the picker was opened.
        if (UITutorialService.Instance.CurrentTutorial == Config.UITutorial.ChangeFurniture_1)
            UITutorialService.Instance.GoToNext();
        ShowEffect(EffectTimePoint.Complete, StreetScene.GetInSlotObj(batiment, place, floor, slot));
    }

    private void RestoreFurniture(int batiment, int place, int floor, int slot, int originId)
    {
        var street = SceneService.Instance.streetScene;
        // The street is put back without a call to UpdateHomeLayoutData, which belongs to
        // confirming.
        House.RestoreSlot(batiment, place, floor, slot, originId);
        street.StartRoutine(street.ShowCharacter());
        street.SetupUI(AnimationSequence.AssignOrSuccess.NA, false);
    }

    private void ChooseSide(List<SideObjectData> variants, int slot, int index)
    {
        // An index without a row changes nothing, neither the description nor the street.
        if (index >= variants.Count)
            return;
        var variant = variants[index];
        descriptionText?.SetPhrase(variant.description);
        House.PlaceOutside(variant.slot, variant.ID, forceActive: false);
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, PlaceSound);
        ShowEffect(EffectTimePoint.Select, StreetScene.GetSlotObj(1, slot));
    }

    private void ConfirmSide(int slot, bool scripted)
    {
        // Comes before the early return, so a scripted choice shows its effect too, though it
        // skips the layout update and the characters.
        ShowEffect(EffectTimePoint.Complete, StreetScene.GetSlotObj(1, slot));
        if (scripted)
            return;
        var street = SceneService.Instance.streetScene;
        Player.UpdateSideLayoutData();
        street.StartRoutine(street.ShowCharacter());
    }

    private void RestoreSide(int slot, int originId)
    {
        var street = SceneService.Instance.streetScene;
        // The same call that places a choice, now with the id the caller gave as the original.
        House.PlaceOutside(slot, originId, forceActive: false);
        street.StartRoutine(street.ShowCharacter());
        street.SetupUI(AnimationSequence.AssignOrSuccess.NA, false);
    }
}
