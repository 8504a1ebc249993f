/*
 * Checks which numbered pattern ReshuffleRules.PlanFor admits for a swap tile, its partners and
 * the piece that moves in, given the colours that are free to be placed. Pieces are written as
 * short codes that Parse turns into ReshufflePiece values, and the loose letters are counted into
 * the two ColorCounts that the rules work from.
 */
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Tests;

public sealed class ReshuffleRulesTests
{
    /// <summary>A lower-case colour may be reshuffled, a capital only swapped, and one after '#' not moved at all.</summary>
    [Theory]
    [InlineData("b", "#R #R", "g", "rbg", 1)]
    [InlineData("B", "#R #R", "g", "rg", 2)]
    [InlineData("#B", "#R #R", "g", "rg", 0)]
    [InlineData("b", "#R #G", "g", "rrggb", 0)]
    [InlineData("b", "#R g", "g", "rrbgg", 3)]
    [InlineData("b", "#R g", "R", "rbg", 4)]
    [InlineData("B", "g #R", "g", "rrgg", 9)]
    [InlineData("R", "g #R", "g", "rrgg", 0)]
    // The only red that could fill the gap is the mover itself.
    [InlineData("b", "#R g", "r", "rbg", 0)]
    [InlineData("b", "r g", "r", "rrrbg", 11)]
    [InlineData("B", "r r", "r", "rrr", 12)]
    [InlineData("r", "r r", "r", "rrrr", 0)]
    [InlineData("b", "r g", "R", "rrbg", 13)]
    [InlineData("b", "#R g #R", "g", "rrbgg", 7)]
    [InlineData("B", "g g #R", "R", "rrgg", 26)]
    [InlineData("b", "r g r", "r", "rrrrbg", 27)]
    [InlineData("b", "r g r", "r", "rrrbg", 0)]
    [InlineData("B", "r r r", "R", "rrr", 30)]
    public void A_pattern_is_admitted_only_when_the_loose_pieces_can_complete_it(
        string swapTile,
        string partners,
        string mover,
        string loose,
        int type
    )
    {
        ColorCounts all = new();
        ColorCounts relocatable = new();
        foreach (var letter in loose)
            relocatable.Add(ColorOf(letter));
        // Three extra reds count as present but not as relocatable: loose "rbg" gives four reds in
        // all and one that may be placed.
        foreach (var letter in loose + "RRR")
            all.Add(ColorOf(letter));

        var plan = new ReshuffleRules(all, relocatable).PlanFor(
            Parse(swapTile),
            [.. partners.Split(' ').Select(Parse)],
            Parse(mover)
        );

        // No plan reads as 0, so a row ending in 0 expects a refusal.
        Assert.Equal(type, plan?.Type ?? 0);
    }

    /// <summary>
    /// The last letter gives the colour. "b" may be swapped and reshuffled, "B" only swapped, and
    /// "#B" neither.
    /// </summary>
    private static ReshufflePiece Parse(string code) => new(ColorOf(code[^1]), code[0] != '#', char.IsLower(code[^1]));

    private static Piece.Color ColorOf(char letter) => Piece.GetColor(char.ToUpperInvariant(letter).ToString());
}
