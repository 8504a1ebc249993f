/*
 * Plays through linking a device to a Google, Facebook or Apple account, unlinking it, and losing
 * the account to a second device, by clicking the game's own popups. Device starts a game in the
 * street, SignIn opens the link popup and picks a provider and a player, and Linked also waits for
 * the street to reload. Games in one test share the TestServer, so what one device uploads is what
 * the other finds. For failures, server.Behind puts a go-between in front of that server: it
 * answers chosen requests itself and lets a request through when the handler returns null.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

public sealed class AccountTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_second_device_chooses_the_linked_account_and_the_first_is_told()
    {
        using var first = Linked(me => me.CoinCount = 12345);
        Assert.Equal(("Robin", 1, 12345), (first.Me.Name, first.Me.AvatarIndex, first.Me.CoinCount));
        first.ToStage(1);
        first.Player.UpdateLevel(first.Me.Level = 47);
        first.Step();
        // The takeover is announced over the socket, so the first device must be listening before
        // the second one signs in.
        server.AwaitListening(first);

        using var second = Device();

        // The choice appears because the account already has progress. Level 47 is what the first
        // device uploaded, level 1 the second device's own fresh start.
        var choice = SignIn(second).AwaitPopup<ChooseAccountPopupScript>();
        Assert.Equal(
            ("X  12,345", "Lv. 47", "Lv. 1"),
            (choice.existingCoinText.Text, choice.existingLevelText.Text, choice.currentLevelText.Text)
        );
        // Confirming without touching a toggle takes the existing account; keeping the device's
        // own progress needs currentToggle.
        second.Click(choice.confirmButton.Owner);
        // LoadLocalUserInfo is asked instead of Me, so the wait ends only once the account is in
        // the save.
        second.RunUntil("the account is taken", () => second.Player.LoadLocalUserInfo()!.Level == 47);
        Assert.Equal("12,345", second.Player.GetCoinStr());

        first.AwaitPush("the notice arrives", () => first.Player.snsConnectionChanged);
        // The flag is already set, so the second call must not queue another message; the single
        // answer below has to be enough.
        first.Player.OnSNSConnectionChanged("a repeat changes nothing");
        first.AnswerMessage("ui.message.connectSnsOther");
        first.RunUntil("the level is left", () => first.SceneService.currentSceneName == SceneName.StreetScene);
        // The device that lost the account goes on as a new, unlinked player at level 1, while the
        // coins stay with the account on the server.
        Assert.Equal((1, false), (first.Player.LoadLocalUserInfo()!.Level, first.Player.IsConnectedToSNS()));
        Assert.Equal(12345, server.Stored<int>(second, "CoinCount"));
    }

    [Fact]
    public void A_device_that_takes_an_account_over_builds_the_house_of_that_account()
    {
        const int Counter = 11111;
        using var first = Linked(me => me.CoinCount = 1);
        var room = first.Me.LocalHomeLayoutData.GetFloor(1, 1, 1)!;
        // Cleared before the upload so that the second device can recognise this floor by it.
        room.dirty = false;
        room.Add(Counter);
        first.Player.UpdateHomeLayoutData();
        // The second device must not sign in before the house is stored, or it would load the
        // account without the counter.
        first.AwaitPush(
            "the house reaches the server",
            () => server.Stored<string>(first, "HomeLayoutData").Contains($"{Counter}")
        );

        using var second = Device();
        second.Click(SignIn(second).AwaitPopup<ChooseAccountPopupScript>().confirmButton.Owner);
        // A floor that is not dirty is the sign that the account's layout has replaced the one the
        // second device started with.
        second.RunUntil("the account is taken", () => second.Me.LocalHomeLayoutData.GetFloor(1, 1, 1)!.dirty == false);
        // The record changes before the scene does. IsInitialized alone could still be true of the
        // old street, so furniture is waited for as well.
        second.RunUntil(
            "the street is rebuilt",
            () => second.SceneService.streetScene is { IsInitialized: true } street && street.FurnitureObjects.Count > 0
        );
        var street = second.SceneService.streetScene;
        Assert.Equal("building1_place1_floor1_Int_bg(Clone)", street.GetFloorBg(1, 1, 1)!.Name);
        // Furniture is keyed by its ID without the last digit: 11111 / 10 gives 1111.
        Assert.Equal(Counter, street.FurnitureObjects[Counter / 10].Data!.ID);
    }

    [Fact]
    public void Keeping_the_current_progress_links_nothing_and_a_missed_takeover_is_found_on_return()
    {
        using var first = Linked(me => me.Level = 3);
        using var second = Device(me => me.Level = 2);

        var choice = SignIn(second).AwaitPopup<ChooseAccountPopupScript>();
        second.Click(choice.currentToggle.Owner);
        second.Click(choice.confirmButton.Owner);
        // Choosing the current progress leads back to the link popup, and the Google sign-in is
        // undone along with the link.
        second.AwaitPopup<ConnectPopupScript>();
        Assert.Equal(
            (2, false, false),
            (second.Me.Level, second.Player.IsConnectedToSNS(), GoogleService.Instance.IsLoggedIn)
        );

        first.World.MakeCurrent();
        // While paused, the first device misses the notice of the takeover, so it has to discover
        // the loss by itself when it resumes.
        first.World.SetPaused(true);
        // The link popup is still open from the first attempt, and SignIn reuses it.
        second.Click(SignIn(second).AwaitPopup<ChooseAccountPopupScript>().confirmButton.Owner);
        second.RunUntil("the account is taken", () => second.Me.Level == 3);
        first.Run(1f);
        Assert.False(first.Player.snsConnectionChanged);
        first.World.SetPaused(false);
        first.AnswerMessage("ui.message.connectSnsOther");
        first.RunUntil("the device has a new player", () => first.Me.Level == 1);
    }

    [Fact]
    public void Unlinking_leaves_the_progress_with_the_account()
    {
        using var game = Linked(me => (me.Level, me.Name) = (3, "Bob"), "Facebook");
        // Facebook supplies a picture address and avatar 10001, where the Google account above
        // gave avatar 1.
        Assert.Equal((10001, true), (game.Me.AvatarIndex, game.Me.ProfileUrl!.Contains("/picture")));
        Assert.NotEmpty(game.Me.Name!);

        PopupService.Instance.OpenConnectPopup();
        var popup = game.AwaitPopup<ConnectPopupScript>();
        // Once linked, the popup offers only the button of the linked provider, and that button
        // now unlinks.
        Assert.False(popup.googleButton.Owner.IsShown);
        game.Click(popup.facebookButton.Owner);
        game.RunUntil("the device is unlinked", () => game.Player.LoadLocalUserInfo()!.SnsInfo == 0);

        Assert.Equal((1, false), (game.Me.Level, SocialNetwork.Current.IsLoggedIn));
        // Unlinking gives the device a new player at level 1; the row with level 3 stays on the
        // server, still tied to the account.
        Assert.True(server.Database.Any($"SELECT 1 FROM players WHERE SnsInfo = 1 AND Level = 3"));
    }

    [Fact]
    public void The_orders_that_the_device_has_granted_outlive_a_link_an_unlink_and_a_restart()
    {
        // The list is set before the link, then checked after each step that exchanges or reloads
        // the player's record. The unlink starts a new player, yet the orders must carry over.
        using var game = Linked(Device(me => me.CreditedOrderList = ["LOCAL.first"]));
        Assert.Equal(["LOCAL.first"], game.Me.CreditedOrderList);

        PopupService.Instance.OpenConnectPopup();
        game.Click(game.AwaitPopup<ConnectPopupScript>().googleButton.Owner);
        game.RunUntil("the device is unlinked", () => !game.Player.IsConnectedToSNS());
        game.Restart();
        Assert.Equal(["LOCAL.first"], game.Me.CreditedOrderList);
    }

    [Fact]
    public void Once_linked_the_settings_and_the_account_popup_name_the_account_instead_of_offering_a_link()
    {
        using var game = Device();
        PopupService.Instance.PopupStreetConfig.Activate();
        var settings = game.AwaitPopup<ConfigPopupScript>();
        Assert.Equal("Link an account to play on any device.", settings.guideText.Text);
        game.Click(settings.saveButton.Owner);
        var popup = game.AwaitPopup<ConnectPopupScript>();
        Assert.Equal("Link an account", popup.titleText.Text);
        Assert.StartsWith("A linked account keeps your progress safe, and", popup.descriptionText.Text);
        // Closing the account popup returns to the settings it was opened from, so both have to be
        // closed to reach the street.
        popup.Close();
        game.AwaitPopup<ConfigPopupScript>();
        settings.Close();
        game.AwaitNoPopup();

        // Linked returns the game it was given, so the result can be dropped.
        Linked(game);
        PopupService.Instance.PopupStreetConfig.Activate();
        settings = game.AwaitPopup<ConfigPopupScript>();
        Assert.Equal("Your progress is kept with your Google account.", settings.guideText.Text);
        game.Click(settings.saveButton.Owner);
        popup = game.AwaitPopup<ConnectPopupScript>();
        Assert.Equal("Linked Account", popup.titleText.Text);
        Assert.Contains("Google", popup.descriptionText.Text);
        Assert.Contains(game.Me.SnsID!, popup.descriptionText.Text);
    }

    [Theory]
    [InlineData("Robin", 3)]
    [InlineData("Mina", 1)]
    public void The_next_start_signs_in_again_and_unlinks_if_that_is_somebody_else(string account, int level)
    {
        using var game = Linked(me => me.Level = 3);
        // This preference decides whom the platform signs in at the next start. Robin matches the
        // link and keeps level 3; Mina does not, so the device is unlinked and starts again at
        // level 1.
        Prefs.SetString("platform.signIn.google", account);
        game.Restart();
        if (account != "Robin")
        {
            var notice = game.AwaitPopup<CommonMessagePopupScript>();
            Assert.Contains("Google", notice.txtMessage.Text);
            game.Click(notice.btnOK.Owner);
            game.RunUntil("the device is unlinked", () => !game.Player.IsConnectedToSNS());
            game.Run(2f);
        }

        Assert.Equal(level, game.ToStreet().Me.Level);
    }

    [Theory]
    [InlineData("user_info_by_sns_id", 500, "")]
    [InlineData("coin_count", 200, """{"errno":-1002}""")]
    [InlineData("the network goes", 0, "")]
    public void A_link_whose_groundwork_fails_is_not_attempted_and_can_be_retried(string call, int status, string body)
    {
        using var game = Device();
        var (network, isFaulty) = (Network.Current, true);
        // The handler reads isFaulty at each request, so clearing it later mends the same
        // go-between. In the row with status 0 the user_info request itself still passes, and the
        // network is gone for what follows.
        using var faulty = server.Behind(request =>
        {
            if (isFaulty && status == 0 && request.Path == "user_info")
                network.IsReachable = false;
            return isFaulty && request.Path == call ? (status, body) : null;
        });
        game.Net.SetBaseUrl(faulty.Url + "/");
        (game.Me.CoinCount, game.Me.GemCount) = (5, 6);

        SignIn(game).AwaitPopup<CommonMessagePopupScript>();
        // A failed preparation must also undo the provider's sign-in, or the device would be
        // signed in without being linked.
        Assert.False(GoogleService.Instance.IsLoggedIn);
        Assert.DoesNotContain(faulty.Requests, request => request.Path == "connect_sns_id");
        // The uploads come before the lookup of the account. A failing lookup therefore finds
        // gem_count already sent, while a failing coin_count or a lost network stops the sequence
        // before it.
        Assert.Equal(call == "user_info_by_sns_id", faulty.Requests.Any(request => request.Path == "gem_count"));

        (isFaulty, network.IsReachable) = (false, true);
        // ButtonX on the error message repeats the link, with no second SignIn.
        game.AnswerMessage("ui.tip.error.google", "ButtonX");
        game.RunUntil("the account is linked", game.Player.IsConnectedToSNS);
        Assert.Equal((5, 6), (game.Me.CoinCount, game.Me.GemCount));
    }

    [Fact]
    public void A_refused_link_is_explained_and_one_that_loses_the_record_ends_the_game()
    {
        var (refuses, isLinked) = (true, false);
        // While refuses is true, connect_sns_id is answered with -1200. Afterwards it reaches the
        // real server, and isLinked stays set from then on, so each later user_info fails: the
        // link exists but its record cannot be fetched.
        using var faulty = server.Behind(request =>
        {
            isLinked |= !refuses && request.Path == "connect_sns_id";
            return refuses && request.Path == "connect_sns_id" ? (200, """{"errno":-1200}""")
                : isLinked && request.Path == "user_info" ? (500, "")
                : null;
        });
        using var game = Device();
        game.Net.SetBaseUrl(faulty.Url + "/");

        var error = SignIn(game).AwaitPopup<CommonNetworkErrorPopupScript>();
        Assert.Equal(
            LanguageService.Instance.Get("ui.tip.error.AlreadyConnectedSnsID") + "\nErrorCode : -1200",
            error.txtMessage.Text
        );
        error.Close();
        game.AwaitNoPopup();

        refuses = false;
        // Here the account is linked on the server but the game has no record to go on with, so
        // the message ends the game instead of offering a retry.
        SignIn(game).AnswerMessage("ui.message.netwrokErrorAndQuit");
        game.RunUntil("the game quits", () => game.World.QuitRequested);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_failed_unlink_changes_nothing_and_ends_the_game_only_if_it_was_forced(bool signedInAsAnother)
    {
        using var game = Linked(me => me.Level = 3);
        using var faulty = server.Behind(request =>
            request.Path == "disconnect_sns_id" ? (200, """{"errno":-1001}""") : null
        );
        game.Net.SetBaseUrl(faulty.Url + "/");

        if (signedInAsAnother)
        {
            // Robin is signed in with Google, so a record that names another account makes
            // CheckSNSIDChanged demand the unlink.
            game.Me.SnsID = "google-mina";
            game.Player.StartRoutine(game.Player.CheckSNSIDChanged());
            game.Click(game.AwaitPopup<CommonMessagePopupScript>().btnOK.Owner);
            game.AwaitNoPopup();
            // A forced unlink that fails cannot leave the game running with the wrong account, so
            // it ends in a message that quits. The voluntary one below only shows the error code.
            game.AnswerMessage("ui.message.netwrokErrorAndQuit");
        }
        else
        {
            PopupService.Instance.OpenConnectPopup();
            game.Click(game.AwaitPopup<ConnectPopupScript>().googleButton.Owner);
            var error = game.AwaitPopup<CommonNetworkErrorPopupScript>();
            Assert.EndsWith("\nErrorCode : -1001", error.txtMessage.Text);
            error.Close();
        }
        game.AwaitNoPopup();

        Assert.Equal(signedInAsAnother, game.World.QuitRequested);
        // Both ways leave the level, the link and the sign-in as they were, even when the game is
        // about to quit.
        Assert.Equal(
            (3, true, true),
            (game.Me.Level, game.Player.IsConnectedToSNS(), GoogleService.Instance.IsLoggedIn)
        );
    }

    [Fact]
    public void An_Apple_account_links_signs_in_at_the_next_start_and_gets_a_button_to_unlink()
    {
        using var game = Device(me => me.Level = 3);
        PopupService.Instance.OpenConnectPopup();
        // The handler is called directly, since SignIn only knows the buttons under Providers;
        // appleButton is clicked further down, once the account is linked.
        game.AwaitPopup<ConnectPopupScript>().OnClickAppleButton();
        game.Run(1f);
        game.Click("Mina");
        // The restart reads the save, so the link must have been written before it.
        game.RunUntil("the link is saved", () => game.Player.LoadLocalUserInfo()!.SnsID == "apple-mina");

        game.Restart();
        // No player is picked this time: the sign-in has to come back by itself.
        Assert.Equal((3, "Mina", true), (game.ToStreet().Me.Level, game.Me.Name, AppleService.Instance.IsLoggedIn));

        game.AwaitStreet();
        PopupService.Instance.OpenConnectPopup();
        game.Click(game.AwaitPopup<ConnectPopupScript>().appleButton.Owner);
        game.RunUntil("the device is unlinked", () => !game.Player.IsConnectedToSNS());
    }

    /// <summary>
    /// The action edits the starting player's record; without one the game starts with the default
    /// player.
    /// </summary>
    private TestGame Device(Action<LocalUserInfo>? player = null) =>
        TestGame.InStreet(new TestOptions { Player = player }.WithServer(server.Url));

    private TestGame Linked(Action<LocalUserInfo> player, string provider = "Google") =>
        Linked(Device(player), provider);

    private static TestGame Linked(TestGame device, string provider = "Google")
    {
        var game = SignIn(device, provider);
        // The fade must first be seen covering the screen. Waiting only for a clear screen and a
        // ready street could succeed at once, on the street from before the reload.
        game.RunUntil("the street reloads", () => CameraFade.Instance.IsCovering);
        game.RunUntil(
            "the street is back",
            () => !CameraFade.Instance.IsCovering && game.SceneService.streetScene.IsInitialized
        );
        Assert.True(game.Player.IsConnectedToSNS());
        return game;
    }

    private static TestGame SignIn(TestGame game, string provider = "Google")
    {
        // A test may come back here with the popup still open after a refused or abandoned link.
        if (!game.IsShown("PopupCommonConnect"))
            PopupService.Instance.OpenConnectPopup();
        game.AwaitPopup<ConnectPopupScript>();
        game.Click($"Providers/{provider}");

        // A provider that remembers the player does not ask.
        game.Run(1f);
        if (PlatformScreen.IsAnyOpen)
            game.Click("Robin");
        return game;
    }
}
