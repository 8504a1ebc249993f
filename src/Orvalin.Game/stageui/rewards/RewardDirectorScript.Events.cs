using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// The starter's and the grand prize's views, and what every level event's view shares. A view that credits what it
// shows saves before anything that shows the credit moves.
public sealed partial class RewardDirectorScript
{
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
