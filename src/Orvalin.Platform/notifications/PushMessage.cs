namespace Orvalin.Platform;

/// <summary>A pushed message. One without a notification only carries data.</summary>
public sealed record PushMessage(
    PushNotification? Notification,
    string From = "",
    IReadOnlyDictionary<string, string>? Data = null
);
