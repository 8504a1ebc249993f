/*
 * Follows one player through a server started with its company switched on: the player joins a
 * club, reads its chat, lists friends and sends one of them a heart. The server is then stopped
 * and started on the same database, and the row counts show that seeding adds nothing the second
 * time. The steps build on each other, so their order matters.
 */
using Orvalin.Game.Model;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;
using Orvalin.Server;

namespace Orvalin.Game.Tests;

public sealed class CompanyTests : IDisposable
{
    private readonly TestServer server = new(company: true);

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_player_alone_finds_clubs_with_a_chat_and_friends_to_give_hearts_and_a_restart_seeds_nobody_twice()
    {
        using var me = server.NewGame();
        _ = me.FetchMail();
        // The level is written straight into the server's table, which spares the test from
        // playing up to 40.
        server.Database.Run($"UPDATE players SET Level = 40 WHERE PID = {me.Net.ServerPID}");

        var clubs = new NetResult<List<ClubInfo>>();
        me.RunRoutine(me.Clubs.GetClubListToJoin(clubs));
        Assert.Equal(["Sunny Bakers", "Tram Spotters"], clubs.value!.Select(club => club.Name).Order());
        var bakers = clubs.value!.Single(club => club.Name == "Sunny Bakers");
        Assert.Equal(4, bakers.MemberCount);

        Assert.Equal(0, me.JoinClub(bakers.ID).errno);
        var chat = me.ReadChat();
        Assert.Contains(chat, line => line is { MessageType: 0, Message: "Good morning, bakers! The ovens are warm." });

        var friends = new NetResult();
        me.RunRoutine(FriendService.Instance.GetFriendList(friends));
        var listed = FriendService.Instance.fbFriendList;
        Assert.Equal(9, listed.Count);
        // OrderByDescending is stable, so friends of equal level keep their listed order and the
        // comparison fails only when a higher level comes after a lower one.
        Assert.Equal(listed.OrderByDescending(friend => friend.Level).Select(f => f.PID), listed.Select(f => f.PID));
        Assert.All(listed, friend => Assert.StartsWith("local-", friend.FacebookID));
        var sent = new NetResult();
        me.RunRoutine(me.Mail.SendHeart([listed[0].PID], sent));
        Assert.Equal(0, sent.errno);

        server.Stop();
        server.Start();
        // The nine friends listed above are the nine rows here; seeding again on the restart would
        // raise the count.
        Assert.Equal(9, server.Database.Row($"SELECT count(*) AS n FROM company")!.Number("n"));
        Assert.Equal(3, server.Database.Row($"SELECT count(*) AS n FROM clubs")!.Number("n"));
    }
}
