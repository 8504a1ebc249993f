using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>How many pieces of each colour there are, in the order in which the colours were first met.</summary>
public sealed class ColorCounts
{
    private readonly OrderedDictionary<Piece.Color, int> counts = [];

    /// <summary>How many different colours were counted.</summary>
    public int Colors => counts.Count;

    public int this[Piece.Color color] => counts.GetValueOrDefault(color);

    public void Add(Piece.Color color) => counts[color] = this[color] + 1;

    public bool RelocatableExistSameColor(Piece.Color color, int count) => this[color] >= Math.Max(count, 1);

    public bool RelocatableExistDifferentColor(Piece.Color color, int count) =>
        GetColorRelocatableCountMoreThan(count, color) != Piece.Color.None;

    public bool RelocatableExistCountMoreThan(int count) => GetColorRelocatableCountMoreThan(count) != Piece.Color.None;

    /// <summary>The first colour with at least that many pieces, or <c>None</c>.</summary>
    public Piece.Color GetColorRelocatableCountMoreThan(int count, Piece.Color colorToAvoid = Piece.Color.None)
    {
        foreach (var (color, pieces) in counts)
        {
            if (pieces >= count && color != colorToAvoid)
                return color;
        }
        return Piece.Color.None;
    }
}
