using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Decides whether the pieces at hand can turn a pattern into a sure move, and how.</summary>
/// <param name="colorCount">The matchable pieces of the window.</param>
/// <param name="relocatableCount">Those of them that the reshuffle may move.</param>
public sealed class ReshuffleRules(ColorCounts colorCount, ColorCounts relocatableCount)
{
    /// <summary>The first rule number of a pattern, by which of its partners are fixed (F) or may be moved (m).</summary>
    private static readonly Dictionary<string, int> FirstType = new()
    {
        ["FF"] = 1,
        ["Fm"] = 3,
        ["mF"] = 7,
        ["mm"] = 11,
        ["FFF"] = 1,
        ["FFm"] = 3,
        ["FmF"] = 7,
        ["mFF"] = 11,
        ["Fmm"] = 15,
        ["mFm"] = 19,
        ["mmF"] = 23,
        ["mmm"] = 27,
    };

    /// <summary>Some colour has enough pieces on the board for a match of that size.</summary>
    public bool CanMatch(int size) => colorCount.RelocatableExistCountMoreThan(size);

    public ReshufflePlan? PlanFor(ReshufflePiece swapTile, ReshufflePiece[] partners, ReshufflePiece mover)
    {
        var type = FirstType[string.Concat(partners.Select(partner => partner.Relocatable ? 'm' : 'F'))];
        var fixedPartners = Array.FindAll(partners, partner => !partner.Relocatable);
        var size = partners.Length + 1;
        if (fixedPartners.Length == 0)
            return WithNoneFixed(type, swapTile, mover, size);

        var color = fixedPartners[0].Color;
        if (colorCount[color] < size || Array.Exists(fixedPartners, partner => partner.Color != color))
            return null;
        var gaps = partners.Length - fixedPartners.Length;
        return gaps == 0
            ? WithAllFixed(type, color, swapTile, mover)
            : WithSomeFixed(type, color, swapTile, mover, gaps);
    }

    private ReshufflePlan? WithAllFixed(int type, Piece.Color color, ReshufflePiece swapTile, ReshufflePiece mover)
    {
        if (!mover.Relocatable || !relocatableCount.RelocatableExistSameColor(color, 1))
            return null;
        if (!swapTile.Relocatable && !swapTile.Movable)
            return null;
        return new(swapTile.Relocatable ? type : type + 1, color, FillsMover: true, FillsSwapTile: false);
    }

    private ReshufflePlan? WithSomeFixed(
        int type,
        Piece.Color color,
        ReshufflePiece swapTile,
        ReshufflePiece mover,
        int gaps
    )
    {
        var fillsSwapTile = swapTile.Relocatable && relocatableCount.RelocatableExistDifferentColor(color, 1);
        if (!fillsSwapTile && (!swapTile.Movable || swapTile.Color == color))
            return null;

        // A mover that takes part in the shuffle cannot be counted on to keep its colour, so it needs a piece of its own.
        var fillsMover = mover.Relocatable;
        if (!fillsMover && (!mover.Movable || mover.Color != color))
            return null;
        if (!relocatableCount.RelocatableExistSameColor(color, fillsMover ? gaps + 1 : gaps))
            return null;
        return new(type + (fillsSwapTile ? 0 : 2) + (fillsMover ? 0 : 1), color, fillsMover, fillsSwapTile);
    }

    private ReshufflePlan? WithNoneFixed(int type, ReshufflePiece swapTile, ReshufflePiece mover, int size)
    {
        var fillsSwapTile = swapTile.Relocatable && relocatableCount.Colors >= 2;
        if (!fillsSwapTile && !swapTile.Movable)
            return null;
        type += fillsSwapTile ? 0 : 1;

        if (!mover.Relocatable)
        {
            var fits =
                mover.Movable
                && (fillsSwapTile || swapTile.Color != mover.Color)
                && relocatableCount.RelocatableExistSameColor(mover.Color, size - 1);
            return fits ? new(type + 2, mover.Color, FillsMover: false, fillsSwapTile) : null;
        }

        var color = relocatableCount.GetColorRelocatableCountMoreThan(size, fillsSwapTile ? default : swapTile.Color);
        if (color == Piece.Color.None)
            return null;

        // A square takes the first plentiful colour even when the swap tile has it; the trial run weeds that out.
        if (size > MatchFinder.SmallestMatch)
            color = relocatableCount.GetColorRelocatableCountMoreThan(size);
        return new(type, color, FillsMover: true, fillsSwapTile);
    }
}
