using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

/// <summary>
/// Ties a door, sign or roof in an outdoor slot to its table row. Only roofs can be changed; they open the picker
/// when held.
/// </summary>
public sealed class SideObject : Behaviour
{
    public TouchEventScript? _touchEventScript;
    public StreetScene? _streetScene;
    public BoxCollider? _boxCol;
    public bool _isInited;

    /// <summary>The object is a roof, and the player may change it.</summary>
    public bool _isTouchable;

    public SideObjectData? CachedSideObjectData { get; private set; }

    public void MemberSet()
    {
        if (_isInited)
            return;
        _isInited = true;
        _touchEventScript = WorldTouch.Prepare(Owner);
        _boxCol = Owner.Get<BoxCollider>();
    }

    public void Init(SideObjectData sideObjectData, StreetScene streetScene)
    {
        MemberSet();
        (_streetScene, CachedSideObjectData) = (streetScene, sideObjectData);
        _isTouchable = IsChangeable(sideObjectData);
        var touch = _touchEventScript!;
        touch.sideObjectData = sideObjectData;

        // Doors and signs cannot be changed, but they still answer a tap.
        touch.TouchEnabled = true;
        touch.tapAction = target =>
            WorldTouch.Squash(target, _isTouchable ? WorldTouch.RoofSound : WorldTouch.TapSound);
        if (_isTouchable)
        {
            touch.pressAction = Touching;
            touch.pressStartAction = TouchingStart;
            touch.pressEndAction = TouchingEnd;
        }
        streetScene.AddSideObjectList(this);
    }

    public static bool IsChangeable(SideObjectData data) =>
        data.sideObjectType == SideObjectData.SideObjectDataType.Roof;

    /// <summary>A roof cannot be touched while the room it belongs to stands open.</summary>
    public void SetTouchBlock(bool block)
    {
        if (_isTouchable && _boxCol is not null)
            _boxCol.Enabled = !block;
    }

    public void TouchingStart(SceneObject target)
    {
        if (target == Owner && _touchEventScript is { Enabled: true })
            PopupService.Instance.uiHud.ShowPress();
    }

    public void TouchingEnd(SceneObject target) => PopupService.Instance.uiHud.HidePress();

    public void Touching(SceneObject target)
    {
        if (target == Owner && !PopupService.Instance.UISelectObject.IsBusy)
            StartRoutine(OnPressed());
    }

    public IEnumerator OnPressed()
    {
        if (CachedSideObjectData is not { } row || _streetScene is not { } street)
            yield break;
        var variants = street
            .sideObjectDic.Values.OrderBy(data => data.index)
            .Where(data => data.slot == row.slot && !data.name.ToLowerInvariant().Contains("dirt"))
            .ToList();
        if (variants.Count > 1)
        {
            street.StartRoutine(street.HideCharacter());
            var picker = PopupService.Instance.UISelectObject;
            picker.Activate();
            var side = PlayerService.Instance.PlayerUserInfo.LocalSideLayoutData.sideObjList;
            var originId = side.ElementAtOrDefault(variants[0].slot - 1);
            picker.ClearEffects();
            picker.OpenUISelect(variants, row.slot, originId, false);
        }
        yield return null;
    }

    protected override void OnDestroyed() => _streetScene?.RemoveSideObjectList(this);
}
