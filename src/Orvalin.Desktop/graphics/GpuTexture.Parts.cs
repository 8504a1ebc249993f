using System.Runtime.InteropServices;
using Raylib_cs;

namespace Orvalin.Desktop;

// A large picture goes to the card a band of rows at a time, over as many frames as its size asks, so that no frame
// pays for a whole page of pixels; it is drawn only once all of it, its smaller copies included, is there.
internal sealed unsafe partial class GpuTexture
{
    private static readonly delegate* unmanaged<int, int, int, int, int, int, uint, uint, void*, void> SendRows =
        FindGlFunction("glTexSubImage2D");

    private static bool CanSendInParts => CanMakeChains && SendRows != null;

    /// <summary>The decoded pixels still to send, which this owns until they are all sent.</summary>
    private DecodedPixels unsent;

    private int sendingLevel;
    private int sendingRow;

    /// <summary>Whether every level's pixels are on the card.</summary>
    public bool Complete => unsent.Pixels == 0;

    /// <summary>What the decoded pixels held until they are all sent take, every level included.</summary>
    public long UnsentBytes => Complete ? 0 : MipChain.Bytes(texture.Width, texture.Height, unsent.Levels);

    /// <summary>Sends the next rows, as many as fit in this many bytes and at least one, and answers the bytes sent.</summary>
    public long SendSome(long bytes)
    {
        if (Complete)
            return 0;
        var (width, height) = (texture.Width, texture.Height);
        var sent = 0L;
        Rlgl.EnableTexture(Id);
        while (sendingLevel < unsent.Levels)
        {
            var (w, h) = MipChain.SizeOf(width, height, sendingLevel);
            var rows = UploadBudget.RowsThatFit(4L * w, h - sendingRow, bytes - sent, anySent: sent > 0);
            if (rows == 0)
                break;
            var from = (byte*)unsent.Pixels + MipChain.OffsetOf(width, height, sendingLevel) + 4L * w * sendingRow;
            SendRows(GlTexture2D, sendingLevel, 0, sendingRow, w, rows, GlRgba, GlUnsignedByte, from);
            (sent, sendingRow) = (sent + 4L * w * rows, sendingRow + rows);
            if (sendingRow == h)
                (sendingLevel, sendingRow) = (sendingLevel + 1, 0);
        }
        Rlgl.DisableTexture();
        if (sendingLevel == unsent.Levels)
            DropUnsent();
        return sent;
    }

    /// <summary>Makes room on the card for every level of the decoded pixels, and keeps them to send.</summary>
    private uint MakeRoomFor(DecodedPixels decoded)
    {
        var id = MakeChain(null, decoded.Levels);
        (unsent, Opaque, HasMipmaps) = (decoded, decoded.Opaque, decoded.Levels > 1);
        return id;
    }

    private void DropUnsent()
    {
        if (unsent.Pixels != 0)
            NativeMemory.Free((void*)unsent.Pixels);
        unsent = default;
    }
}
