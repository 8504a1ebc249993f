/*
 * Checks what the game tells the player outside the play itself: the goal notice, the tutorial
 * spotlight, the clocks and the countdown after the last level. Some tests let a whole game bring
 * the object up, others build a bare SceneObject and call the script on it. Time is steered by
 * running frames, by SkipTime or, for the bakery's clock, by a WallClock handed to the game as its
 * calendar, so no test depends on the machine's real time.
 */
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class NoticeTests
{
    [Theory]
    [InlineData("goal RedPiece 1200", "1200", false)]
    [InlineData("goal RedPiece 7; goal BluePiece 25; hard", "7 25", true)]
    public void The_goals_are_announced_and_gone_before_the_first_move(string rules, string counts, bool hard)
    {
        using var game = TestGame.EnteringLevel(TestGame.BoardLevel("RR.R/..R./BB.B", rules));
        game.RunUntil("the notice drops in", () => game.IsShown("GoalNotice"));
        // Half a second lets the notice finish its fall, since its centre is compared with the
        // screen's middle to within one unit.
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
    public void A_level_without_goals_gets_an_empty_notice()
    {
        using var game = TestGame.OnBoard("RR.R/..R./BB.B");
        var notice = game.Stage.goalNotice.Require<GoalNoticePopupScript>();
        // The notice is filled from the current stage, so emptying that stage's list and calling
        // Setinfo again is enough to meet the case without goals. It ends in hidden goals and a
        // log entry, not an exception.
        StageService.Instance.currentStageInfo.goalTypeList.Clear();

        notice.Setinfo();

        Assert.False(notice.Goal1.IsActive || notice.Goal2.IsActive);
        Assert.True(game.HasLogged("has no goal"));
    }

    [Fact]
    public void A_spotlight_closes_in_on_the_light_shows_its_balloon_and_shuts()
    {
        using var game = TestGame.OnBoard("RR.R/..R./BB.B");
        var (root, lamp) = (new SceneObject("Fader"), new SceneObject("Lamp"));
        // The lamp's light has a depth of 7 and the spot ends at depth 0, so only X and Y are
        // taken from it.
        lamp.AddChild("Light").Position = new(2f, 3f, 7f);
        var fader = root.Add(
            new StartFaderScript { highlight = root.AddChild("Spot"), balloon = root.AddChild("Balloon") }
        );

        fader.ShowHighlight(lamp);

        // RunUntil returns the seconds that passed, so this line also checks that the closing in
        // takes about one second.
        Assert.Equal(1f, game.RunUntil("the balloon shows", () => fader.balloon.IsShown), 0.05f);
        Assert.Equal((new(2f, 3f, 0f), Vector3.One), (fader.highlight.Position, fader.highlight.LocalScale));
        // By now the spot has shrunk to nothing, and the popup service must no longer be busy, or
        // later popups would be held up.
        game.Run(1.3f);
        Assert.Equal((Vector3.Zero, false), (fader.highlight.LocalScale, PopupService.Instance.IsOperating()));
    }

    [Fact]
    public void A_clock_runs_clockwise()
    {
        using var game = new TestGame();
        var dial = new SceneObject("Clock");
        var (hour, minute) = (dial.AddChild("BatA_clock_hour"), dial.AddChild("BatA_clock_min"));

        dial.Add<ClockScript>().SetClock(15, 0, 0);

        // At 15:00 the hour hand has turned 90 degrees clockwise, so its up direction points
        // right, at X = 1. Turning the wrong way would give -1.
        Assert.Equal(1f, hour.Up.X, 0.001f);
        Assert.Equal(1f, minute.Up.Y, 0.001f);
    }

    /// <summary>
    /// Supplies a settable UTC time and a fixed offset without daylight saving, so local time is
    /// simply Utc plus the offset.
    /// </summary>
    private sealed class WallClock(DateTime utc, TimeSpan offset) : TimeProvider
    {
        public DateTime Utc { get; set; } = utc;

        public override TimeZoneInfo LocalTimeZone { get; } =
            TimeZoneInfo.CreateCustomTimeZone("Here", offset, "Here", "Here");

        /// <summary>
        /// Needs Utc to be of kind Utc, for which the conversion gives offset zero; an unspecified
        /// kind would be read as the machine's local time.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => new(Utc);
    }

    [Fact]
    public void The_bakerys_clock_follows_the_devices_own_time_of_day()
    {
        // 13:30 UTC with an offset of two hours is 15:30 on the device.
        var device = new WallClock(new DateTime(2026, 3, 10, 13, 30, 0, DateTimeKind.Utc), TimeSpan.FromHours(2));
        using var game = new TestGame(new TestOptions { Calendar = device });
        var clock = Assets.Load<Template>(StreetScene.GetResourcePath(1, 1, 1) + "/int_A_11_clock_a")!.Instantiate();
        var (hour, minute) = (clock.Find("art/BatA_clock_hour")!, clock.Find("art/BatA_clock_min")!);

        // Half past three by the device: the hour hand halfway between three and four, the minute hand at six.
        Assert.Equal(MathF.Sin(105f * MathF.PI / 180f), hour.Up.X, 0.001f);
        Assert.Equal(-1f, minute.Up.Y, 0.001f);

        // 6 hours 15 minutes later it is 21:45. The minute hand points left, and the hour hand
        // stands at 9.75 x 30 = 292.5 degrees.
        device.Utc = device.Utc.AddHours(6).AddMinutes(15);
        game.Step();
        Assert.Equal(-1f, minute.Up.X, 0.001f);
        Assert.Equal(MathF.Sin(292.5f * MathF.PI / 180f), hour.Up.X, 0.001f);
    }

    [Fact]
    public void After_the_last_level_a_countdown_runs_and_then_asks_for_a_restart()
    {
        using var game = TestGame.InStreet();
        game.SetPlayer(me => me.Level = StageService.FINAL_STAGE + 1);
        PopupService.Instance.uiHud.PlayButtonClicked();
        var popup = game.AwaitPopup<NoMoreLevelsPopupScript>();

        (popup.dtNextPhaseOpen, popup.countintNextPhaseOpen) = (game.Player.GetServerUtcNow().AddHours(26), true);
        // The countdown's text is renewed in a frame, hence the step. 26 hours are shown as 1 day,
        // with the two hours left out.
        game.Step();
        Assert.Equal("Time left: 1 day", popup.txtRmnTime.Text);

        game.SkipTime(TimeSpan.FromHours(26));
        Assert.Equal(LanguageService.Instance.Get("ui.tip.nomorelevels.restartgame"), popup.txtMessage.Text);
    }
}
