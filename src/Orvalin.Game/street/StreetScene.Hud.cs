using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;
using static Orvalin.Game.Quest.AnimationSequence;

namespace Orvalin.Game.Street;

public sealed partial class StreetScene
{
    /// <summary>Shows the HUD of a quest's phase. The back key works in free play only.</summary>
    public void SetupUI(AssignOrSuccess assignOrSuccess, bool withAnim)
    {
        uiHud ??= PopupService.Instance.uiHud;
        uiHud.Setup(assignOrSuccess, withAnim);
        androidEscapeButtonBlock = assignOrSuccess != AssignOrSuccess.NA;
    }

    /// <summary>The unclaimed notices that the HUD's button shows.</summary>
    public List<NoticeStatus> GetNoticeListForHudButton(bool all) =>
        NoticeList.Unclaimed(
            PlayerService.Instance.PlayerUserInfo.LocalNoticeList,
            Constants.NoticeEntranceType.HudButton,
            PlayerService.Instance.GetServerUtcNow()
        );

    public void ShowHudButtonNotice(bool all)
    {
        if (PopupService.Instance.popupStreetNoticeMessage.Get<NoticeMessagePopup>() is not { } popup)
            return;
        if (popup.TakeNotices(GetNoticeListForHudButton(all)))
            popup.Activate();
    }
}
