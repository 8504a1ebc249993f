/*
 * Covers the social network service with a stored sign-in name in place of a real account. The
 * first test loads the player and friends, waits for the friends to be handed to the game's
 * server, then unloads and checks that both friend lists are empty. The second sends an app
 * request to more friends than one request takes.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Model;
using Orvalin.Game.Social;

namespace Orvalin.Game.Tests;

public sealed class SocialNetworkTests : IDisposable
{
    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void Loading_the_player_names_a_nameless_player_hands_the_friends_on_and_unloading_forgets_them()
    {
        using var game = server.NewGame();
        // Only a player without a name takes the one from the network, so the name is emptied
        // first.
        game.SetPlayer(me => me.Name = "");
        _ = game.Net;
        var lines = new List<string>();
        // The log is how the test learns that the friends were handed on, so it listens before the
        // load begins.
        Log4Cs.Listener += (_, line) => lines.Add(line);
        Prefs.SetString("platform.signIn.social", "Robin");
        var facebook = FacebookService.Instance;

        facebook.LoadMyInfoAndAppFriendList();
        game.RunUntil("the player is loaded", () => !facebook.doingLoadMyInfo);

        Assert.True(facebook.isSuccessLoadMyInfoAndAppFriendList);
        Assert.Equal(("Robin", "Robin"), (facebook.facebookName, game.Me.Name));
        Assert.Equal(["Mina", "Theo"], facebook.GetAppFriendList().Select(friend => friend.name));
        // Handing the friends on can finish after the player is loaded, which is why it has a wait
        // of its own.
        game.RunUntil("the friends are handed on", () => lines.Contains("GetFBFriendList Succeeded"));
        Assert.Contains("SendFBFriendList Succeeded", lines);

        facebook.UnloadMyInfoAndAppFriendList();
        // Reading the local copy after the unload shows that the stored friends are gone too, not
        // just those in memory.
        facebook.LoadFriendListFromLocal();
        Assert.Empty(facebook.GetAppFriendList());
        Assert.Empty(FriendService.Instance.fbFriendList);
        Assert.Equal("", facebook.facebookName);
    }

    [Fact]
    public void An_app_request_goes_to_the_first_twenty_five_friends()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        Prefs.SetString("platform.signIn.social", "Robin");
        SocialResult? sent = null;
        // With thirty IDs, "25" is the last to go out and "26" the first cut off. The checks
        // include the quotes, so a longer number cannot match by accident.
        var ids = Enumerable.Range(1, 30).Select(n => $"{n}").ToList();
        game.RunRoutine(
            FacebookService.Instance.AppRequest(new NetResult(), ids, "Hearts", "Send me one", result => sent = result)
        );
        game.RunUntil("the request is sent", () => sent is not null);
        Assert.Contains("\"25\"", sent!.RawResult);
        Assert.DoesNotContain("\"26\"", sent.RawResult);
    }
}
