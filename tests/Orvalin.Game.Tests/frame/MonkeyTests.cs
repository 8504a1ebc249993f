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
    public void A_board_that_never_comes_back_is_a_dead_end_though_it_could_be_given_up()
    {
        using var game = TestGame.OnStage(12);
        var player = new SensiblePlayer(game, seed: 1);
        Assert.True(player.MakeAMove());

        game.Stage.StopChecking();
        Assert.Throws<TimeoutException>(() => player.MakeAMove());
    }
}
