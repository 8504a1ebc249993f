using Orvalin.Game.Player;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Street;

// The decoration lessons start on this panel, and go on in the decorations they tell of, which they open themselves.
public partial class MoodDecoPopupScript
{
    private static readonly Config.UITutorial[] DecorationLessons =
    [
        Config.UITutorial.Deco_1,
        Config.UITutorial.Deco_2,
        Config.UITutorial.Deco_3,
        Config.UITutorial.Deco_4,
    ];

    /// <summary>The first decoration lesson that is due starts once the panel is open.</summary>
    public override void AfterActivateAnimationEveryTime()
    {
        base.AfterActivateAnimationEveryTime();
        var lessons = UITutorialService.Instance;
        _ = DecorationLessons.Any(lessons.CheckAndStartTutorial);
    }

    public void Tutorial1() => ShowDecorationsOf(MoodService.Mood.SunnyNoon, decorations => decorations.Tutorial1());

    public void Tutorial2() => ShowDecorationsOf(MoodService.Mood.CloudyDark, decorations => decorations.Tutorial2());

    public void Tutorial4() => ShowDecorationsOf(MoodService.Mood.SunnyNoon, decorations => decorations.Tutorial4());

    /// <summary>
    /// Opens the decorations of the mood that the lesson talks of, and lets them point at the first one to buy once
    /// they are open. A mood the player has no state for has nothing to show, and the lesson goes on without it.
    /// </summary>
    private static void ShowDecorationsOf(MoodService.Mood mood, Action<DecoSelectScript> point)
    {
        if (PlayerService.Instance.GetExternalDecoState(mood) is not { } state)
        {
            UITutorialService.Instance.GoToNext();
            return;
        }
        var decorations = PopupService.Instance.PopupStreetDecoSelect;
        decorations.SetData(state);
        decorations.Activate();
        // The lesson's overlay stays up throughout, while the decorations are not shown until they open.
        UITutorialService.Overlay?.StartRoutine(PointOnceOpen(point));
    }

    private static IEnumerator PointOnceOpen(Action<DecoSelectScript> point)
    {
        var popups = PopupService.Instance;
        DecoSelectScript? open;
        while (popups.IsOperating() || (open = popups.currentPopupInfo?.popupScript as DecoSelectScript) is null)
            yield return null;
        point(open);
    }
}
