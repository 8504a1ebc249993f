using System.Collections.Concurrent;
using System.Reflection;

namespace Orvalin.Engine;

/// <summary>The behaviours that get one per-frame hook, in the order they were shown. Safe to change mid-run.</summary>
internal sealed class HookList(FrameHooks hook, Action<Behaviour> raise)
{
    private static readonly ConcurrentDictionary<Type, FrameHooks> Overridden = new();

    private readonly List<Behaviour?> members = [];
    private readonly int slot = BitOperations.Log2((uint)hook);
    private bool hasGaps;

    public static FrameHooks OverriddenBy(Type type) => Overridden.GetOrAdd(type, FindOverrides);

    public void SetListed(Behaviour behaviour, bool listed)
    {
        ref var place = ref behaviour.Slots[slot];
        if ((behaviour.Hooks & hook) == 0 || listed == (place != 0))
            return;
        if (listed)
        {
            members.Add(behaviour);
            place = members.Count;
        }
        else
        {
            members[place - 1] = null;
            place = 0;
            hasGaps = true;
        }
    }

    /// <summary>Raises the hook on the members that were shown before the given frame.</summary>
    public void Run(long shownBefore = long.MaxValue)
    {
        if (hasGaps)
            CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++)
        {
            if (members[i] is { } behaviour && behaviour.ShownFrame < shownBefore)
                Log.Guard(raise, behaviour);
        }
    }

    private static FrameHooks FindOverrides(Type type) =>
        Enum.GetValues<FrameHooks>()
            .Where(hook =>
                type.GetMethod(hook.ToString(), BindingFlags.Instance | BindingFlags.NonPublic, []) is { } method
                && method.DeclaringType != typeof(Behaviour)
            )
            .Aggregate(FrameHooks.None, (all, hook) => all | hook);

    private void CloseGaps()
    {
        hasGaps = false;
        members.RemoveAll(static member => member is null);
        for (var i = 0; i < members.Count; i++)
            members[i]!.Slots[slot] = i + 1;
    }
}
