/*
 * Tries each occupied tile of the window as the swap tile of each pattern, and keeps the places
 * for which ReshuffleRules finds a plan. Lines go to relocateInfoList and squares to
 * relocateInfoList2, while both searches share the relocatable flag, which therefore speaks for
 * the latest search only. RelocateForLine and RelocateForSquare draw on these lists and plan each
 * place anew, so the matching search has to come first.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Looks for the places where a reshuffle could set up a move.
public sealed partial class StageScene
{
    /// <summary>Lists the lines of three that could be set up.</summary>
    public void CheckRelocatable()
    {
        // Cleared up front, so a search that finds no place leaves the flag false and the list
        // empty, and a reshuffle from it would move nothing.
        relocatable = false;
        relocateInfoList.Clear();
        var rules = ReshuffleRulesNow();
        foreach (var (s, partners, m) in PlacesFor(ReshufflePatterns.Lines, rules))
            DoCheckRelocatable(s, partners[0], partners[1], m, rules);
    }

    /// <summary>Lists the squares that could be set up, for boards too cramped for a line.</summary>
    public void CheckRelocatable2()
    {
        relocatable = false;
        relocateInfoList2.Clear();
        var rules = ReshuffleRulesNow();
        foreach (var (s, partners, m) in PlacesFor(ReshufflePatterns.Squares, rules))
            DoCheckRelocatable2(s, partners[0], partners[1], partners[2], m, rules);
    }

    public void DoCheckRelocatable(TileScript s, TileScript ns1, TileScript ns2, TileScript m, ReshuffleRules rules)
    {
        // Of the plan only the rule number is kept; colour and fills are worked out again when the
        // pieces are dealt.
        if (PlanReshuffle(rules, s, [ns1, ns2], m) is { } plan)
            AddRelocateInfo(plan.Type, s, ns1, ns2, m);
    }

    public void DoCheckRelocatable2(
        TileScript s,
        TileScript ns1,
        TileScript ns2,
        TileScript ns3,
        TileScript m,
        ReshuffleRules rules
    )
    {
        if (PlanReshuffle(rules, s, [ns1, ns2, ns3], m) is { } plan)
            AddRelocateInfo2(plan.Type, s, ns1, ns2, ns3, m);
    }

    public void AddRelocateInfo(int type, TileScript s, TileScript ns1, TileScript ns2, TileScript m) =>
        Admit(relocateInfoList, new(type, s, ns1, ns2, m));

    public void AddRelocateInfo2(
        int type,
        TileScript s,
        TileScript ns1,
        TileScript ns2,
        TileScript ns3,
        TileScript m
    ) => Admit(relocateInfoList2, new(type, s, ns1, ns2, ns3, m));

    private void Admit<TInfo>(List<TInfo> admitted, TInfo pattern)
    {
        // Set even for a pattern already listed, since a repeat proves just as well that a place
        // exists.
        relocatable = true;
        if (!admitted.Contains(pattern))
            admitted.Add(pattern);
    }

    /// <summary>Every place in the window where one of the patterns lies wholly on pieces.</summary>
    private IEnumerable<(TileScript S, TileScript[] Partners, TileScript M)> PlacesFor(
        ((int Row, int Col)[] Partners, (int Row, int Col)[] Movers)[] patterns,
        ReshuffleRules rules
    ) =>
        !rules.CanMatch(patterns[0].Partners.Length + 1)
            ? []
            : from s in TilesWithinWindowBounds()
            where !s.IsEmpty()
            from pattern in patterns
            let partners = OccupiedNeighbours(s, pattern.Partners)
            where partners.Length == pattern.Partners.Length
            from m in OccupiedNeighbours(s, pattern.Movers)
            // A move across a stick is no move, and the board would be reshuffled again and again.
            where !FlowDirections.IsStickBetween(s, m)
            select (s, partners, m);

    /// <summary>
    /// Keeps the order of the steps but drops those without an occupied tile. For partners (0, 1)
    /// and (0, 2) with the second empty, one tile comes back instead of two, and PlacesFor rejects
    /// the pattern; movers may be fewer.
    /// </summary>
    private TileScript[] OccupiedNeighbours(TileScript tile, (int Row, int Col)[] steps) =>
        [.. steps.Select(step => WindowNeighbour(tile, step)).OfType<TileScript>().Where(found => !found.IsEmpty())];

    /// <summary>
    /// Partner order matters: a fixed partner followed by a movable one reads as "Fm" and starts at
    /// rule 3.
    /// </summary>
    private static ReshufflePlan? PlanReshuffle(
        ReshuffleRules rules,
        TileScript s,
        TileScript[] partners,
        TileScript m
    ) => rules.PlanFor(ReshufflePiece.On(s), Array.ConvertAll(partners, ReshufflePiece.On), ReshufflePiece.On(m));

    private ReshuffleRules ReshuffleRulesNow()
    {
        ColorCounts colorCount = new();
        ColorCounts relocatableCount = new();
        foreach (var tile in TilesWithinWindowBounds().Where(tile => MatchColorOf(tile) != Piece.Color.None))
        {
            var piece = ReshufflePiece.On(tile);
            // None must not become a key, because ColorCounts answers None for "no such colour"
            // and Colors would count it as one more.
            if (piece.Color == Piece.Color.None)
                continue;
            colorCount.Add(piece.Color);
            // With three of a colour, one of them a fixed partner, the counts are 3 and 2: enough
            // for a line, as the two movable ones fill the gap and the mover.
            if (piece.Relocatable)
                relocatableCount.Add(piece.Color);
        }
        return new ReshuffleRules(colorCount, relocatableCount);
    }
}
