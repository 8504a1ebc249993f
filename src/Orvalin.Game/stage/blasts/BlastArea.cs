namespace Orvalin.Game.Stage;

/// <summary>The shapes of the area blasts, by a tile's offset from the bomb. The bomb's own tile is not part of them.</summary>
public static class BlastArea
{
    /// <summary>The range of one bomb on its own.</summary>
    public const int SingleRange = 3;

    /// <summary>The range of two bombs swapped together.</summary>
    public const int DoubleRange = 5;

    /// <summary>The range bomb: a diamond with its points cut off.</summary>
    public static BlastZone Round(int range, int rowDiff, int colDiff)
    {
        var radius = Radius(range);
        var steps = Steps(rowDiff, colDiff);
        var ring = Ring(rowDiff, colDiff);
        if (steps <= radius)
            return steps > 0 && ring < radius ? BlastZone.Hit : BlastZone.Untouched;
        return steps <= radius + 2 && ring <= radius + 1 ? BlastZone.Bounced : BlastZone.Untouched;
    }

    /// <summary>The multi-range bomb: a smaller square, which makes up for it by going off twice.</summary>
    public static BlastZone Square(int range, int rowDiff, int colDiff)
    {
        var radius = Radius(range);
        var steps = Steps(rowDiff, colDiff);
        if (steps == 0 || steps > radius + 2)
            return BlastZone.Untouched;
        return Ring(rowDiff, colDiff) <= radius / 2 ? BlastZone.Hit : BlastZone.Bounced;
    }

    /// <summary>Half the width of a blast that is an odd number of tiles wide, up to <paramref name="widest"/>; else 1.</summary>
    public static int HalfWidth(int range, int widest) =>
        range >= 3 && range <= widest && range % 2 == 1 ? range / 2 : 1;

    /// <summary>Which square ring around the bomb the offset lies on.</summary>
    public static int Ring(int rowDiff, int colDiff) => Math.Max(Math.Abs(rowDiff), Math.Abs(colDiff));

    /// <summary>How many straight steps lead from the bomb to the offset.</summary>
    public static int Steps(int rowDiff, int colDiff) => Math.Abs(rowDiff) + Math.Abs(colDiff);

    private static int Radius(int range) =>
        range switch
        {
            SingleRange => 3,
            DoubleRange => 4,
            _ => 1,
        };
}
