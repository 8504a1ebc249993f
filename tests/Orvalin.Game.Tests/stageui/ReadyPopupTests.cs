/*
 * Exercises the popup that starts or retries a level: paying the heart, choosing, buying and
 * returning boosters, and showing timed buffs. Tests put the player on a LevelRoad level, open the
 * popup from the street or reach it by losing, click a booster and then Play or close. Three
 * places must agree afterwards: the player's hearts and stock, the button's state and
 * ItemService's record of boosters in use. Stocks start at three unless a test sets them, so an
 * unspent booster reads 3.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using ButtonState = Orvalin.Game.StageUi.BoosterButtonScript.ButtonState;

namespace Orvalin.Game.Tests;

public sealed class ReadyPopupTests
{
    /// <summary>
    /// The stock falls from 3 to 2 only in the first row. Either buff covers the bomb in the next
    /// two, and at level 20 the bomb is free without one.
    /// </summary>
    [Theory]
    [InlineData(41, BuffType.NONE, 2)]
    [InlineData(41, BuffType.ColorInfinity, 3)]
    [InlineData(41, BuffType.BoosterSetInfinity, 3)]
    [InlineData(20, BuffType.NONE, 3)]
    public void Play_spends_a_heart_and_the_chosen_booster_unless_it_is_free(int level, BuffType buff, int stockLeft)
    {
        using var game = LevelRoad.InStreet(level);
        if (buff != BuffType.NONE)
            game.Me.LocalEffectList.Add(new(buff, 600));
        var ready = game.OpenReadyPopup();
        var bombs = ready.GetBoosterButton(ItemType.ColorBomb)!;
        Assert.Equal(level == 20, bombs.imgCountInfinite.Owner.IsShown);
        game.Click(bombs.Owner);
        game.Step();
        Assert.Equal(level == 20, bombs.imgSelectedInfinite.Owner.IsShown);

        game.Click(ready.btnPlay.Owner);
        game.PressPlay();

        Assert.Equal((Constants.MAX_HEART - 1, stockLeft), (game.Me.HeartCount, game.Stock(ItemType.ColorBomb)));
        // The log names the booster only when one from the stock was spent, so the free rows must
        // leave no such entry.
        Assert.Equal(stockLeft == 2, File.ReadAllText(AnalyticsLog.FilePath).Contains("S_0041_play_b_flower"));
        // Free or paid, the bomb has to be on the board when play begins.
        Assert.Contains(game.Stage.WindowTiles().ToList(), tile => tile.TopPiece is ColorBombCerealScript);
    }

    [Fact]
    public void Without_a_heart_the_popup_can_still_be_closed_and_forgets_the_choice()
    {
        using var game = LevelRoad.InStreet(15);
        // UseHeart returns false once none is left, so the loop drains however many the player
        // has.
        while (game.Player.UseHeart()) { }
        var ready = game.OpenReadyPopup();
        Assert.Equal(
            [ButtonState.Unselected, ButtonState.Unselected, ButtonState.Off],
            ready.boosterList.Select(button => button.State)
        );
        game.Click(ready.GetBoosterButton(ItemType.Owl2)!.Owner);

        game.Click(ready.btnPlay.Owner);
        game.Run(1f);
        // A refused Play keeps both the popup and the choice; only closing the popup drops the
        // choice, and nothing has left the stock.
        Assert.True(ItemService.Instance.IsBoosterInUse(ItemType.Owl2));
        game.Click(ready.imgClose.Owner);
        game.Run(1f);

        Assert.False(ready.Owner.IsShown);
        Assert.False(ItemService.Instance.IsBoosterInUse(ItemType.Owl2));
        Assert.Equal(3, game.Stock(ItemType.Owl2));
    }

    [Fact]
    public void A_retry_without_a_heart_leads_back_to_the_street_and_forgets_the_choice()
    {
        using var game = LevelRoad.InStreet(15).Playing();
        game.RunOutOfMoves();
        game.Click(game.AwaitPopup<ExtraMovesPurchasePopupScript>().Owner.Child("Panel/CloseButton"));
        var retry = game.AwaitPopup<StageReadyPopupScript>();
        // The popup exists before it accepts input, and a click made too early would be lost.
        game.RunUntil("the retry takes taps", () => retry.touchEnabled);
        game.Click(retry.GetBoosterButton(ItemType.Owl2)!.Owner);
        // The hearts are drained only after the popup is up, so it is the click on Play that finds
        // none and leads to the street.
        while (game.Player.UseHeart()) { }

        game.Click(retry.btnPlay.Owner);
        game.AwaitStreet();

        Assert.False(ItemService.Instance.IsBoosterInUse(ItemType.Owl2));
        Assert.Equal(3, game.Stock(ItemType.Owl2));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_level_that_cannot_be_set_up_hands_back_the_heart_and_booster_and_says_so(bool retrying)
    {
        using var game = LevelRoad.InStreet(41);
        // The log line has to be announced before the failure that writes it.
        game.ExpectLog("cannot be played");
        StageReadyPopupScript ready;
        if (retrying)
        {
            game.Playing().RunOutOfMoves();
            game.Click(game.AwaitPopup<ExtraMovesPurchasePopupScript>().Owner.Child("Panel/CloseButton"));
            ready = game.AwaitPopup<StageReadyPopupScript>();
            game.RunUntil("the retry takes taps", () => ready.touchEnabled);
        }
        else
            ready = game.OpenReadyPopup();
        // Read just before Play, because on the retrying path one heart has already gone on the
        // first start.
        var hearts = game.Me.HeartCount;
        game.Click(ready.GetBoosterButton(ItemType.ColorBomb)!.Owner);
        // Raising the red goal by one in the loaded level is what keeps it from being set up.
        StageService.Instance.currentStageInfo.goalCountPerType[GoalType.RedPiece]++;

        game.Click(ready.btnPlay.Owner);
        game.AwaitStreet();
        var message = game.AwaitPopup<CommonMessagePopupScript>();

        Assert.Contains("given back", message.txtMessage.Text);
        Assert.Equal((hearts, 3), (game.Me.HeartCount, game.Stock(ItemType.ColorBomb)));
        Assert.False(ItemService.Instance.IsBoosterInUse(ItemType.ColorBomb));
        // The restart shows that the returned heart and booster were stored too, not just put
        // right in memory.
        game.Restart();
        Assert.Equal((hearts, 3), (game.Me.HeartCount, game.Stock(ItemType.ColorBomb)));
    }

    [Fact]
    public void An_empty_booster_is_sold_and_chosen_once_the_coins_suffice()
    {
        using var game = LevelRoad.InStreet(
            30,
            player: me =>
            {
                // One coin short of the price of 900. The first attempt must leave the stock at
                // zero, and the added coin then makes the purchase possible.
                me.CoinCount = 899;
                me.SetStock(ItemType.Owl2, 0);
            }
        );
        var owls = game.OpenReadyPopup().GetBoosterButton(ItemType.Owl2)!;
        game.Click(owls.Owner);
        game.Click(game.AwaitPopup<BoosterPurchasePopupScript>().btnPurchase.Owner);
        game.Run(2f);
        Assert.Equal(0, game.Stock(ItemType.Owl2));

        game.Player.AddCoin(1);
        PopupService.Instance.CloseCurrentPopup();
        game.Click(game.AwaitPopup<BoosterPurchasePopupScript>().btnPurchase.Owner);
        game.AwaitPopup<StageReadyPopupScript>();

        // The purchase takes all 900 coins, adds three owls and also selects the booster, with no
        // further click.
        Assert.Equal((0, 3, ButtonState.Selected), (game.Me.CoinCount, game.Stock(ItemType.Owl2), owls.State));
    }

    [Fact]
    public void Buffs_show_their_time_and_go_when_it_is_up()
    {
        using var game = LevelRoad.InStreet(30);
        // Durations are in seconds. The two move buffs together show the picture for four moves,
        // with the time of the shorter one, 300 seconds, so just under 00:05:00. The two owl buffs
        // add up: 600 + 60 gives just under 00:11:00.
        game.Me.LocalEffectList.AddRange([
            new(BuffType.StartMove1, 1200),
            new(BuffType.StartMove3, 300),
            new(BuffType.Owl2Infinity, 600),
            new(BuffType.OwlRangeInfinity, 60),
        ]);
        var ready = game.OpenReadyPopup();
        var owls = ready.GetBoosterButton(ItemType.Owl2)!;
        Assert.Equal("ui_move_4a", ready.imgMoveBooster.Sprite!.Name);
        Assert.StartsWith("00:04:5", ready.txtRmnTimeMoveBooster.Text);
        Assert.StartsWith("00:10:5", owls.txtRmnTime.Text);

        // Ten minutes end the 300 second buff and leave the 1200 second one, so the picture drops
        // to one move. The owls have less than a minute left of their eleven and stay selected.
        game.SkipTime(TimeSpan.FromMinutes(10));

        Assert.Equal(("item_move_1", ButtonState.Selected), (ready.imgMoveBooster.Sprite!.Name, owls.State));
    }

    [Fact]
    public void A_buff_for_a_booster_that_is_not_open_keeps_its_length_until_it_is()
    {
        using var game = LevelRoad.InStreet(8);
        var buff = new UserBuffEffect(BuffType.LineRangeInfinity, 3600);
        // Two days are far longer than the buff's hour, so it would have run out if its time had
        // started at once.
        game.SkipTime(TimeSpan.FromDays(2));
        buff.UpdateActiveState();
        Assert.False(buff.IsValid());

        // Once the level opens the booster, the next UpdateActiveState starts the full hour; from
        // then on the time does run out.
        game.Me.Level = 9;
        buff.UpdateActiveState();
        Assert.Equal(TimeSpan.FromHours(1), buff.GetLeftTime());
        game.SkipTime(TimeSpan.FromHours(1));
        buff.UpdateActiveState();
        Assert.False(buff.IsValid());
    }
}
