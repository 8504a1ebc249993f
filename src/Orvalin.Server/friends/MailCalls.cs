namespace Orvalin.Server;

/// <summary>Hearts and requests for them, between friends and from club members.</summary>
internal static class MailCalls
{
    private const int FriendMail = 1;
    private const int ClubMail = 2;
    private const int MaxDays = 3650;

    // The mail page and the send popup read the last week of mail; older messages are forgotten by both sides.
    private static readonly TimeSpan MailRemembered = TimeSpan.FromDays(7);

    // How long an answered request or a collected heart still keeps the friend from another.
    private static readonly TimeSpan SendAgainAfter = TimeSpan.FromHours(6);

    private enum Status
    {
        Asked = 1,
        Answered = 2,
        Sent = 3,
        Collected = 4,
    }

    public static void Map(Routes routes)
    {
        routes.Get("message_list", List);
        routes.Put("heart_request_list", call => SendToFriends(call, Status.Asked, Status.Answered));
        routes.Put("heart_list", call => SendToFriends(call, Status.Sent, Status.Collected));
        // Answering sends no heart: the client follows it with one.
        routes.Put("heart_request_response", call => Advance(call, Status.Asked, Status.Answered));
        routes.Put("heart_response", call => Advance(call, Status.Sent, Status.Collected));
    }

    public static void SendClubHeart(Call call, long receiver, long clubMessage) =>
        Send(call, receiver, ClubMail, Status.Sent, clubMessage);

    /// <summary>Club mates are strangers, so only mail between friends shows social ids.</summary>
    private static void List(Call call) =>
        call.AnswerList(
            "messageList",
            call.Db.Rows(
                $"""
                SELECT m.*,
                    iif(m.MessageType = {FriendMail} AND s.SnsInfo = {AccountCalls.Facebook}, s.SnsID, '') AS SenderFacebookID,
                    iif(m.MessageType = {FriendMail} AND r.SnsInfo = {AccountCalls.Facebook}, r.SnsID, '') AS ReceiverFacebookID
                FROM mail m JOIN players s ON s.PID = m.SenderPID JOIN players r ON r.PID = m.ReceiverPID
                WHERE {call.Pid} IN (m.SenderPID, m.ReceiverPID)
                    AND m.CreatedAt >= {call.Now.AddDays(-call.QueryNumber("Day", max: MaxDays))}
                ORDER BY m.ID
                """
            )
        );

    /// <summary>
    /// The game's own rule, which its send popup keeps by leaving such friends out: one request and one heart to a
    /// friend at a time, and the next only once the last was answered or collected six hours ago.
    /// </summary>
    private static void SendToFriends(Call call, Status status, Status done)
    {
        var (remembered, recentlyTaken) = (call.Now - MailRemembered, call.Now - SendAgainAfter);
        foreach (var friend in call.Data.DistinctIds())
        {
            Refusal.Unless(FriendCalls.AreFriends(call, call.Pid, friend), Errno.InvalidPlayer);
            Refusal.If(
                call.Db.Any(
                    $"""
                    SELECT 1 FROM mail
                    WHERE SenderPID = {call.Pid} AND ReceiverPID = {friend} AND MessageType = {FriendMail}
                        AND CreatedAt >= {remembered}
                        AND (Status = {(int)status} OR (Status = {(int)done} AND UpdatedAt >= {recentlyTaken}))
                    """
                ),
                Errno.AlreadyHelped
            );
            Send(call, friend, FriendMail, status, clubMessage: 0);
        }
    }

    private static void Send(Call call, long receiver, int type, Status status, long clubMessage) =>
        call.Db.Run(
            $"""
            INSERT INTO mail (SenderPID, ReceiverPID, MessageType, Status, ClubMessageID, UpdatedAt, CreatedAt)
            VALUES ({call.Pid}, {receiver}, {type}, {(int)status}, {clubMessage}, {call.Now}, {call.Now})
            """
        );

    private static void Advance(Call call, Status from, Status to)
    {
        foreach (var id in call.Data.DistinctIds())
        {
            var status = (Status?)
                call.Db.Row($"SELECT Status FROM mail WHERE ID = {id} AND ReceiverPID = {call.Pid}")?.Number("Status");
            Refusal.If(status == to, Errno.AlreadyCollected);
            Refusal.If(status != from, Errno.NoData);
            call.Db.Run($"UPDATE mail SET Status = {(int)to}, UpdatedAt = {call.Now} WHERE ID = {id}");
        }
    }
}
