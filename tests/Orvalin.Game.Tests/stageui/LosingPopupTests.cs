/*
 * Follows a player who runs out of moves: the offers of extra moves, the warning about a streak at
 * stake, the retry popup and the way back to the street. Tests reach the end of a turn either by
 * the board's one swipe or by RunOutOfMoves, then wait for the expected popup by its type and
 * click its buttons. The fan test covers the in-level settings and giving up, and the last tests
 * check EventStake alone, using the WinStreak stub as an event.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using Alias = Orvalin.Game.Events.EventService.EventAlias;

namespace Orvalin.Game.Tests;

public sealed class LosingPopupTests
{
    [Fact]
    public void Three_dearer_offers_come_before_the_loss_and_a_retry_costs_a_heart()
    {
        // 3100 is the exact sum of the three prices, 700 + 900 + 1500, so a correct run ends with
        // no coins at all.
        using var game = LevelRoad.InStreet(41, player: me => me.CoinCount = 3100).Playing();
        foreach (var price in (string[])["700", "900", "1,500"])
        {
            game.RunOutOfMoves();
            var offer = game.AwaitPopup<ExtraMovesPurchasePopupScript>();
            Assert.Equal(price, offer.txtBtnPurchase.Text);
            game.Click(offer.btnPurchase.Owner);
            // The second click on the same button must not buy again; a double payment would leave
            // too few coins for the later offers.
            game.Click(offer.btnPurchase.Owner);
            game.RunUntilNextMove();
            Assert.Equal(5, game.Stage.RemainingMoves);
        }
        Assert.Equal((0, 4), (game.Me.CoinCount, game.Stock(ItemType.CrossHammer)));

        game.RunOutOfMoves();
        game.PressPlay();

        // One heart went on the first start and one on the retry. The single move shows that the
        // level began afresh, not with five bought moves.
        Assert.Equal((Constants.MAX_HEART - 2, 1), (game.Me.HeartCount, game.Stage.RemainingMoves));
    }

    [Theory]
    [InlineData(23, false)]
    [InlineData(24, true)]
    public void A_second_offer_comes_once_the_cross_hammer_is_behind_the_player(int level, bool offered)
    {
        using var game = LevelRoad.InStreet(level, player: me => me.CoinCount = 3100).Playing();
        game.RunOutOfMoves();
        game.Click(game.AwaitPopup<ExtraMovesPurchasePopupScript>().btnPurchase.Owner);
        game.RunUntilNextMove();

        game.RunOutOfMoves();
        // Waits for any popup, since the two rows expect different ones: level 23 goes straight to
        // the retry, level 24 brings an offer at 900.
        game.RunUntil(
            "the level asks for an answer",
            () => PopupService.Instance.currentPopupInfo?.popupScript is not null
        );

        var answer = PopupService.Instance.currentPopupInfo!.popupScript;
        Assert.Equal(offered, answer is ExtraMovesPurchasePopupScript { txtBtnPurchase.Text: "900" });
        Assert.Equal(!offered, answer is StageReadyPopupScript);
    }

    [Fact]
    public void Owned_moves_are_spent_first_and_a_player_short_of_coins_can_still_leave()
    {
        using var game = LevelRoad
            .InStreet(
                41,
                player: me =>
                {
                    me.CoinCount = 10;
                    me.SetStock(ItemType.Move5, 2);
                }
            )
            .Playing();
        game.Swipe(LevelRoad.Move);
        // The OK button uses one of the two owned packs, so the coins stay at 10.
        game.Click(game.AwaitPopup<ExtraMovesPurchasePopupScript>().btnOK.Owner);
        game.RunUntilNextMove();
        Assert.Equal((10, 1), (game.Me.CoinCount, game.Stock(ItemType.Move5)));

        game.RunOutOfMoves();
        // Ten coins don't cover the price. Closing what then lies on top must bring the same offer
        // back, and from there the player can still close his way out to the street.
        game.Click(game.AwaitPopup<ExtraMovesPurchasePopupScript>().btnPurchase.Owner);
        game.Run(2f);
        PopupService.Instance.CloseCurrentPopup();
        game.Click(game.AwaitPopup<ExtraMovesPurchasePopupScript>().Owner.Child("Panel/CloseButton"));
        game.Click(game.AwaitPopup<StageReadyPopupScript>().imgClose.Owner);

        game.AwaitStreet();
    }

    [Fact]
    public void The_fan_switches_the_music_for_good_and_leads_to_giving_up()
    {
        using var game = LevelRoad.InStreet(41).Playing();
        var fan = game.Stage.configScript;
        game.Click(fan.configButton.Owner);
        // The second click follows at once and must not fold the fan up again: 0.4 seconds later
        // the three blades stand spread, 100 apart.
        game.Click(fan.configButton.Owner);
        game.Run(0.4f);
        Assert.Equal(
            [105f, 205f, 305f],
            new Control[] { fan.bgmButton, fan.effectButton, fan.exitButton }.Select(blade =>
                blade.Owner.LocalPosition.X
            )
        );

        game.Click(fan.bgmButton.Owner);
        game.Click(fan.exitButton.Owner);
        game.AwaitPopup<GiveupPopupScript>();
        game.Click("ButtonQuit");
        game.PressPlay();
        Assert.False(fan.on || fan.bgmButton.IsOn);

        // The kill leaves no time for an orderly exit, so the music setting must have been stored
        // when it was switched.
        game.Restart(killed: true);
        Assert.False(ConfigService.Instance.config.bgm);
    }

    [Fact]
    public void The_offer_waits_for_the_answer_about_giving_up()
    {
        using var game = LevelRoad.InStreet(41).Playing();
        game.Swipe(LevelRoad.Move);
        game.Stage.ShowGiveupPopup();
        game.Run(15f);
        // A timeout of zero means that the question must already be up: after 15 seconds no offer
        // has taken its place.
        game.AwaitPopup<GiveupPopupScript>(timeoutSeconds: 0f);

        game.Click("ButtonStay");

        game.AwaitPopup<ExtraMovesPurchasePopupScript>();
    }

    [Fact]
    public void A_warning_takes_no_tap_while_it_grows_and_the_next_one_leaves()
    {
        using var game = LevelRoad.InStreet(41).Playing();
        game.RunOutOfMoves();
        var offer = game.AwaitPopup<ExtraMovesPurchasePopupScript>();
        offer.touchEnabled = false;
        offer.Warn(EventStake.Of(new WinStreak(2) { id = Alias.IngameOven })!);
        // This first Close comes while the warning is still growing and is dropped, so the two
        // pictures for a streak of 2 are still up half a second later. The next Close goes through
        // to the retry popup.
        offer.Close();
        game.Run(0.5f);
        Assert.Equal(2, offer.imgBoosters.Count(picture => picture.Owner.IsShown));

        offer.Close();

        game.AwaitPopup<StageReadyPopupScript>();
    }

    /// <summary>
    /// A null stands for no stake at all, an empty text for a stake without pictures. With two wins
    /// the oven shows the first two rewards, while the teapot with three wins shows just the third.
    /// </summary>
    [Theory]
    [InlineData(Alias.IngameOven, 2, "hammer_silver hammer_gold")]
    [InlineData(Alias.IngameOven, 4, "")]
    [InlineData(Alias.IngameOven, 0, null)]
    [InlineData(Alias.IngameTeapot, 3, "magic_hand")]
    [InlineData(Alias.IngameDoubleBomb, 2, "special_default_multi_range special_default_multi_range")]
    [InlineData(Alias.IngameJackpot, 2, null)]
    public void The_warning_shows_what_a_streak_would_lose(int eventId, int wins, string? pictures)
    {
        using var game = TestGame.InStreet();

        // The starter event comes first in the list and has a win, but it is never the one picked;
        // with no other candidate the result is null.
        var stake = EventStake.Pick([
            new WinStreak(1) { id = Alias.IngameStarter },
            new WinStreak(wins) { id = eventId },
        ]);

        Assert.Equal(
            pictures,
            stake is null ? null : string.Join(' ', stake.Pictures.Select(picture => picture!.Name))
        );
    }

    private sealed class WinStreak(int wins) : EventState, IWinStreak
    {
        public int Streak => wins;
        /// <summary>
        /// The order matters, because the expected pictures depend on a reward's place in this
        /// list.
        /// </summary>
        public IReadOnlyList<RandomReward> Rewards =>
            [
                new() { item = ItemType.Hammer },
                new() { item = ItemType.CrossHammer },
                new() { item = ItemType.MagicHand },
            ];
    }
}
