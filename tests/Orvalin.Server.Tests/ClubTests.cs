/*
 * Plays club members and outsiders against a test server and judges it by the error number of each
 * answer, where 0 means accepted. Tests set up clubs with Club, whose first member is the leader,
 * then send calls through the returned players. Time comes from the shared clock, which moves only
 * when a test moves it, so the order of calls and clock steps decides the result. Where calls race
 * through Task.WhenAll, the answers are sorted or counted, because which caller wins is not fixed.
 */
namespace Orvalin.Server.Tests;

public sealed class ClubTests : ServerTest
{
    [Fact]
    public async Task Joining_is_refused_for_members_low_levels_and_full_clubs_even_in_a_rush()
    {
        // Twenty-eight members leave two places below the limit of 30 that the rush further down
        // relies on; changing this number changes how many outsiders get in.
        var (club, members) = await Club(28);
        var (elite, _) = await Club(1, "Owls", levelLimit: 50);
        var outsiders = await Task.WhenAll(Enumerable.Range(0, 6).Select(i => Login($"outsider-{i}")));

        // The first club is called Larks, so this also shows that a name differing only in case
        // counts as taken.
        Assert.Equal(-5001, (await outsiders[0].MakeClub("LARKS")).Errno);
        // Six characters as sent but two once trimmed, so the length has to be judged after the
        // blanks are cut off.
        Assert.Equal(-1100, (await outsiders[0].MakeClub("  ab  ")).Errno);
        Assert.Equal(-5002, (await members[1].MakeClub("Wrens")).Errno);
        Assert.Equal(-5002, (await members[1].Get($"join_club?ClubID={club}")).Errno);
        // A new player is below level 50, the limit Owls was founded with.
        Assert.Equal(-1100, (await outsiders[0].Get($"join_club?ClubID={elite}")).Errno);
        Assert.Equal(-1004, (await outsiders[0].Get("join_club?ClubID=0")).Errno);

        // Outsider 0 was refused several times above but belongs to no club yet, so all six start
        // the rush on equal terms.
        var rush = await Task.WhenAll(outsiders.Select(outsider => outsider.Get($"join_club?ClubID={club}")));
        // 28 + 2 = 30, so two joins succeed and four get -5006. Sorting puts the negative numbers
        // first and makes the check independent of who won. A server that counted members and
        // added one in separate steps could let more than two in.
        Assert.Equal([-5006, -5006, -5006, -5006, 0, 0], rush.Select(answer => answer.Errno).Order());
    }

    [Fact]
    public async Task Only_the_leader_runs_the_club_and_the_last_one_out_dissolves_it()
    {
        var (club, members) = await Club(3);
        var (leader, heir, third) = (members[0], members[1], members[2]);
        var outsider = await Login("outsider");
        var rival = (await Club(1, "Owls")).Members[0];
        // Taken once all the players and clubs exist, so that the comparison below sees only what
        // the refused calls might have written.
        var before = Everything();

        Assert.Equal(-1100, (await heir.Put("club_introduction", new { Introduction = "mine" })).Errno);
        Assert.Equal(-1100, (await heir.Put("club_leader", new { LeaderPID = heir.Pid })).Errno);
        // An ordinary member of the right club gets -1100 for lack of rank, while the leader of
        // another club gets -5005 because the target is not in the club that leader runs.
        Assert.Equal(-1100, (await heir.Get($"fire_club?FirePID={third.Pid}&FireClubID={club}")).Errno);
        Assert.Equal(-5005, (await rival.Get($"fire_club?FirePID={third.Pid}&FireClubID={club}")).Errno);
        Assert.Equal(-5005, (await leader.Put("club_leader", new { LeaderPID = rival.Pid })).Errno);
        Assert.Equal(-5005, (await outsider.Get("club_message_list")).Errno);
        Assert.Equal(-5003, (await outsider.Get("leave_club")).Errno);
        // A leader with members left may not walk out; the leadership has to be handed over first,
        // as the accepted calls below do in that order.
        Assert.Equal(-5004, (await leader.Get("leave_club")).Errno);
        // One comparison covers all the refusals above: a call that answered with an error yet
        // wrote something would show here.
        Assert.Equal(before, Everything());

        (await leader.Get($"fire_club?FirePID={third.Pid}&FireClubID={club}")).Ok();
        (await leader.Put("club_leader", new { LeaderPID = heir.Pid })).Ok();
        (await leader.Get("leave_club")).Ok();
        // Message holds JSON text inside the JSON answer, so each notice is parsed a second time
        // to reach its Event.
        var notices = (await heir.Get("club_message_list")).Each<string>("messageList", "Message");
        // Oldest first: three entries from building the club, then the dismissal and the old
        // leader's exit. The change of leader adds no notice of its own to this list.
        Assert.Equal(
            ["ENTER", "ENTER", "ENTER", "FIRED", "EXIT"],
            notices.Select(notice => (string?)JsonNode.Parse(notice)!["Event"])
        );

        (await heir.Get("leave_club")).Ok();
        // The heir was the last member, so the club can no longer be found. Founding Larks again
        // afterwards shows that the name was released too; a leftover row would answer -5001, as
        // in the joining test.
        Assert.Equal(-1004, (await heir.Get($"club?ClubID={club}")).Errno);
        (await outsider.MakeClub("Larks")).Ok();
    }

