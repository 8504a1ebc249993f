/*
 * Carries one channel's settings, which NotificationCentre keeps by Id, replacing earlier ones.
 */
namespace Orvalin.Platform;

public sealed record NotificationChannel(string Id, string Name, string Description, int Importance);
