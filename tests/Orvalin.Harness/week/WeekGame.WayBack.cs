using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;

namespace Orvalin.Harness;

// The way back to the street from wherever an hour has left the player, with the pointer and Escape alone.
public sealed partial class WeekGame
{
    private const float WayBackSeconds = 240f;
    private const float GlanceSeconds = 0.25f;

    private int escapes;

    /// <summary>The days on which each player has taken the daily gift, as the record writes them.</summary>
    private readonly HashSet<(long Player, int Day)> giftDays = [];

    /// <summary>The street, quiet: no popup, scene, show, flight, fade or lesson under way.</summary>
    private bool InQuietStreet
    {
        get
        {
            game.World.MakeCurrent();
            var popups = PopupService.Instance;
            return game.Scene == SceneName.StreetScene
                && game.Street is { IsInitialized: true, Owner.IsShown: true, checkingPopupOnStreetSceneStart: false }
                && !popups.DoesPopupExist()
                && !popups.IsOperating()
                && popups.rewardDirector is { viewMode: RewardDirectorScript.ViewMode.NA, IsAnyIconFlying: false }
                && !popups.rewardDirector.DoingDirection()
                && !QuestService.Instance.playingQuest
                && popups.uiHud is { playingQuest: false, screendModeAnim.Owner.IsShown: false } hud
                && new[] { hud.playButton, hud.coinButton, hud.questButton, hud.clubButton }.All(button =>
                    button is not { IsProcessingOnOff: true }
                )
                && !QuestService.Instance.HasPendingRewards
                && !UITutorialService.Instance.processingTutorial
                && !PlatformScreen.IsAnyOpen
                && !CameraFade.Instance.IsCovering;
        }
    }

    /// <summary>Throws <see cref="TimeoutException"/> if no way leads back.</summary>
    private void WayBack()
    {
        for (var waited = 0f; !InQuietStreet; waited += GlanceSeconds)
        {
            if (waited > WayBackSeconds)
                throw new TimeoutException($"There is no way back to the street from {game.Whereabouts}.");
            if (game.World.QuitRequested)
                Restart(killed: false);
            StepBack();
            game.Run(GlanceSeconds);
        }
        CheckHudAfterArrivalPreview();
    }

    private void StepBack()
    {
        game.World.MakeCurrent();
        var popups = PopupService.Instance;
        if (PlatformScreen.IsAnyOpen)
            game.Press(Key.Escape);
        else if (QuestService.Instance.playingQuest || popups.uiHud.playingQuest)
        {
            // A message over a scene's own popup, such as the one that refuses an empty name, is read and closed first.
            if (game.TopPopup is CommonMessagePopupScript message)
                Leave(message);
            else
                game.TapThroughScene();
        }
        else if (GemToPick() is { } gem)
            game.Click(gem.Point);
        else if (game.PressOnOverlay())
            return;
        else if (popups.IsOperating())
            return;
        else if (game.TopPopup is SuccessPopupScript { closeClickPossible: true })
            game.Click(new Vector2(Screen.Width, Screen.Height) / 2);
        else if (game.TopPopup is DailyAttendPopupScript gift)
            TakeDailyGift(gift);
        else if (game.TopPopup is UserNameChangePopupScrpt naming && string.IsNullOrEmpty(game.Me.Name))
            TypeName(naming);
        else if (game.TopPopup is TicketEventPopupScript { forHarvest: true } harvest)
            Harvest(harvest);
        else if (StreetLessonSkip() is { } skip)
            game.Click(skip.Point);
        else if (PreviewSaleOnArrival())
            return;
        else if (game.TopPopup is { } popup)
            Leave(popup);
        else if (game.WaitingLessonStep is { } step)
            game.Obey(step);
        else if (game.IsBoardFree)
            LeaveLevel();
        else if (game.Scene == SceneName.IntroScene)
            Click(game.SceneService.introScene.playButton);
        else if (++escapes % 4 == 0 && WhatWaits() is { } waiting)
            game.Click(waiting.Point);
    }

    /// <summary>
    /// The skip button of a street lesson that has opened over a popup, such as the season's on its first opening:
    /// while it plays the popup below takes no tap and Escape does nothing, so a player who would rather not follow it
    /// skips it.
    /// </summary>
    private static LiveControl? StreetLessonSkip() =>
        UITutorialService.Instance.processingTutorial && UITutorialService.Overlay is { } overlay
            ? LiveControl.Reach(overlay.skipButton.Owner)
            : null;

