/*
 * Follows the event pendants that hang beside the ready and success popups through wins, losses,
 * rewards and early taps. Street starts a game with the chosen events running, and ThirdOvenWin
 * builds on it to reach a won level with the oven about to fill. The pendants arrive by animation,
 * so tests wait with AwaitPendants before reading a slot, except where the interruption itself is
 * being tested.
 */
using Orvalin.Game.Events;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class PendantTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    private TestGame Street(params int[] events)
    {
        var game = LevelRoad.InStreet(20, winnable: true, options: new TestOptions().WithServer(server.Url));
        // The events must be running on the server before Refresh, which fetches them into the
        // game's event list.
        game.WithEventsRunning(server, events);
        game.RunRoutine(game.Events.Refresh());
        return game;
    }

    /// <summary>A level won with the oven two wins along, which fills it.</summary>
    private TestGame ThirdOvenWin()
    {
        var game = Street(Alias.IngameOven);
        var oven = game.EventState<EventStateIngameOven>(Alias.IngameOven);
        // Two steps here and the win below make three, the number of wins that fills the oven.
        oven.StepForward();
        oven.StepForward();
        game.Player.SaveLocalUserInfo();
        game.Playing();
        // Returns without waiting for the success popup, so a caller can either await the pendant
        // or cut its arrival short.
        game.Stage.WinnerButton();
        return game;
    }

    [Fact]
    public void The_first_event_of_each_group_hangs_beside_the_ready_popup_and_a_lone_second_takes_the_first_slot()
    {
        using var game = Street(Alias.IngameTeapot, Alias.IngameOven, Alias.IngameMagicBox);
        game.OpenReadyPopup();
        game.AwaitPendants();
        var pendants = game.Pendants;

        // The teapot and the oven belong to one group, so only the teapot, listed first, is shown.
        // The magic box comes from another group and takes the second slot.
        Assert.Equal((Alias.IngameTeapot, Alias.IngameMagicBox), (pendants.eventID1, pendants.eventID2));
        Assert.Equal(
            EventPendantsManagerScript.IN_STAGE_READY_POPUP_SLOT_POS_1,
            pendants.goEventPendantSlot1.Rect.AnchoredPosition
        );
        Assert.Equal(
            EventPendantsManagerScript.IN_STAGE_READY_POPUP_SLOT_POS_2,
            pendants.goEventPendantSlot2.Rect.AnchoredPosition
        );
        Assert.Equal("idle_1", pendants.goEventPendant1!.Get<Skeleton>()!.Current()!.Name);
        Assert.True(pendants.goRmnTime1.IsShown);

        // With the magic box alone left, the popup has to close and open again for the slots to be
        // chosen anew. An id of 0 marks an empty slot.
        game.Events.eventStateList.RemoveAll(state => state.id != Alias.IngameMagicBox);
        PopupService.Instance.PopupCommonStageReady.Close();
        game.Run(1f);
        game.OpenReadyPopup();
        game.AwaitPendants();
        Assert.Equal((Alias.IngameMagicBox, 0), (pendants.eventID1, pendants.eventID2));
    }

    [Fact]
    public void A_third_oven_win_fills_the_pendant_and_starts_the_next_level_with_its_booster_and_a_loss_empties_it()
    {
        using var game = ThirdOvenWin();
        var success = game.AwaitPopup<SuccessPopupScript>();
        game.AwaitPendants();
        Assert.Equal([Alias.IngameOven], success.eventListSteppedForwardActually);
        // The bar shows the full oven while the text has already moved on to the next step, 0 of
        // 2.
        Assert.Equal(1f, game.Pendants.sldProgress1.Value, 0.01f);
        Assert.Equal("0/2", game.Pendants.txtProgress1.Text);
        game.TapPrizeAway();
        game.AwaitStreet();

        var oven = game.EventState<EventStateIngameOven>(Alias.IngameOven);
        // The third win is booked as level 3 and step 1, the state that gives the next level its
        // booster.
        Assert.Equal((3, 1), (oven._specificData.levels, oven._specificData.step));
        game.Playing();
        // The oven itself comes on to throw the booster.
        Assert.False(game.HasLogged("event 900010000 has no character; its boosters arrive alone"));
        // The loss takes two actions, giving up and then the quit button, each with a second to
        // play out. Only after both must the count have dropped from 3 to 0.
        game.GiveUp();
        game.Run(1f);
        game.Click("ButtonQuit");
        game.Run(1f);
        Assert.Equal(0, game.EventState<EventStateIngameOven>(Alias.IngameOven)._specificData.levels);
    }

    [Fact]
    public void A_prize_tapped_away_while_the_pendant_still_comes_in_leaves_no_pendant_over_the_next_level()
    {
        using var game = ThirdOvenWin();
        var pendants = game.Pendants;
        // The filled oven changes its figure for over two seconds; the street is back before it has finished.
        game.TapPrizeAway();
        // Makes sure the tap really came during the animation; had it already ended, the rest
        // would prove nothing about the overlap.
        Assert.True(pendants.animating1);
        game.AwaitStreet();
        game.Playing();

        // The slot must be cleared in full: id, figure and visibility. A late end of the old
        // animation would otherwise leave its figure over the level.
        Assert.Equal((0, null), (pendants.eventID1, pendants.goEventPendant1));
        Assert.False(pendants.goEventPendantSlot1.IsShown);
        // A second win shows that the interrupted animation doesn't keep the slot from being used
        // again.
        game.Stage.WinnerButton();
        game.AwaitPopup<SuccessPopupScript>();
        game.AwaitPendants();
        Assert.Equal(Alias.IngameOven, pendants.eventID1);
        Assert.True(pendants.goEventPendant1!.IsShown);
    }

    [Fact]
    public void A_reward_for_an_event_without_a_pendant_animates_nothing_and_a_popup_without_its_state_stays_shut()
    {
        using var game = Street(Alias.IngameOven);
        game.OpenReadyPopup();
        game.AwaitPendants();

        // Only the oven is running, so this reward has no pendant to act on. Two seconds give any
        // wrong animation time to show, and the oven must keep its slot.
        game.Pendants.OnRewarded(Alias.IngameMagicBox);
        game.Run(2f);
        Assert.Equal(Alias.IngameOven, game.Pendants.eventID1);

        // The ready popup has to be gone first, as the check below asks whether any popup exists
        // at all.
        PopupService.Instance.PopupCommonStageReady.Close();
        game.Run(1f);
        foreach (
            var id in new[] { Alias.IngameStarter, Alias.IngameJackpot, Alias.IngameGrandPrize, Alias.IngameTrophy1 }
        )
        {
            // None of these four events was started, so there is no state to open a popup with.
            // Each gets half a second in which a popup could appear before the check.
            game.Events.ActivateEventPopup(id, null);
            game.Run(0.5f);
            Assert.False(PopupService.Instance.DoesPopupExist());
        }
    }
}
