/*
 * Presents one wheel spin as a single coroutine. ShowWheelView checks the slot against the tables
 * and starts Show, which waits in Begin until the overlay is at rest, fills the slots and pops the
 * wheel up. It then polls spinButtonPushed, which SpinButtonClicked sets, and hands over to Turn
 * for the motion. Afterwards it leaves the overlay in GetRewards mode, so the next tap collects
 * the rewards and Finish calls Init. Init calls ResetWheel, which clears the fields that one spin
 * shares with the next.
 */
using Orvalin.Game.Cutscene;
using Orvalin.Game.Frame;
using Orvalin.Game.Resources;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// A wheel that turns, on a press, to the slot that the caller has drawn and credited, then shows what that slot gave.
public sealed partial class RewardDirectorScript
{
    public const string JackpotIcon = "ui_jackpot_icon";
    /// <summary>
    /// Seconds of turning per degree, not per slot: a turn of 1665 degrees lasts 1.665 seconds
    /// here, and 3.33 seconds at the in-game value below.
    /// </summary>
    public const float WheelUnitTime = 0.001f;
    public const float IngameWheelUnitTime = 0.002f;
    private const float WheelPopSeconds = 0.3f;
    private const float CharacterSlideSeconds = 0.6f;
    private const float CharacterLeaveSeconds = 0.3f;
    private const int FewestTurns = 5;
    private const int MostTurns = 9;

    public SceneObject goWheel;
    public Label txtWheelTitle;
    public List<Image> wheelInnerPannel = [];
    public List<WheelElement> wheelElements = [];

    /// <summary>What turns: the face and its slots.</summary>
    public SceneObject rtWheelCenter;
    public Button btnWheel;
    public ButtonClickScript? spinButtonClickScript;
    public SceneObject goJackpotDecoA;
    public SceneObject goJackpotDecoB;
    public SceneObject goJackpotFX;

    /// <summary>How much of the turn is done for how much of its time: it starts fast and creeps into the slot.</summary>
    public Curve acWheelRotationCurve = new((0f, 0f), (1f, 1f));
    public float wheelUnitTime = WheelUnitTime;
    /// <summary>
    /// Degrees per slot, which Turn works out again from the real number of slots; 45 fits eight.
    /// </summary>
    public float anglePerUnit = 45f;
    public SceneObject? _characterSkeletonAnim;
    /// <summary>
    /// Shares its X with the shown position, so the character can leave by moving along Y alone.
    /// </summary>
    public Vector3 _characterHidePos = new(-670, -2000, 0);
    public Vector3 _characterShowPos = new(-670, -1100, 0);
    public bool isIngameEventReward;
    public bool spinButtonPushed;

    /// <summary>The angle to turn to, from the top, through a number of whole turns backwards.</summary>
    public static float WheelTarget(int slots, int resultIndex, int turns) =>
        360f / Math.Max(1, slots) * resultIndex - 360f * turns;

