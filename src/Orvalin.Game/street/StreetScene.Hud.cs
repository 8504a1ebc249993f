using Orvalin.Game.Events;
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

    // TODO(street): no notices are fetched yet.
    public List<NoticeStatus> GetNoticeListForHudButton(bool all) => [];

    public void ShowHudButtonNotice(bool all) { }
}
