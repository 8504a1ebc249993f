/*
 * Declares a sealed class without members of its own.
 */
namespace Orvalin.Engine;

public sealed class World;
