using System.Text.Json.Nodes;
using Orvalin.Game.Net;

namespace Orvalin.Game.Model;

/// <summary>The outcome of one server call. An answered call with a non-zero errno is a refusal.</summary>
public class NetResult
{
    public ServiceLoadingStatus status;
    public int errno;
    public JsonNode? jsonData;

    /// <summary>The server answered and did what was asked.</summary>
    public bool Succeeded => status == ServiceLoadingStatus.Success && errno == 0;

    public static NetResult Failure(ServiceLoadingStatus status, NetService.ErrorCode code) =>
        new() { status = status, errno = (int)code };

    public bool Is(NetService.ErrorCode code) => errno == (int)code;

    /// <summary>A member of the answer; the type's default when it is missing or has another shape.</summary>
    public T? Read<T>(string member) => WireJson.TryRead<T>((jsonData as JsonObject)?[member]);

    /// <summary>This result together with one member of the answer.</summary>
    public NetResult<T> With<T>(string member) =>
        new()
        {
            status = status,
            errno = errno,
            jsonData = jsonData,
            value = Read<T>(member),
        };
}

/// <summary>A result together with the value that a service took from the answer.</summary>
public class NetResult<T> : NetResult
{
    public T? value;
}
