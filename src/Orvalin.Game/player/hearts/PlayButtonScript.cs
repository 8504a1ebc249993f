using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>A button that offers the next level, or hearts when there are none to play it with.</summary>
public sealed class PlayButtonScript : Behaviour
{
    public SceneObject heartRechargePopup;

    public void Play()
    {
        if (PlayerService.Instance.IsHeartAvailable())
            PopupService.Instance.PopupCommonStageReady.Activate();
        else
            heartRechargePopup.Require<HeartRechargePopupScript>().Activate();
    }
}
