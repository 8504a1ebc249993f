namespace Orvalin.Desktop;

/// <summary>
/// How much of the pictures waiting for the card goes there in one frame. Pictures go whole, in the order asked, so
/// that none shows half sent; a picture larger than the whole budget goes alone in a frame of its own.
/// </summary>
internal static class UploadBudget
{
    /// <summary>Whether the next picture, of this many bytes, still goes in a frame that has sent this many.</summary>
    public static bool Fits(long sent, long next, long budget) => sent == 0 || sent + next <= budget;
}
