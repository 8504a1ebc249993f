using Orvalin.Game.Events;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The medal season as a player meets it: its HUD button, its strip of levels and the gold ticket.
public sealed partial class TestGame
{
    public const int TicketSeason = EventService.EventAlias.TicketEvent;

    public TicketEventPopupScript SeasonPopup => PopupService.Instance.PopupStreetTicketEvent!;

    /// <summary>The season's button on the street's HUD, or null while there is none.</summary>
    public UIHud.DynamicHudButton? SeasonButton =>
        PopupService.Instance.uiHud.GetDynamicHudBotton(UIHud.DynamicHudButton.ForEvent, TicketSeason) is { } button
        && button.ButtonTarget.Owner.IsShown
            ? button
            : null;

    /// <summary>Clicks the season's HUD button and waits until the popup has finished its opening work.</summary>
    public TicketEventPopupScript OpenSeason()
    {
        var button = SeasonButton ?? throw new InvalidOperationException("The street shows no season button.");
        // The season's lesson is due until its announcement has been seen; without the street's lessons it counts as
        // seen, as every other lesson does.
        if (!options.StreetTutorials)
            Events.GetTicketEventState()?.Informed();
        Click(button.ButtonTarget.Owner);
        return AwaitSeasonAtRest();
    }

    /// <summary>Waits until the popup is open and takes taps again, after any gauge, opening or lock show.</summary>
    public TicketEventPopupScript AwaitSeasonAtRest(float timeoutSeconds = 60f)
    {
        var popup = AwaitPopup<TicketEventPopupScript>(timeoutSeconds);
        RunUntil(
            "the season takes taps",
            () => !PopupService.Instance.IsOperating() && popup.currentCanvas?.Interactable != false,
            timeoutSeconds
        );
        return popup;
    }

    /// <summary>The column of a level, scrolled into the strip's view.</summary>
    public TicketEventListElement SeasonColumn(int level)
    {
        var popup = SeasonPopup;
        var view = popup.scrollView.Require<ScrollView>();
        for (var step = 0; step <= 40; step++)
        {
            World.MakeCurrent();
            var column = popup._viewElements!.FirstOrDefault(column =>
                column.Owner.IsShown
                && column.Level == level
                && view.Viewport.ScreenBounds.Contains(column.Owner.Rect.ScreenBounds.Center)
                && !(
                    popup.decoPositionRoot.IsShown
                    && popup.decoPositionRoot.Rect.ScreenBounds.Contains(column.Owner.Rect.ScreenBounds.Center)
                )
            );
            if (column is not null)
                return column;
            view.NormalizedPosition = new Vector2(step / 40f, 0);
            Step(2);
        }
        throw new InvalidOperationException($"The season has no column for level {level}.");
    }

    /// <summary>Claims a level's normal or gold reward, taps away a box it opens, and waits until its show has ended.</summary>
    public void ClaimSeasonReward(int level, bool gold)
    {
        var column = SeasonColumn(level);
        Click((gold ? column.goldRewardBack : column.rewardBack).Owner);
        var popups = PopupService.Instance;
        RunUntil(
            "the claim's show has ended",
            () =>
            {
                if (popups.rewardDirector is { closer: { Interactable: true, Owner.IsActive: true } })
                    Click(new Vector2(Screen.Width, Screen.Height) / 2);
                return popups.currentPopupInfo?.popupScript
                        is TicketEventPopupScript { currentCanvas.Interactable: true }
                    && !popups.rewardDirector.DoingDirection()
                    && !popups.IsOperating();
            },
            60f
        );
    }
}
