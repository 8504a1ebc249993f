/*
 * Checks the club service against a game built in the test itself: the level limits offered,
 * membership, the member and chat caches, emblem lookup, the lock on heart requests and the calls
 * that need a server. Each test makes its own TestGame, sets the state through the service or the
 * player, and reads the result back from the same service. The member cache merges what it is
 * given while the chat cache is replaced by it, and two tests pin down that difference. The
 * network calls are stepped by hand as enumerators, so a test can see that they end without
 * waiting a frame.
 */
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;

namespace Orvalin.Game.Tests;

public sealed class ClubServiceTests
{
    [Theory]
    [InlineData(0, new[] { 35 })]
    [InlineData(49, new[] { 35 })]
    [InlineData(50, new[] { 35, 50 })]
    [InlineData(120, new[] { 35, 50, 100 })]
    public void Level_limits_start_at_the_opening_level_and_step_by_fifty(int level, int[] limits)
    {
        using var game = new TestGame();
        game.SetPlayer(me => me.Level = level);
        // The list opens with 35 even at level 0, then takes the multiples of fifty up to the
        // player's level: 120 gives 50 and 100, while 150 is out of reach. At 49 no step is
        // reached, at 50 the first one is.
        Assert.Equal(limits, game.Clubs.UpdateLevelLimitList());
    }

    [Fact]
    public void Membership_is_the_stored_id_and_members_are_kept_after_they_leave_or_the_player_does()
    {
        using var game = new TestGame();
        var clubs = game.Clubs;
        Assert.False(clubs.IsJoiningClub());
        clubs.SetMyClub(7, null);
        Assert.True(clubs.IsJoiningClub());

        clubs.UpdateMyClubMemberDic([Member(1, "Ana"), Member(2, "Bo")]);
        // This update carries member 2 alone, yet member 1 must stay: entries are merged by PID,
        // and a repeated PID takes the newer name.
        clubs.UpdateMyClubMemberDic([Member(2, "Bo the second")]);
        clubs.LeftClub();

        Assert.False(clubs.IsJoiningClub());
        Assert.Null(clubs.myClub);
        // Leaving clears the club but not its members, so names can still be looked up afterwards.
        // Only the call to ClearCaches below sets the dictionary to null.
        Assert.Equal(["Ana", "Bo the second"], clubs.myClubMemberDic!.Values.Select(m => m.Name));
        clubs.ClearCaches();
        Assert.Null(clubs.myClubMemberDic);
    }

    [Fact]
    public void The_chat_cache_becomes_the_fetched_list_one_message_per_id_in_the_order_of_the_ids()
    {
        using var game = new TestGame();
        // Two lines share ID 3. The later one wins, and reading sorts by ID, so 3, 1, 3 comes back
        // as 1, 3.
        game.Clubs.SetChatMessageDic([Line(3, "c"), Line(1, "a"), Line(3, "c again")]);
        Assert.Equal(["a", "c again"], game.Clubs.GetChatMessageDic().Select(m => m.Message));
        game.Clubs.SetChatMessageDic([Line(2, "b")]);
        Assert.Equal(["b"], game.Clubs.GetChatMessageDic().Select(m => m.Message));
        // A null list empties the cache; it does not mean "no change".
        game.Clubs.SetChatMessageDic(null);
        Assert.Empty(game.Clubs.GetChatMessageDic());
    }

    [Fact]
    public void Emblems_out_of_range_show_the_plain_shield_and_the_lock_text_is_empty_without_a_lock()
    {
        using var game = TestGame.InStreet();
        var clubs = game.Clubs;
        clubs.Init();
        var count = clubs.GetEmblemSpriteList().Count;
        Assert.True(count >= 12);
        // An emblem is picked by its position in this list, so the order has to be the same under
        // every culture. Ordinal comparison of the names gives that.
        Assert.Equal(
            clubs.GetEmblemSpriteList().Select(s => s.Name).Order(StringComparer.Ordinal),
            clubs.GetEmblemSpriteList().Select(s => s.Name)
        );
        // These are the nearest indexes on either side of the valid range, 0 to count - 1.
        foreach (var index in new[] { -1, count })
            Assert.Equal(ClubService.FallbackEmblem, clubs.GetEmblemSprite(index)!.Name);

        Assert.Equal("", clubs.GetRemainingTimeStrForHeartRequestChatAvailable());
        clubs.UpdateHeartRequestChatAvailableTime(game.Player.GetServerUtcNow() + TimeSpan.FromHours(2));
        Assert.Equal("02:00:00", clubs.GetRemainingTimeStrForHeartRequestChatAvailable());
        Assert.True(clubs.needToCheckHeartRequestChatButtonState);
    }

    [Fact]
    public void Without_a_server_every_call_ends_at_once_with_nothing_read_and_the_caches_kept()
    {
        using var game = new TestGame();
        game.Net.SetServerActive(false);
        var clubs = game.Clubs;
        clubs.worldRankOfClubs = [new ClubInfo { Name = "kept" }];
        // The value starts as an empty list, not null, so that the null found below proves the
        // call cleared it.
        var rank = new NetResult<List<ClubInfo>> { value = [] };
        var request = new NetResult<ClubMessage>();
        var edit = new NetResult();

        // A first MoveNext that returns false means the routine ran to its end without yielding
        // once.
        foreach (
            var call in new[]
            {
                clubs.GetWorldRankOfClubs(50, rank),
                clubs.SendHeartRequestChatMessage(request),
                clubs.EditClub("", 0, 0, 35, edit),
            }
        )
            Assert.False(call.MoveNext());

        Assert.All(
            new NetResult[] { rank, request, edit },
            r => Assert.True(r.Is(NetService.ErrorCode.ServerIsNotActive))
        );
        Assert.Null(rank.value);
        // The result is emptied but the cached ranking is not, so a screen can go on showing the
        // last one fetched.
        Assert.Equal("kept", Assert.Single(clubs.worldRankOfClubs).Name);
        // A request that never reached the server must not lock the button for the next one.
        Assert.Equal(DateTime.MinValue, game.Me.HeartRequestChatAvailableTime);
    }

    private static ClubMemberView Member(long pid, string name) => new() { PID = pid, Name = name };

    private static ClubMessage Line(long id, string text) => new() { ID = id, Message = text };
}
