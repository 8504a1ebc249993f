using Orvalin.Game.Frame;

namespace Orvalin.Game.Net;

public enum CommandType
{
    Connect,
    Close,
    Send,
    Exit,
}

/// <summary>One step for the command thread of a <see cref="WebSocketUtil"/>.</summary>
public abstract class Cmd(CommandType type)
{
    public readonly CommandType type = type;

    private Task running = Task.CompletedTask;

    public bool IsComplete => running.IsCompleted;

    public void DoCmd(WebSocketUtil socket)
    {
        Debug.Log($"Command type: {type}");
        running = Start(socket);
    }

    public bool CheckDone() => IsComplete;

    protected virtual Task Start(WebSocketUtil socket) => Task.CompletedTask;
}

public sealed class Command(CommandType type) : Cmd(type);

public sealed class ConnectCommand() : Cmd(CommandType.Connect)
{
    protected override Task Start(WebSocketUtil socket) => socket.ConnectAsync();
}

public sealed class SendCommand(string message) : Cmd(CommandType.Send)
{
    public string Message => message;

    protected override Task Start(WebSocketUtil socket) => socket.SendMessage(message);
}

/// <summary>Done only once the connection is gone, or a connect queued behind it would find the old one.</summary>
public sealed class CloseCommand() : Cmd(CommandType.Close)
{
    protected override Task Start(WebSocketUtil socket) => socket.CloseAsync();
}
