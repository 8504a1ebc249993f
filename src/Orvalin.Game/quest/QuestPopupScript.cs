namespace Orvalin.Game.Quest;

/// <summary>The quest diary.</summary>
// TODO(quest): the popup has no content yet.
public partial class QuestPopupScript : StandardPopupScript
{
    public void CloseWithoutAnim()
    {
        PopupService.Instance.ClosePopup(PopupService.CloseAnimationType.JustInactive);
        PopupService.Instance.StopQuestBookShortNotice();
    }
}
