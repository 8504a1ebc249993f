/*
 * Makes every server call of NetService at least once, with two players, robin and mina, against
 * one TestServer. The calls are found by reflection and made by name through Call, which notes
 * each name and demands success. The helper methods run as one long story on shared server state,
 * so later steps rely on earlier ones: accounts are linked before clubs are made, and messages
 * exist before they are answered. The end of the test compares the names made with the names
 * found.
 */
using System.Reflection;
using Orvalin.Game.Model;
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;

namespace Orvalin.Game.Tests;

/// <summary>The real client against the real server. They share no code, so only this shows that they agree.</summary>
public sealed class EveryCallTests : IDisposable
{
    /// <summary>
    /// A call is recognised by its shape: it returns a long and takes an Action&lt;NetResult&gt;
    /// last. A new method of that shape joins the list by itself, and the test fails until it is
    /// called here and counted. GetLaunchInfo is left out by name.
    /// </summary>
    private static readonly MethodInfo[] Calls =
    [
        .. typeof(NetService)
            .GetMethods()
            .Where(method =>
                method.ReturnType == typeof(long)
                && method.GetParameters().LastOrDefault()?.ParameterType == typeof(Action<NetResult>)
                && method.Name != nameof(NetService.GetLaunchInfo)
            ),
    ];

    private readonly TestServer server = new();
    private readonly HashSet<string> made = [];

    public void Dispose() => server.Dispose();

    [Fact]
    public void Every_call_reaches_the_server_and_its_answer_reads_as_a_record()
    {
        using var robin = server.NewGame();
        using var mina = server.NewGame();

        Uploads(robin);
        Account(robin, mina);
        Clubs(robin, mina);
        Friends(robin, mina);
        Purchases(robin);
        // This has to follow the uploads and purchases, since it puts the record back to its
        // starting values, such as 1000 gems.
        Call(robin, "ResetUserInfo");
        Assert.Equal(1000, Record(robin).GemCount);
        // The PID is kept before the account is unlinked, because the player must go on under
        // another PID afterwards.
        var linked = Pid(robin);
        Call(robin, "DisconnectSnsID");
        Assert.NotEqual(linked, Record(robin).PID);

        // The fixed count guards the filter itself: if it found too few methods, the check below
        // would pass without them. Except then lists by name each call that was not made.
        Assert.Equal(87, Calls.Length);
        Assert.Empty(Calls.Select(call => call.Name).Except(made));
    }

    /// <summary>Each upload has to change its own field of the record, and no other.</summary>
    private void Uploads(TestGame game)
    {
        // Each value is new to its field, and within what the game can reach.
        var next = 10;
        // The loop is led by the record's properties. One without a matching Update or UpdateUser
        // call is passed over.
        foreach (var field in typeof(UserInfo).GetProperties())
        {
            if (
                Array.Find(Calls, call => call.Name == $"Update{field.Name}" || call.Name == $"UpdateUser{field.Name}")
                is not { } upload
            )
                continue;
            var type = upload.GetParameters()[0].ParameterType;
            // The value follows the upload's parameter type. Texts are small JSON arrays with a
            // Korean letter, such as ["한10"], so quotes and non-ASCII letters must survive the
            // trip. Taking a new number each time shows up a value stored in the wrong field.
            var value =
                type == typeof(bool) ? true
                : type == typeof(string) ? $"[\"한{next++}\"]"
                : type == typeof(DateTime) ? new DateTime(2024, 3, 5, 17, 8, 9)
                : Convert.ChangeType(next++, type);
            // The expected record is the server's present one with a single field changed. The
            // value is converted again because the property's type may differ from the
            // parameter's.
            var expected = Record(game);
            field.SetValue(expected, Convert.ChangeType(value, field.PropertyType));

            Call(game, upload.Name, value);

            var stored = Record(game);
            // The server sets this time itself, so it is taken over before the whole records are
            // compared as JSON.
            expected.UpdatedAt = stored.UpdatedAt;
            Assert.Equal(WireJson.Write(expected), WireJson.Write(stored));
        }
        // A different count in each slot shows up swapped slots, and the -1 must come back with
        // its sign.
        Call(game, "UpdateItemsCount", 0, 1, 2, 3, 4, 5, 6, -1);
        Assert.Equal(
            [0, 1, 2, 3, 4, 5, 6, -1],
            Enumerable
                .Range(0, 8)
                .Select(slot => (int)typeof(UserInfo).GetProperty($"Item{slot}Count")!.GetValue(Record(game))!)
        );
    }

