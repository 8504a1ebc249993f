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
            StateOrSkip<EventStateIngameGrandPrize>(EventService.EventAlias.IngameGrandPrize, delay, callbackOnHide)
            is not { } prize
        )
            return;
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

    /// <summary>The running state of a level event; without one the view shows nothing and ends after the delay.</summary>
    private T? StateOrSkip<T>(int alias, float delay, Action? callbackOnHide)
        where T : EventState
    {
        if (EventService.Instance.GetEventState(alias) is T state)
            return state;
        Skip(delay, callbackOnHide);
        return null;
    }

    /// <summary>Ends a view after the delay without showing anything.</summary>
    private void Skip(float delay, Action? callbackOnHide) => Tween.Call(Owner, delay, callbackOnHide ?? Init);

    private static void ShowPanel(SceneObject panel, Vector3 on, float seconds)
    {
        panel.SetActive(true);
        Tween.MoveLocal(panel, on, seconds).Ease(Easing.InOutBack);
    }

    private static void HidePanel(SceneObject panel, Vector3 off, float seconds) =>
        Tween.MoveLocal(panel, off, seconds).Ease(Easing.InOutBack).OnComplete(() => panel.SetActive(false));

    /// <summary>A panel's two places, taken from where the template put it the first time; the panel then rests off.</summary>
    private static void RestPanel(SceneObject panel, ref Vector3 off, ref Vector3 on, Vector3 shift)
    {
        if (off == Vector3.Zero)
            off = panel.LocalPosition;
        if (on == Vector3.Zero)
            on = off - shift;
        Tween.Cancel(panel);
        panel.LocalPosition = off;
        panel.SetActive(false);
    }

    /// <summary>Opens the chest that a full set or a threshold pays, credits what is in it and saves.</summary>
    private void CreditSetChest(int boxId)
    {
        var contents = RandomReward.OpenRandomBox(boxId);
        PlayerService.Instance.AddRewards(contents, false);
        PlayerService.Instance.SaveEvents();
        SetRewards(contents);
    }

    /// <summary>Once the chest has flown in, its panel leaves and the chest waits for the tap that opens it.</summary>
    private IEnumerator OfferSetChest(
        SceneObject panel,
        Vector3 off,
        float seconds,
        bool withFX,
        string fallbackMessage,
        Action? callbackOnHide
    )
    {
        yield return Wait.Seconds(BOX_SCALE_UP_DURATION * 0.8f);
        HidePanel(panel, off, seconds);
        ShowBurst(withFX, FX_POS_CHEST);
        (viewMode, closerMode) = (ViewMode.Box, CloserMode.OpenBox);
        yield return AwaitTap(
            LanguageService.Instance.Get("ui.tip.taptoclaim") ?? fallbackMessage,
            -messagePos,
            callbackOnHide
        );
    }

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
        RestPanel(goMagicKeyPanel, ref offPosMagicKeyPanel, ref onPosMagicKeyPanel, new(MagicKeyPanelShift, 0, 0));
        foreach (var (k, key) in goMagicKeyMoving.Index())
        {
            Tween.Cancel(key);
            (key.LocalPosition, key.LocalScale) = (Vector3.Zero, Vector3.One);
            key.SetActive(false);
            goMagicKeyFXOnPanel.ElementAtOrDefault(k)?.SetActive(false);
        }
        magicKey = 0;
        RestPanel(goTrophyPanel, ref offPosTrophyPanel, ref onPosTrophyPanel, new(0, TrophyPanelDrop, 0));
    }
}
