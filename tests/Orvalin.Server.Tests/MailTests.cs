/*
 * Follows hearts and heart requests between friends, from linking accounts to sending, answering
 * and collecting. The tests read state back through Mail, which asks for seven days of messages,
 * and move the shared clock to reach the waiting times. Messages come oldest first, and sender and
 * receiver see the same message with the same status.
 */
namespace Orvalin.Server.Tests;

public sealed class MailTests : ServerTest
{
    [Fact]
    public async Task Friends_ask_answer_send_and_collect_and_only_the_receiver_moves_a_message_on()
    {
        var robin = await (await Login("a")).Link("robin");
        (
            await robin.Put(
                "friend_list",
                new[] { new { id = "mina", name = "Mina" }, new { id = "not-playing", name = "Theo" } }
            )
        ).Ok();
        // Linked only after Robin sent the friend list, yet found by it below, while the friend
        // who does not play is left out.
        var mina = await (await Login("b")).Link("mina");
        var stranger = await Login("c");
        Assert.Equal([mina.Pid], (await robin.Get("friend_list")).Each<long>("friendList", "PID"));

        // One stranger in the list refuses all of it. Mina must not have received hers either, or
        // the next call would be refused as a repeat.
        Assert.Equal(-1102, (await robin.Put("heart_request_list", new[] { mina.Pid, stranger.Pid })).Errno);
        (await robin.Put("heart_request_list", new[] { mina.Pid })).Ok();
        var request = await Mail<long>(mina, "ID");
        Assert.Equal(["robin"], await Mail<string>(mina, "SenderFacebookID"));
        // Neither the sender nor the call meant for the other kind of message can move it on.
        Assert.Equal(-1004, (await robin.Put("heart_request_response", request)).Errno);
        Assert.Equal(-1004, (await mina.Put("heart_response", request)).Errno);

        (await mina.Put("heart_request_response", request)).Ok();
        Assert.Equal([2], await Mail<int>(robin, "Status"));
        (await mina.Put("heart_list", new[] { robin.Pid })).Ok();
        // Robin's list starts with his own answered request, so the heart is what follows it.
        var heart = (await Mail<long>(robin, "ID"))[1..];
        // Sets the collecting time apart from the sending time, so that UpdatedAt below proves to
        // be 13:00 and not 12:00.
        clock.Now += TimeSpan.FromHours(1);
        (await robin.Put("heart_response", heart)).Ok();

        Assert.Equal(-5010, (await robin.Put("heart_response", heart)).Errno);
        // The answered request stands at 2 and the collected heart at 4, seen here from Mina's
        // side.
        Assert.Equal([2, 4], await Mail<int>(mina, "Status"));
        Assert.Equal("2030-01-07 13:00:00", (await Mail<string>(mina, "UpdatedAt"))[1]);
        Assert.Empty(await Mail<int>(stranger, "ID"));
        clock.Now += TimeSpan.FromDays(7);
        Assert.Empty(await Mail<int>(mina, "ID"));
    }

    [Theory]
    [InlineData("heart_list", "heart_response")]
    [InlineData("heart_request_list", "heart_request_response")]
    public async Task A_friend_gets_one_heart_or_request_at_a_time_and_the_next_six_hours_after_it_was_taken(
        string send,
        string take
    )
    {
        var robin = await (await Login("a")).Link("robin");
        (await robin.Put("friend_list", new[] { new { id = "mina", name = "Mina" } })).Ok();
        var mina = await (await Login("b")).Link("mina");
        async Task<int?> Send() => (await robin.Put(send, new[] { mina.Pid })).Errno;

        // Fifty sends at once: one is stored and 49 get -5008, so the check and the insert must
        // hold together.
        var sent = await Task.WhenAll(Enumerable.Range(0, 50).Select(_ => Send()));
        Assert.Equal((1, 49), (sent.Count(errno => errno == 0), sent.Count(errno => errno == -5008)));
        clock.Now += TimeSpan.FromHours(1);
        (await mina.Put(take, await Mail<long>(mina, "ID"))).Ok();
        // Six hours are counted from the taking, not the sending. Exactly six hours later it is
        // still too early; one second more is enough.
        clock.Now += TimeSpan.FromHours(6);
        Assert.Equal(-5008, await Send());
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(0, await Send());

        // One the friend never took is forgotten with the week of mail that both sides read.
        clock.Now += TimeSpan.FromDays(7);
        Assert.Equal(-5008, await Send());
        clock.Now += TimeSpan.FromSeconds(1);
        Assert.Equal(0, await Send());
    }

    private static async Task<List<T>> Mail<T>(Player player, string member) =>
        (await player.Get("message_list?Day=7")).Each<T>("messageList", member);
}