    [Fact]
    public async Task A_private_club_is_suggested_only_to_those_it_invited()
    {
        await Club(2, "Open");
        // Type 1 makes the club private. Its one member is the leader, who sends the invitation
        // below.
        var (hidden, members) = await Club(1, "Hidden", type: 1);
        var guest = await Login("guest");
        // Before the invitation the guest sees only the open club; the same call is repeated
        // afterwards, so the invitation is the only difference between the two answers.
        Assert.Equal(["Open"], (await guest.Get("club_list_to_join")).Each<string>("clubList", "Name"));
        Assert.Equal(-1004, (await guest.Get("club_list_by_name?Name=")).Errno);

        (await members[0].Get($"invite_club?InvitePID={guest.Pid}&InviteClubID={hidden}")).Ok();

        Assert.Equal(["Hidden", "Open"], (await guest.Get("club_list_to_join")).Each<string>("clubList", "Name"));
    }

    [Fact]
    public async Task Rankings_go_by_level_and_domestic_ones_by_country()
    {
        var stranger = await Login("stranger");
        // Asked before any club exists: an empty ranking is answered with -1004, not with an empty
        // list.
        Assert.Equal(-1004, (await stranger.Get("club_world_rank_list?Number=50")).Errno);
        var (larks, owls) = ((await Club(2, "Larks")).Members, (await Club(1, "Owls")).Members);
        foreach (
            var (player, level, country) in new[] { (larks[0], 40, "KR"), (larks[1], 45, "US"), (owls[0], 60, "US") }
        )
        {
            // Level and country are set per player, and the club rankings are worked out from
            // them: Larks gets 40 + 45 = 85 and Owls gets 60.
            await player.Put("level", new { Level = level });
            await player.Put("national_code", new { NationalCode = country });
        }

        // Owls has the strongest single player but comes second, since a club's score is the sum
        // of its members' levels.
        Assert.Equal([85, 60], (await owls[0].Get("club_world_rank_list?Number=50")).Each<int>("clubList", "Score"));
        // The asker is in the US, and so is one member of Larks, yet Larks is left out: its leader
        // is in KR, and a US member alone does not make it a US club.
        Assert.Equal(
            ["Owls"],
            (await owls[0].Get("club_domestic_rank_list?Number=50")).Each<string>("clubList", "Name")
        );
        // Number caps the list at three, which also leaves out the stranger who set no level.
        Assert.Equal(
            [60, 45, 40],
            (await owls[0].Get("world_rank_list?Number=3")).Each<int>("clubMemberViewList", "Level")
        );
        // Third in the world but the only player in KR, so the domestic rank is counted afresh
        // within the country and starts at 1.
        Assert.Equal([1], (await larks[0].Get("domestic_rank_list?Number=50")).Each<int>("clubMemberViewList", "Rank"));
    }

