using System.Text;

namespace Orvalin.Game.Net;

public static class CommunicationUtils
{
    /// <summary>The rest of the stream as text. Only UTF-8 is understood; any other encoding gives "".</summary>
    public static string StreamToString(Stream stream, Encoding encoding)
    {
        if (!ReferenceEquals(encoding, Encoding.UTF8))
            return "";
        using var reader = new StreamReader(stream, encoding, leaveOpen: true);
        return reader.ReadToEnd();
    }
}
