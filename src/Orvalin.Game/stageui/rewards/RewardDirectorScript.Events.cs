using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// The views of the level events. The magic key's, the grand prize's and the trophies' credit what they show, and save
// before anything that shows the credit moves.
public sealed partial class RewardDirectorScript
{
    public const float MAGIC_KEY_PANEL_ANIM_DURATION = 0.4f;
    public const float TROPHY_PANEL_ANIM_DURATION = 0.4f;
    private const float MagicKeyPanelShift = 560f;
    private const float TrophyPanelDrop = 400f;
    private const float SlotMachineSpinSeconds = 5.533f;
    private const float SlotMachineHideSeconds = 0.667f;
    private const float TrophyIconSize = 100f;
    private const float TrophyCheckSize = 70f;

    /// <summary>The starter's parcel: how it arrives and how it opens, by the step it pays.</summary>
    private static readonly (string Appearing, string Opening)[] StarterClips =
    [
        ("start_coin_b", "StarterEvent_coin_b"),
        ("start_coin_a", "StarterEvent_coin_a"),
        ("start_hammer", "StarterEvent_hammer"),
        ("start_flower", "StarterEvent_flower"),
        ("start_bomb", "StarterEvent_bomb"),
        ("start_owl", "StarterEvent_owl2"),
    ];

    public int step;
    public Skeleton sgStarterEventReward;

    public Skeleton sgSlotMachine;
    public Button btnSlotMachine;
    public bool slotMachineButtonPushed;
    public SceneObject goMagicKeyOutFX;
    public SceneObject goMagicKeyPanel;
    public Vector3 offPosMagicKeyPanel;
    public Vector3 onPosMagicKeyPanel;
    public List<SceneObject> goMagicBoxOnPanel = [];
    public List<SceneObject> goMagicKeyOnPanel = [];
    public List<SceneObject> goMagicKeyFXOnPanel = [];
    public List<Animator> animMagicKeyOnPanel = [];
    public List<Slider> sldMagicKeyProgress = [];
    public List<Label> txtMagicKeyProgress = [];
    public List<SceneObject> goMagicKeyMoving = [];
    public int magicKey;

    public SceneObject goTrophyPanel;
    public Vector3 offPosTrophyPanel;
    public Vector3 onPosTrophyPanel;
    public Slider sldTrophyProgress;
    public Label txtTrophyProgress;
    public List<Image> imgTrophyRewards = [];

    public static string? StarterAppearing(int step) => StarterClipsOf(step)?.Appearing;

    public static string? StarterOpening(int step) => StarterClipsOf(step)?.Opening;

    private static (string Appearing, string Opening)? StarterClipsOf(int step) =>
        step >= 1 && step <= StarterClips.Length ? StarterClips[step - 1] : null;

    /// <summary>A parcel that the first tap opens; the caller has credited what is in it.</summary>
    public void ShowStarterEventView(
        int step,
        List<RandomReward> rewardList,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnHide,
        float delay
    )
    {
        this.step = step;
        StartRoutine(Show());

        IEnumerator Show()
        {
            yield return Begin(ViewMode.StarterEvent, CloserMode.OpenStarterEventReward, delay, fadeBehind);
            SetRewards(rewardList);
            sgStarterEventReward.Owner.SetActive(true);
            if (StarterAppearing(step) is { } appearing)
                sgStarterEventReward.Play(appearing);
            UiSounds.Play("snd_cmn_ui_starter_appear");
            yield return CommonUtil.WFS_04;
            ShowBurst(withFX, Vector3.Zero);
            yield return AwaitTap(message, -messagePos, callbackOnHide);
        }
    }

    private IEnumerator OpenStarterParcel()
    {
        closerMode = CloserMode.GetRewards;
        if (StarterOpening(step) is { } opening)
            sgStarterEventReward.Play(opening);
        UiSounds.Play("snd_cmn_ui_box_open");
        yield return Wait.Seconds(0.6f);
        ShowRewards();
        yield return CommonUtil.WFS_05;
    }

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
        if (
            EventService.Instance.GetEventState(EventService.EventAlias.IngameMagicKey)
            is not EventStateIngameMagicKey keys
        )
        {
            Tween.Call(Owner, delay, callbackOnHide ?? Init);
            return;
        }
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
            goMagicKeyPanel.SetActive(true);
            Tween.MoveLocal(goMagicKeyPanel, onPosMagicKeyPanel, MAGIC_KEY_PANEL_ANIM_DURATION).Ease(Easing.InOutBack);
            ShowBurst(withFX, Vector3.Zero);
            txtMessage.Rect.AnchoredPosition = -messagePos;
            txtMessage.SetText(message);
            txtMessage.Owner.SetActive(true);

