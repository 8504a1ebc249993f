/*
 * Shows the event rewards of a level as a chain of views. ListEventRewards queues the ids that
 * have a view, and RewardForEvent takes the first one and has ShowEventReward open it. Each view
 * gets RewardForEvent as its hide callback, which moves the chain on until the queue is empty and
 * GoNext runs. Boxes, wheels and starter rewards are credited before their view opens, so the view
 * only displays what the player already has.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;
using BoxAppearMode = Orvalin.Game.StageUi.RewardDirectorScript.BoxAppearMode;

namespace Orvalin.Game.StageUi;

// The rewards of the events that this level moved on, shown one view after another.
public sealed partial class SuccessPopupScript
{
    private const string ClaimHint = "ui.tip.taptoclaim";

    public List<int> eventListSteppedForwardActually = [];
    public readonly List<int> eventListToReward = [];

    private static RewardDirectorScript Overlay => Popups.rewardDirector;

    /// <summary>Shows the next reward, whose view calls this again when it hides. After the last, the popup leaves.</summary>
    public void RewardForEvent()
    {
        while (eventListToReward is [var id, ..])
        {
            // Removed before the view opens, so that the callback finds the next event and not
            // this one again.
            eventListToReward.RemoveAt(0);
            HideUICha();
            // An open view ends the loop, and its callback resumes it. Without a view no callback
            // would come, so the loop goes on by itself.
            if (ShowEventReward(id))
                return;
            Log.Warning($"Event {id} has no reward that can be shown");
        }
        GoNext();
    }

    public void OnRewardedInEventPendant(int eventID) => Popups.eventPendantManager?.OnRewarded(eventID);

    private void ListEventRewards(List<int> stepped)
    {
        // Keeps the full list, while the queue below takes only the events that ShowEventReward
        // has a case for.
        eventListSteppedForwardActually = stepped;
        eventListToReward.Clear();
        eventListToReward.AddRange(
            stepped.Where(id =>
                id
                    is Alias.IngameStarter
                        or Alias.IngameMagicBox
                        or Alias.IngameMagicKey
                        or Alias.IngameJackpot
                        or Alias.IngameGrandPrize
                        or Alias.IngameTrophy1
                        or Alias.IngameTrophy2
                        or Alias.IngameTrophy3
            )
        );
    }

    /// <summary>The magic key's, the grand prize's and the trophies' views credit their rewards themselves.</summary>
    private bool ShowEventReward(int id)
    {
        // Null if the event has no state or its state has no reward steps. Only the magic key and
        // the grand prize can still be shown then, as their cases ignore the reward.
        var steps = EventService.Instance.GetEventState(id) as IRewardSteps;
        var pendant = Popups.eventPendantManager?.PendantOf(id);
        var hint = LanguageService.Instance.Get(
            id == Alias.IngameMagicKey ? "ui.tip.event.ingame.pushslotbutton" : ClaimHint
        );
        Action shown = () => OnRewardedInEventPendant(id);

        // Step counts from 1 and the list from 0, so step 3 pays Rewards[2].
        switch (id, steps?.Rewards.ElementAtOrDefault(steps.Step - 1))
        {
            case (Alias.IngameStarter, { type: RewardType.Chest } chest):
                return OpenBox(chest.referenceId, BoxAppearMode.Drop, null, fadeBehind: true, null, RewardForEvent);
            case (Alias.IngameMagicBox, { type: RewardType.Chest } chest):
                return OpenBox(
                    chest.referenceId,
                    BoxAppearMode.ScaleUp,
                    pendant,
                    fadeBehind: false,
                    shown,
                    RewardForEvent
                );
            case (Alias.IngameJackpot, { type: RewardType.RouletteTicket } ticket):
                return SpinWheel(ticket.referenceId, shown);
            // Must stay below the starter's chest case. It accepts any reward, and a chest would
            // be added as it is instead of being opened.
            case (Alias.IngameStarter, { } reward):
                Player.AddReward(reward, reward.type != RewardType.Coin);
                Player.SaveLater();
                Overlay.ShowStarterEventView(steps!.Step, [reward], hint, true, true, RewardForEvent, 0f);
                return true;
            case (Alias.IngameMagicKey, _):
                Overlay.ShowMagicKeyEventView(hint, true, true, shown, RewardForEvent, 0f);
                return true;
            case (Alias.IngameGrandPrize, _):
                Overlay.ShowGrandPrizeEventView(pendant, hint, false, true, shown, RewardForEvent, 0f);
                return true;
            case (Alias.IngameTrophy1 or Alias.IngameTrophy2 or Alias.IngameTrophy3, { } reward):
                Overlay.ShowTrophyEventView(reward, hint, false, true, shown, RewardForEvent, 0f);
                return true;
            default:
                return false;
        }
    }

    /// <summary>
    /// Draws a box's contents once, credits them and shows those same rewards. A box without a
    /// table row returns false before anything is credited, and neither callback runs, so callers
    /// must go on by themselves.
    /// </summary>
    private static bool OpenBox(
        int boxId,
        BoxAppearMode mode,
        SceneObject? from,
        bool fadeBehind,
        Action? onShow,
        Action onHide,
        float delay = 0f
    )
    {
        if (TableService.Instance.BoxProductDataTable.GetData(boxId) is not { } box)
            return false;
        var rewards = RandomReward.OpenRandomBox(boxId);
        Player.CreditRewards(rewards);
        Overlay.ShowBoxView(
            box.Box,
            mode,
            from,
            rewards,
            LanguageService.Instance.Get(ClaimHint),
            fadeBehind,
            true,
            onShow,
            onHide,
            delay
        );
        return true;
    }

    private bool SpinWheel(int wheelId, Action onShow)
    {
        var slots = TableService.Instance.WheelGachaDataTable;
        // Needs a known wheel with at least one slot in its group. Otherwise nothing is drawn or
        // credited, and the caller moves on.
        if (
            TableService.Instance.WheelProductDataTable.GetData(wheelId) is not { } wheel
            || slots.GetGroupIndexes(wheel.Group) is not [_, ..] keys
        )
            return false;
        // One draw serves both the credit and the view, so the wheel shows the slot that was paid.
        var result = slots.GetRandom(wheel.Group);
        Player.CreditRewards(slots.GetRewardInformation(keys[result]));
        Overlay.ShowWheelView(wheelId, result, null, true, true, false, onShow, RewardForEvent, 0f);
        return true;
    }
}
