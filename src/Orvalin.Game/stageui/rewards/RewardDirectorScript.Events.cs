namespace Orvalin.Game.StageUi;

// TODO(stageui): the views of the level events and the wheel. Until then each hands straight back to its caller.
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

    public void ShowMagicKeyEventView(
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay
    ) => Tween.Call(Owner, delay, callbackOnShow + callbackOnHide ?? Init);

    public void ShowGrandPrizeEventView(
        SceneObject? goOnStringPos,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay
    ) => Tween.Call(Owner, delay, callbackOnShow + callbackOnHide ?? Init);

    public void ShowTrophyEventView(
        RandomReward? reward,
        string message,
        bool fadeBehind,
        bool withFX,
        Action? callbackOnShow,
        Action? callbackOnHide,
        float delay
    ) => Tween.Call(Owner, delay, callbackOnShow + callbackOnHide ?? Init);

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
