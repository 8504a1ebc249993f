using Orvalin.Game.Ui;
using UIPrefabName = Orvalin.Game.Ui.PopupService.UIPrefabName;

namespace Orvalin.Game.Quest;

/// <summary>The HUD's diary button: opens the diary, and carries a mark for when the diary has news.</summary>
public sealed class QuestButtonScript : Behaviour
{
    public SceneObject? questPopup;
    public SceneObject? noticeIcon;

    /// <summary>Opens the diary on its quest page.</summary>
    public void Clicked()
    {
        // The diary is bound with each street, after the HUD is made, so the button takes the one bound now.
        questPopup = PopupService.Instance.GetPopUp(UIPrefabName.PopupStreetQuest)?.Owner;
        questPopup?.Get<BasePopupScript>()?.Activate();
    }

    public void SetNoticeIcon(bool show) => noticeIcon?.SetActive(show);
}
