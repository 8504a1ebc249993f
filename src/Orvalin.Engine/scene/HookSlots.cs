/*
 * Stores four list places inline, indexed by hook bit position: FixedTick, 8, uses index 3.
 */
using System.Runtime.CompilerServices;

namespace Orvalin.Engine;

[InlineArray(4)]
internal struct HookSlots
{
    private int first;
}
