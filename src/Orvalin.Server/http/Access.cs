namespace Orvalin.Server;

enum Access
{
    Player,
    Anyone,
}
