namespace Orvalin.Platform;

/// <summary>Push messages without a push network: whoever holds the world may deliver one.</summary>
public sealed class PushMessaging
{
    private static readonly WorldLocal<PushMessaging> Local = new(() => new PushMessaging());

    private readonly HashSet<string> topics = [];

    public event Action<string>? TokenReceived;
    public event Action<PushMessage>? MessageReceived;

    public static PushMessaging Current => Local.Value;

    public static void CheckDependencies(Action<DependencyStatus> done) => done(DependencyStatus.Available);

    /// <summary>The first subscription also registers the device, whose token follows a frame later.</summary>
    public void Subscribe(string topic, Action done)
    {
        if (topics.Count == 0)
            World.Current.Post(() => TokenReceived?.Invoke($"local:{Guid.NewGuid():N}"));
        topics.Add(topic);
        World.Current.Post(done);
    }

    public void Publish(string topic, PushMessage message)
    {
        if (topics.Contains(topic))
            World.Current.Post(() => MessageReceived?.Invoke(message));
    }
}
