namespace Orvalin.Engine;

// A still street paints what it painted a frame ago. Runs of renderers that did not move, change or get another
// context are taken again from the list's frame before as they lay there, without any of them being looked at.
public sealed partial class Painter
{
    /// <summary>How many renderers of the frame before may have gone between two that are still there together.</summary>
    private const int GoneBetween = 4;

    private PaintMarks marks = null!;

    /// <summary>Whether this frame may take anything again from the list's frame before.</summary>
    private bool takesAgain;

    /// <summary>
    /// Whether the contexts handed down must be compared with those of the list's frame before. The sorter hands down
    /// the same to what it calls still as in the draw before, which is the list's own unless another list was drawn
    /// in between.
    /// </summary>
    private bool comparesContexts;

    /// <summary>The frame before's slots of the pass at hand that are yet to come, up to the pass's last.</summary>
    private int nextSlot;
    private int lastSlotEnd;

    /// <summary>
    /// Begins a frame. What the list painted last may be taken again when nothing moved between that frame and the
    /// draw that the sorter compared this one with, and nothing changed for every renderer at once.
    /// </summary>
    internal void BeginFrame(PaintMarks marks, int movesAtLastDraw, bool afresh)
    {
        this.marks = marks;
        List.Clear((marks.Draws, marks.Moves, marks.Everything, GlyphAtlas.Current.Generation));
        var before = List.LastPainted;
        takesAgain =
            !afresh
            && before.Draw > 0
            && before.Moves == movesAtLastDraw
            && before.Everything == marks.Everything
            && before.Glyphs == GlyphAtlas.Current.Generation;
        comparesContexts = before.Draw != marks.Draws - 1;
    }

    /// <summary>Begins the slots of a pass once the pass is begun and the painter set up for it.</summary>
    internal void BeginSlots(Camera? camera)
    {
        (nextSlot, lastSlotEnd) = List.BeginSlots(camera, PixelsPerUnit, camera is { Orthographic: false });
        if (!takesAgain)
            lastSlotEnd = nextSlot;
    }

    /// <summary>
    /// Adds again what the first renderers of a camera's painted in the list's frame before, while they lie there one
    /// after another from the next slot or a few on, are still, unmarked and handed down what they were. Answers how
    /// many it took; those from the first that it did not take are to be painted.
    /// </summary>
    internal int TakeAgain(ReadOnlySpan<DrawEntry> entries, Camera? camera)
    {
        if (nextSlot >= lastSlotEnd)
            return 0;
        var last = List.LastSlots[..lastSlotEnd];
        var start = nextSlot;
        var end = Math.Min(last.Length, start + GoneBetween + 1);
        while (last[start].Renderer != entries[0].Renderer)
        {
            if (++start == end)
                return 0;
        }

        // Even when it is not taken again, the renderer of a slot found is past.
        nextSlot = start + 1;
        var (draw, count) = (List.LastPainted.Draw, 0);
        var room = Math.Min(entries.Length, last.Length - start);
        for (; count < room; count++)
        {
            ref readonly var entry = ref entries[count];
            ref readonly var slot = ref last[start + count];
            if (
                entry.Renderer != slot.Renderer
                || entry.Camera != camera
                || !entry.Still
                || slot.Id == 0
                || marks.MarkedSince(slot.Id, draw)
                || count > 0 && slot.First != last[start + count - 1].End
                || comparesContexts && !slot.HandedAsBefore(entry.Context)
            )
                break;
        }
        if (count == 0)
            return 0;
        List.AddLastSlots(last.Slice(start, count));
        nextSlot = start + count;
        return count;
    }

    /// <summary>Notes what a renderer painted from a vertex on, for the next frame to take again if it may.</summary>
    internal void NoteSlot(in DrawEntry entry, int first, bool keepable)
    {
        var renderer = entry.Renderer;
        if (keepable && renderer.PaintId == 0)
            renderer.JoinMarks(marks);
        List.AddSlot(new PaintSlot(renderer, keepable ? renderer.PaintId : 0, first, List.VertexCount, entry.Context));
    }
}
