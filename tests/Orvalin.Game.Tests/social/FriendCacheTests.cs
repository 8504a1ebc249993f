/*
 * Saves a friend list, clears it from memory and loads it back, to show that the friends come
 * through the file, that lookup by network ID is exact, and that the file does not hold the names
 * as plain text.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Social;

namespace Orvalin.Game.Tests;

public sealed class FriendCacheTests
{
    [Fact]
    public void Friends_survive_the_encrypted_cache_and_are_found_by_their_network_id_first_match_first()
    {
        using var game = new TestGame();
        game.World.MakeCurrent();
        var friends = FriendService.Instance;
        friends.GetFriendsDataFromLocal();
        Assert.Empty(friends.fbFriendList);
        Assert.Null(friends.GetFBFriend("x"));

        friends.fbFriendList =
        [
            new()
            {
                // Both friends share the ID "x", so the lookup has to choose, and the first in the
                // list is expected.
                PID = 1,
                FacebookID = "x",
                Name = "Ana",
            },
            new() { PID = 2, FacebookID = "x" },
        ];
        friends.SaveFriendDataToLocal();
        // Without this the list would still be in memory, and the load could do nothing and pass.
        friends.Clear();
        friends.GetFriendsDataFromLocal();

        Assert.Equal(1, friends.GetFBFriend("x")!.PID);
        Assert.Null(friends.GetFBFriend("X"));
        var stored = new SaveFile(FriendService.FRIENDS_SAVE_FILE_NAME, FriendService.FRIENDS_ENCRYPTION_KEY).FilePath;
        Assert.Equal(game.DataFolder, Path.GetDirectoryName(stored));
        Assert.DoesNotContain("Ana", File.ReadAllText(stored));
    }
}
