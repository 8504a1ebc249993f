/*
 * Plays the settings, rating, profile, name and quit popups as a player would, by clicks and key
 * presses, and checks what is left in the stored settings, the preferences and the saved record. A
 * test makes its own game, opens a popup through the service or the settings, and waits until it
 * is up before acting on it. Closing a popup can bring back the one beneath, so the tests wait
 * again for that one before the next click. Game time moves only when the game is stepped or run,
 * which lets the tests place a press inside or outside a short delay.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class PlayerPopupTests
{
    /// <summary>
    /// Looked up at each use and not kept, since each test starts a game of its own.
    /// </summary>
    private static PopupService Popups => PopupService.Instance;

    /// <summary>
    /// Goes through one settings popup from end to end: two toggles, the id popup and back, then
    /// the rating popup and back.
    /// </summary>
    [Fact]
    public void The_settings_act_at_once_and_lead_to_the_id_and_the_rating()
    {
        using var game = LevelRoad.InStreet(61);
        var settings = OpenSettings(game);
        Assert.False(settings.resetUserInfoButton.Owner.IsShown);

        // The effect toggle is left alone, so the true in the middle below shows that each toggle
        // changes its own setting. The settings are read while the popup is still open, so they
        // cannot be waiting for it to close.
        game.Click(settings.bgmToggle.Owner);
        game.Click(settings.pushToggle.Owner);
        var stored = ConfigService.Instance.LoadConfig()!;
        Assert.Equal((false, true, false), (stored.bgm, stored.effect, stored.push));
        Assert.Equal("Reminders: off", game.Find("ToggleText").Require<Label>().Text);

        game.Click(settings.idCopyButton.Owner);
        var id = game.AwaitPopup<IDCopyPopupScript>();
        game.Click(id.copyButton.Owner);
        // The popup shows four asterisks and the last eight characters of the id, while the
        // clipboard gets the whole of it.
        Assert.Equal(
            (game.Player.AppInstanceId, "****" + game.Player.AppInstanceId[^8..]),
            (Keyboard.Clipboard, id.idText.Text)
        );
        game.Click(id.closeButton.Owner);

        // The settings must be back on top before their button can be clicked, hence the wait.
        // After OK they come up once more with that button disabled, and the preference holds 60
        // for a game begun at 61.
        game.Click(game.AwaitPopup<ConfigPopupScript>().evaluationButton.Owner);
        game.Click(game.AwaitPopup<RatePopupScript>().btnOK.Owner);
        Assert.False(game.AwaitPopup<ConfigPopupScript>().evaluationButton.Interactable);
        Assert.Equal("60_true", Prefs.GetString(RatePopupScript.PreferenceKey));
    }

    /// <summary>
    /// The preference joins a level and whether the rating was given. 29_false asks again at 60,
    /// while 29_true does not. A level that is no number, as in x_false, still asks at 60, but a
    /// text of three parts, as in 1_2_false, neither asks nor offers.
    /// </summary>
    [Theory]
    [InlineData(null, 29, true, false)]
    [InlineData(null, 59, false, false)]
    [InlineData("29_false", 60, true, true)]
    [InlineData("60_false", 29, false, false)]
    [InlineData("29_true", 60, false, false)]
    [InlineData("x_false", 60, true, true)]
    [InlineData("1_2_false", 60, false, false)]
    public void The_rating_is_asked_for_at_its_levels_until_it_is_given(
        string? preference,
        int level,
        bool asked,
        bool offered
    )
    {
        using var game = new TestGame();
        // A null leaves the key unset, which differs from storing an empty text.
        if (preference is not null)
            Prefs.SetString(RatePopupScript.PreferenceKey, preference);

        Assert.Equal((asked, offered), (RatePopupScript.CheckShow(level), RatePopupScript.IsEvaluationEnabled(level)));
    }

    // Over a handful of seeds the draw meets most of the family, of whom two are locked at the start.
    [Fact]
    public void A_new_players_avatar_is_open_in_the_profile_from_the_start()
    {
        HashSet<int> drawn = [];
        for (var seed = 1; seed <= 6; seed++)
        {
            using var game = TestGame.InStreet(new() { Seed = seed });
            var mine = game.Me.AvatarIndex;
            drawn.Add(mine);
            game.Click(OpenSettings(game).profileButton.Owner);
            var profile = game.AwaitPopup<ProfileEditPopupScript>();
            // The cell is found by its avatar index, because its place in the list does not tell
            // which avatar it shows.
            var cell = profile.Owner.GetAllInChildren<ProfileEditPopupToggle>().First(cell => cell.Index == mine);
            Assert.False(cell.lockImage.IsShown, $"the avatar {mine} in use is locked");
        }
        // Guards the loop itself: if the seed had no effect, six games with one open avatar would
        // prove little.
        Assert.True(drawn.Count > 1, "every seed drew the same avatar");
    }

    [Fact]
    public void An_avatar_is_picked_from_those_that_are_open()
    {
        using var game = TestGame.InStreet(new() { Player = me => me.AvatarIndex = 20001 });
        game.Click(OpenSettings(game).profileButton.Owner);
        var profile = game.AwaitPopup<ProfileEditPopupScript>();
        var cells = profile.Owner.GetAllInChildren<ProfileEditPopupToggle>().ToList();
        // Picks by avatar index, and fails if no cell or more than one has it.
        void Pick(int avatar) => game.Click(cells.Single(cell => cell.Index == avatar).Owner);
        Assert.Equal([20001, 10001, 20002, 1, 2], cells.Take(5).Select(cell => cell.Index));

        // This avatar answers with a message instead of being chosen. Once that is dismissed, the
        // frame is still on 20001.
        Pick(10001);
        game.AnswerMessage("ui.tip.connectfb", "ButtonX");
        game.AwaitPopup<ProfileEditPopupScript>();
        Assert.Equal(20001, cells.Single(cell => cell.frameOn.IsShown).Index);

        // The second pick is a locked cell and changes nothing, so the frame stays on 2. Single
        // also fails if two cells are framed at once.
        Pick(2);
        Pick(cells.First(cell => cell.lockImage.IsShown).Index);
        Assert.Equal(2, cells.Single(cell => cell.frameOn.IsShown).Index);
        game.Click(profile.confirmButton.Owner);

        Assert.Equal("profile_peach", game.AwaitPopup<ConfigPopupScript>().profileImage.Sprite!.Name);
        // Read from the saved record, so the choice has been stored and not just shown.
        Assert.Equal(2, game.Player.LoadLocalUserInfo()!.AvatarIndex);
    }

    [Fact]
    public void A_name_is_required_may_hold_a_b_and_stops_at_25_characters()
    {
        using var game = TestGame.InStreet();
        Popups.PopupStreetUserNameChange.Activate();
        var popup = game.AwaitPopup<UserNameChangePopupScrpt>();
        // With the name still empty, leaving is refused just as confirming is: both buttons bring
        // the message, and then the same popup again.
        foreach (var button in (Button[])[popup.confirmButton, popup.exitButton])
        {
            game.Click(button.Owner);
            game.AnswerMessage("ui.message.error.emptyName");
            game.AwaitPopup<UserNameChangePopupScrpt>();
        }

        // B also works as a back key, as the test of that key shows, so here it must not close the
        // popup while a name is being typed.
        game.Press(Key.B);
        game.Type("Bob" + new string('y', 30));
        // Gives a wrongly started closing a second to show itself before the popup is checked.
        game.Run(1f);
        Assert.True(popup.IsOpen && !popup.IsConfirmed);
        game.Press(Key.Enter);
        game.AwaitNoPopup();

        Assert.True(popup.IsConfirmed);
        // 3 letters and 30 more make 33; the first 25 are kept, so 22 of the y remain.
        Assert.Equal("Bob" + new string('y', 22), game.Player.LoadLocalUserInfo()!.Name);
    }

    [Fact]
    public void A_name_typed_while_its_popup_pops_in_is_kept_whole()
    {
        using var game = TestGame.InStreet();
        Popups.PopupStreetUserNameChange.Activate();
        game.Step();
        // Typed one step after the opening, before the popup has been waited for, and the rest
        // follows 0.1 seconds later. Waiting first would miss the span in which letters could be
        // lost.
        game.Type("Reviewer ");
        game.Run(0.1f);
        game.Type("Bob");
        game.AwaitPopup<UserNameChangePopupScrpt>();
        game.Press(Key.Enter);
        game.AwaitNoPopup();

        Assert.Equal("Reviewer Bob", game.Player.LoadLocalUserInfo()!.Name);
    }

    [Fact]
    public void The_back_key_closes_a_popup_or_offers_to_quit_but_never_during_a_request()
    {
        using var game = TestGame.InStreet();
        var settings = OpenSettings(game);

        // While the loading popup is up, the back key must not reach the settings beneath it.
        Popups.ShowServerLoadingPopup();
        game.Press(Key.Escape);
        game.Run(1f);
        Assert.True(settings.IsOpen);
        Popups.HideServerLoadingPopup();

        game.Press(Key.B);
        game.AwaitNoPopup();
        // Waits out the pause that follows a handled press, or the next press would be ignored for
        // the wrong reason.
        game.Run(AndroidEscapeButtonProcessor.PROCESSING_DURATION);

        // A press that does nothing still shuts the next one out for a moment.
        QuestService.Instance.playingQuest = true;
        game.Press(Key.Escape);
        QuestService.Instance.playingQuest = false;
        // Comes with no run in between, so it falls into the pause begun by the press during the
        // quest, and no quit popup appears.
        game.Press(Key.Escape);
        game.Run(1f);
        Assert.False(Popups.DoesPopupExist());

        // The second run above has outlasted the pause, so this press counts.
        game.Press(Key.Escape);
        game.AwaitPopup<ExitPopupScript>();
        game.Click("ButtonExit");
        Assert.True(game.World.QuitRequested);
    }

    /// <summary>
    /// Returns once the settings are up, so a caller can click in them straight away.
    /// </summary>
    private static ConfigPopupScript OpenSettings(TestGame game)
    {
        Popups.PopupStreetConfig.Activate();
        return game.AwaitPopup<ConfigPopupScript>();
    }
}
