using System.Collections.Concurrent;
using System.Reflection;

namespace Orvalin.Engine;

/// <summary>The behaviours that get one per-frame hook, in the order they were shown. Safe to change mid-run.</summary>
internal sealed class HookList(FrameHooks hook, Action<Behaviour> raise)
{
    private const int Awake = -1;

    private static readonly ConcurrentDictionary<Type, FrameHooks> Overridden = new();

    private readonly List<Behaviour?> members = [];

    /// <summary>
    /// Beside each member, <see cref="Awake"/>, or how many runs have passed it over while it rests. Kept apart from the
    /// members so that a run does not touch a resting one at all.
    /// </summary>
    private readonly List<int> passedOver = [];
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
            passedOver.Add(behaviour.IsResting ? 0 : Awake);
            place = members.Count;
        }
        else
        {
            members[place - 1] = null;
            place = 0;
            hasGaps = true;
        }
    }

    /// <summary>
    /// Starts or ends a listed member's rest, in which it keeps its place but is passed over. Answers, as it ends, how
    /// many runs passed it over.
    /// </summary>
    public int SetResting(Behaviour behaviour, bool resting)
    {
        var place = behaviour.Slots[slot];
        if ((behaviour.Hooks & hook) == 0 || place == 0)
            return 0;
        var passed = passedOver[place - 1];
        if (resting == (passed != Awake))
            return 0;
        passedOver[place - 1] = resting ? 0 : Awake;
        return resting ? 0 : passed;
    }

    /// <summary>Raises the hook on the members that were shown before the given frame.</summary>
    public void Run(long shownBefore = long.MaxValue)
    {
        if (hasGaps)
            CloseGaps();
        for (int i = 0, count = members.Count; i < count; i++)
        {
            // Read at each step, since an earlier member may have ended this one's rest.
            if (passedOver[i] != Awake)
                passedOver[i]++;
            else if (members[i] is { } behaviour && behaviour.ShownFrame < shownBefore)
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
        var kept = 0;
        for (var i = 0; i < members.Count; i++)
        {
            if (members[i] is not { } member)
                continue;
            (members[kept], passedOver[kept]) = (member, passedOver[i]);
            member.Slots[slot] = ++kept;
        }
        members.RemoveRange(kept, members.Count - kept);
        passedOver.RemoveRange(kept, passedOver.Count - kept);
    }
}
