/*
 * Names the socket's commands and builds the text that carries them. Message puts a name and its
 * content into one JSON object, the same shape that NetService.HandleMessage takes apart.
 */
namespace Orvalin.Game.Net;

/// <summary>The socket's commands.</summary>
public static class Protocol
{
    public const string CMD_SEND_PID = "CMD_SEND_PID";
    public const string CMD_SEND_DEVICE_ID = "CMD_SEND_DEVICE_ID";
    public const string CMD_SEND_HEART_BIT = "CMD_SEND_HEART_BIT";
    public const string CMD_EXIT = "CMD_EXIT";
    public const string CMD_REQ_PID = "CMD_REQ_PID";
    public const string CMD_DISCONNECTD = "CMD_DISCONNECTED";
    /// <summary>
    /// The value travels, not the constant's name, and the two are spelled differently here.
    /// </summary>
    public const string CMD_REGISER_CLUBID = "CMD_REGISTER_CLUBID";
    public const string CMD_UNREGISER_CLUBID = "CMD_UNREGISTER_CLUBID";
    public const string CMD_NOTIFY_CLUBID = "CMD_NOTIFY_CLUBID";
    public const string CMD_NOTIFY_DISCONNECTED = "CMD_NOTIFY_DISCONNECTED";
    public const string CMD_NOTIFY_FIRED_FROM_CLUB = "CMD_NOTIFY_FIRED_FROM_CLUB";
    public const string CMD_REQ_ALIVE = "CMD_REQ_ALIVE";
    public const string CMD_RES_ALIVE = "CMD_RES_ALIVE";

    /// <summary>
    /// The parameter names become the members of the written object, so renaming them changes the
    /// message.
    /// </summary>
    public static string Message<T>(string cmd, T content) => WireJson.Write(new { cmd, content });
}