    private void Account(TestGame robin, TestGame mina)
    {
        Assert.Equal(Clock.UtcNow, Call(robin, "GetServerTime").Read<DateTime>("ServerTime"), TimeSpan.FromMinutes(1));
        // This has to be mina's first call. It must work without logging her in, so ConnectSnsID
        // comes only later.
        Call(mina, "SendLog", "before any login");
        Assert.False(mina.Net.IsOnline);
        Call(robin, "SendFCMToken", "token");
        // The event is put straight into the database, and its end date then has to come back
        // through the client as the same DateTime.
        server.Database.Run(
            $"INSERT INTO events (StartDate, EndDate, EventType) VALUES ('2000-01-01 00:00:00', '2000-01-02 00:00:00', 400010000)"
        );
        Assert.Equal(
            new DateTime(2000, 1, 2),
            One<NetPacket.EventInfo>(Call(robin, "GetEventList", true), "eventList").EndDate
        );
        Assert.Empty(Call(robin, "GetNoticeList", false).Read<List<object>>("noticeList")!);

        // The blank and the & in the ID would break a request that did not encode them. The lookup
        // below must find robin by exactly this text.
        Call(robin, "ConnectSnsID", (short)1, "robin & co");
        Call(mina, "ConnectSnsID", (short)1, "mina");
        Assert.Equal(
            Pid(robin),
            Call(mina, "GetUserInfoBySnsID", (short)1, "robin & co").Read<UserInfo>("userInfo")?.PID
        );
    }

    private void Clubs(TestGame robin, TestGame mina)
    {
        var id = Call(robin, "MakeClub", "Larks", "Early", 1, (short)0, 35).Read<long>("ClubID");
        Call(robin, "UpdateClubName", "A&B Club");
        Call(robin, "UpdateClubIntroduction", "Late");
        Call(robin, "UpdateClubEmblem", 4);
        Call(robin, "UpdateClubType", 1);
        Call(robin, "UpdateClubLevelLimit", 1);
        Call(robin, "InviteClubMember", Pid(mina), id);
        Assert.Equal(id, One<ClubInfo>(Call(mina, "GetClubListToJoin"), "clubList").ID);
        // The search takes part of a name in any case: "a&b c" finds "A&B Club".
        Assert.Equal(id, One<ClubInfo>(Call(mina, "GetClubListByName", "a&b c"), "clubList").ID);
        Assert.Equal(id, One<ClubInfo>(Call(mina, "GetClubList"), "clubList").ID);
        Call(mina, "JoinClub", id);
        // Only the members named here are compared, so other fields may vary. The values are those
        // of the updates above, not those given to MakeClub, and MemberCount is 2 because mina has
        // joined.
        Assert.Equivalent(
            new
            {
                Name = "A&B Club",
                Introduction = "Late",
                Emblem = 4,
                Type = (short)1,
                LevelLimit = 1,
                MemberCount = 2,
                LeaderPID = Pid(robin),
            },
            Call(mina, "GetClubInfo", id).Read<ClubInfo>("club")
        );
        Assert.Equal(1, One<ClubInfo>(Call(mina, "GetClubWorldRankList", 50), "clubList").Rank);
        Assert.Equal(id, One<ClubInfo>(Call(robin, "GetClubDomesticRankList", 50), "clubList").ID);

        Assert.Equal("안녕", Call(mina, "SendClubMessage", "안녕").Read<ClubMessage>("message")?.Message);
        // The ID of robin's request is kept, since mina's heart has to name the message it
        // answers. Her HelpCount of 1 further down comes from this.
        var request = Call(robin, "SendClubHeartRequestMessage", Clock.UtcNow.AddHours(6))
            .Read<ClubMessage>("message")!
            .ID;
        Call(mina, "SendClubHeart", request);
        // The order matters here: the season is opened, robin buys the gold ticket, and only then
        // sends the golden bell.
        server.OpenTicketSeason();
        var ticket = Call(robin, "GetIapPayload", (short)1, TestServer.GoldTicket, 99).Read<string>("payLoad")!;
        Call(
            robin,
            "VerifyReceipt",
            (short)1,
            TestServer.GoldTicket,
            99,
            ticket,
            "order-ticket",
            Receipt(TestServer.GoldTicket, "order-ticket", ticket)
        );
        var bell = Call(robin, "SendClubGoldenBellMessage").Read<ClubMessage>("message")!.ID;
        var gifts = Call(mina, "GetClubGoldenBellList", bell).Read<List<ClubGoldenBell>>("goldenBellList")!;
        // The bell's list holds gifts for different receivers, so mina has to pick the one that
        // carries her own PID.
        Call(mina, "ReceiveClubGoldenBell", gifts.Single(gift => gift.ReceivePID == Pid(mina)).ID);
        Assert.Equal(
            [10, 10, 0, 1, 9],
            Call(mina, "GetClubMessageList")
                .Read<List<ClubMessage>>("messageList")!
                .Select(message => (int)message.MessageType)
        );
        Call(mina, "AddClubChestKeys", 3);
        // Row 1 of the member list is mina, with the one heart she sent and the three keys she
        // just added.
        Assert.Equivalent(
            new { HelpCount = 1, ClubChestKeyCount = 3 },
            Call(robin, "GetClubMemberList", id).Read<List<ClubMemberView>>("memberList")![1]
        );

        // The lead passes to mina first, so that she is the one who removes robin. She leaves
        // last, since she needs the club until then.
        Call(robin, "UpdateClubLeader", Pid(mina));
        Call(mina, "FireClubMember", Pid(robin), id);
        Call(mina, "LeaveClub");
    }

