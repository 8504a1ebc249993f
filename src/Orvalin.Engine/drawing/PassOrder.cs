using System.Runtime.InteropServices;

namespace Orvalin.Engine;

/// <summary>
/// What one pass draws, in drawing order, kept from one search to the next. While the pass sees the same renderers the
/// same way, the entries of last time are taken again as they stand, and only those keyed again are taken out and
/// merged back in where their new keys put them, so that a frame in which little moved costs little.
/// </summary>
internal sealed class PassOrder
{
    /// <summary>Past this share of keys changed, sorting them all costs less than merging them in one by one.</summary>
    private const int MergesUpToOneIn = 4;

    /// <summary>The keys of last time, by their place among the renderers that the pass sees, in tree order.</summary>
    private List<SortKey> byPlace = [],
        spareKeys = [];

    /// <summary>The keys in drawing order, and each one's entry beside it.</summary>
    private SortKey[] sorted = [],
        spareSorted = [];
    private DrawEntry[] drawn = [],
        spareDrawn = [];
    private int count;

    /// <summary>The places in the order that the last whole sort gave, which often holds again for the next.</summary>
    private readonly List<int> lastOrder = [];
    private SortKey[] arranged = [];
    private readonly List<SortKey> keys = [];

    /// <summary>For each renderer found, its place among those that the pass sees, or -1, as of <see cref="slotsShare"/>.</summary>
    private int[] slotOf = [];
    private int slotsShare = -1;

    /// <summary>The places whose entries are marked as not still, since they were keyed by the search that drew them.</summary>
    private readonly List<int> unstill = [];

    private readonly List<int> changed = [];
    private readonly List<int> taken = [];
    private readonly List<SortKey> merged = [];

    public Camera? Camera { get; private set; }
    public Vector3 Forward { get; private set; }
    public bool KeepsDepth { get; private set; }

    /// <summary>What the pass draws, in order; valid until the next search.</summary>
    public ReadOnlySpan<DrawEntry> Entries => drawn.AsSpan(0, count);

    /// <summary>Whether the keys of last time still hold for what is seen now, but for those keyed again.</summary>
    public bool SeesAsBefore(Camera? camera, Vector3 forward, bool keepsDepth, int seen) =>
        Camera == camera && Forward == forward && KeepsDepth == keepsDepth && byPlace.Count == seen;

    /// <summary>
    /// Orders what the camera sees. With <paramref name="keeps"/>, what was not keyed by this search keeps its key of
    /// last time, and is merged with the few that were when it can be.
    /// </summary>
    /// <param name="moved">
    /// Where each renderer that the pass saw last time is seen now, or -1, when what it sees changed; empty when not.
    /// </param>
    /// <param name="share">
    /// Counts the share-outs, so that a new one tells the pass that its places changed; -1 from a sorter that never keeps
    /// anything, for which no merge is ever made ready.
    /// </param>
    /// <param name="keyed">The runs of <paramref name="found"/> that this search keyed, in order.</param>
    public void Order(
        Camera? camera,
        ReadOnlySpan<(Renderer Renderer, DrawContext Context, Camera? Only, int Keyed)> found,
        List<int> places,
        bool keeps,
        ReadOnlySpan<int> moved,
        int share,
        List<(int Start, int Count)> keyed,
        int search
    )
    {
        var forward = camera?.Owner.Forward ?? Vector3.UnitZ;
        var keepsDepth = camera is { Orthographic: false };
        if (keeps && share != slotsShare)
            keeps = moved.Length == byPlace.Count && Renumber(moved, places.Count);
        keeps &= SeesAsBefore(camera, forward, keepsDepth, places.Count);
        (Camera, Forward, KeepsDepth) = (camera, forward, keepsDepth);
        if (slotsShare != share && share >= 0)
            MapSlots(found.Length, places, share);
        if (keeps && Merge(found, places, keyed, search))
            return;
        SortAll(found, places, keeps, search);
    }

