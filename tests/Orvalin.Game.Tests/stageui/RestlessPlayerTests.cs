/*
 * Plays a level with random presses and then checks that the game can still be brought back to the
 * street in a consistent state. The theory opens a level from the street, and up to Inputs rounds
 * of PressAnything follow, with a random number of frames after each. LeaveForStreet then closes
 * whatever is left, and the shown counters, the level number, the boosters and the Play button are
 * checked. The game under test is reached both through the TestGame argument and through the
 * PopupService singleton, so the helpers work only while that game is alive.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>A player who presses anything at any moment must never be left without a way back to the street.</summary>
public sealed class RestlessPlayerTests
{
    /// <summary>Set RESTLESS_SEEDS to try more after changing a level popup.</summary>
    private static readonly int Seeds = int.Parse(Environment.GetEnvironmentVariable("RESTLESS_SEEDS") ?? "1");

    private const int Inputs = 260;

    private static PopupService Popups => PopupService.Instance;

    public static IEnumerable<object[]> Runs =>
        from level in (int[])[2, 9, 28, 61]
        from seed in Enumerable.Range(1, Seeds)
        select new object[] { level, seed };

    [Theory]
    [MemberData(nameof(Runs))]
    public void Random_taps_around_a_level_leave_a_way_out_and_true_counters(int level, int seed)
    {
        var options = new TestOptions { Seed = seed };
        // Levels that have a lesson start in the plain street, so the lesson runs as it would for
        // a player; the others use LevelRoad, where only levels below 10 are set up as winnable.
        // Of the four levels run, that makes 28 and 61 unwinnable if they have no lesson.
        using var game = Lessons.ByStage.ContainsKey(level)
            ? TestGame.InStreet(options with { Player = me => me.Level = level })
            : LevelRoad.InStreet(level, winnable: level < 10, player: me => me.CoinCount = 2000, options: options);
        game.OpenReadyPopup();
        game.Click(Popups.PopupCommonStageReady.btnPlay.Owner);

        // Stops early only when the level was won and the street is back; after a loss or a quit
        // the level number is unchanged, so the tapping goes on and may enter the level again.
        for (var i = 0; i < Inputs && !(InStreet(game) && game.Me.Level > level); i++)
        {
            PressAnything(game);
            // The uneven pauses let presses land both in the middle of an animation and after it
            // has settled.
            game.Step(Chance.Pick([1, 1, 3, 8, 15, 30]));
        }

        LeaveForStreet(game);
        // Rewards may still be flying to the HUD when the street is reached, so the shown counts
        // are compared with the owned ones only after three more seconds.
        game.Run(3f);
        Assert.Equal((game.Me.CoinCount, game.Me.StarCount), (game.Player.coinCntForView, game.Player.starCntForView));
        // The input loop ends in the street after one win, so more than one level gained would
        // mean that a win was counted twice.
        Assert.InRange(game.Me.Level, level, level + 1);
        Assert.DoesNotContain(Booster.All, booster => ItemService.Instance.IsBoosterInUse(booster.Item));
        game.Click(Popups.uiHud.playButton.Object);
        game.RunUntil("Play answers", Popups.DoesPopupExist, timeoutSeconds: 1f);
    }

    private static bool InStreet(TestGame game) => game.SceneService.currentSceneName == SceneName.StreetScene;

    private static void PressAnything(TestGame game)
    {
        // The roll picks the action outside the quiet street: 0 presses Escape during a level, 1
        // taps a random point, 2 to 4 make a move if the board waits with no popup open, and the
        // rest press a control. A case whose condition fails falls through, so a 0 in the street
        // under a popup becomes a random tap, and a 3 under a popup presses a control.
        var roll = Chance.Range(0, 10);
        if (InStreet(game) && !Popups.DoesPopupExist())
            game.Click(Popups.uiHud.playButton.Object.Rect.ScreenBounds.Center);
        else if (roll == 0 && !InStreet(game))
            game.Press(Key.Escape);
        else if (roll < 2)
            game.Click(Screen.Size * new Vector2(Chance.Range(0.2f, 0.8f), Chance.Range(0.2f, 0.8f)));
        else if (roll < 5 && !InStreet(game) && game.Stage.isWaiting && !Popups.DoesPopupExist())
            Move(game);
        else if (ControlsInReach() is [_, ..] controls)
        {
            // The point is fixed before the first tap, so a second tap hits the same spot even if
            // the control has gone by then.
            var point = Chance.Pick(controls).Rect.ScreenBounds.Center;
            for (var taps = Chance.Range(1, 3); taps > 0; taps--)
                game.Click(point);
        }
    }

    private static void Move(TestGame game)
    {
        if (game.LessonWaits && Chance.Range(0, 2) == 0)
            Obey(game);
        else if (game.Stage.swappableInfo is [{ pair: [var from, var to] }, ..])
            game.Swipe(from, to);
    }

    private static void Obey(TestGame game) => game.FollowLessonStep();

    /// <summary>
    /// Keeps controls whose centre is on the screen and whose topmost hit there belongs to the
    /// control itself, so one that is covered by a popup is not pressed through it.
    /// </summary>
    private static List<Control> ControlsInReach() =>
        SceneObject
            .FindAllShown<Control>()
            .FindAll(control =>
                control.Owner.Name != "TutorialSkip"
                && new Rect(Vector2.Zero, Screen.Size).Contains(control.Rect.ScreenBounds.Center)
                && UiSystem.TopAt(control.Rect.ScreenBounds.Center) is { } top
                && top.GetInParents<Control>() == control
            );

    /// <summary>Takes the plainest way out of whatever is on the screen, again and again.</summary>
    private static void LeaveForStreet(TestGame game)
    {
        // Eighty tries of 0.7 seconds give the game about 56 seconds of its own time before the
        // test fails and names the popup on top.
        for (var tries = 0; tries < 80; tries++)
        {
            game.Run(0.7f);
            // A click while popups are opening or closing could be lost, so such a try only waits.
            if (Popups.IsOperating())
                continue;
            if (InStreet(game) && !Popups.DoesPopupExist() && !CameraFade.Instance.IsCovering)
                return;
            if (Popups.currentPopupInfo?.popupScript is GiveupPopupScript)
                game.Click("ButtonQuit");
            else if (Popups.currentPopupInfo?.popupScript is StageReadyPopupScript ready)
                game.Click(ready.imgClose.Owner);
            else if (Popups.DoesPopupExist())
                game.Click(new Vector2(Screen.Width / 2f, 20f));
            else if (InStreet(game))
                continue;
            else if (game.LessonWaits)
                Obey(game);
            else if (game.Stage is { isWaiting: true, configScript: var fan })
                game.Click((fan.on ? fan.exitButton : fan.configButton).Rect.ScreenBounds.Center);
        }

        Assert.Fail($"No way out; on top is {Popups.currentPopupInfo?.popup.Name ?? "no popup"}");
    }
}
