namespace Orvalin.Engine;

/// <summary>
/// A texture whose pixels are read from a file and never change, so that a host may decode them on any thread, ahead
/// of the frame that first draws them.
/// </summary>
public interface IFilePixels
{
    int Width { get; }
    int Height { get; }

    /// <summary>Decodes the pixels into the host's memory, as <see cref="Texture.CopyPixelsTo"/> does.</summary>
    void CopyPixelsTo(nint address);
}
