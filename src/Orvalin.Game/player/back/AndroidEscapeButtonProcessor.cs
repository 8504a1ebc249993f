using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Quest;
using Orvalin.Game.Stage;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Player;

/// <summary>Turns a press of the back key into an action. The scenes decide which one a press means.</summary>
public sealed class AndroidEscapeButtonProcessor : Singleton<AndroidEscapeButtonProcessor>
{
    public const float PROCESSING_DURATION = 0.5f;

    public enum Situation
    {
        ClosePopup,
        Quit,
        OfferExit,
        OfferGiveup,
    }

    /// <summary>Further presses are ignored for a moment after each one.</summary>
    public bool processing;

    /// <summary>
    /// Escape or B. Neither counts while any text field has the keyboard, nor while the server or a platform screen
    /// is awaited.
    /// </summary>
    public static bool WentDown =>
        (Keyboard.WentDown(Key.Escape) || Keyboard.WentDown(Key.B))
        && !IsTyping
        && !PlatformScreen.IsAnyOpen
        && Popups.popupCommonServerLoading?.Get<ServerLoadingPopupScript>() is not { IsLoading: true };

    private static PopupService Popups => PopupService.Instance;

    private static bool IsTyping => SceneObject.FindAllShown<TextInput>().Exists(input => input.IsFocused);

    public void BackButtonClicked(Situation situation)
    {
        if (processing)
            return;
        StartRoutine(IgnorePresses());
        switch (situation)
        {
            case Situation.ClosePopup:
                Popups.CloseCurrentPopup();
                break;
            case Situation.Quit:
                App.Quit();
                break;
            case Situation.OfferExit when !QuestService.Instance.playingQuest:
                Popups.ActivePopup<ExitPopupScript>();
                break;
            case Situation.OfferGiveup:
                StageService.OfferGiveUp();
                break;
        }
    }

    /// <summary>Not a tween: a press that ends a level cancels all of those, and the key would stay dead.</summary>
    private IEnumerator IgnorePresses()
    {
        processing = true;
        yield return Wait.Seconds(PROCESSING_DURATION);
        processing = false;
    }
}
