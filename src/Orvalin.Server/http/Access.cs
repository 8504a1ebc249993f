/*
 * Decides whether the router demands a valid session before a handler runs.
 */
namespace Orvalin.Server;

internal enum Access
{
    Player,
    Anyone,
}