    /// <summary>
    /// Gives the keys and entries of last time their new places, and drops those no longer seen. The places keep their
    /// order, so what was sorted stays sorted. A place seen for the first time has no key yet, and an index of -1.
    /// </summary>
    private bool Renumber(ReadOnlySpan<int> moved, int seen)
    {
        spareKeys.Clear();
        for (var place = 0; place < seen; place++)
            spareKeys.Add(new SortKey(false, 0, 0f, -1));
        var keysNow = CollectionsMarshal.AsSpan(spareKeys);
        for (var place = 0; place < byPlace.Count; place++)
        {
            if (moved[place] >= 0)
                keysNow[moved[place]] = byPlace[place] with { Index = moved[place] };
        }
        (byPlace, spareKeys) = (spareKeys, byPlace);
        var kept = 0;
        for (var i = 0; i < count; i++)
        {
            var now = moved[sorted[i].Index];
            if (now < 0)
                continue;
            sorted[kept] = sorted[i] with { Index = now };
            drawn[kept++] = drawn[i];
        }
        count = kept;
        var stillKept = 0;
        for (var i = 0; i < unstill.Count; i++)
        {
            if (moved[unstill[i]] is var now and >= 0)
                unstill[stillKept++] = now;
        }
        unstill.RemoveRange(stillKept, unstill.Count - stillKept);
        lastOrder.Clear();
        return true;
    }

    private void MapSlots(int foundCount, List<int> places, int share)
    {
        if (slotOf.Length < foundCount)
            slotOf = new int[foundCount * 2];
        slotOf.AsSpan(0, foundCount).Fill(-1);
        for (var place = 0; place < places.Count; place++)
            slotOf[places[place]] = place;
        slotsShare = share;
    }

    /// <summary>Keys everything that changed, and sorts all of it.</summary>
    private void SortAll(
        ReadOnlySpan<(Renderer Renderer, DrawContext Context, Camera? Only, int Keyed)> found,
        List<int> places,
        bool keeps,
        int search
    )
    {
        keys.Clear();
        unstill.Clear();
        var seen = CollectionsMarshal.AsSpan(places);
        for (var place = 0; place < seen.Length; place++)
        {
            ref readonly var item = ref found[seen[place]];
            if (item.Keyed == search)
                unstill.Add(place);
            keys.Add(keeps && item.Keyed != search ? byPlace[place] : KeyOf(item.Renderer, item.Context, place));
        }
        byPlace.Clear();
        byPlace.AddRange(keys);
        var order = SortKeys();
        Reserve(ref sorted, order.Length);
        Reserve(ref drawn, order.Length);
        for (var i = 0; i < order.Length; i++)
        {
            var key = order[i];
            ref readonly var chosen = ref found[seen[key.Index]];
            sorted[i] = key;
            drawn[i] = new DrawEntry(chosen.Renderer, chosen.Context, Camera) { Still = chosen.Keyed != search };
        }
        count = order.Length;
    }

    /// <summary>
    /// Takes the entries of last time again: those that were keyed then stand still now, and those keyed now are taken
    /// out and put in again where their new keys go. Answers false, having changed no entry, when too many changed.
    /// </summary>
    private bool Merge(
        ReadOnlySpan<(Renderer Renderer, DrawContext Context, Camera? Only, int Keyed)> found,
        List<int> places,
        List<(int Start, int Count)> keyed,
        int search
    )
    {
        changed.Clear();
        foreach (var (start, length) in CollectionsMarshal.AsSpan(keyed))
        {
            foreach (var place in slotOf.AsSpan(start, length))
            {
                if (place >= 0)
                    changed.Add(place);
            }
            if (changed.Count * MergesUpToOneIn > count)
                return false;
        }

        // Each key is found where it was by its key of last time, which no two entries share.
        taken.Clear();
        foreach (var place in CollectionsMarshal.AsSpan(changed))
        {
            // One seen for the first time has nothing to take out.
            if (byPlace[place].Index < 0)
                continue;
            var at = Find(byPlace[place]);
            if (at < 0)
                return false;
            taken.Add(at);
        }
        foreach (var place in CollectionsMarshal.AsSpan(unstill))
        {
            if (found[places[place]].Keyed != search && Find(byPlace[place]) is var at and >= 0)
                drawn[at] = drawn[at] with { Still = true };
        }
        if (changed.Count == 0 && count == places.Count)
        {
            unstill.Clear();
            return true;
        }

        merged.Clear();
        foreach (var place in CollectionsMarshal.AsSpan(changed))
        {
            ref readonly var item = ref found[places[place]];
            var key = KeyOf(item.Renderer, item.Context, place);
            byPlace[place] = key;
            merged.Add(key);
        }
        CollectionsMarshal.AsSpan(merged).Sort();
        CollectionsMarshal.AsSpan(taken).Sort();
        for (var i = 1; i < taken.Count; i++)
        {
            if (taken[i] == taken[i - 1])
                return false;
        }
        MergeIn(found, places);
        unstill.Clear();
        unstill.AddRange(changed);
        return true;
    }

