using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Orvalin.Game.Net;

namespace Orvalin.Game.Player;

/// <summary>The JSON of the save file, and of the lists that the server keeps as text.</summary>
public static class RecordJson
{
    internal static readonly JsonSerializerOptions Options = new()
    {
        IncludeFields = true,
        Converters = { new WireJson.DateConverter("MM/dd/yyyy HH:mm:ss") },
        TypeInfoResolver = JsonTypeInfoResolver.Combine(RecordJsonTypes.Default, new DefaultJsonTypeInfoResolver()),
    };

    private static int readying;

    /// <summary>
    /// Readies the JSON of the save and of the settings on a thread of its own, once in a process, while the first world
    /// is still being put together, so that the first save finds it ready; otherwise every game that starts at the
    /// same moment on another thread waits for the one that readies it.
    /// </summary>
    public static void ReadyAhead()
    {
        if (Interlocked.Exchange(ref readying, 1) == 0)
            new Thread(() =>
            {
                try
                {
                    Options.GetTypeInfo(typeof(LocalUserInfo));
                    ConfigService.Json.GetTypeInfo(typeof(Config));
                }
                catch (Exception failure) when (failure is InvalidOperationException or NotSupportedException)
                {
                    // The first save meets the same fault and tells of it where it can.
                }
            })
            {
                IsBackground = true,
                Name = "JSON readier",
            }.Start();
    }

    public static string Write<T>(T value) => JsonSerializer.Serialize(value, Options);

    /// <exception cref="JsonException">The text is not JSON, or has another shape.</exception>
    public static T? Read<T>(string json) => JsonSerializer.Deserialize<T>(json, Options);
}
