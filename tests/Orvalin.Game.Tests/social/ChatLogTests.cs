/*
 * Checks that a chat log keeps one line per id in ascending order, whether a page is merged into
 * it or replaces it, and that a line is found by its id. Log and Lines build the log and its pages
 * from short texts, and Written turns the result back into such a text for comparison.
 */
using Orvalin.Game.NetPacket;
using Orvalin.Game.Social;

namespace Orvalin.Game.Tests;

public sealed class ChatLogTests
{
    // Each line is "id:text", a page of them comma-separated; the log is written as its lines in its order.
    [Theory]
    [InlineData("", "1:a,2:b,3:c", false, "1:a,2:b,3:c")]
    [InlineData("", "3:c,1:a,2:b", false, "1:a,2:b,3:c")]
    [InlineData("", "3:c,1:a,3:c2", false, "1:a,3:c2")]
    [InlineData("1:a,5:e", "3:c", false, "1:a,3:c,5:e")]
    [InlineData("1:a,5:e", "0:z,9:i", false, "0:z,1:a,5:e,9:i")]
    [InlineData("1:a,2:b", "2:b2", false, "1:a,2:b2")]
    [InlineData("1:a,2:b", "", false, "1:a,2:b")]
    [InlineData("1:a,2:b,3:c", "2:b2,4:d", true, "2:b2,4:d")]
    [InlineData("1:a", "", true, "")]
    public void A_page_merged_or_put_in_place_keeps_one_line_per_id_in_the_order_of_the_ids(
        string log,
        string page,
        bool replaces,
        string after
    )
    {
        // The later line wins when an id comes twice: the page "3:c,1:a,3:c2" leaves "3:c2", and a
        // merged "2:b2" takes the place of "2:b".
        var chat = Log(log);
        if (replaces)
            chat.Replace(Lines(page));
        else
            chat.Merge(Lines(page));
        Assert.Equal(after, Written(chat));
    }

    /// <summary>
    /// The ids 0, 5 and 10 lie before, between and after those in the log, and all three must give
    /// -1 rather than a neighbour's index.
    /// </summary>
    [Theory]
    [InlineData("1:a,4:d,9:i", 1, 0)]
    [InlineData("1:a,4:d,9:i", 9, 2)]
    [InlineData("1:a,4:d,9:i", 4, 1)]
    [InlineData("1:a,4:d,9:i", 5, -1)]
    [InlineData("1:a,4:d,9:i", 0, -1)]
    [InlineData("1:a,4:d,9:i", 10, -1)]
    [InlineData("", 1, -1)]
    public void A_line_is_found_by_its_id(string log, long id, int index) => Assert.Equal(index, Log(log).IndexOf(id));

    [Fact]
    public void No_page_is_an_empty_one()
    {
        var chat = Log("1:a");
        chat.Merge(null);
        Assert.Equal("1:a", Written(chat));
        // A null page clears the log here, whereas merging one leaves it as it was.
        chat.Replace(null);
        Assert.Empty(chat);
    }

    private static ChatLog Log(string lines)
    {
        var chat = new ChatLog();
        chat.Merge(Lines(lines));
        return chat;
    }

    /// <summary>
    /// Dropping empty entries makes "" an empty page instead of a failed parse. A text must not
    /// contain a comma or a colon, because both separate.
    /// </summary>
    private static List<ClubMessage> Lines(string lines) =>
        [
            .. lines
                .Split(',', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => line.Split(':'))
                .Select(parts => new ClubMessage { ID = long.Parse(parts[0]), Message = parts[1] }),
        ];

    private static string Written(ChatLog chat) => string.Join(",", chat.Select(m => $"{m.ID}:{m.Message}"));
}
