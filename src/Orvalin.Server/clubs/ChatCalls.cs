namespace Orvalin.Server;

/// <summary>A club's chat, with the heart requests and golden-ticket gifts posted in it.</summary>
internal static class ChatCalls
{
    private const int MaxTextLength = 500;
    private const int MessagesListed = 200;

    // The client shows a request as filled only at exactly this number.
    private const int HeartsPerRequest = 5;

    // The client locks its request button for as long as a request runs, so a member has one open at a time.
    private static readonly TimeSpan HeartRequestLasts = TimeSpan.FromHours(6);

    // Enough for a conversation, too few for one member to push everyone's lines out of the listed 200.
    private const int LinesPerWindow = 10;
    private static readonly TimeSpan LineWindow = TimeSpan.FromSeconds(10);

    public static void Map(Routes routes, ServerOptions options)
    {
        routes.Get("club_message_list", List);
        routes.Post("club_message", Say);
        routes.Post("club_heart_request_message", AskForHearts);
        routes.Put("club_heart", GiveHeart);
        var goldTickets = JsonSerializer.Serialize(options.GoldTicketProducts);
        routes.Post("club_golden_bell_message", call => RingBell(call, goldTickets, options.Schedule));
        routes.Get("club_golden_bell_list", ListBells);
        routes.Put("club_golden_bell", CollectBell);
    }

    /// <summary>Expired requests are left out: the client cannot tell, and would offer to answer them.</summary>
    private static void List(Call call) =>
        call.AnswerList(
            "messageList",
            call.Db.Rows(
                $"""
                SELECT * FROM (
                    SELECT * FROM club_messages
                    WHERE ClubID = {Membership.RequireClub(call)} AND (ExpiredTime IS NULL OR ExpiredTime > {call.Now})
                    ORDER BY ID DESC LIMIT {MessagesListed})
                ORDER BY ID
                """
            )
        );

    private static JsonObject Post(Call call, ChatKind kind, string text, DateTime? expires = null)
    {
        var message = Chat.Post(call, Membership.RequireClub(call), call.Pid, kind, text, expires);
        call.Answer["message"] = message;
        return message;
    }

    /// <summary>
    /// Dates are kept to the second, so a line counts from the start of its second: the window is never shorter
    /// than ten seconds, and no ten seconds hold more than ten lines of one member.
    /// </summary>
    private static void Say(Call call)
    {
        var text = call.Data["Message"].Text(MaxTextLength, 1);
        var recent = call.Db.Column<long>(
            $"""
            SELECT count(*) FROM club_messages
            WHERE SenderPID = {call.Pid} AND MessageType = {(int)ChatKind.Text} AND CreatedAt >= {call.Now - LineWindow}
            """
        )[0];
        Refusal.If(recent >= LinesPerWindow, Errno.CheckTime);
        Post(call, ChatKind.Text, text);
    }

    /// <summary>
    /// The client asks for its own reading of the server's clock plus six hours; the server's clock sets it, so that
    /// no request outlives the lock or starts out expired. The client's date must still be one.
    /// </summary>
    private static void AskForHearts(Call call)
    {
        call.Data["ExpiredTime"].Date();
        Refusal.If(
            call.Db.Any(
                $"""
                SELECT 1 FROM club_messages
                WHERE SenderPID = {call.Pid} AND MessageType = {(int)ChatKind.HeartRequest} AND ExpiredTime > {call.Now}
                """
            ),
            Errno.CheckTime
        );
        Post(call, ChatKind.HeartRequest, "", call.Now + HeartRequestLasts);
    }

