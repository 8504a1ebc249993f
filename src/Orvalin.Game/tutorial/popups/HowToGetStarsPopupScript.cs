using Orvalin.Game.Ui;

namespace Orvalin.Game.Tutorial;

/// <summary>Says that stars come from levels, and offers to play one.</summary>
public sealed class HowToGetStarsPopupScript : StandardPopupScript
{
    public SceneObject? readyPopup;

    public void Play() => PopupService.Instance.PopupCommonStageReady.Activate();
}
