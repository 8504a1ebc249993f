using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Social;

/// <summary>
/// The club's chat as last fetched: one message per id, in the order of their ids, oldest first. The server numbers
/// messages as they are posted, so this is the order they were written in, whatever order a page arrives in.
/// </summary>
public sealed class ChatLog : IReadOnlyList<ClubMessage>
{
    private readonly List<ClubMessage> messages = [];

    public int Count => messages.Count;

    public ClubMessage this[int index] => messages[index];

    /// <summary>Where the message of this id stands, or -1 when the log does not hold it.</summary>
    public int IndexOf(long id) => Math.Max(Find(id), -1);

    // A message that is not held answers the complement of the place where it would go.
    private int Find(long id)
    {
        var (low, high) = (0, messages.Count - 1);
        while (low <= high)
        {
            var middle = low + (high - low) / 2;
            var at = messages[middle].ID;
            if (at == id)
                return middle;
            if (at < id)
                low = middle + 1;
            else
                high = middle - 1;
        }
        return ~low;
    }

    /// <summary>
    /// Takes in a fetched page. A message the log already holds is replaced by the page's copy, which is newer (its
    /// hearts may have grown); within the page, the later copy of one id wins.
    /// </summary>
    public void Merge(IEnumerable<ClubMessage>? page)
    {
        foreach (var message in page ?? [])
        {
            var at = Find(message.ID);
            if (at >= 0)
                messages[at] = message;
            else
                messages.Insert(~at, message);
        }
    }

    /// <summary>The log becomes the page: what the server no longer lists, such as an expired request, goes.</summary>
    public void Replace(IEnumerable<ClubMessage>? page)
    {
        messages.Clear();
        Merge(page);
    }

    public IEnumerator<ClubMessage> GetEnumerator() => messages.GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}
