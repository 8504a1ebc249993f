/*
 * Checks how hearts are spent, refilled with time, made unlimited and bought, first on the player
 * alone and then through the popup that sells a refill. The rules at work are a full count of 5,
 * one heart per 1800 seconds and a refill price of 700 coins. Tests on the player start it with
 * StartPlayer and move the clock by SkipTime; tests on the popup start in the street through
 * LevelRoad and drive the screen with clicks, keys and steps.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class HeartTests
{
    /// <summary>
    /// Overdue time first pays the heart that was due, then one more per 1800 s. With 3900 s that
    /// is 1 + 2 = 3 hearts, so 1 becomes 4, and the next is due in 5400 - 3900 = 1500 s, shown as
    /// 00:24:59 once a moment has passed. A full count has no countdown to compare.
    /// </summary>
    [Theory]
    [InlineData(3, -10, 3, "00:00:09")]
    [InlineData(3, 10, 4, "00:29:49")]
    [InlineData(1, 3900, 4, "00:24:59")]
    [InlineData(0, 7800, 5, null)]
    [InlineData(0, 64e9, 5, null)]
    public void Hearts_come_back_and_the_time_left_over_counts_for_the_next(
        int held,
        double overdueSeconds,
        int hearts,
        string? countdown
    )
    {
        using var game = new TestGame(
            new()
            {
                Player = me => (me.HeartCount, me.HeartFillTime) = (held, Clock.UtcNow.AddSeconds(-overdueSeconds)),
            }
        ).StartPlayer();

        Assert.Equal(hearts, game.Me.HeartCount);
        if (countdown is not null)
            Assert.Equal(countdown, game.Player.GetRemainingTimeStrForHeart());
    }

    [Fact]
    public void A_clock_put_back_holds_back_the_next_heart_no_longer_than_its_half_hour()
    {
        using var game = new TestGame().StartPlayer();
        game.Player.UseHeart();

        game.SkipTime(TimeSpan.FromHours(-2));
        // The stored due time is now two and a half hours ahead, so the wait has to be cut back to
        // a single half hour.
        Assert.InRange(game.Player.HeartCountdown.TotalSeconds, 1790, 1800);
        game.SkipTime(TimeSpan.FromSeconds(1800));

        Assert.Equal(5, game.Me.HeartCount);
    }

    [Fact]
    public void Unlimited_hearts_add_up_cost_nothing_and_end_full()
    {
        using var game = new TestGame().StartPlayer();
        var player = game.Player;
        player.UseHeart();
        game.SkipTime(TimeSpan.FromMinutes(5));
        player.UseHeart();
        // The second heart spent does not restart the timer: 1800 - 300 = 1500.
        Assert.Equal(1500, player.HeartCountdown.TotalSeconds, tolerance: 1);

        player.AddBuff(BuffType.UnlimitHeart, 3600);
        game.SkipTime(TimeSpan.FromMinutes(10));
        player.AddBuff(BuffType.UnlimitHeart, 3600);
        Assert.True(player.UseHeart());
        // The two buffs add up to 7200 s in the stored duration, while the countdown has already
        // lost the ten minutes between them: 7200 - 600 = 6600.
        Assert.Equal(("Unlimited", 5, 7200), (player.GetHeartStr(), player.GetHeart(), game.Me.UnlimitHeartDuration));
        Assert.Equal(6600, player.HeartCountdown.TotalSeconds, tolerance: 1);

        // Emptying the count first proves that the end of the unlimited time fills the hearts, and
        // does not merely leave the old 5 in place.
        game.SetPlayer(me => me.HeartCount = 0);
        game.SkipTime(TimeSpan.FromSeconds(6600));
        var saved = player.LoadLocalUserInfo()!;
        Assert.Equal(("5", 5, 0), (player.GetHeartStr(), saved.HeartCount, saved.UnlimitHeartDuration));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Losing_the_last_heart_leads_to_a_refill_or_back_to_the_street(bool buys)
    {
        using var game = LevelRoad.InStreet(12, player: me => me.CoinCount = 700).Playing();
        Assert.Equal(4, game.Me.HeartCount);
        Assert.InRange(game.Player.HeartCountdown.TotalSeconds, 1785, 1800);
        // Starting the level has already cost one heart, so the count is emptied by hand to make
        // this failure the one that leaves none.
        game.Me.HeartCount = 0;

        game.Stage.EndGame(StageScene.EndType.Fail);
        var popup = game.AwaitPopup<HeartRechargePopupScript>();
        game.Click(buys ? popup.btnPurchase.Owner : popup.Owner.Child("Panel/CloseButton"));

        if (buys)
            game.AwaitPopup<StageReadyPopupScript>();
        else
            game.AwaitStreet();
        // The 700 coins cover exactly one refill, so buying leaves 5 hearts and no coins, and
        // closing leaves both as they were.
        Assert.Equal(buys ? (5, 0) : (0, 700), (game.Me.HeartCount, game.Me.CoinCount));
    }

    [Fact]
    public void In_the_street_the_popup_follows_the_count_and_a_refill_leads_on_to_the_level()
    {
        using var game = LevelRoad.InStreet(
            34,
            player: me => (me.HeartCount, me.HeartFillTime, me.CoinCount) = (0, Clock.UtcNow.AddMinutes(30), 699)
        );
        PopupService.Instance.ActivePopup<HeartRechargePopupScript>();
        var popup = game.AwaitPopup<HeartRechargePopupScript>();
        (string, bool, bool) Shown() =>
            (popup.txtAmount.Text, popup.btnPurchase.Owner.IsShown, popup.btnGetForFree.Owner.IsShown);
        Assert.Equal(("0", true, false), Shown());

        // One coin short: whatever opens instead leads back to a button that works.
        game.Click(popup.btnPurchase.Owner);
        game.Run(1f);
        Assert.NotSame(popup, PopupService.Instance.currentPopupInfo!.popupScript);
        game.Press(Key.Escape);
        Assert.True(game.AwaitPopup<HeartRechargePopupScript>().btnPurchase.Interactable);
        Assert.Equal((0, 699), (game.Me.HeartCount, game.Me.CoinCount));

        game.SkipTime(TimeSpan.FromMinutes(30));
        // One heart is enough to hide the purchase button, and the timer starts on the next half
        // hour.
        Assert.Equal(("1", false, false), Shown());
        Assert.StartsWith("00:29:", popup.txtRemainingTime.Text);

        game.SetPlayer(me => (me.HeartCount, me.Level, me.CoinCount) = (0, 35, 750));
        game.Step(2);
        // The free button and the larger popup size both depend on whether the street has a club
        // popup, so the expected values follow it.
        var hasClub = PopupService.Instance.popupStreetClub is not null;
        Assert.Equal(
            (("0", true, hasClub), hasClub),
            (Shown(), popup.rect.Size == HeartRechargePopupScript.SIZE_LARGE)
        );

        game.Click(popup.btnPurchase.Owner);
        game.Step();
        // 750 - 700 = 50, read from the save to show that the purchase was stored and not only
        // displayed.
        Assert.Equal((("5", false, false), 50), (Shown(), game.Player.LoadLocalUserInfo()!.CoinCount));
        game.Click(popup.Owner.Child("Panel/CloseButton"));
        game.AwaitPopup<StageReadyPopupScript>();
    }

    [Fact]
    public void The_popup_closes_up_around_what_it_shows_so_no_empty_band_is_left()
    {
        using var game = LevelRoad.InStreet(20);
        PopupService.Instance.ActivePopup<HeartRechargePopupScript>();
        var popup = game.AwaitPopup<HeartRechargePopupScript>();
        var margins = new List<float>();
        foreach (var hearts in (int[])[0, 3])
        {
            game.SetPlayer(me =>
                (me.HeartCount, me.HeartFillTime) = (hearts, game.Player.GetServerUtcNow().AddMinutes(30))
            );
            popup.SetHeartInfo();
            game.Step(2);
            // Only rows that are shown count, so the margin runs from the lowest visible one to
            // the popup's bottom edge. It may differ by at most 40 between the two states.
            var lowest = new[] { popup.goCountdown, popup.txtMessage.Owner, popup.goButtons }
                .Where(row => row.IsShown)
                .Max(row => row.Rect.ScreenBounds.Max.Y);
            margins.Add(popup.rect.ScreenBounds.Max.Y - lowest);
        }

        // Under the buttons of an empty count, and under the timer of a refilling one.
        Assert.InRange(margins[1] - margins[0], -40f, 40f);
    }
}
