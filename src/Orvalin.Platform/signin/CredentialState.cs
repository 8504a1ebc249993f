/*
 * Tells what SignInProvider.StateOf finds for an id: signed in, merely offered, or unknown.
 */
namespace Orvalin.Platform;

public enum CredentialState
{
    Revoked,
    Authorized,
    NotFound,
}
