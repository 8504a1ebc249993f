/*
 * Holds one text; two instances with equal text compare equal.
 */
namespace Orvalin.Game.Net;

public sealed record EchoMessageModel(string text);
