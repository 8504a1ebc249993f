/*
 * Flags per-frame hooks; HookList finds overrides by these exact names, so they must match
 * Behaviour's methods.
 */
namespace Orvalin.Engine;

[Flags]
internal enum FrameHooks
{
    None = 0,
    Tick = 1,
    LateTick = 2,
    OnDrawGui = 4,
    FixedTick = 8,
}
