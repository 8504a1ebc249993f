/*
 * Keeps the connected peers and pushes notices to them. ServeAsync holds a peer in the set for as
 * long as its RunAsync lasts, and the notifying methods search that set by device id, so a peer is
 * found only once its client has sent one. Close cancels the token that all the peers run under,
 * which ends their loops and so empties the set.
 */
using System.Collections.Concurrent;

namespace Orvalin.Server;

/// <summary>The open sockets, and the notices pushed to them. A socket is known by the device id it gave.</summary>
internal sealed class SocketHub(ServerOptions options)
{
    /// <summary>
    /// Used as a set, so the value means nothing. Requests add and remove peers while notices walk
    /// the keys, and one device may have several peers.
    /// </summary>
    private readonly ConcurrentDictionary<SocketPeer, bool> peers = [];
    private readonly CancellationTokenSource closing = new();

    public IEnumerable<(string? DeviceId, long ClubId)> Listeners =>
        peers.Keys.Select(peer => (peer.DeviceId, peer.ClubId));

    public async Task ServeAsync(HttpContext http)
    {
        if (!http.WebSockets.IsWebSocketRequest || http.Request.Query["EIO"] != "4")
        {
            http.Response.StatusCode = StatusCodes.Status400BadRequest;
            return;
        }
        using var socket = await http.WebSockets.AcceptWebSocketAsync();
        var peer = new SocketPeer(socket, options);
        peers[peer] = true;
        try
        {
            await peer.RunAsync(closing.Token);
        }
        finally
        {
            peers.TryRemove(peer, out _);
        }
    }

    /// <summary>Anyone may register for a club, but only its members' devices are sent anything.</summary>
    public void NotifyClub(long club, List<string> memberDevices, JsonObject message)
    {
        // A JSON node can have only one parent, and Push puts it into a new object, so a second
        // peer given the same node would make it throw.
        foreach (var peer in memberDevices.SelectMany(On).Where(peer => peer.ClubId == club))
            peer.Push("CMD_NOTIFY_CLUBID", "content", message.DeepClone());
    }

    public void NotifyFired(string device, long pid) =>
        On(device).ForEach(peer => peer.Push("CMD_NOTIFY_FIRED_FROM_CLUB", "content", pid.ToString()));

    public void NotifyTakenOver(string device, string newDevice) =>
        On(device).ForEach(peer => peer.Push("CMD_NOTIFY_DISCONNECTED", "content", newDevice));

    public void Unsubscribe(string device) => On(device).ForEach(peer => peer.ClubId = 0);

    public void AnnounceActive(bool active)
    {
        foreach (var peer in peers.Keys)
            peer.Push("CMD_REQ_ALIVE", "isActive", active);
    }

    public void Close() => closing.Cancel();

    private List<SocketPeer> On(string device) => [.. peers.Keys.Where(peer => peer.DeviceId == device)];
}