    [Fact]
    public async Task A_heart_request_takes_one_heart_from_each_of_five_others_until_it_expires()
    {
        // Seven members give the asker six possible helpers, one more than the five hearts a
        // request accepts.
        var (club, members) = await Club(7);
        var (asker, outsider) = (members[0], (await Club(1, "Owls")).Members[0]);
        var request = await Ask();

        Assert.Equal(-1100, await Help(asker, request));
        Assert.Equal(-1004, await Help(outsider, request));
        // The first helper goes alone, so that this heart can be collected before the others send
        // theirs.
        Assert.Equal(0, await Help(members[1], request));
        (
            await asker.Put("heart_response", (await asker.Get("message_list?Day=7")).Each<long>("messageList", "ID"))
        ).Ok();
        // Collecting the heart does not let its sender give a second one to the same request.
        Assert.Equal(-5008, await Help(members[1], request));
        // One heart is already in, so four of these five fit and the fifth is refused with -1100.
        // They are sent together to show that the limit holds under a race, and sorted because any
        // of them may lose.
        Assert.Equal(
            [-1100, 0, 0, 0, 0],
            (await Task.WhenAll(members[2..].Select(member => Help(member, request)))).Order()
        );

        // The request is the newest message in the club, hence the last index.
        Assert.Equal(5, (await asker.Get("club_message_list")).Each<int>("messageList", "ReceivedHeartNumber")[^1]);
        // Status 4 is the heart collected above, and the four at 3 are still waiting to be
        // collected.
        Assert.Equal([4, 3, 3, 3, 3], (await asker.Get("message_list?Day=7")).Each<int>("messageList", "Status"));
        Assert.Equal(5, (int)(await asker.Get($"club?ClubID={club}")).Ok()["club"]!["Helps"]!);

        // The first request has to run out before a second may be made, since a member can hold
        // only one open request.
        clock.Now += TimeSpan.FromHours(6);
        var late = await Ask();
        // The clock now stands exactly on the expiry time of the second request, and that moment
        // already counts as expired, both for helping and for the message list.
        clock.Now += TimeSpan.FromHours(6);
        Assert.Equal(-5101, await Help(members[1], late));
        Assert.DoesNotContain(late, (await asker.Get("club_message_list")).Each<long>("messageList", "ID"));

        // Asks for an expiry six hours from the current clock and returns the new message's ID;
        // Ok() is applied first, so a refused request is not mistaken for an ID.
        async Task<long> Ask() =>
            (long)
                (
                    await asker.Post(
                        "club_heart_request_message",
                        new { ExpiredTime = $"{clock.Now.AddHours(6):yyyy-MM-dd HH:mm:ss}" }
                    )
                ).Ok()["message"]!["ID"]!;

        static async Task<int?> Help(Player helper, long id) =>
            (await helper.Put("club_heart", new { ClubMessageID = id })).Errno;
    }

    /// <summary>
    /// The clock starts at 12:00 on 2030-01-07, so one case asks for a far future expiry and the
    /// other for one already an hour past. Both must end at 18:00, which shows that the server sets
    /// the time itself.
    /// </summary>
    [Theory]
    [InlineData("9999-12-31 00:00:00")]
    [InlineData("2030-01-07 11:00:00")]
    public async Task A_member_has_one_open_heart_request_at_a_time_and_it_lasts_six_hours_whatever_the_client_asks(
        string asked
    )
    {
        var (_, members) = await Club(7);
        async Task<Answer> Ask() => await members[0].Post("club_heart_request_message", new { ExpiredTime = asked });

        var first = (await Ask()).Ok()["message"]!;
        // Sent together, so a check for an open request that is not tied to the insert would let
        // some of these through.
        var again = await Task.WhenAll(Enumerable.Range(0, 19).Select(_ => Ask()));
        // One second before expiry the request still blocks a new one; the next second frees the
        // member.
        clock.Now += TimeSpan.FromHours(6) - TimeSpan.FromSeconds(1);
        var late = await Ask();
        clock.Now += TimeSpan.FromSeconds(1);
        var next = await Ask();

        Assert.Equal("2030-01-07 18:00:00", (string?)first["ExpiredTime"]);
        Assert.All(again.Append(late), answer => Assert.Equal(-5101, answer.Errno));
        Assert.Equal(0, next.Errno);
        // Counts the stored requests directly: the first and the one after expiry. The 20 refused
        // ones must leave no row.
        Assert.Equal(
            2,
            Server
                .Database.Rows($"SELECT 1 FROM club_messages WHERE MessageType = 1 AND SenderPID = {members[0].Pid}")
                .Count
        );
    }

