namespace Orvalin.Engine;

/// <summary>
/// Lets the painter tell which renderers changed their own settings without looking at any of them. Each renderer
/// that keeps its paint has a number here, and a change of what it paints stamps that number with the draw it came
/// after; the stamps lie side by side, so asking about a still street costs no visit to its renderers.
/// </summary>
internal sealed class PaintMarks
{
    private readonly Stack<int> free = [];
    private int[] stamps = new int[256];
    private int next = 1;

    /// <summary>The draws begun so far.</summary>
    public int Draws { get; private set; }

    /// <summary>
    /// Counts the objects moved, turned, scaled or given another parent. The sorter forgets such a move once a search
    /// has seen it, so a list painted before a draw into another one must learn that nothing moved in between here.
    /// </summary>
    public int Moves;

    /// <summary>Counts the changes that may alter the paint of renderers that none of them hears of, as a canvas's mode.</summary>
    public int Everything;

    public void BeginDraw() => Draws++;

    /// <summary>A number for a renderer, under which nothing is stamped after the draw at hand.</summary>
    public int Take()
    {
        if (!free.TryPop(out var id))
        {
            id = next++;
            if (id == stamps.Length)
                Array.Resize(ref stamps, 2 * stamps.Length);
        }
        stamps[id] = 0;
        return id;
    }

    public void Release(int id) => free.Push(id);

    public void Mark(int id) => stamps[id] = Draws;

    /// <summary>Whether the renderer of this number changed since the draw began, or after it.</summary>
    public bool MarkedSince(int id, int draw) => stamps[id] >= draw;
}