            while (!slotMachineButtonPushed)
                yield return null;
            txtMessage.SetText("");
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
            FlyIn(flying, flying.Position, target.Position, 0.5f, 1f);
            yield return CommonUtil.WFS_1;

            flying.SetActive(false);
            UiSounds.Play("snd_cmn_ui_key_in");
            goMagicKeyFXOnPanel[magicKey].SetActive(true);
            animMagicKeyOnPanel[magicKey].SetTrigger("Play");
            var (count, full) = (keys._specificData.countList[magicKey], keys.fullCountList[magicKey]);
            txtMagicKeyProgress[magicKey].SetText(Fraction(count + 1, full));
            AnimUtils.Progress(sldMagicKeyProgress[magicKey], Share(count, full), Share(count + 1, full), 0.5f);
            var reward = keys.IsRewardReadyForMagicKeyAfterAdding(magicKey, 1)
                ? keys.GetRewardForMagicKey(magicKey)
                : null;
            keys.MagicKeyAdded(magicKey);

            if (
                reward is { type: RewardType.Chest }
                && TableService.Instance.BoxProductDataTable.Find(reward.referenceId) is { } box
                && RewardService.TemplateNameOf(box.Box) is not null
            )
            {
                var contents = RandomReward.OpenRandomBox(reward.referenceId);
                PlayerService.Instance.AddRewards(contents, false);
                PlayerService.Instance.SaveEvents();
                SetRewards(contents);
                sgSlotMachine.Play($"hide_{magicKey + 1}");
                yield return FlySetChest(box.Box, goMagicBoxOnPanel[magicKey]);
                txtMagicKeyProgress[magicKey].SetText(Fraction(0, full));
                AnimUtils.Progress(sldMagicKeyProgress[magicKey], 1f, 0f, 0.5f);
                yield return Wait.Seconds(BOX_SCALE_UP_DURATION * 0.8f);
                HidePanel(goMagicKeyPanel, offPosMagicKeyPanel, MAGIC_KEY_PANEL_ANIM_DURATION);
                ShowBurst(withFX, FX_POS_CHEST);
                (viewMode, closerMode) = (ViewMode.Box, CloserMode.OpenBox);
                yield return AwaitTap(
                    LanguageService.Instance.Get("ui.tip.taptoclaim") ?? "",
                    -messagePos,
                    callbackOnHide
                );
            }
            else
            {
                if (reward is not null)
                    Log.Warning(
                        $"The magic key {magicKey} pays {reward.type} {reward.referenceId}, which is no chest."
                    );
                PlayerService.Instance.SaveEvents();
                closerMode = CloserMode.CloseMagicKeySlotMachine;
                yield return AwaitTap(txtMessage.Text, -messagePos, callbackOnHide);
            }
        }
    }

    /// <summary>The slot machine's button: the machine turns once it is pressed.</summary>
    public void SlotMachineButtonPushed()
    {
        slotMachineButtonPushed = true;
        btnSlotMachine.Owner.SetActive(false);
    }

    private void ShowKeyCounts(EventStateIngameMagicKey keys)
    {
        for (var k = 0; k < txtMagicKeyProgress.Count; k++)
        {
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
        shownBox = kind;
        var box = saBoxSelected = boxList[(int)kind - 1];
        var figure = FigureOf(box);
        figure.LocalScale = new Vector3(BoxStartScale);
        figure.SetActive(true);
        box.Play(BoxClip(RewardService.Waiting), loop: true);
        UiSounds.Play("snd_cmn_ui_box_appear");
        FlyIn(figure, from.Position, chestPos.Position, BoxScale, BOX_SCALE_UP_DURATION * 0.8f);
        yield break;
    }

    private IEnumerator CloseSlotMachine()
    {
        FadeAway();
        sgSlotMachine.Play($"hide_{magicKey + 1}");
        sgSlotMachine.Queue("empty");
        HidePanel(goMagicKeyPanel, offPosMagicKeyPanel, MAGIC_KEY_PANEL_ANIM_DURATION);
        yield return Wait.Seconds(SlotMachineHideSeconds);
        sgSlotMachine.Owner.SetActive(false);
        Finish();
    }

    /// <summary>Pays the grand prize step that the level has just finished, if it did.</summary>
    public void ShowGrandPrizeEventView(
        SceneObject? goOnStringPos,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay
    )
    {
        if (
            EventService.Instance.GetEventState(EventService.EventAlias.IngameGrandPrize)
            is not EventStateIngameGrandPrize prize
        )
        {
            Tween.Call(Owner, delay, callbackOnHide ?? Init);
            return;
        }
        StartRoutine(Show());

        IEnumerator Show()
        {
            yield return Begin(ViewMode.GrandPrizeEvent, CloserMode.Blocked, delay, fadeBehind);
            var amount = prize.GetAmount(prize.GetPrevStep());
            var (before, now) = (prize.GetPrevCountBoundedToPrevStep(), prize.GetCurrentCountBoundedToPrevStep());
            if (before < now && now == amount && prize.rewardList.ElementAtOrDefault(prize.GetPrevStep()) is { } reward)
            {
                closerMode = CloserMode.GetRewards;
                PlayerService.Instance.AddReward(reward, true);
                PlayerService.Instance.SaveEvents();
                SetRewards([reward]);
                callbackOnShow?.Invoke();
                var cell = rewardSlotElementList[0];
                cell.Owner.LocalScale = Vector3.Zero;
                cell.Show();
                UiSounds.Play("snd_cmn_ui_item_get");
                yield return FlyIn(
                    cell.Owner,
                    StartOf(goOnStringPos),
                    cell.Owner.Parent!.Position,
                    1f,
                    BOX_SCALE_UP_DURATION
                );
                ShowBurst(withFX, Vector3.Zero);
            }
            else
                closerMode = CloserMode.CloseGrandPrize;
            yield return AwaitTap(message, messagePos, callbackOnHide);
        }
    }

    /// <summary>Fills the trophy bar from where it stood to the trophies won, then opens the chest of the threshold passed.</summary>
    public void ShowTrophyEventView(
        RandomReward? reward,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay
    )
    {
        if (
            EventService.Instance.GetTrophyEventState() is not { } trophies
            || trophies.trophyCountListToReward is not [.., var total and > 0]
            || reward is not { type: RewardType.Chest }
            || TableService.Instance.BoxProductDataTable.Find(reward.referenceId) is not { } box
            || RewardService.TemplateNameOf(box.Box) is null
        )
        {
            Log.Warning("The trophies have no chest to show for the threshold just passed.");
            Tween.Call(Owner, delay, callbackOnHide ?? Init);
            return;
        }
        StartRoutine(Show());

        IEnumerator Show()
        {
            yield return Begin(ViewMode.TrophyEvent, CloserMode.Blocked, delay, fadeBehind);
            callbackOnShow?.Invoke();
            var data = trophies.GetSpecificData();
            var prev = data.trophyPrev;
            LayTrophyMarks(trophies, prev, total);
            txtTrophyProgress.SetText(Fraction(prev, total));
            sldTrophyProgress.Value = Share(prev, total);
            goTrophyPanel.SetActive(true);
            Tween.MoveLocal(goTrophyPanel, onPosTrophyPanel, TROPHY_PANEL_ANIM_DURATION).Ease(Easing.InOutBack);
            yield return Wait.Seconds(1.5f);

            var current = data.trophyCurrent;
            UiSounds.Play("snd_cmn_ui_trophy_fill");
            AnimUtils.Progress(sldTrophyProgress, Share(prev, total), Share(current, total), 0.5f);
            yield return CommonUtil.WFS_05;
            txtTrophyProgress.SetText(Fraction(current, total));
            sldTrophyProgress.Value = Share(current, total);
            yield return CommonUtil.WFS_05;

            ShowBurst(withFX, Vector3.Zero);
            txtMessage.Rect.AnchoredPosition = -messagePos;
            var contents = RandomReward.OpenRandomBox(reward.referenceId);
            PlayerService.Instance.AddRewards(contents, false);
            PlayerService.Instance.SaveEvents();
            SetRewards(contents);
            var mark = imgTrophyRewards.ElementAtOrDefault(Math.Max(0, trophies.GetCurrentStep() - 1));
            yield return FlySetChest(box.Box, mark?.Owner ?? goTrophyPanel);
            yield return Wait.Seconds(BOX_SCALE_UP_DURATION * 0.8f);

            HidePanel(goTrophyPanel, offPosTrophyPanel, TROPHY_PANEL_ANIM_DURATION);
            ShowBurst(withFX, FX_POS_CHEST);
            (viewMode, closerMode) = (ViewMode.Box, CloserMode.OpenBox);
            yield return AwaitTap(
                LanguageService.Instance.Get("ui.tip.taptoclaim") ?? message,
                -messagePos,
                callbackOnHide
            );
        }
    }

    /// <summary>A mark for each threshold along the bar: its chest while still ahead, a tick once passed.</summary>
    private void LayTrophyMarks(EventStateIngameTrophy trophies, int prev, int total)
    {
        var width = sldTrophyProgress.Owner.Rect.Size.X;
        var tables = TableService.Instance;
        foreach (var mark in imgTrophyRewards)
            mark.Owner.SetActive(false);
        var rewards = trophies.GetRewardList();
        var thresholds = trophies.GetTrophyCountListToReward();
        for (var i = 0; i < Math.Min(rewards.Count, Math.Min(imgTrophyRewards.Count, thresholds.Count)); i++)
        {
            var mark = imgTrophyRewards[i];
            mark.Owner.SetActive(true);
            var ahead = prev < thresholds[i];
            mark.Sprite = ahead
                ? RewardService.Instance.GetSmallIconForRewardBox(
                    tables.BoxProductDataTable.Find(rewards[i].referenceId)?.Box ?? default
                )
                : Resources.SpriteService.Instance.GetSpriteCommonUI("check_1");
            mark.Owner.Rect.Size = new Vector2(ahead ? TrophyIconSize : TrophyCheckSize);
            mark.Owner.Rect.AnchoredPosition = new Vector2(width / total * thresholds[i] - width / 2, 0);
        }
    }

    private static void HidePanel(SceneObject panel, Vector3 off, float seconds) =>
        Tween.MoveLocal(panel, off, seconds).Ease(Easing.InOutBack).OnComplete(() => panel.SetActive(false));

    private static string Fraction(int count, int full) => $"{count}/{full}";

    private static float Share(int count, int full) => full <= 0 ? 0f : Math.Clamp((float)count / full, 0f, 1f);

    /// <summary>The panels remember where the template placed them the first time the overlay is put to rest.</summary>
    private void ResetEventViews()
    {
        step = 0;
        sgStarterEventReward.Owner.LocalPosition = Vector3.Zero;
        sgStarterEventReward.Owner.SetActive(false);
        sgSlotMachine.Owner.SetActive(false);
        goMagicKeyOutFX.SetActive(false);
        btnSlotMachine.Owner.SetActive(false);
        slotMachineButtonPushed = false;
        if (offPosMagicKeyPanel == Vector3.Zero)
            offPosMagicKeyPanel = goMagicKeyPanel.LocalPosition;
        if (onPosMagicKeyPanel == Vector3.Zero)
            onPosMagicKeyPanel = offPosMagicKeyPanel - new Vector3(MagicKeyPanelShift, 0, 0);
        Tween.Cancel(goMagicKeyPanel);
        goMagicKeyPanel.LocalPosition = offPosMagicKeyPanel;
        goMagicKeyPanel.SetActive(false);
        foreach (var (k, key) in goMagicKeyMoving.Index())
        {
            Tween.Cancel(key);
            (key.LocalPosition, key.LocalScale) = (Vector3.Zero, Vector3.One);
            key.SetActive(false);
            goMagicKeyFXOnPanel.ElementAtOrDefault(k)?.SetActive(false);
        }
        magicKey = 0;
        if (offPosTrophyPanel == Vector3.Zero)
            offPosTrophyPanel = goTrophyPanel.LocalPosition;
        if (onPosTrophyPanel == Vector3.Zero)
            onPosTrophyPanel = offPosTrophyPanel - new Vector3(0, TrophyPanelDrop, 0);
        Tween.Cancel(goTrophyPanel);
        goTrophyPanel.LocalPosition = offPosTrophyPanel;
        goTrophyPanel.SetActive(false);
    }
}
