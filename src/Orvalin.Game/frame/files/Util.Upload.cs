/*
 * Sends either a given text, while the caller waits, or the file itself, in the background, and
 * then reports the outcome only to the log.
 */
using System.Net;
using System.Text;

namespace Orvalin.Game.Frame;

public static partial class Util
{
    /// <summary>A developer's aid: stores a file on an FTP server in the background, or at once a text under that file's name.</summary>
    public static void UploadFtp(string url, string filePath, string userName, string pass, string? infoStr = null)
    {
        Log4Cs.Log($"Upload:{url} filePath:{filePath}");
        // The parts are simply joined, so the url must end in a slash: "in" and "a.txt" would give
        // "ina.txt".
        var address = new Uri(url + Path.GetFileName(filePath));
#pragma warning disable SYSLIB0014 // The base library's newer client does not speak FTP.
        var client = new WebClient { Credentials = new NetworkCredential(userName, pass) };
#pragma warning restore SYSLIB0014
        if (!string.IsNullOrEmpty(infoStr))
        {
            using (client)
                client.UploadData(address, Encoding.UTF8.GetBytes(infoStr));
            return;
        }

        // Captured now because completion may be raised on another thread, while the log lines
        // need this world's listeners.
        var world = World.Current;
        client.UploadFileCompleted += (_, done) =>
            world.Post(() =>
            {
                // Result throws after a failed upload, so Error is checked first.
                Log4Cs.Log($"Complete upload:{(done.Error is null ? done.Result.Length : 0)} bytes");
                Log4Cs.Log($"Complete state:{done.UserState}");
                Log4Cs.Log($"Complete error:{done.Error}");
                client.Dispose();
            });
        client.UploadFileAsync(address, WebRequestMethods.Ftp.UploadFile, filePath);
    }
}
