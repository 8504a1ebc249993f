/*
 * Drives the routine that shows the greetings queued for the street's start, and checks the
 * popups, the dim and the stack it leaves behind. Each test pushes its greetings onto the shared
 * PopupService before it starts CheckPopupOnStreetSceneStart, since the routine ends at once when
 * it finds nothing. While greetings are being shown, checkingPopupOnStreetSceneStart stays true; a
 * playing film, or a level started from a greeting, leaves what remains on the stack.
 */
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The popups that greet the player open one after another as the street comes up, the last queued first.</summary>
public sealed class ArrivalTests
{
    private static PopupService Popups => PopupService.Instance;

    [Fact]
    public void Three_queued_popups_open_in_reverse_each_after_the_last_has_closed_and_the_dim_stays_between_them()
    {
        using var game = TestGame.InStreet();
        var street = game.Street;
        var queued = new[] { Popups.popupStreetExit, Popups.popupStreetNoMoreLevels, Popups.popupStreetStarTutorial };
        // The star tutorial is pushed last and so opens first; queued[0], the exit popup, is the
        // last to open.
        foreach (var popup in queued)
            Popups.PushPopupToShowOnStreetSceneStart(popup);

        var queue = street.StartRoutine(street.CheckPopupOnStreetSceneStart());
        foreach (var popup in queued.Reverse())
        {
            game.RunUntil($"{popup.Name} opens", () => Popups.currentPopupInfo?.popup == popup);
            game.AwaitPopupsAtRest();
            Assert.True(street.checkingPopupOnStreetSceneStart);
            Assert.Equal(1, SceneObject.FindAllShown<BasePopupScript>().Count(shown => queued.Contains(shown.Owner)));
            Popups.CloseCurrentPopup();
            game.Step(2);
            // Two steps after a close the dim must still be up for the next greeting; only after
            // queued[0] is there none to follow, so there it may already be gone.
            Assert.True(Popups.fader.IsShown || popup == queued[0]);
        }
        game.RunUntil("the queue is done", () => queue.IsDone);
        game.AwaitPopupsAtRest();
        Assert.False(street.checkingPopupOnStreetSceneStart || Popups.fader.IsShown);
    }

    [Fact]
    public void An_arrival_with_nothing_queued_ends_at_once()
    {
        using var game = TestGame.InStreet();
        var queue = game.Street.StartRoutine(game.Street.CheckPopupOnStreetSceneStart());
        // No step runs between the start and this check, so the routine has to finish inside
        // StartRoutine itself.
        Assert.True(queue.IsDone);
        Assert.False(game.Street.checkingPopupOnStreetSceneStart);
    }

    [Fact]
    public void An_arrival_while_a_film_plays_ends_at_once_and_keeps_its_greetings_queued()
    {
        using var game = TestGame.InStreet();
        var street = game.Street;
        Popups.PushPopupToShowOnStreetSceneStart(Popups.popupStreetExit);
        street._moviePanel!.Owner.SetActive(true);

        var queue = street.StartRoutine(street.CheckPopupOnStreetSceneStart());

        Assert.True(queue.IsDone);
        Assert.False(street.checkingPopupOnStreetSceneStart);
        Assert.Single(Popups.popupStackToShowOnStreetSceneStart);
        Assert.False(Popups.popupStreetExit.IsShown);
    }

    [Fact]
    public void A_level_started_from_a_greeting_leaves_the_rest_queued_and_popups_in_the_level_free_the_screen_and_board()
    {
        using var game = TestGame.InStreet();
        var street = game.Street;
        Popups.PushPopupToShowOnStreetSceneStart(Popups.popupStreetExit);
        // Pushed last, the stage-ready popup opens first, so pressing Play leaves just the exit
        // popup on the stack.
        Popups.PushPopupToShowOnStreetSceneStart(Popups.PopupCommonStageReady.Owner);
        street.StartRoutine(street.CheckPopupOnStreetSceneStart());
        game.AwaitPopup<StageReadyPopupScript>();
        game.Run(0.5f);
        game.PressPlay();

        Assert.Single(Popups.popupStackToShowOnStreetSceneStart);
        Assert.True(street.stopCheckPopupOnStreetSceneStart);
        Popups.OpenCommonMessagePopup("", "");
        game.AwaitPopup<CommonMessagePopupScript>();
        game.AwaitPopupsAtRest();
        Popups.CloseCurrentPopup();
        game.AwaitPopupsAtRest();
        Assert.False(Popups.fader.IsShown || Popups.closer.IsShown);
        Assert.False(game.Stage.pauseSwapping);
    }
}
