using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>A texture that a camera draws into. Its pixels live with the host.</summary>
public sealed class RenderTexture(int width, int height)
    : Texture("render", width, height, () => new byte[width * height * 4])
{
    /// <summary>Blank bytes, copied a piece at a time, so that a target of the window's size costs no array of its own.</summary>
    private static readonly byte[] Blank = new byte[16384];

    /// <summary>Clears the host's memory: a target starts out blank, and the camera fills it on the card.</summary>
    public override void CopyRowsTo(nint address, int top, int rows)
    {
        for (var left = 4L * rows * Width; left > 0; left -= Blank.Length, address += Blank.Length)
            Marshal.Copy(Blank, 0, address, (int)Math.Min(left, Blank.Length));
    }
}
