namespace Orvalin.Game.Tests;

public class NoticeTests
{
    [Theory]
    [InlineData("goal RedPiece 1200", "1200", false)]
    [InlineData("goal RedPiece 7; goal BluePiece 25; hard", "7 25", true)]
    public void The_goals_are_announced_and_gone_before_the_first_move(string rules, string counts, bool hard)
    {
        using var game = TestGame.EnteringLevel(TestGame.BoardLevel("RR.R/..R./BB.B", rules));
        game.RunUntil("the notice drops in", () => game.IsShown("GoalNotice"));
        game.Run(0.5f);
        var notice = game.Stage.goalNotice.Require<GoalNoticePopupScript>();

        Assert.Equal(Screen.Height / 2f, notice.Owner.Rect.ScreenBounds.Center.Y, 1f);
        Assert.Equal((hard, !hard), (notice.panelHard.IsShown, notice.panelNormal.IsShown));
        Assert.Equal(
            counts,
            string.Join(' ', notice.Owner.Child("Goals").GetAllInChildren<Label>().Select(count => count.Text))
        );

        game.RunUntilNextMove();
        Assert.False(notice.Owner.IsShown);
    }

    [Fact]
    public void A_clock_runs_clockwise()
    {
        using var game = new TestGame();
        var dial = new SceneObject("Clock");
        var (hour, minute) = (dial.AddChild("BatA_clock_hour"), dial.AddChild("BatA_clock_min"));

        dial.Add<ClockScript>().SetClock(15, 0, 0);

        Assert.Equal(1f, hour.Up.X, 0.001f);
        Assert.Equal(1f, minute.Up.Y, 0.001f);
    }

    [Fact]
    public void After_the_last_level_a_countdown_runs_and_then_asks_for_a_restart()
    {
        using var game = TestGame.InStreet();
        game.SetPlayer(me => me.Level = StageService.FINAL_STAGE + 1);
        PopupService.Instance.uiHud.PlayButtonClicked();
        var popup = game.AwaitPopup<NoMoreLevelsPopupScript>();

        (popup.dtNextPhaseOpen, popup.countintNextPhaseOpen) = (game.Player.GetServerUtcNow().AddHours(26), true);
        game.Step();
        Assert.Equal("Time left: 1 day", popup.txtRmnTime.Text);

        game.SkipTime(TimeSpan.FromHours(26));
        Assert.Equal(LanguageService.Instance.Get("ui.tip.nomorelevels.restartgame"), popup.txtMessage.Text);
    }
}
