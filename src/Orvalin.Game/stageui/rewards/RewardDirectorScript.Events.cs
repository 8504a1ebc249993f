using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.StageUi;

// The views of the level events. The magic key's, the grand prize's and the trophies' credit what they show.
// TODO(stageui): the wheel view, and the slot machine, key panel and trophy panel that these views still lack.
public sealed partial class RewardDirectorScript
{
    public void ShowStarterEventView(
        int step,
        List<RandomReward> rewardList,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnHide,
        float delay
    ) => ShowRewardsOnlyView(rewardList, message, fadeBehind, withFX, callbackOnHide, delay);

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
        callbackOnShow?.Invoke();
        var key = keys.GetMagicKeyRandomly();
        var reward = keys.IsRewardReadyForMagicKeyAfterAdding(key, 1) ? keys.GetRewardForMagicKey(key) : null;
        keys.MagicKeyAdded(key);
        if (reward is null || !OpenEventBox(reward, fadeBehind, withFX, callbackOnHide, delay))
        {
            SaveEvents();
            Tween.Call(Owner, delay, callbackOnHide ?? Init);
        }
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
                is EventStateIngameGrandPrize prize
            && prize.GetPrevCountBoundedToPrevStep() < prize.GetCurrentCountBoundedToPrevStep()
            && prize.GetCurrentCountBoundedToPrevStep() == prize.GetAmount(prize.GetPrevStep())
            && prize.rewardList.ElementAtOrDefault(prize.GetPrevStep()) is { } reward
        )
        {
            PlayerService.Instance.AddReward(reward, true);
            SaveEvents();
            callbackOnShow?.Invoke();
            ShowRewardsOnlyView([reward], message, fadeBehind, withFX, callbackOnHide, delay);
        }
        else
            Tween.Call(Owner, delay, callbackOnHide ?? Init);
    }

    /// <summary>Opens the chest of the trophy threshold just passed, and credits what is in it.</summary>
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
        callbackOnShow?.Invoke();
        if (reward is null || !OpenEventBox(reward, fadeBehind, withFX, callbackOnHide, delay))
            Tween.Call(Owner, delay, callbackOnHide ?? Init);
    }

    /// <summary>A chest that an event pays: drawn, credited and saved before it is shown.</summary>
    private bool OpenEventBox(RandomReward chest, bool fadeBehind, bool withFX, Action? callbackOnHide, float delay)
    {
        if (
            chest.type != RewardType.Chest
            || TableService.Instance.BoxProductDataTable.Find(chest.referenceId) is not { } box
        )
            return false;
        var contents = RandomReward.OpenRandomBox(chest.referenceId);
        PlayerService.Instance.AddRewards(contents, false);
        SaveEvents();
        ShowBoxView(
            box.Box,
            BoxAppearMode.Drop,
            null,
            contents,
            LanguageService.Instance.Get("ui.tip.taptoclaim") ?? "",
            fadeBehind,
            withFX,
            null,
            callbackOnHide,
            delay
        );
        return true;
    }

    private static void SaveEvents()
    {
        PlayerService.Instance.SaveLocalUserInfo();
        PlayerService.Instance.UpdateEventStateDic();
    }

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
    ) => Tween.Call(Owner, delay, callbackOnShow + callbackOnHide ?? Init);

    public void SlotMachineButtonPushed() { }
}
