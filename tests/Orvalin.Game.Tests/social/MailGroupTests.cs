/*
 * Pins down how the mail service sorts messages into groups by type, status, direction and age,
 * and which it drops. Each row of Rules becomes one message, which is grouped on its own and then
 * looked for in every group. A second test shows that a failed fetch leaves the earlier grouping
 * in place.
 */
using Orvalin.Game.Net;
using Orvalin.Game.NetPacket;
using Group = Orvalin.Game.Social.MessageService.MessageGroup;

namespace Orvalin.Game.Tests;

public sealed class MailGroupTests
{
    /// <summary>
    /// The player's PID in each test. The last rule uses a receiver of 30, who is neither of these
    /// two, and such a message is dropped.
    /// </summary>
    private const long Me = 10;
    private const long Other = 20;

    // type, status, sender, receiver, hours since the last change, group (null: dropped)
    public static TheoryData<short, short, long, long, double, Group?> Rules =>
        new()
        {
            { 1, 1, Other, Me, 100, Group.HeartRequestReceived },
            { 1, 1, Me, Other, 100, Group.HeartRequestSent },
            { 1, 2, Me, Other, 6, Group.HeartRequestSent },
            { 1, 2, Me, Other, 6.0003, null },
            { 1, 2, Other, Me, 1, null },
            { 1, 3, Other, Me, 100, Group.HeartRecieved },
            { 1, 3, Me, Other, 100, Group.HeartSent },
            { 1, 4, Me, Other, 5, Group.HeartSent },
            { 1, 4, Me, Other, 7, null },
            { 1, 4, Other, Me, 1, null },
            { 2, 3, Other, Me, 100, Group.ClubHeartReceived },
            { 2, 3, Me, Other, 100, Group.ClubHeartSent },
            { 2, 1, Other, Me, 1, null },
            { 2, 4, Me, Other, 1, null },
            { 3, 3, Other, Me, 1, null },
            { 1, 3, Other, 30, 1, null },
        };

    [Theory]
    [MemberData(nameof(Rules))]
    public void Each_message_goes_to_its_group_or_is_dropped(
        short type,
        short status,
        long sender,
        long receiver,
        double hoursAgo,
        Group? group
    )
    {
        using var game = new TestGame();
        game.SetPlayer(me => me.PID = Me);
        // Ages count back from the server's clock. A type 1, status 2 message is still kept at 6
        // hours but dropped at 6.0003, about one second later, whereas statuses 1 and 3 are kept
        // even at 100 hours.
        var now = game.Player.GetServerUtcNow();
        var message = new UserMessage
        {
            MessageType = type,
            Status = status,
            SenderPID = sender,
            ReceiverPID = receiver,
            UpdatedAt = now - TimeSpan.FromHours(hoursAgo),
        };
        game.Mail.GroupMessages([message]);

        // Going through every group also catches a message filed twice. A group without messages
        // reads as null, not as an empty list, and for a dropped message that holds for all of
        // them.
        foreach (var each in Enum.GetValues<Group>())
        {
            if (each == group)
                Assert.Same(message, Assert.Single(game.Mail.GetMessageListByGroup(each)!));
            else
                Assert.Null(game.Mail.GetMessageListByGroup(each));
        }
    }

    [Fact]
    public void A_failed_fetch_keeps_the_groups_of_the_last_one()
    {
        using var game = new TestGame();
        game.SetPlayer(me => me.PID = Me);
        game.Mail.GroupMessages([
            new UserMessage
            {
                MessageType = 1,
                Status = 3,
                ReceiverPID = Me,
                SenderPID = Other,
            },
        ]);
        // The groups are filled before the server is switched off, so there is something a failed
        // fetch could wrongly wipe.
        game.Net.SetServerActive(false);
        Assert.True(game.FetchMail().Is(NetService.ErrorCode.ServerIsNotActive));
        Assert.Single(game.Mail.GetMessageListByGroup(Group.HeartRecieved)!);
    }
}
