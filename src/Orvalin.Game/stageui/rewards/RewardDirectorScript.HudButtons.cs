using HudButtonType = Orvalin.Game.StageUi.UIHud.HudButtonType;

namespace Orvalin.Game.StageUi;

// The HUD buttons that come forward to catch flying icons.
public sealed partial class RewardDirectorScript
{
    private readonly List<HudButtonControlInfo> hudButtonControlInfoList = [];

    /// <summary>Buttons that were on the screen already when icons began to fly to them, such as the shop's counters.</summary>
    private readonly HashSet<HudButtonType> shownBeforeRaise = [];

    private void ButtonOn(HudButtonType type)
    {
        var hud = Popups.uiHud;
        if (hud.GetHudButton(type) is { IsButtonOn: true, IsProcessingOnOff: false })
            shownBeforeRaise.Add(type);
        hud.MoveButtonToUILayer2(type);
        hud.OnOffHudButton(type, true);
    }

    /// <summary>A button that was there before the icons came stays; one that came forward for them goes again.</summary>
    private IEnumerator ButtonOff(HudButtonType type)
    {
        var hud = Popups.uiHud;
        if (shownBeforeRaise.Remove(type))
        {
            hud.RestoreButtonToUIHud(type);
            yield break;
        }
        hud.OnOffHudButton(type, false);
        yield return Wait.Seconds(MOVING_DURATION);
        if (GetHudButtonControlInfo(type) is not null)
            yield break;
        hud.RestoreButtonToUIHud(type);
        hud.ReturnIfUncovered(type);
    }

    private HudButtonControlInfo? GetHudButtonControlInfo(HudButtonType type) =>
        hudButtonControlInfoList.Find(info => info.buttonType == type);

    /// <summary>Notes an icon as the last one sent to a button, and tells whether the button has yet to be raised.</summary>
    private bool SetHudButtonControlInfo(HudButtonType type, RewardMovingObject icon)
    {
        var raised = RemoveHudButtonControlInfo(type);
        hudButtonControlInfoList.Add(new(type, icon));
        return !raised;
    }

    private bool RemoveHudButtonControlInfo(HudButtonType type) =>
        hudButtonControlInfoList.RemoveAll(info => info.buttonType == type) > 0;

    private bool IsRewardMovingObjectTriggeringButtonOff(HudButtonType type, RewardMovingObject icon) =>
        GetHudButtonControlInfo(type)?.rmoTriggeringButtonOff == icon;

    /// <summary>A raised button, and the icon whose arrival lowers it.</summary>
    private sealed record HudButtonControlInfo(HudButtonType buttonType, RewardMovingObject rmoTriggeringButtonOff);
}
