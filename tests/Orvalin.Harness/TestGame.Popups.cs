using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// Waiting for popups to come and go.
public sealed partial class TestGame
{
    /// <summary>Steps until a popup of this kind is on top and takes touches.</summary>
    public T AwaitPopup<T>(float timeoutSeconds = 60f)
        where T : BasePopupScript
    {
        RunUntil(
            $"{typeof(T).Name} is open",
            () =>
                PopupService.Instance is { currentPopupInfo.popupScript: T { IsOpen: true } } popups
                && !popups.IsOperating(),
            timeoutSeconds
        );
        return (T)PopupService.Instance.currentPopupInfo!.popupScript;
    }

    /// <summary>Steps until no popup is opening or closing, and answers the game seconds that took.</summary>
    public float AwaitPopupsAtRest() => RunUntil("the popups are at rest", () => !PopupService.Instance.IsOperating());

    public void AwaitNoPopup() =>
        RunUntil(
            "no popup is open",
            () => !PopupService.Instance.DoesPopupExist() && !PopupService.Instance.IsOperating()
        );
}
