using Orvalin.Game.Frame;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

/// <summary>
/// Finds the way from any screen to a level and makes a move there, with the mouse and Escape. It never restarts the
/// game and never gives a level up, so a state that only those would cure counts as a dead end.
/// </summary>
public sealed class SensiblePlayer(TestGame game, int seed)
{
    /// <summary>Game seconds; enough for the longest crunch time and the whole road to the next level.</summary>
    private const float Patience = 240f;

    private const float GlanceSeconds = 0.25f;

    private readonly Random random = new(seed);
    private readonly BoardPlayer boardPlayer = new(game, seed);

    /// <summary>False if the game has no level left. Throws <see cref="TimeoutException"/> at a dead end.</summary>
    public bool MakeAMove()
    {
        for (var waited = 0f; waited < Patience; waited += GlanceSeconds)
        {
            if (game.World.QuitRequested)
                throw new InvalidOperationException("The game quit without being asked to.");
            if (game.TopPopup is NoMoreLevelsPopupScript && game.Me.Level > StageService.FINAL_STAGE)
                return false;
            if (game.IsBoardFree && TryMove())
                return true;
            HeadForTheBoard();
            game.Run(GlanceSeconds);
        }
        throw new TimeoutException($"There is no way to go on.\n{DescribeScreen()}");
    }

    private bool TryMove()
    {
        var stage = game.Stage;
        if (stage.configScript.on)
        {
            Click(stage.configScript.closer);
            return false;
        }
        if (SceneObject.FindAllShown<ItemButtonScript>().Find(item => item.on) is { } held)
        {
            Click(held.btn.Owner);
            return false;
        }
        var before = stage.currentMoves;
        game.Play(boardPlayer.ChooseMove());
        if (stage.currentMoves == before)
            return false;
        return FindLeftover() is { } leftover
            ? throw new GameFaultException($"{leftover.Name} was left over the board.\n{DescribeScreen()}")
            : true;
    }

    /// <summary>What belongs to a popup, though none is open.</summary>
    private static SceneObject? FindLeftover() =>
        PopupService.Instance is { currentPopupInfo: null } popups && !popups.IsOperating()
            ? SceneObject.FindShown<StandardPopupScript>()?.Owner
                ?? popups.popupInfoStack.FirstOrDefault()?.popup
                ?? (popups.closer is { IsShown: true } closer ? closer : null)
            : null;

    private void HeadForTheBoard()
    {
        if (PlatformScreen.IsAnyOpen)
            game.Press(Key.Escape);
        // The name popup cannot be closed without a name, so closing it only brings its refusal back.
        else if (game.AnswerNamePopup()) { }
        else if (game.TopPopup is { } popup)
            Answer(popup);
        else if (game.WaitingLessonStep is { } step)
            game.Obey(step);
        else if (game.Scene == SceneName.IntroScene)
            Click(game.SceneService.introScene.playButton);
        else if (game.Quests.playingQuest)
            game.TapThroughScene();
        else if (game.Scene == SceneName.StreetScene && game.SceneService.streetScene is { IsInitialized: true })
            PressPlayInStreet();
    }

    private void PressPlayInStreet()
    {
        if (game.Me.HeartCount < 1)
            game.SkipTime(TimeSpan.FromSeconds(Constants.HEART_FILL_TIME_SEC));
        if (!Click(PopupService.Instance.uiHud.playButton.ButtonTarget.Owner))
            ClickAny(owner => owner.Name == "RewardCloser");
    }

    private void Answer(BasePopupScript popup)
    {
        if (popup is StageReadyPopupScript ready && game.Player.IsHeartAvailable())
            Click(ready.btnPlay.Owner);
        else if (
            popup.Owner.GetAllInChildren<Button>().Find(button => button.Owner.Name == "CloseButton") is not { } close
            || !Click(close.Owner)
        )
            // A reward shown over the popup covers its close button until it is tapped away.
            ClickAny();
    }

    private bool Click(SceneObject target)
    {
        if (LiveControl.Reach(target) is not { } control)
            return false;
        game.Click(control.Point);
        return true;
    }

    private void ClickAny(Func<SceneObject, bool>? accepts = null)
    {
        if (LiveControl.All(accepts) is [_, ..] controls)
            game.Click(controls[random.Next(controls.Count)].Point);
    }

    private string DescribeScreen()
    {
        var popups = PopupService.Instance;
        return $"at {game.Whereabouts} in {game.Scene}, level {game.Me.Level}; popup requests done: {popups.doneNumber} of {popups.ticketCount}\n"
            + $"within reach: {string.Join(", ", LiveControl.All())}"
            + (game.IsInLevel ? $"\n{StallReport.Describe(game.Stage)}" : "");
    }
}
