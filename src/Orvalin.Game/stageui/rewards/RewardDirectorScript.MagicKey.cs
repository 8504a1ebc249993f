/*
 * Plays the magic key draw as one coroutine, from the press of the button to the closing tap.
 * ShowMagicKeyEventView fills the panel through ShowKeyCounts, then polls a flag that
 * SlotMachineButtonPushed sets. The drawn index is kept in magicKey, which picks the clips and
 * panel entries here and later the hide clip in CloseSlotMachine. If the key completes a set that
 * pays a valid chest, FlySetChest brings the chest out and OfferSetChest takes over; otherwise the
 * events are saved and the view waits for a tap.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// The magic key's view: a slot machine draws a key for the won level, and a full set of keys opens its chest.
public sealed partial class RewardDirectorScript
{
    public const float MAGIC_KEY_PANEL_ANIM_DURATION = 0.4f;
    private const float MagicKeyPanelShift = 560f;
    private const float SlotMachineSpinSeconds = 5.533f;
    private const float SlotMachineHideSeconds = 0.667f;

    public Skeleton sgSlotMachine;
    public Button btnSlotMachine;
    public bool slotMachineButtonPushed;
    public SceneObject goMagicKeyOutFX;
    public SceneObject goMagicKeyPanel;
    public Vector3 offPosMagicKeyPanel;
    public Vector3 onPosMagicKeyPanel;
    /// <summary>
    /// Entry k of this list and of the key lists below belongs to the same key, so they have to be
    /// filled in the same order and to the same length.
    /// </summary>
    public List<SceneObject> goMagicBoxOnPanel = [];
    public List<SceneObject> goMagicKeyOnPanel = [];
    public List<SceneObject> goMagicKeyFXOnPanel = [];
    public List<Animator> animMagicKeyOnPanel = [];
    public List<Slider> sldMagicKeyProgress = [];
    public List<Label> txtMagicKeyProgress = [];
    public List<SceneObject> goMagicKeyMoving = [];
    /// <summary>
    /// Zero-based, while the clips count from one: key 0 plays "show_1" and "hide_1".
    /// </summary>
    public int magicKey;

    /// <summary>Draws a key for the won level and counts it; a full set opens its chest, which this view credits.</summary>
    public void ShowMagicKeyEventView(
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay
    )
    {
        // Without an event state there is nothing to draw from, so the routine is not started;
        // StateOrSkip has been given the delay and the callback for that case.
        if (
            StateOrSkip<EventStateIngameMagicKey>(EventService.EventAlias.IngameMagicKey, delay, callbackOnHide)
            is not { } keys
        )
            return;
        StartRoutine(Show());

        IEnumerator Show()
        {
            yield return Begin(ViewMode.MagicKeyEvent, CloserMode.Blocked, delay, fadeBehind);
            callbackOnShow?.Invoke();
            sgSlotMachine.Owner.SetActive(true);
            sgSlotMachine.Play("start");
            sgSlotMachine.Queue("idle");
            btnSlotMachine.Owner.SetActive(true);
            btnSlotMachine.Interactable = true;
            ShowKeyCounts(keys);
            ShowPanel(goMagicKeyPanel, onPosMagicKeyPanel, MAGIC_KEY_PANEL_ANIM_DURATION);
            ShowBurst(withFX, Vector3.Zero);
            txtMessage.Rect.AnchoredPosition = -messagePos;
            txtMessage.SetText(message);
            txtMessage.Owner.SetActive(true);

            // The flag has to be false on reaching this loop, or the machine spins without a
            // press.
            while (!slotMachineButtonPushed)
                yield return null;
            txtMessage.SetText("");
            // The draw is held within the list of moving keys. The inner Max keeps the upper bound
            // from falling below zero, on which Clamp would throw.
            magicKey = Math.Clamp(keys.GetMagicKeyRandomly(), 0, Math.Max(0, goMagicKeyMoving.Count - 1));
            sgSlotMachine.Play($"show_{magicKey + 1}");
            UiSounds.Play("snd_cmn_ui_slot_lever");
            UiSounds.Play("snd_cmn_ui_slot_spin");
            yield return Wait.Seconds(SlotMachineSpinSeconds);

            var (flying, target) = (goMagicKeyMoving[magicKey], goMagicKeyOnPanel[magicKey]);
            UiSounds.Play("snd_cmn_ui_slot_win");
            flying.SetActive(true);
            goMagicKeyOutFX.SetActive(true);
            yield return CommonUtil.WFS_05;
            UiSounds.Play("snd_cmn_ui_key_fly");
            // The one-second flight is started without being awaited; the wait that follows gives
            // it time before the moving key is hidden.
            FlyIn(flying, flying.Position, target.Position, 0.5f, 1f);
            yield return CommonUtil.WFS_1;

            flying.SetActive(false);
            UiSounds.Play("snd_cmn_ui_key_in");
            goMagicKeyFXOnPanel[magicKey].SetActive(true);
            animMagicKeyOnPanel[magicKey].SetTrigger("Play");
            // Read before the key is added, so the display adds the one itself: with 2 of 3 keys
            // held, the label gets Fraction(3, 3) and the bar runs from Share(2, 3) to Share(3,
            // 3).
            var (count, full) = (keys._specificData.countList[magicKey], keys.fullCountList[magicKey]);
            txtMagicKeyProgress[magicKey].SetText(Fraction(count + 1, full));
            AnimUtils.Progress(sldMagicKeyProgress[magicKey], Share(count, full), Share(count + 1, full), 0.5f);
            // Has to be asked before MagicKeyAdded, because it looks one key ahead; afterwards the
            // new key would be counted twice.
            var reward = keys.IsRewardReadyForMagicKeyAfterAdding(magicKey, 1)
                ? keys.GetRewardForMagicKey(magicKey)
                : null;
            keys.MagicKeyAdded(magicKey);

            // A chest is shown only if its product is in the table and its box has a template. A
            // reward failing any of these tests is logged in the other branch.
            if (
                reward is { type: RewardType.Chest }
                && TableService.Instance.BoxProductDataTable.Find(reward.referenceId) is { } box
                && RewardService.TemplateNameOf(box.Box) is not null
            )
            {
                // The credit comes before the flight, so it does not hang on the animation
                // reaching its end.
                CreditSetChest(reward.referenceId);
                sgSlotMachine.Play($"hide_{magicKey + 1}");
                yield return FlySetChest(box.Box, goMagicBoxOnPanel[magicKey]);
                // The set is spent, so label and bar go back to zero while the chest is still on
                // its way.
                txtMagicKeyProgress[magicKey].SetText(Fraction(0, full));
                AnimUtils.Progress(sldMagicKeyProgress[magicKey], 1f, 0f, 0.5f);
                yield return OfferSetChest(
                    goMagicKeyPanel,
                    offPosMagicKeyPanel,
                    MAGIC_KEY_PANEL_ANIM_DURATION,
                    withFX,
                    "",
                    callbackOnHide
                );
            }
            else
            {
                if (reward is not null)
                    Log.Warning(
                        $"The magic key {magicKey} pays {reward.type} {reward.referenceId}, which is no chest."
                    );
                // Saves the added key before the wait, so that it does not depend on the closing
                // tap.
                PlayerService.Instance.SaveEvents();
                closerMode = CloserMode.CloseMagicKeySlotMachine;
                yield return AwaitTap(txtMessage.Text, -messagePos, callbackOnHide);
            }
        }
    }

    /// <summary>The slot machine's button: the machine turns once it is pressed.</summary>
    public void SlotMachineButtonPushed()
    {
        // Releases the loop in the view's routine; hiding the button rules out a second press.
        slotMachineButtonPushed = true;
        btnSlotMachine.Owner.SetActive(false);
    }

    private void ShowKeyCounts(EventStateIngameMagicKey keys)
    {
        for (var k = 0; k < txtMagicKeyProgress.Count; k++)
        {
            // A key needs both a count and a full count. With four labels but three counts, the
            // fourth entry is hidden through its parent and its values are left alone.
            var shown = k < keys._specificData.countList.Count && k < keys.fullCountList.Count;
            goMagicKeyOnPanel[k].Parent?.SetActive(shown);
            if (!shown)
                continue;
            var (count, full) = (keys._specificData.countList[k], keys.fullCountList[k]);
            txtMagicKeyProgress[k].SetText(Fraction(count, full));
            sldMagicKeyProgress[k].Value = Share(count, full);
        }
    }

    /// <summary>The chest of a full set leaves the panel, growing on its way to where chests stand.</summary>
    private IEnumerator FlySetChest(Constants.RewardBoxType kind, SceneObject from)
    {
        // Box kinds count from one and boxList from zero, so kind 1 takes entry 0; a kind of 0
        // would be out of range.
        shownBox = kind;
        var box = saBoxSelected = boxList[(int)kind - 1];
        var figure = FigureOf(box);
        figure.LocalScale = new Vector3(BoxStartScale);
        figure.SetActive(true);
        box.Play(BoxClip(RewardService.Waiting), loop: true);
        UiSounds.Play("snd_cmn_ui_box_appear");
        // The flight is not awaited: the routine ends at once and the caller goes on while the
        // chest moves.
        FlyIn(figure, from.Position, chestPos.Position, BoxScale, BOX_SCALE_UP_DURATION * 0.8f);
        yield break;
    }

    private IEnumerator CloseSlotMachine()
    {
        // The machine stays active until its hide clip has had time to play, and Finish comes last
        // so that the view does not end before that.
        FadeAway();
        sgSlotMachine.Play($"hide_{magicKey + 1}");
        sgSlotMachine.Queue("empty");
        HidePanel(goMagicKeyPanel, offPosMagicKeyPanel, MAGIC_KEY_PANEL_ANIM_DURATION);
        yield return Wait.Seconds(SlotMachineHideSeconds);
        sgSlotMachine.Owner.SetActive(false);
        Finish();
    }
}