    public void ShowWheelView(
        int wheelProductId,
        int resultIndex,
        SceneObject? moveIcon,
        bool isEventReward,
        bool isJackPot,
        bool fadeBehind,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay
    )
    {
        var tables = TableService.Instance;
        // The index must fit both the table group and the slots on the wheel, because it is later
        // used to index each of them.
        if (
            tables.WheelProductDataTable.GetData(wheelProductId) is not { } wheel
            || tables.WheelGachaDataTable.GetGroupIndexes(wheel.Group) is not { Count: > 0 } keys
            || resultIndex < 0
            || resultIndex >= Math.Min(keys.Count, wheelElements.Count)
        )
        {
            Log.Warning($"The wheel {wheelProductId} has no slot {resultIndex} to turn to.");
            // A refused wheel still runs both callbacks after the delay, so a caller that waits
            // for them goes on. Adding two null delegates gives null, so Init runs only when
            // neither callback was passed.
            Tween.Call(Owner, delay, callbackOnShow + callbackOnHide ?? Init);
            return;
        }
        StartRoutine(Show());

        IEnumerator Show()
        {
            // Shared fields are set only after this wait, since the view before ends with Init,
            // which would reset them.
            yield return Begin(ViewMode.WheelView, CloserMode.Blocked, delay, fadeBehind);
            callbackOnShow?.Invoke();
            isIngameEventReward = isEventReward;
            // In an event the character already on the success popup cheers and the wheel turns at
            // half speed; otherwise a character is brought in for this view.
            if (isEventReward)
            {
                wheelUnitTime = IngameWheelUnitTime;
                CheerOn(StageCharacter());
            }
            else
                BringCharacter();

            txtWheelTitle.SetPhrase(wheel.NameKey);
            var face = SpriteService.Instance.GetSpriteStreetEventDic(wheel.WheelType);
            foreach (var quarter in wheelInnerPannel)
                quarter.Sprite = face;
            foreach (var (i, slot) in wheelElements.Index())
            {
                // Slots beyond the group's rows, or whose row is missing, are hidden rather than
                // left with old data.
                var row = i < keys.Count ? tables.WheelGachaDataTable.GetData(keys[i]) : null;
                slot.Owner.SetActive(row is not null);
                if (row is not null)
                    slot.UpdateData(row);
            }
            goJackpotDecoA.SetActive(isJackPot);
            goJackpotDecoB.SetActive(isJackPot);
            goJackpotFX.SetActive(false);

            if (moveIcon.IsAlive())
            {
                var (from, centre) = (moveIcon.Position, rtWheelCenter.Position);
                // The offset from the centre to the icon bends the path past the centre and back.
                // With the centre at (0, 0) and the icon at (200, 100), the control points are
                // (140, -100) and (60, -30).
                var (dx, dy) = (from.X - centre.X, from.Y - centre.Y);
                Tween
                    .Bezier(
                        moveIcon,
                        from,
                        new Vector3(from.X - 0.3f * dx, from.Y - 2f * dy, from.Z),
                        new Vector3(centre.X + 0.3f * dx, centre.Y - 0.3f * dy, centre.Z),
                        centre,
                        BOX_SCALE_UP_DURATION
                    )
                    .Ease(Easing.InCubic)
                    .OnComplete(() => Tween.Call(moveIcon, 1f, () => moveIcon.SetActive(false)));
                yield return Wait.Seconds(BOX_SCALE_UP_DURATION);
            }

            // Scaled to zero before it is activated, so the wheel never flashes up at full size
            // ahead of the pop.
            goWheel.LocalScale = Vector3.Zero;
            goWheel.SetActive(true);
            Tween.Scale(goWheel, 1f, WheelPopSeconds).Ease(Easing.InOutBack);
            UiSounds.Play("snd_cmn_ui_box_appear");
            yield return Wait.Seconds(WheelPopSeconds);

            SetSpinButton(true);
            // Checks once a frame; the flag must be false on arrival, which ResetWheel sees to.
            while (!spinButtonPushed)
                yield return null;
            yield return Turn(Math.Min(keys.Count, wheelElements.Count), resultIndex);

            var result = tables.WheelGachaDataTable.GetData(keys[resultIndex]);
            // Fills the cells while the wheel is still up; ShowRewards reveals them once it starts
            // to shrink.
            SetRewards(result is null ? [] : tables.WheelGachaDataTable.GetRewardInformation(keys[resultIndex]));
            wheelElements[resultIndex].Highlight();
            UiSounds.Play("snd_cmn_ui_wheel_stop");
            // The effect and the longer pause depend on the icon of the row won, while the
            // decorations above follow the caller's isJackPot.
            if (result?.Icon == JackpotIcon)
            {
                goJackpotFX.SetActive(true);
                UiSounds.Play("snd_cmn_ui_jackpot");
                yield return Wait.Seconds(3f);
            }
            else
                yield return CommonUtil.WFS_1;

            // Only the character brought in by BringCharacter leaves; the one on the success popup
            // stays where it is.
            if (!isEventReward && _characterSkeletonAnim is { } character)
            {
                Tween.MoveLocalY(character, _characterHidePos.Y, CharacterLeaveSeconds).Ease(Easing.InBack);
                yield return Wait.Seconds(CharacterLeaveSeconds);
                character.SetActive(false);
            }
            Tween.Scale(goWheel, 0f, WheelPopSeconds).Ease(Easing.InBack);
            goJackpotFX.SetActive(false);
            ShowRewards();
            ShowBurst(true, Vector3.Zero);
            // The mode and the callback are in place before the closer is shown, because
            // DoCloserClicked ignores taps while the closer is inactive and acts on both after
            // that.
            closerMode = CloserMode.GetRewards;
            callbackOnClose = callbackOnHide;
            yield return CommonUtil.WFS_1;
            closer.Owner.SetActive(true);
            closer.Interactable = true;
        }
    }

