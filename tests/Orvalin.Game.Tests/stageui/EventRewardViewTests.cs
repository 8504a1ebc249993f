/*
 * Runs the overlay views that hand out event rewards: wheel, slot machine, grand prize, trophy bar
 * and starter's parcel. A test puts an event state in place where the view needs one, shows the
 * view with Closed as its last callback, and waits until the overlay accepts a tap. It then checks
 * the view and closer modes, which decide what the next tap does. PressUntilClosed ends each test
 * by tapping through whatever steps remain, so asserts about an open view have to come before it.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Shop;
using static Orvalin.Game.StageUi.RewardDirectorScript;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class EventRewardViewTests : RewardTest
{
    /// <summary>
    /// Raised by the callback that each view gets, and polled by PressUntilClosed to learn that the
    /// view has finished.
    /// </summary>
    private bool closed;

    private void Closed() => closed = true;

    /// <summary>
    /// Adds a fresh state to the service's list, where the views look for running events, and
    /// returns the same object so that a test can set its counts before showing a view.
    /// </summary>
    private T Running<T>(int id)
        where T : EventState
    {
        var state = LevelEventFixture.Fresh<T>(id);
        EventService.Instance.eventStateList.Add(state);
        return state;
    }

    private void PressUntilClosed(string view)
    {
        // The press is made for its effect: && binds tighter than ||, so its result is always
        // turned into false and only closed ends the wait. Once closed is true the press is
        // skipped.
        Game.RunUntil(view + " closes", () => closed || Game.PressOnOverlay() && false, timeoutSeconds: 30);
        // Gives the overlay one more frame after the callback, before its mode is read.
        Game.Step();
        Assert.Equal(ViewMode.NA, Overlay.viewMode);
    }

    /// <summary>
    /// The pattern also fails on a null closer, so this can be called before the view has set one.
    /// </summary>
    private void AwaitCloser() =>
        Game.RunUntil("the overlay takes a tap", () => Overlay.closer is { Interactable: true, Owner.IsShown: true });

    [Fact]
    public void The_wheel_turns_backwards_through_whole_turns_and_rests_with_the_drawn_slot_under_the_pointer()
    {
        // Slot 3 of 8 lies at 3 × 45 = 135 degrees, and seven whole turns backwards take off 2520,
        // giving -2385. Slot 0 after five turns is just -1800.
        Assert.Equal(-2385f, WheelTarget(8, 3, 7));
        Assert.Equal(-1800f, WheelTarget(6, 0, 5));

        var tables = TableService.Instance;
        var keys = tables.WheelGachaDataTable.GetGroupIndexes(1);
        // The second argument of ShowWheelView below is the drawn slot, 3, so the reward to expect
        // is that of the fourth key in the group.
        var credited = tables.WheelGachaDataTable.GetRewardInformation(keys[3]);
        Overlay.ShowWheelView(1, 3, null, false, false, false, null, Closed, 0f);
        Game.RunUntil("the spin button waits", () => Overlay.btnWheel is { Interactable: true, Owner.IsShown: true });
        Game.Run(2f);
        // Until the wheel has been spun there must be no way to tap the view away, however long
        // the player waits.
        Assert.False(Overlay.closer.Owner.IsShown);

        Game.Click(Overlay.btnWheel.Owner);
        Game.RunUntil("the wheel rests", () => Overlay.closer.Owner.IsShown, timeoutSeconds: 20);
        // In C# a remainder keeps its sign: -2385 % 360 is -225, so 360 is added and the remainder
        // taken again to get 135.
        Assert.Equal(135f, (Overlay.rtWheelCenter.LocalAngle % 360f + 360f) % 360f, 0.01f);
        Assert.Equal(45f, Overlay.anglePerUnit);
        Assert.Equal(
            credited.Select(reward => (reward.type, reward.amount)),
            Overlay
                .rewardSlotElementList.Where(cell => cell.Owner.IsShown)
                .Select(cell => (cell.GetReward()!.type, cell.GetReward()!.amount))
        );
        Assert.Equal(tables.WheelGachaDataTable.GetData(keys[3]), Overlay.wheelElements[3].Row);

        PressUntilClosed("the wheel");
        // Closing must put the wheel's speed back to its normal value for the next showing.
        Assert.Equal(WheelUnitTime, Overlay.wheelUnitTime);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_slot_machine_draws_a_key_and_a_full_set_opens_its_chest(bool oneShort)
    {
        var keys = Running<EventStateIngameMagicKey>(Alias.IngameMagicKey);
        var counts = keys._specificData.countList;
        // Which key will be drawn is not known here, so every count is prepared: one below full,
        // so that any key completes its set, or 0, so that none does.
        for (var k = 0; k < counts.Count; k++)
            counts[k] = oneShort ? keys.fullCountList[k] - 1 : 0;
        Overlay.ShowMagicKeyEventView("Push", true, true, null, Closed, 0f);
        Game.RunUntil("the machine waits", () => Overlay.btnSlotMachine.Owner.IsShown);
        Assert.True(Overlay.goMagicKeyPanel.IsShown);
        Game.Click(Overlay.btnSlotMachine.Owner);
        Assert.False(Overlay.btnSlotMachine.Owner.IsShown);
        AwaitCloser();

        var key = Overlay.magicKey;
        var (count, full) = (keys._specificData.countList[key], keys.fullCountList[key]);
        // A completed set opens its chest and starts again from 0; otherwise the draw takes the
        // count from 0 to 1.
        Assert.Equal(oneShort ? 0 : 1, count);
        Assert.Equal($"{count}/{full}", Overlay.txtMagicKeyProgress[key].Text);
        Assert.Equal(
            (
                oneShort ? ViewMode.Box : ViewMode.MagicKeyEvent,
                oneShort ? CloserMode.OpenBox : CloserMode.CloseMagicKeySlotMachine
            ),
            (Overlay.viewMode, Overlay.closerMode)
        );
        Assert.Equal(oneShort, Overlay.rewardList is { Count: > 0 });

        PressUntilClosed("the slot machine");
        Assert.False(Overlay.sgSlotMachine.Owner.IsShown || Overlay.goMagicKeyPanel.IsShown);
    }

    /// <summary>
    /// The step lies at 10. Going from 5 to 10 fills it now, 10 to 10 had filled it before, and 5
    /// to 8 falls short.
    /// </summary>
    [Theory]
    [InlineData(5, 10, true)]
    [InlineData(10, 10, false)]
    [InlineData(5, 8, false)]
    public void The_grand_prize_pays_only_the_step_that_the_level_has_just_filled(int before, int now, bool pays)
    {
        var prize = Running<EventStateIngameGrandPrize>(Alias.IngameGrandPrize);
        (prize._specificData.countPrev, prize._specificData.countCurrent) = (before, now);
        var coins = Game.Me.CoinCount;
        var shown = false;

        Overlay.ShowGrandPrizeEventView(null, "Tap", false, true, () => shown = true, Closed, 0f);
        AwaitCloser();

        // The callback for the reward may run only if the step pays, and the closer then hands out
        // rewards where it would otherwise just close the view.
        Assert.Equal((pays, pays ? CloserMode.GetRewards : CloserMode.CloseGrandPrize), (shown, Overlay.closerMode));
        PressUntilClosed("the grand prize");
        // Read after the view has closed, when the 500 coins of the step must have arrived.
        Assert.Equal(coins + (pays ? 500 : 0), Game.Me.CoinCount);
    }

    [Fact]
    public void The_trophy_bar_fills_from_the_trophies_seen_to_those_won_and_the_chest_leaves_the_mark_passed()
    {
        var trophies = Running<EventStateIngameTrophy>(Alias.IngameTrophy1);
        (trophies._specificData.trophyPrev, trophies._specificData.trophyCurrent) = (8, 12);
        // GetCurrentStep counts from one, the list from zero.
        var reward = trophies.rewardList[trophies.GetCurrentStep() - 1];

        Overlay.ShowTrophyEventView(reward, "Tap", false, true, null, Closed, 0f);
        Game.Run(1f);
        var width = Overlay.sldTrophyProgress.Owner.Rect.Size.X;
        Assert.Equal("8/30", Overlay.txtTrophyProgress.Text);
        // Marks are placed from the bar's centre, so half the width is taken off. On a bar 300
        // wide with 30 trophies, marks 8, 12 and 20 stand at -70, -30 and 50. The one at 8,
        // already passed, is drawn at 70, the others at 100.
        Assert.Equal(
            [
                (width / 30 * 8 - width / 2, 70f),
                (width / 30 * 12 - width / 2, 100f),
                (width / 30 * 20 - width / 2, 100f),
            ],
            Overlay
                .imgTrophyRewards.Where(mark => mark.Owner.IsShown)
                .Take(3)
                .Select(mark => (mark.Owner.Rect.AnchoredPosition.X, mark.Owner.Rect.Size.X))
        );
        AwaitCloser();
        // The bar has moved on from the 8 seen to the 12 won, 12 / 30 = 0.4, and the view has
        // given way to the chest.
        Assert.Equal(("12/30", 0.4f), (Overlay.txtTrophyProgress.Text, Overlay.sldTrophyProgress.Value));
        Assert.Equal(ViewMode.Box, Overlay.viewMode);
        PressUntilClosed("the trophies' chest");
    }

    [Fact]
    public void The_starters_parcel_opens_on_the_first_tap_and_its_reward_flies_on_the_second()
    {
        Overlay.ShowStarterEventView(6, [Credited(RewardType.Coin, 40)], "Tap", true, true, Closed, 0f);
        AwaitCloser();
        Assert.Equal(StarterAppearing(6), Overlay.sgStarterEventReward.AnimationName);
        // The first stage shows only the parcel; reward cells appear after the tap that opens it.
        Assert.DoesNotContain(Overlay.rewardSlotElementList, cell => cell.Owner.IsShown);

        Tap();
        // Waits again because the closer serves both taps: the first opens the parcel, and only
        // then does its mode become GetRewards.
        AwaitCloser();
        Assert.Equal(
            ("StarterEvent_owl2", CloserMode.GetRewards),
            (Overlay.sgStarterEventReward.AnimationName, Overlay.closerMode)
        );
        Assert.Contains(Overlay.rewardSlotElementList, cell => cell.Owner.IsShown);
        PressUntilClosed("the parcel");
        Assert.Equal("40", Hud.coinCountText.Text);
    }
}
