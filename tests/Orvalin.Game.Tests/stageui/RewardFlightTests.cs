/*
 * Checks how reward icons fly from the overlay to the HUD and how the shown counters follow them.
 * Rewards are first credited to the player without showing, then handed to the overlay, and Watch
 * or a timed run steps the game while the icons land. The tests compare the counter texts, the
 * number of callbacks, the pool of idle icons and the parent of the HUD buttons, which are lifted
 * out of the HUD during a flight and must return to it.
 */
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using static Orvalin.Game.Frame.Constants.RewardType;

namespace Orvalin.Game.Tests;

public sealed class RewardFlightTests : RewardTest
{
    /// <summary>Every text that a counter shows over the next seconds.</summary>
    private string Watch(Label counter, float seconds)
    {
        // The text is read after each frame, and Distinct later drops repeats anywhere in the
        // list, so a counter that fell back to an earlier value would not appear twice.
        var seen = new List<string?>();
        for (var time = 0f; time < seconds; time += TestGame.FrameSeconds)
        {
            Game.Step();
            seen.Add(counter.Text);
        }
        return string.Join(' ', seen.Distinct());
    }

    /// <summary>
    /// 1003 coins in 5 pieces make steps of 200, with the remainder of 3 added to the last: 800 +
    /// 203 = 1,003. The click on ButtonPlay falls in mid flight and must open no popup.
    /// </summary>
    [Fact]
    public void Coins_count_up_piece_by_piece_while_the_HUD_takes_no_taps()
    {
        var shownAtCallback = new List<int>();
        Overlay.ShowGettingReward(
            Credited(Coin, 1003),
            0,
            default,
            default,
            () => shownAtCallback.Add(Game.Player.coinCntForView),
            count: 5
        );
        Game.Click("ButtonPlay");

        Assert.Equal("0 200 400 600 800 1,003", Watch(Hud.coinCountText, 2));
        Assert.Equal([1003], shownAtCallback);
        Assert.False(Popups.DoesPopupExist());
        Assert.Equal(Hud.Owner, Hud.coinButton.Object.Parent);
    }

    /// <summary>
    /// Both gems are credited before the first icon lands, so the counter goes straight to 15 and
    /// must not pass it. With 50 and 70 queued in CoinWaitForUpdate, the coins stop at 50 before
    /// they reach 120.
    /// </summary>
    [Fact]
    public void Two_rewards_of_one_kind_do_not_overshoot_and_listed_amounts_come_one_by_one()
    {
        Overlay.ShowGettingRewards([Credited(Gem, 10), Credited(Gem, 5)], 0, default, default);
        Assert.Equal("0 15", Watch(Hud.gemCounter, 2));

        Overlay.CoinWaitForUpdate.AddRange([50, 70]);
        Overlay.ShowGettingReward(Credited(Coin, 50), 0, default, default);
        Overlay.ShowGettingReward(Credited(Coin, 70), 0.1f, default, default);
        Assert.Equal("0 50 120", Watch(Hud.coinCountText, 2));
    }

    [Fact]
    public void The_callback_comes_once_even_when_nothing_or_too_much_is_to_fly()
    {
        var chest = new RandomReward { type = Chest };
        var calls = 0;
        Overlay.ShowGettingRewards([], 0, default, default, () => calls++);
        Overlay.ShowGettingReward(chest, 0, default, default, () => calls++);
        // No frame has run yet, so both callbacks must have come within the calls themselves,
        // leaving no flight in progress.
        Assert.Equal((2, false), (calls, Overlay.DoingDirection()));

        Overlay.ShowGettingRewards(
            [.. Enumerable.Range(0, 7).Select(_ => Credited(Coin, 100)), chest],
            0,
            default,
            default,
            () => calls++
        );
        Game.Run(4);
        // Seven coin rewards of 100 and a chest that does not fly still give one callback. A full
        // movingRewards list means that the icons are all back in the pool.
        Assert.Equal(
            (3, "700", RewardDirectorScript.MOVING_REWARDS_TOTAL),
            (calls, Hud.coinCountText.Text, Overlay.movingRewards.Count)
        );
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Play_comes_out_from_under_a_popup_for_an_item_and_is_there_once_the_popup_has_gone(bool closesOnArrival)
    {
        OpenPopup();
        Overlay.ShowGettingRewards(
            [Hammer, Hammer],
            0,
            default,
            default,
            closesOnArrival ? Popups.CloseCurrentPopup : null,
            needToTriggerButtonOff: true
        );
        Game.Run(1.3f);
        Assert.Equal((true, Popups.UILayer2), (Hud.playButton.IsButtonOn, Hud.playButton.Object.Parent));

        // Play returns to the HUD in both cases, but it is switched on again only if the callback
        // closed the popup; an open popup keeps it off.
        Game.Run(2);
        Assert.Equal((closesOnArrival, Hud.Owner), (Hud.playButton.IsButtonOn, Hud.playButton.Object.Parent));
    }

    [Fact]
    public void Leaving_the_street_in_mid_flight_loses_neither_icons_nor_coins()
    {
        Overlay.ShowGettingReward(Credited(Coin, 500), 0, default, default, count: 5);
        Game.Run(0.1f);
        Game.ToStage(1).RunUntilNextMove();
        Game.ToStreet();
        Assert.Equal(("500", false), (Hud.coinCountText.Text, Overlay.IsAnyIconFlying));
        Assert.Equal(Hud.Owner, Hud.coinButton.Object.Parent);

        // A later reward must count on from 500, which shows that the interrupted flight left no
        // stale amount behind.
        Overlay.ShowGettingReward(Credited(Coin, 100), 0, default, default);
        Assert.Equal("500 600", Watch(Hud.coinCountText, 2));
    }
}