    private static void GiveHeart(Call call)
    {
        var id = call.Data["ClubMessageID"].Id();
        var request = MessageInOwnClub(call, id, ChatKind.HeartRequest);
        var asker = request.Number("SenderPID");
        Refusal.If(
            call.Db.Any($"SELECT 1 FROM mail WHERE ClubMessageID = {id} AND SenderPID = {call.Pid}"),
            Errno.AlreadyHelped
        );
        Refusal.If(asker == call.Pid || request.Number("ReceivedHeartNumber") >= HeartsPerRequest, Errno.InvalidData);

        var helped = call.Db.Row(
            $"""
            UPDATE club_messages
            SET ReceivedHeartNumber = ReceivedHeartNumber + 1, ReceivedHeartCheckTime = {call.Now}, UpdatedAt = {call.Now}
            WHERE ID = {id} AND ExpiredTime > {call.Now} RETURNING *
            """
        );
        Chat.Notify(call, helped ?? throw new Refusal(Errno.CheckTime));
        call.Db.Run($"UPDATE players SET HelpCount = HelpCount + 1 WHERE PID = {call.Pid}");
        MailCalls.SendClubHeart(call, asker, id);
    }

    /// <summary>Each gold ticket that the store booked in the running season rings the bell once, and nothing else does.</summary>
    private static void RingBell(Call call, string goldTickets, EventSchedule schedule)
    {
        var season =
            TicketSeasons
                .Running(call, schedule)
                .Select(season => season.Start)
                .Order(StringComparer.Ordinal)
                .FirstOrDefault()
            ?? throw new Refusal(Errno.InvalidData);
        var purchase =
            call.Db.Row(
                $"""
                SELECT p.Payload FROM purchases p
                WHERE p.PID = {call.Pid} AND p.OrderID IS NOT NULL AND p.CreatedAt >= {season}
                    AND p.ProductID IN (SELECT value FROM json_each({goldTickets}))
                    AND p.Payload NOT IN (SELECT Payload FROM golden_bell_purchases)
                ORDER BY p.CreatedAt LIMIT 1
                """
            ) ?? throw new Refusal(Errno.InvalidData);

        var buyer = new JsonObject { ["Name"] = Chat.NameOf(call, call.Pid) };
        var message = Post(call, ChatKind.GoldenBell, buyer.ToJsonString());
        call.Db.Run(
            $"""
            INSERT INTO golden_bells (MessageID, ReceivePID, UpdatedAt, CreatedAt)
            SELECT {message.Number("ID")}, PID, {call.Now}, {call.Now} FROM players WHERE ClubID = {message.Number(
                "ClubID"
            )}
            """
        );
        call.Db.Run(
            $"INSERT INTO golden_bell_purchases (Payload, MessageID) VALUES ({(string)purchase["Payload"]!}, {message.Number("ID")})"
        );
    }

    private static void ListBells(Call call)
    {
        var id = MessageInOwnClub(call, call.QueryNumber("MessageID"), ChatKind.GoldenBell).Number("ID");
        call.AnswerList(
            "goldenBellList",
            call.Db.Rows($"SELECT * FROM golden_bells WHERE MessageID = {id} ORDER BY ID")
        );
    }

    private static void CollectBell(Call call)
    {
        Membership.RequireClub(call);
        // Despite its name, this member carries the id of the gift and not of its chat message.
        var id = call.Data["MessageID"].Id();
        var bell =
            call.Db.Row($"SELECT * FROM golden_bells WHERE ID = {id} AND ReceivePID = {call.Pid}")
            ?? throw new Refusal(Errno.NoData);
        Refusal.If(bell.Number("Status") != 0, Errno.AlreadyCollected);
        call.Db.Run($"UPDATE golden_bells SET Status = 1, UpdatedAt = {call.Now} WHERE ID = {id}");
        Chat.Notify(call, MessageInOwnClub(call, bell.Number("MessageID"), ChatKind.GoldenBell));
    }

    private static JsonObject MessageInOwnClub(Call call, long id, ChatKind kind) =>
        call.Db.Row(
            $"SELECT * FROM club_messages WHERE ID = {id} AND ClubID = {Membership.RequireClub(call)} AND MessageType = {(int)kind}"
        ) ?? throw new Refusal(Errno.NoData);
}
