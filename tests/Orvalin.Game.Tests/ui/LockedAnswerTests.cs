/*
 * Taps locked controls in a running game and checks how they refuse: the LockedNudge sound plays,
 * the object is turned off its angle for a moment, and it soon rests at zero again. Each test
 * takes a game to the street or a stage through TestGame, finds a locked control and hands its
 * scene object to a helper. The helpers clear the recorded history before they tap, so sounds from
 * getting there don't count.
 */
using Orvalin.Game.Player;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using ButtonState = Orvalin.Game.StageUi.BoosterButtonScript.ButtonState;

namespace Orvalin.Game.Tests;

/// <summary>Whatever is not open yet answers a tap with a shake and a knock, and does nothing else.</summary>
public sealed class LockedAnswerTests
{
    [Fact]
    public void A_locked_booster_and_a_locked_item_slot_shake_their_heads()
    {
        using var game = LevelRoad.InStreet(15);
        var ready = game.OpenReadyPopup();
        var booster = ready.boosterList.Single(button => button.State == ButtonState.Off);
        AssertSaysNo(game, booster.Owner);
        Assert.Equal(ButtonState.Off, booster.State);
        // The counter-check: a booster that is not Off must stay free of the nudge sound, so a
        // nudge on every tap would fail here.
        AssertSaysNothing(game, ready.boosterList.First(button => button.State != ButtonState.Off).Owner);

        game.PressPlay();
        var slot = game
            .Stage.Owner.Root.GetAllInChildren<ItemButtonScript>()
            .First(button => button.lockedPanel.IsShown);
        AssertSaysNo(game, slot.Owner);
        Assert.False(slot.on);
    }

    [Fact]
    public void A_locked_avatar_and_the_grey_rate_button_shake_their_heads()
    {
        using var game = TestGame.InStreet();
        Popups.PopupStreetConfig.Activate();
        var settings = game.AwaitPopup<ConfigPopupScript>();
        Assert.False(settings.evaluationButton.Interactable);
        AssertSaysNo(game, settings.evaluationButton.Owner);

        game.Click(settings.profileButton.Owner);
        var profile = game.AwaitPopup<ProfileEditPopupScript>();
        var cells = profile.Owner.GetAllInChildren<ProfileEditPopupToggle>();
        AssertSaysNo(game, cells.First(cell => cell.lockImage.IsShown).Owner);
        Assert.DoesNotContain(cells, cell => cell.lockImage.IsShown && cell.frameOn.IsShown);
    }

    private static PopupService Popups => PopupService.Instance;

    private static void AssertSaysNo(TestGame game, SceneObject target)
    {
        game.ForgetHistory();
        game.Click(target);
        game.Run(0.1f);
        Assert.Contains(LockedNudge.Sound, game.Sounds);
        // After 0.1 seconds the shake must be under way; by 0.6 seconds the angle must be back at
        // exactly zero.
        Assert.NotEqual(0f, target.LocalAngle);
        game.Run(0.5f);
        Assert.Equal(0f, target.LocalAngle);
    }

    private static void AssertSaysNothing(TestGame game, SceneObject target)
    {
        game.ForgetHistory();
        game.Click(target);
        game.Run(0.1f);
        Assert.DoesNotContain(LockedNudge.Sound, game.Sounds);
    }
}
