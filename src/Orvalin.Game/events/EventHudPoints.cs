/*
 * Walks the HUD's left event buttons and flies onto a season's or club chest's button the gain
 * between its stored previous count and its current one. The previous count records what has been
 * shown. It moves up only after the animation, so a routine cut short before then shows the same
 * gain again. Each button's animation finishes before the next begins, with touch off meanwhile.
 */
using System.Globalization;
using Orvalin.Game.Player;
using Orvalin.Game.Resources;
using Orvalin.Game.Social;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

/// <summary>
/// On arrival, the medals and chest keys won since the last visit fly onto their HUD buttons. A season whose medals
/// now open a ticket level leaves its count for the ticket popup, which is queued to show the climb.
/// </summary>
public static class EventHudPoints
{
    public const string ClubChestIcon = "ui_event_clubchest_icon";

    public static IEnumerator CountUp()
    {
        var popups = PopupService.Instance;
        if (popups.uiHud is not { } hud)
            yield break;
        // Loops over a copy, because the routine waits between buttons and a change to the live
        // list meanwhile would break the enumeration.
        foreach (var button in hud.dynamicButtonLeftList.ToList())
        {
            if (!button.IsSet() || EventService.Instance.GetEventState(button.eventID) is not { } state)
                continue;
            switch (state)
            {
                case TicketEventState season when TicketSeason.Of(season.key) is { } row:
                    yield return CountMedals(hud, button, season, row);
                    break;
                case EventStateClubChest chest
                    when chest.IsJoiningClubBoundInto()
                        && !chest.IsClubChestClaimed()
                        && chest.GetClubChestKeyPrev() < chest.GetClubChestKeyCurrent():
                    popups.ControlUITouch(false);
                    yield return hud.DynamicButtonPointAnim(
                        button,
                        SpriteService.Instance.GetSpriteStreetEventDic(ClubChestIcon),
                        Points(chest.GetClubChestKeyCurrent() - chest.GetClubChestKeyPrev())
                    );
                    chest.UpdateClubChestKeyPrev();
                    PlayerService.Instance.SaveEvents();
                    popups.ControlUITouch(true);
                    break;
            }
        }
    }

    private static IEnumerator CountMedals(
        UIHud hud,
        UIHud.DynamicHudButton button,
        TicketEventState state,
        TicketSeason season
    )
    {
        var last = season.Ladder[^1];
        var (prev, now) = (state.GetPrevMedalCount(), state.GetMedalCount());
        // Nothing flies without a change, at the last level, or once the shown count has reached
        // the last row's.
        if (prev == now || state.GetLevel() >= last.Level || prev >= last.TrophyCount)
            yield break;
        var popups = PopupService.Instance;
        popups.ControlUITouch(false);
        yield return hud.DynamicButtonPointAnim(
            button,
            SpriteService.Instance.GetSpriteCommonTicketDic(season.Row.MedalIcon),
            Points(now - prev)
        );
        // If the current level's row needs 30, going from 25 to 32 queues the popup and leaves 25
        // stored for its climb, while going from 25 to 28 stores 28 here. With no popup to queue,
        // the count is stored as well, or the same medals would fly again.
        if (
            season.Ladder.Find(row => row.Level == state.GetLevel()) is { } next
            && now >= next.TrophyCount
            && popups.PopupStreetTicketEvent is { } ticket
        )
            popups.PushPopupToShowOnStreetSceneStart(ticket.Owner);
        else
        {
            state.SetPrevMedalCount(now);
            PlayerService.Instance.SaveEvents();
        }
        popups.ControlUITouch(true);
    }

    public static string Points(int count) => string.Format(CultureInfo.InvariantCulture, "+ {0}", count);
}
