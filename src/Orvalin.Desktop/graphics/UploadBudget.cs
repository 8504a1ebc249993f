namespace Orvalin.Desktop;

/// <summary>
/// How much of the pictures waiting for the card goes there in one frame: whole rows, in the order asked, up to a
/// number of bytes. A frame sends at least one row, so that a picture wider than the budget still goes.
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
}
