/*
 * Checks that odd input still leaves the player a way to go on. One test hands a whole seeded run
 * to MonkeyGame and reads back its fault text. The others put a TestGame into an awkward state
 * themselves and then ask a SensiblePlayer for one move, which must succeed, or time out on a
 * board that has stopped answering.
 */
namespace Orvalin.Game.Tests;

public sealed class MonkeyTests
{
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void Random_input_breaks_nothing_and_leaves_a_way_to_go_on(int seed)
    {
        var result = MonkeyGame.Play(seed, seconds: 180f);
        Assert.True(result.Fault is null, result.Fault);
    }

    [Fact]
    public void An_item_picked_up_while_the_settings_fan_opens_can_be_put_back()
    {
        using var game = TestGame.OnStage(12, new() { Player = me => (me.Level, me.Item0Count) = (12, 1) });
        game.RunUntilNextMove();
        // No frame is run by the test between these two clicks, so the fan and the hammer open
        // together.
        game.Click(game.Stage.configScript.configButton.Owner);
        game.Click(game.Stage.hammer.btn.Owner);
        game.Run(0.5f);
        Assert.True(game.Stage.configScript.on && game.Stage.hammer.on);

        Assert.True(new SensiblePlayer(game, seed: 1).MakeAMove());
    }

    [Fact]
    public void A_name_popup_left_empty_is_answered_with_a_name()
    {
        using var game = TestGame.InStreet();
        Ui.PopupService.Instance.PopupStreetUserNameChange.Activate();
        game.AwaitPopup<Player.UserNameChangePopupScrpt>();

        Assert.True(new SensiblePlayer(game, seed: 1).MakeAMove());
        Assert.False(string.IsNullOrEmpty(game.Player.PlayerUserInfo.Name));
    }

    [Fact]
    public void A_board_that_never_comes_back_is_a_dead_end_though_it_could_be_given_up()
    {
        using var game = TestGame.OnStage(12);
        var player = new SensiblePlayer(game, seed: 1);
        Assert.True(player.MakeAMove());

        // The move above succeeded on this same board, which ties the timeout below to the stopped
        // checking.
        game.Stage.StopChecking();
        Assert.Throws<TimeoutException>(() => player.MakeAMove());
    }
}
