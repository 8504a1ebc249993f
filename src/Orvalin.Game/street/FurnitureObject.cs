/*
 * Connects a placed piece of furniture with its touch handling and, for changeable pieces, with
 * the picker of variants. Init stores the row on the touch script and sets the handlers; a
 * completed press then runs Touching, which starts OnPressed. That routine moves the camera in
 * before it opens the picker, and it gives up early when the slot has no second variant.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>Ties a piece standing in a room to its table row. A changeable piece opens the picker when held.</summary>
public sealed class FurnitureObject : Behaviour
{
    public Animator? _anim;
    public TouchEventScript? _touchEventScript;
    public StreetScene? _streetScene;

    public FurnitureData? Data => _touchEventScript?.furnitureData;

    private static UISelectObjectPopupScript Picker => PopupService.Instance.UISelectObject;

    private static bool PickerOpen => Picker.IsBusy;

    public void MemberSet()
    {
        // An animator already found is kept; otherwise the piece's own is preferred over one in
        // its children, hidden ones included.
        _anim ??= Owner.Get<Animator>() ?? Owner.GetInChildren<Animator>(includeHidden: true);
        _touchEventScript = WorldTouch.Prepare(Owner);
    }

    public void Init(FurnitureData furnitureData, int index, StreetScene streetScene)
    {
        _streetScene = streetScene;
        MemberSet();
        var touch = _touchEventScript!;
        touch.furnitureData = furnitureData;
        touch.TouchEnabled = true;
        touch.tapAction = target => WorldTouch.Squash(target);
        if (furnitureData.isChange)
        {
            touch.pressAction = Touching;
            touch.pressStartAction = TouchingStart;
            touch.pressEndAction = TouchingEnd;
        }
        // MakeFurniture passes the furniture ID as index, so the layout is asked about this very
        // variant.
        if (PlayerService.Instance.PlayerUserInfo.LocalHomeLayoutData.IsActivateObject(index) && _anim is not null)
            _anim.Play();
    }

    public void TouchingStart(SceneObject target)
    {
        if (!PickerOpen && target == Owner && _touchEventScript is { Enabled: true })
            PopupService.Instance.uiHud.ShowPress();
    }

    public void TouchingEnd(SceneObject target) => PopupService.Instance.uiHud.HidePress();

    public void Touching(SceneObject target)
    {
        // The picker is handed the routine, so it knows of the opening while the camera is still
        // moving.
        if (!PickerOpen && target == Owner)
            Picker.Coming = StartRoutine(OnPressed(target));
    }

    public IEnumerator OnPressed(SceneObject target)
    {
        if (Data is not { } row || _streetScene is not { } street)
            yield break;
        var variants = street.GetFurnitureList(row.batiment, row.place, row.floor, row.slot);
        if (variants.Count <= 1)
            yield break;
        SoundService.Instance.PlaySound(SoundService.SoundType.StreetFX, "snd_str_fx_object_pick");
        // The street runs the fade, not this piece, which MakeFurniture destroys when it refills
        // the slot. Nothing waits for it, so it overlaps the camera move.
        street.StartRoutine(street.HideCharacter());
        yield return street.StartRoutine(street.CameraMove(target, row, _touchEventScript!));
        PopupService.Instance.uiHud.HidePress();
        _touchEventScript!.Enabled = false;
        var picker = Picker;
        picker.Activate();
        picker.ClearEffects();
        picker.OpenUISelect(
            variants,
            row.batiment,
            row.place,
            row.floor,
            row.slot,
            row.ID,
            UITutorialService.Instance.CurrentTutorial == Config.UITutorial.ChangeFurniture_1
        );
    }

    protected override void OnCreated() => MemberSet();
}
