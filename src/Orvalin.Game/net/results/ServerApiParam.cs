namespace Orvalin.Game.Net;

/// <summary>The arguments of a call made on one player's behalf.</summary>
public class ServerApiParam<T>
{
    public int userId { get; set; }
    public string? facebookId { get; set; }
    public T? param1 { get; set; }
}

public sealed class ServerApiParam<T1, T2> : ServerApiParam<T1>
{
    public T2? param2 { get; set; }
}
