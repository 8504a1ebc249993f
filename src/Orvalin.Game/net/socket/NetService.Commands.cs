/*
 * Writes the game's commands to the event socket and acts on those that come in. HandleMessage
 * parses a text, switches on its cmd and either answers at once or calls the matching callback
 * field. There is one field for each kind of notice, so registering a callback replaces the one
 * before. Outgoing commands pass through SendCommand, except the player's id, which SendPID sends
 * as a ready-made frame; without a socket both do nothing.
 */
using System.Text.Json.Nodes;
using Orvalin.Game.Frame;
using Orvalin.Game.NetPacket;

namespace Orvalin.Game.Net;

// What the client says on the socket, and what it does about what it hears.
public sealed partial class NetService
{
    public Action<ClubMessage>? clubMesasgeAction;

    /// <summary>Hears that another device took over the account.</summary>
    public Action<string>? disconnectedAction;
    public Action? firedFromClubAction;

    /// <summary>The player's id goes out every few seconds for the whole run, so its frame is kept.</summary>
    private (string? Pid, string? Frame) heartbeat;

    /// <summary>The club whose chat is listened to, also after a reconnect; 0 for none.</summary>
    public long RegisteredClubID { get; set; }

    public void SendPID(string? pid)
    {
        // The check for a missing frame matters on a first call with a null pid, which equals the
        // unset Pid and would otherwise leave no frame to send.
        if (heartbeat.Frame is null || heartbeat.Pid != pid)
            heartbeat = (pid, EventSocket.EventFrame(Protocol.Message(Protocol.CMD_SEND_PID, pid)));
        socketIO?.Send(heartbeat.Frame);
    }

    public void SendDeviceID(string deviceID) => SendCommand(Protocol.CMD_SEND_DEVICE_ID, deviceID);

    public void SendResAlive(string? pid) => SendCommand(Protocol.CMD_RES_ALIVE, pid);

    public void RegisterClubID(long clubID) => SendCommand(Protocol.CMD_REGISER_CLUBID, clubID);

    public void UnregisterClubID(long clubID) => SendCommand(Protocol.CMD_UNREGISER_CLUBID, clubID);

    public void RegisterClubMessageEvent(long clubID, Action<ClubMessage> callback)
    {
        (RegisteredClubID, clubMesasgeAction) = (clubID, callback);
        // The club is remembered first, so even if this command is lost, the answer to the next
        // CMD_REQ_PID registers it.
        RegisterClubID(clubID);
    }

    public void UnregisterClubMessageEvent(long clubID)
    {
        (RegisteredClubID, clubMesasgeAction) = (0, null);
        // With the id already 0, a CMD_REQ_PID that comes later does not register the club again.
        UnregisterClubID(clubID);
    }

    public void RegisterDisconnectedEvent(Action<string> callback) => disconnectedAction = callback;

    public void UnregisterDisconnectedEvent() => disconnectedAction = null;

    public void RegisterFiredFromClubEvent(Action callback) => firedFromClubAction = callback;

    public void UnregisteFiredFromClubEvent() => firedFromClubAction = null;

    public void HandleMessage(string msg)
    {
        Log4Cs.Log("HandlMessage : " + msg);
        // A text that does not parse to a JSON object is ignored.
        if (WireJson.TryParse(msg) is not JsonObject message)
            return;
        var content = message["content"];
        switch (message["cmd"]?.ToString())
        {
            // The server asks who is there. The answer is the player's id, the device's id and, if
            // a club is remembered, its registration, which restores the chat on a new connection.
            case Protocol.CMD_REQ_PID:
                SendPID(ServerPID);
                SendDeviceID(UUID);
                if (RegisteredClubID != 0)
                    RegisterClubID(RegisteredClubID);
                break;
            case Protocol.CMD_REQ_ALIVE:
                // Only a readable "false" gives false: there TryParse succeeds with active false,
                // so both sides of the "or" are false. A missing or unreadable value counts as
                // active.
                _isActive = !bool.TryParse(message["isActive"]?.ToString(), out var active) || active;
                Log4Cs.Log($"cmd is CMD_REQ_ALIVE isActive : {_isActive}");
                SendResAlive(ServerPID);
                break;
            // Content that cannot be read as a ClubMessage fails the guard, matches no other case
            // and is dropped.
            case Protocol.CMD_NOTIFY_CLUBID when WireJson.TryRead<ClubMessage>(content) is { } chat:
                clubMesasgeAction?.Invoke(chat);
                break;
            case Protocol.CMD_NOTIFY_DISCONNECTED:
                // Set even when there is no content to hand to the callback. While it is false,
                // SendHeartBeat sends nothing and TickSocket does not start a first connect.
                IsOnline = false;
                if (content is not null)
                    disconnectedAction?.Invoke(content.ToString());
                break;
            case Protocol.CMD_NOTIFY_FIRED_FROM_CLUB:
                Log4Cs.Log($"cmd is CMD_NOTIFY_FIRED_FROM_CLUB PID : {content}");
                firedFromClubAction?.Invoke();
                break;
        }
    }

    private void SendCommand<T>(string command, T content) => socketIO?.EmitRaw(Protocol.Message(command, content));
}
