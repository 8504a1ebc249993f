/*
 * Follows a new player from the intro through three won levels, with a surrendered attempt and a
 * killed game between them. The helpers pass the same TestGame along: Enter goes from the street
 * into a level, and Win needs a level in play and ends back on the street.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class FirstEveningTests
{
    [Fact]
    public void A_new_player_learns_the_first_levels_with_the_pointer_through_a_loss_and_a_restart()
    {
        using var game = TestGame.AtIntro().ToStreet();
        Win(Enter(game));

        Enter(game).FollowLesson();
        game.GiveUp();
        game.PressPlay();
        Assert.False(game.IsLessonRunning, "A lesson seen to its end is not given again on a retry.");
        Win(game);

        game.Restart(killed: true);
        Win(Enter(game.ToStreet()));
        // Three wins lead from level 1 to 4, and the one surrender costs one heart, even across
        // the restart.
        Assert.Equal((4, Constants.MAX_HEART - 1), (game.Me.Level, game.Me.HeartCount));
    }

    private static TestGame Enter(TestGame game)
    {
        game.Run(3f);
        game.Click(PopupService.Instance.uiHud.playButton.ButtonTarget.Owner);
        game.PressPlay();
        return game;
    }

    private static void Win(TestGame game)
    {
        Assert.Equal(GameOutcome.Won, new BoardPlayer(game).PlayToEnd().Outcome);
        game.TapPrizeAway();
        game.AwaitStreet();
    }
}
