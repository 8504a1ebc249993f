using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Shop;

/// <summary>
/// Shows a wheel turning to the slot that was drawn and credited before it opened. Slot i sits i eighths clockwise
/// from the top, so the wheel rests turned i eighths the other way, with that slot under the pointer.
/// </summary>
public sealed partial class WheelPopupScript : StandardPopupScript
{
    private const float TurnSeconds = 4f;
    private const int FullTurns = 4;

    public Label txtTitle;
    public Image wheelFace;

    /// <summary>What turns: the face and the slots on it.</summary>
    public SceneObject wheel;
    public List<WheelElement> slots = [];
    public Label txtResult;
    public Button btnOK;
    public SceneObject goFx;

    public string wheelType = "";
    public string nameKey = "";
    public int group;
    public int stopPosition;
    public bool isJackpot;

    private Tween? turn;

    protected override bool ClosesOnOutsideTap => false;

    public bool IsTurning => turn is { IsDone: false };

    public void SetData(string wheelSprite, string titleKey, int slotGroup, int position, bool jackpot) =>
        (wheelType, nameKey, group, stopPosition, isJackpot) = (wheelSprite, titleKey, slotGroup, position, jackpot);

    /// <summary>The turn at which slot <paramref name="position"/> of <paramref name="count"/> rests under the pointer.</summary>
    public static float RestAngle(int position, int count) => count <= 0 ? 0f : 360f * position / count % 360f;

    protected override void OnCreated()
    {
        btnOK.Clicked += Close;
        base.OnCreated();
    }

    public override void Assemble(Hashtable? assembleArgs)
    {
        txtTitle.SetPhrase(nameKey);
        wheelFace.Sprite = SpriteService.Instance.GetSpriteStreetEventDic(wheelType);
        var keys = TableService.Instance.WheelGachaDataTable.GetGroupIndexes(group);
        foreach (var (i, slot) in slots.Index())
        {
            var row = i < keys.Count ? TableService.Instance.WheelGachaDataTable.GetData(keys[i]) : null;
            slot.Owner.SetActive(row is not null);
            if (row is not null)
                slot.UpdateData(row);
        }
        wheel.LocalAngle = 0f;
        txtResult.Owner.SetActive(false);
        btnOK.Owner.SetActive(false);
        goFx.SetActive(false);
    }

    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        var rest = RestAngle(stopPosition, Math.Max(1, slots.Count(slot => slot.Owner.IsActive)));
        var ticks = 0;
        turn?.Cancel();
        turn = Tween
            .Value(
                wheel,
                0f,
                360f * FullTurns + rest,
                TurnSeconds,
                angle =>
                {
                    wheel.LocalAngle = angle % 360f;
                    if ((int)(angle / 45f) != ticks)
                    {
                        ticks = (int)(angle / 45f);
                        UiSounds.Play("snd_cmn_ui_wheel_tick");
                    }
                }
            )
            .Ease(Easing.OutCubic)
            .OnComplete(Landed);
    }

    private void Landed()
    {
        wheel.LocalAngle = RestAngle(stopPosition, Math.Max(1, slots.Count(slot => slot.Owner.IsActive)));
        UiSounds.Play("snd_cmn_ui_wheel_stop");
        var won = slots.ElementAtOrDefault(stopPosition);
        txtResult.SetPhrase("ui.wheel.won", won?.count.Text ?? "");
        txtResult.Owner.SetActive(true);
        txtResult.Owner.LocalScale = Vector3.Zero;
        Tween.Scale(txtResult.Owner, 1f, 0.3f).Ease(Easing.OutBack);
        won?.Highlight();
        goFx.SetActive(true);
        btnOK.Owner.SetActive(true);
    }
}
