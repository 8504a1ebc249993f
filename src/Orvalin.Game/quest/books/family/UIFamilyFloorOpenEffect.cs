using Orvalin.Game.Ui;

namespace Orvalin.Game.Quest;

/// <summary>The opening of a floor in the family book: an icon flies to the lock, the lock bursts, the room sparkles.</summary>
public sealed class UIFamilyFloorOpenEffect : UIListElement
{
    private const float FlightSeconds = 1.1f;
    private const float ShakeSeconds = 0.7f;

    /// <summary>The sparkles over the opened room.</summary>
    public SceneObject? ui_fx_room_open;

    /// <summary>The lock that bursts open.</summary>
    public SceneObject? lockObject;
    public SceneObject? effect_unlock_1;

    /// <summary>What flies in from the HUD: the floor's picture in a glow.</summary>
    public SceneObject? effect_trail_arrival;
    public Image? arrivalPicture;

    private bool _isInited;

    public override void Initialize()
    {
        if (_isInited)
            return;
        _isInited = true;
        ui_fx_room_open?.SetActive(false);
        effect_unlock_1?.SetActive(false);
        effect_trail_arrival?.SetActive(false);
        Owner.SetActive(false);
    }

    public void SetLockPosition(Vector3 position) => lockObject?.Position = position;

    /// <summary>Sends the floor's icon along a curve from the HUD to the lock.</summary>
    public void FlyIconFrom(SceneObject? source, Sprite? picture)
    {
        if (effect_trail_arrival is not { } flying || lockObject is null)
            return;
        var (from, to) = (source?.Position ?? lockObject.Position + new Vector3(0, 300, 0), lockObject.Position);
        arrivalPicture?.Sprite = picture ?? arrivalPicture.Sprite;
        flying.Position = from;
        flying.LocalScale = new Vector3(0.4f);
        flying.SetActive(true);
        var bend = new Vector3((to - from).Y * 0.4f, (from - to).X * 0.4f, 0);
        Tween.Bezier(flying, from, from + bend, to + bend * 0.3f, to, FlightSeconds).Ease(Easing.InOutCubic);
        Tween.Scale(flying, 1f, FlightSeconds).Ease(Easing.OutBack);
        Tween.Call(flying, FlightSeconds, () => flying.SetActive(false));
    }

    public IEnumerator ShowOpenEffect()
    {
        if (lockObject is { } padlock)
        {
            padlock.SetActive(true);
            padlock.LocalScale = Vector3.One;
            padlock.LocalAngle = 0f;
            Tween.RotateZ(padlock, 12f, 0.1f).PingPong(3);
            yield return Wait.Seconds(ShakeSeconds);
            UiSounds.Play("snd_cmn_ui_unlock");
            effect_unlock_1?.SetActive(true);
            if (effect_unlock_1 is not null)
                effect_unlock_1.Position = padlock.Position;
            Tween.Scale(padlock, 1.7f, 0.3f);
            if (padlock.Get<Image>() is { } picture)
                Tween.Alpha(picture, 0f, 0.3f);
            yield return Wait.Seconds(0.35f);
            padlock.SetActive(false);
            padlock.Get<Image>()?.Alpha = 1f;
        }
        ui_fx_room_open?.SetActive(true);
        yield return Wait.Seconds(1f);
        ui_fx_room_open?.SetActive(false);
        effect_unlock_1?.SetActive(false);
        Owner.SetActive(false);
    }
}