    /// <summary>
    /// Copies the entries of last time into the spare arrays in runs, leaving out those taken and putting each new key
    /// before the first old one that it sorts before.
    /// </summary>
    private void MergeIn(
        ReadOnlySpan<(Renderer Renderer, DrawContext Context, Camera? Only, int Keyed)> found,
        List<int> places
    )
    {
        // Renderers seen for the first time make it longer than it was.
        var length = count - taken.Count + merged.Count;
        Reserve(ref spareSorted, length);
        Reserve(ref spareDrawn, length);
        var (from, to, next, left) = (0, 0, 0, 0);
        while (from < count || next < merged.Count)
        {
            var insertAt = next < merged.Count ? LowerBound(merged[next]) : int.MaxValue;
            var takenAt = left < taken.Count ? taken[left] : int.MaxValue;
            var stop = Math.Min(Math.Min(insertAt, takenAt), count);
            sorted.AsSpan(from, stop - from).CopyTo(spareSorted.AsSpan(to));
            drawn.AsSpan(from, stop - from).CopyTo(spareDrawn.AsSpan(to));
            to += stop - from;
            from = stop;
            if (insertAt <= takenAt && next < merged.Count)
            {
                var key = merged[next++];
                ref readonly var item = ref found[places[key.Index]];
                spareSorted[to] = key;
                spareDrawn[to++] = new DrawEntry(item.Renderer, item.Context, Camera);
            }
            else if (left < taken.Count)
            {
                left++;
                from++;
            }
        }
        (sorted, spareSorted) = (spareSorted, sorted);
        (drawn, spareDrawn) = (spareDrawn, drawn);
        count = to;
    }

    /// <summary>Where the key lies among those sorted last time, or -1 if no key there is the same.</summary>
    private int Find(SortKey key)
    {
        var at = LowerBound(key);
        return at < count && sorted[at] == key ? at : -1;
    }

    /// <summary>The first place among those sorted last time whose key does not sort before this one.</summary>
    private int LowerBound(SortKey key)
    {
        var (low, high) = (0, count);
        while (low < high)
        {
            var middle = (low + high) >>> 1;
            if (sorted[middle].CompareTo(key) < 0)
                low = middle + 1;
            else
                high = middle;
        }
        return low;
    }

    private SortKey KeyOf(Renderer renderer, in DrawContext context, int place)
    {
        var position = (context.RootCanvas?.Owner ?? renderer.Owner).WorldMatrix.Translation;
        var distance = Vector3.Dot(position, Forward);

        // What hides the things behind it goes first and nearest first, so that those are never drawn at all.
        return KeepsDepth && renderer.Opaque
            ? new SortKey(Opaque: true, 0, -distance, place)
            : new SortKey(Opaque: false, renderer.SortingOrder ?? context.Order, distance, place);
    }

    /// <summary>
    /// Sorts the keys, which mostly come in tree order or in the order that they took last time. No two keys are
    /// equal, so an order in which they rise is the one that a sort would give.
    /// </summary>
    private ReadOnlySpan<SortKey> SortKeys()
    {
        var all = CollectionsMarshal.AsSpan(keys);
        if (IsInOrder(all))
            return all;
        if (lastOrder.Count == all.Length)
        {
            Reserve(ref arranged, all.Length);
            var again = arranged.AsSpan(0, all.Length);
            for (var i = 0; i < again.Length; i++)
                again[i] = all[lastOrder[i]];
            if (IsInOrder(again))
                return again;
        }
        all.Sort();
        lastOrder.Clear();
        foreach (var key in all)
            lastOrder.Add(key.Index);
        return all;
    }

    private static bool IsInOrder(ReadOnlySpan<SortKey> keys)
    {
        for (var i = 1; i < keys.Length; i++)
        {
            if (keys[i - 1].CompareTo(keys[i]) > 0)
                return false;
        }
        return true;
    }

    private static void Reserve<T>(ref T[] array, int length)
    {
        if (array.Length < length)
            array = new T[length * 2];
    }

    /// <summary>Where a renderer goes in its pass; the last field, its place in tree order, makes every key unique.</summary>
    private readonly record struct SortKey(bool Opaque, int Order, float Distance, int Index) : IComparable<SortKey>
    {
        public int CompareTo(SortKey other) =>
            Opaque != other.Opaque ? other.Opaque.CompareTo(Opaque)
            : Order != other.Order ? Order.CompareTo(other.Order)
            : Distance != other.Distance ? other.Distance.CompareTo(Distance)
            : Index - other.Index;
    }
}
