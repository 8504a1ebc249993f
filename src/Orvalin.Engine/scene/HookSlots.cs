using System.Collections.Concurrent;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Orvalin.Engine;

[InlineArray(3)]
internal struct HookSlots
{
    private int first;
}