    private void Friends(TestGame robin, TestGame mina)
    {
        Call(
            robin,
            "SendFBFriendList",
            new List<FacebookFriend>
            {
                new() { id = "mina", name = "Mina" },
            }
        );
        Assert.Equal("Mina", One<FriendView>(Call(robin, "GetFriendList"), "friendList").FacebookName);
        Call(robin, "SendHeartRequestList", new List<long> { Pid(mina) });
        // The last message in a box is the one just sent, so each response here answers the line
        // before it. Another message in between would make it answer the wrong one.
        Call(mina, "SendHeartRequestResponse", new List<long> { Mail(mina)[^1].ID });
        Call(mina, "SendHeartList", new List<long> { Pid(robin) });
        Call(robin, "SendHeartResponse", new List<long> { Mail(robin)[^1].ID });
        Assert.Equal(["2/3", "1/2", "1/4"], Mail(robin).Select(mail => $"{mail.MessageType}/{mail.Status}"));

        // The world list is asked for one row, so robin has to be first in it. The domestic list
        // may hold up to 50, yet it must contain mina alone.
        Assert.Equal(Pid(robin), One<ClubMemberView>(Call(mina, "GetWorldRankList", 1), "clubMemberViewList").PID);
        Assert.Equal(Pid(mina), One<ClubMemberView>(Call(mina, "GetDomesticRankList", 50), "clubMemberViewList").PID);

        List<UserMessage> Mail(TestGame game) =>
            Call(game, "GetMessageList", 7).Read<List<UserMessage>>("messageList")!;
    }

    private void Purchases(TestGame game)
    {
        // The server's payload goes both into the receipt and into the call, and so do the product
        // and the order ID, so all of them must agree.
        var payload = Call(game, "GetIapPayload", (short)1, "coins", 99).Read<string>("payLoad")!;
        Call(game, "VerifyReceipt", (short)1, "coins", 99, payload, "order-1", Receipt("coins", "order-1", payload));
    }

    /// <summary>What the local store would send for the order: signed with the server's key, in Base64.</summary>
    private string Receipt(string product, string order, string payload) =>
        Convert.ToBase64String(
            System.Text.Encoding.UTF8.GetBytes(
                LocalStore.Receipt(
                    System.Text.Encoding.UTF8.GetBytes(server.StoreKey),
                    product,
                    order,
                    payload,
                    DateTime.UnixEpoch
                )
            )
        );

    /// <summary>
    /// Finds the method by name, adds the callback as its last argument and returns the finished
    /// result. Single fails if two calls share a name. Reflection does not narrow an int to a
    /// short, which is why callers write (short)1.
    /// </summary>
    private NetResult Call(TestGame game, string name, params object[] arguments)
    {
        made.Add(name);
        var result = game.Call(
            (net, done) => (long)Calls.Single(call => call.Name == name).Invoke(net, [.. arguments, done])!
        );
        Assert.True(result.Succeeded, $"{name} gave {result.status} {result.errno}");
        return result;
    }

    /// <summary>
    /// Reads the record from the server each time, so a comparison never rests on the client's own
    /// copy.
    /// </summary>
    private UserInfo Record(TestGame game) => Call(game, "GetUserInfo").Read<UserInfo>("userInfo")!;

    private static long Pid(TestGame game) => long.Parse(game.Net.ServerPID!);

    /// <summary>
    /// Fails unless the list holds exactly one entry, so it also checks that nothing else was
    /// returned.
    /// </summary>
    private static T One<T>(NetResult result, string list) => Assert.Single(result.Read<List<T>>(list)!);
}
