namespace Orvalin.Desktop;

/// <summary>
/// How much of the pictures waiting for the card goes there in one frame: whole rows, in the order asked, up to a
/// number of bytes. A frame sends at least one row, so that a picture wider than the budget still goes. Making room
/// for a picture counts as many bytes as the room, all of it at once: a frame makes room only if that fits what is
/// left of its budget, or if it has done nothing else, so that a large picture's room has a frame to itself.
/// </summary>
internal static class UploadBudget
{
    /// <summary>How many of the rows left, of this many bytes each, go with the bytes left in this frame's budget.</summary>
    /// <param name="anySent">Whether this frame has sent any rows yet.</param>
    public static int RowsThatFit(long rowBytes, int rowsLeft, long bytesLeft, bool anySent)
    {
        var rows = (int)Math.Min(rowsLeft, Math.Max(0, bytesLeft) / rowBytes);
        return rows == 0 && !anySent ? Math.Min(1, rowsLeft) : rows;
    }

    /// <summary>Whether a frame makes room for a picture of this many bytes, smaller copies included, now.</summary>
    /// <param name="anyDone">Whether this frame has sent rows or made room yet.</param>
    public static bool MakesRoom(long roomBytes, long bytesLeft, bool anyDone) => !anyDone || roomBytes <= bytesLeft;
}