    [Fact]
    public async Task A_member_posts_at_most_ten_lines_in_any_ten_seconds_and_others_still_speak()
    {
        var (_, members) = await Club(2);
        async Task<int?> Say(Player who) => (await who.Post("club_message", new { Message = "hi" })).Errno;
        async Task<int?[]> SayMany(int lines) =>
            await Task.WhenAll(Enumerable.Range(0, lines).Select(_ => Say(members[0])));

        // Half of the allowance is used at second 0, the other half at second 5, so that the two
        // halves leave the ten-second window at different times.
        Assert.Equal(5, (await SayMany(5)).Count(errno => errno == 0));
        clock.Now += TimeSpan.FromSeconds(5);
        var burst = await SayMany(300);
        // Five lines already count, so five of the 300 fit and 295 are refused, even though they
        // arrive together.
        Assert.Equal((5, 295), (burst.Count(errno => errno == 0), burst.Count(errno => errno == -5101)));
        // The limit is kept per member: the other one can speak while the first is blocked.
        Assert.Equal(0, await Say(members[1]));

        // Dates are kept to the second, so the first five still count at the tenth second and are gone at the next.
        clock.Now += TimeSpan.FromSeconds(5);
        Assert.Equal(-5101, await Say(members[0]));
        // At second 11 the first five no longer count but the five from second 5 do, so five of
        // the next six pass.
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(5, (await SayMany(6)).Count(errno => errno == 0));
        // 5 + 5 + 1 + 5 = 16: the refused lines were not stored.
        Assert.Equal(
            16,
            (await members[1].Get("club_message_list"))
                .Each<string>("messageList", "Message")
                .Count(text => text == "hi")
        );
    }

    [Fact]
    public async Task A_member_holds_no_more_chest_keys_than_the_club_chest_asks_for()
    {
        var (_, members) = await Club(2);
        var (one, other) = (members[0], members[1]);
        const int Goal = 50;
        // Upload states the member's whole count, while Add raises it, so the same ceiling has to
        // be checked on both ways in.
        async Task<int?> Upload(Player who, long keys) =>
            (await who.Put("club_chest_key_count", new { ClubChestKeyCount = keys })).Errno;
        async Task<int?> Add(Player who, long keys) =>
            (await who.Post("add_club_chest_keys", new { Count = keys })).Errno;
        async Task<long> Keys(Player who) => (long)(await who.Record())["ClubChestKeyCount"]!;

        // The tuple is evaluated from left to right. 51 is refused and 50 accepted, so the goal
        // itself is within the limit.
        Assert.Equal(
            (-1100, -1100, 0),
            (await Upload(one, int.MaxValue), await Upload(one, Goal + 1), await Upload(one, Goal))
        );
        Assert.Equal(Goal, await Keys(one));

        // For Add the total counts, not the amount: 49 and then 1 reach 50, and one more key is
        // refused although 1 is small.
        Assert.Equal((-1100, 0, 0), (await Add(other, int.MaxValue), await Add(other, Goal - 1), await Add(other, 1)));
        Assert.Equal((-1100, Goal), (await Add(other, 1), await Keys(other)));
    }