    /// <summary>Skips the street lesson that a screen's first opening starts, as a player in a hurry would.</summary>
    /// <returns>Whether there was one.</returns>
    private bool SkipStreetLesson()
    {
        game.Run(GlanceSeconds);
        var skipped = false;
        for (var tries = 0; tries < 8 && StreetLessonSkip() is { } skip; tries++)
        {
            game.Click(skip.Point);
            game.Run(1f);
            skipped = true;
        }
        return skipped;
    }

    /// <summary>A gem of a quest's reward while the player has not picked all of them yet.</summary>
    private static LiveControl? GemToPick() =>
        PopupService.Instance.rewardDirector
            is {
                viewMode: RewardDirectorScript.ViewMode.GemSelecting,
                gemCountSelected: < RewardDirectorScript.GEM_SELECTION_TOTAL,
            } director
            ? director.gemList.Select(gem => LiveControl.Reach(gem.btnGem.Owner)).FirstOrDefault(gem => gem is not null)
            : null;

    /// <summary>
    /// Something beside the HUD that waits for a tap in the street, such as a lesson's hand or the gems of a quest's
    /// reward, of which the player picks one.
    /// </summary>
    private static LiveControl? WhatWaits()
    {
        var hud = PopupService.Instance.uiHud.Owner;
        List<LiveControl?> controls = [.. LiveControl.All(control => !control.IsWithin(hud))];
        return controls.Find(control => control?.Owner.Name != "RewardCloser") ?? controls.FirstOrDefault();
    }

    /// <summary>Stays in the game when asked to quit, and otherwise closes by the popup's own way out.</summary>
    private void Leave(BasePopupScript popup)
    {
        // Asked whether to quit the game, the player stays; asked anything else, the player leaves.
        string[] ways =
            popup is ExitPopupScript ? ["ButtonStay"] : ["ButtonQuit", "CloseButton", "ButtonExit", "ButtonOK"];
        var buttons = popup.Owner.GetAllInChildren<Button>();
        foreach (var way in ways)
        {
            if (
                buttons.Find(button => button.Owner.Name == way && button.Interactable) is { } button
                && Click(button.Owner)
            )
                return;
        }
        // A popup that Escape does not close is left by the first of its controls, or by the tap beside it that a
        // box of rewards waits for.
        if (++escapes % 4 == 0 && LiveControl.All(control => control.IsWithin(popup.Owner)) is [var first, ..])
            game.Click(first.Point);
        else if (escapes % 4 == 2 && LiveControl.Reach(PopupService.Instance.closer) is { } closer)
            game.Click(closer.Point);
        else
            game.Press(Key.Escape);
    }

    /// <summary>
    /// A new account, as unlinking from the settings leaves, has no name, and its name popup cannot be left without
    /// one: the player types the name and confirms it.
    /// </summary>
    private void TypeName(UserNameChangePopupScrpt naming)
    {
        Click(naming.NameInput.Owner);
        game.Press(Key.End);
        for (var typed = naming.NameInput.Text.Length; typed > 0; typed--)
            game.Press(Key.Backspace);
        game.Type(PlayerName);
        Click(naming.confirmButton.Owner);
    }

    /// <summary>Opens the settings fan and presses its exit; the popup that asks is answered like any other.</summary>
    private void LeaveLevel()
    {
        var fan = game.Stage.configScript;
        Click(fan.on ? fan.exitButton.Owner : fan.configButton.Owner);
    }

    private bool Click(SceneObject target)
    {
        if (LiveControl.Reach(target) is not { } control)
            return false;
        game.Click(control.Point);
        return true;
    }

    /// <summary>
    /// The daily gift has no way out but its claim. Its gifts are paid once: afterwards the day counts as claimed, here
    /// and after a restart, so that no player is given the same day's gift twice.
    /// </summary>
    private void TakeDailyGift(DailyAttendPopupScript gift)
    {
        if (gift.btnClaim is { Interactable: true } claim && Click(claim.Owner))
        {
            game.RunUntil("the gift is taken", () => !gift.IsOpen || game.PressOnOverlay() && false, 30f);
            if (PlayerService.Instance.CheckShortTermAttend() > 0)
                throw new GameFaultException("The daily gift was taken, and it is still offered today.");
            if (!giftDays.Add((game.Me.PID, game.Me.LastAttendDate)))
                throw new GameFaultException($"The daily gift of day {game.Me.LastAttendDate} was taken twice.");
            done["daily gift"] = done.GetValueOrDefault("daily gift") + 1;
            return;
        }
        if (gift.btnShortTermAttend.Find(day => day is { Interactable: true, Owner.IsShown: true }) is { } today)
            Click(today.Owner);
    }
}
