/*
 * Carries the title and body that a PushMessage may hold.
 */
namespace Orvalin.Platform;

public sealed record PushNotification(string Title, string Body);