    [Fact]
    public async Task A_golden_bell_gives_each_member_one_gift_that_only_they_collect()
    {
        var (_, members) = await Club(2);
        OpenTicketSeason();
        await Buy(members[0], GoldTicket);
        var message = (long)(await members[0].Post("club_golden_bell_message", new { })).Ok()["message"]!["ID"]!;
        var bells = await members[1].Get($"club_golden_bell_list?MessageID={message}");
        var receivers = bells.Each<long>("goldenBellList", "ReceivePID");
        // Finds the gift addressed to the second member by position, since both lists come from
        // the same answer in the same order.
        var gift = new { MessageID = bells.Each<long>("goldenBellList", "ID")[receivers.IndexOf(members[1].Pid)] };

        // The buyer who rang the bell receives a gift too, so a club of two gets two.
        Assert.Equal(2, receivers.Count);
        // Someone else's gift is answered as not found, even to the one who rang. The rightful
        // receiver collects it once and then gets -5010.
        Assert.Equal(-1004, (await members[0].Put("club_golden_bell", gift)).Errno);
        Assert.Equal(0, (await members[1].Put("club_golden_bell", gift)).Errno);
        Assert.Equal(-5010, (await members[1].Put("club_golden_bell", gift)).Errno);
    }

    [Fact]
    public async Task Only_a_gold_ticket_booked_in_the_running_season_rings_the_bell_and_only_once()
    {
        var (_, members) = await Club(2);
        var (buyer, other) = (members[0], members[1]);
        async Task<int?> Ring(Player who) => (await who.Post("club_golden_bell_message", new { })).Errno;

        // Bought a minute before the season opens, so this ticket must not count in it.
        await Buy(buyer, GoldTicket);
        clock.Now += TimeSpan.FromMinutes(1);
        OpenTicketSeason();
        Assert.Equal(-1100, await Ring(buyer));
        await Buy(buyer, "coins");
        // Neither another product booked in the season nor a gold ticket that was not booked gives
        // the right to ring.
        await Buy(buyer, GoldTicket, booked: false);
        Assert.Equal(-1100, await Ring(buyer));

        await Buy(buyer, GoldTicket);
        // The ticket serves its buyer alone, and once: the other member is refused, the buyer
        // rings, and a second try is refused.
        Assert.Equal((-1100, 0, -1100), (await Ring(other), await Ring(buyer), await Ring(buyer)));
        // Eight days later the season is over, so even a newly booked ticket no longer rings.
        clock.Now += TimeSpan.FromDays(8);
        await Buy(buyer, GoldTicket);
        Assert.Equal(-1100, await Ring(buyer));
        // Two rows are one gift for each of the two members, so only the single accepted ring
        // stored anything.
        Assert.Equal(2, Server.Database.Rows($"SELECT * FROM golden_bells").Count);
    }

    [Fact]
    public async Task The_gold_frame_comes_from_a_gold_ticket_booked_in_the_season_and_ends_with_it()
    {
        var (club, members) = await Club(1);
        var player = members[0];
        // The client's own claim to an active gold ticket, with an end date in 2099. It is
        // accepted as event data but must not bring the frame.
        const string Claim = """
            [{"id":400010000,"endDateUtc":"12/31/2099 00:00:00","specificData":"{\"IsGoldTicketActivate\":true}"}]
            """;
        OpenTicketSeason();

        (await player.Put("event_list", new { EventList = Claim })).Ok();
        await Buy(player, GoldTicket, booked: false);
        await Buy(player, "coins");
        // Read before the booked purchase, since IsGold asks the server afresh on each call and
        // would otherwise see the later state.
        var unpaid = await IsGold();
        await Buy(player, GoldTicket);
        var paid = await IsGold();
        clock.Now += TimeSpan.FromDays(7);

        // The last value is read after the clock moved seven days, when the season has ended and
        // the frame with it.
        Assert.Equal((false, true, false), (unpaid, paid, await IsGold()));

        async Task<bool> IsGold() =>
            (await player.Get($"club_member_list?ClubID={club}")).Each<bool>("memberList", "IsGoldTicketActivate")[0];
    }
}
