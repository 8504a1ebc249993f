/*
 * Switches the event socket by changing mode. ChangeWebSocketState leaves the current state,
 * enters the next and then records it. Entering the online state sets up a new socket, entering
 * the offline one closes it, and the default state does neither.
 */
namespace Orvalin.Game.Net;

public sealed partial class NetService
{
    public readonly IWebSocketState webSocketDefault = new WebSocketDefault();
    public readonly IWebSocketState webSocketOnline = new WebSocketOnline();
    public readonly IWebSocketState webSocketOffline = new WebSocketOffline();

    private IWebSocketState? webSocketState;

    /// <summary>A mode that switches the socket on or off as it is entered.</summary>
    public interface IWebSocketState
    {
        void OnEnter() { }

        void OnExit() { }

        void OnUpdate() { }
    }

    public sealed class WebSocketDefault : IWebSocketState;

    public sealed class WebSocketOnline : IWebSocketState
    {
        public void OnEnter() => Instance.InitWebSocket();
    }

    public sealed class WebSocketOffline : IWebSocketState
    {
        public void OnEnter() => Instance.CloseWebSocket();
    }

    public void ChangeWebSocketState(IWebSocketState next)
    {
        // Without a current state a change is ignored and next is not entered.
        if (webSocketState is null)
            return;
        webSocketState.OnExit();
        // The same state may be entered again: online after online closes the socket and builds a
        // new one.
        next.OnEnter();
        webSocketState = next;
    }
}
