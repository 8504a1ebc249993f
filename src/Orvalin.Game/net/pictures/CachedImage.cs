/*
 * Pairs a decoded picture with the address it is looked up by.
 */
namespace Orvalin.Game.Net;

public sealed record CachedImage(string url, Texture texture);