    /// <summary>The wheel's button: the wheel turns once it is pressed.</summary>
    public void SpinButtonClicked()
    {
        spinButtonPushed = true;
        SetSpinButton(false);
    }

    /// <summary>
    /// Switches the button and its optional click script together, so that neither reacts without
    /// the other.
    /// </summary>
    private void SetSpinButton(bool on)
    {
        btnWheel.Interactable = on;
        if (spinButtonClickScript is { } press)
            press.Enabled = on;
    }

    /// <summary>Five to nine whole turns backwards and on to the slot, timed by how far it goes.</summary>
    private IEnumerator Turn(int slots, int resultIndex)
    {
        // With 8 slots, result 3 and 5 turns, a slot is 45 degrees and the target is 3 * 45 - 1800
        // = -1665. As the index is below the slot count, the target always lies beyond -1440, so
        // its length is never zero.
        anglePerUnit = 360f / slots;
        var target = WheelTarget(slots, resultIndex, Chance.Decoration.Next(FewestTurns, MostTurns + 1));
        var duration = wheelUnitTime * Math.Abs(target);
        // Drops whole turns but keeps the visible angle, so a wheel left at -1665 starts again
        // from -225 without a jump.
        var start = rtWheelCenter.LocalAngle % 360f;
        var ticks = 0;
        for (var t = 0f; t <= 1f; )
        {
            t += Clock.Delta / duration;
            var angle = start + (target - start) * acWheelRotationCurve.At(t);
            rtWheelCenter.LocalAngle = angle;
            // Ticks when the angle enters another slot's width: at 45 degrees each, -50 gives -1
            // and -95 gives -2. A frame that passes several slots plays one tick.
            if ((int)(angle / anglePerUnit) != ticks)
            {
                ticks = (int)(angle / anglePerUnit);
                UiSounds.Play("snd_cmn_ui_wheel_tick");
            }
            yield return null;
        }
        // The last step can carry t beyond 1, so the exact angle is set at the end.
        rtWheelCenter.LocalAngle = target;
    }

    /// <summary>
    /// Null when the success popup is not there or its character is no longer alive.
    /// </summary>
    private SceneObject? StageCharacter() =>
        Popups.GetPopup<SuccessPopupScript>() is { uiChaDize: var dize } && dize.IsAlive() ? dize : null;

    private static void CheerOn(SceneObject? character) =>
        character.Perform("act002_reward_happy", "act003_reward_idle");

    /// <summary>Outside a level, Dize comes up from below to watch the wheel.</summary>
    private void BringCharacter()
    {
        _characterSkeletonAnim ??= UICharacterService.Instance.GetCha(
            UICharacterService.Name.Dize,
            Popups.UILayer2,
            _characterHidePos,
            new Vector3(-430, 430, 0),
            120
        );
        // Without a character the wheel still runs; Show tests for null again before the leaving
        // move.
        if (_characterSkeletonAnim is not { } character)
            return;
        character.SetActive(true);
        character.Perform("act000_stand", "act000_stand");
        Tween
            .MoveLocal(character, _characterShowPos, CharacterSlideSeconds)
            .Ease(Easing.InOutBack)
            .OnComplete(() => CheerOn(character));
    }

    /// <summary>
    /// Called by Init. Restoring wheelUnitTime keeps an event's slower turn from carrying over to
    /// the next wheel, and dropping the character makes BringCharacter ask for it again.
    /// </summary>
    private void ResetWheel()
    {
        goWheel.SetActive(false);
        SetSpinButton(false);
        goJackpotDecoA.SetActive(false);
        goJackpotDecoB.SetActive(false);
        goJackpotFX.SetActive(false);
        _characterSkeletonAnim = null;
        wheelUnitTime = WheelUnitTime;
        anglePerUnit = 45f;
        isIngameEventReward = false;
        spinButtonPushed = false;
    }
}
