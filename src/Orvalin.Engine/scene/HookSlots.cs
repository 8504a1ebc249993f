using System.Runtime.CompilerServices;

namespace Orvalin.Engine;

[InlineArray(3)]
internal struct HookSlots
{
    private int first;
}
