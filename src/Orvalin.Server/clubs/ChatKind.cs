/*
 * Names the numbers stored in club_messages.MessageType, so existing values must stay.
 */
namespace Orvalin.Server;

internal enum ChatKind
{
    Text = 0,
    HeartRequest = 1,
    GoldenBell = 9,
    Membership = 10,
}
