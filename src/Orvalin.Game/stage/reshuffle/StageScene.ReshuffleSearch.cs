namespace Orvalin.Game.Stage;

// Looks for the places where a reshuffle could set up a move.
public sealed partial class StageScene
{
    /// <summary>Lists the lines of three that could be set up.</summary>
    public void CheckRelocatable()
    {
        relocateInfoList.Clear();
        foreach (var (type, s, partners, m) in AdmittedPatterns(ReshufflePatterns.Lines))
            relocateInfoList.Add(new RelocateInfo(type, s, partners[0], partners[1], m));
        relocatable = relocateInfoList.Count > 0;
    }

    /// <summary>Lists the squares that could be set up, for boards too cramped for a line.</summary>
    public void CheckRelocatable2()
    {
        relocateInfoList2.Clear();
        foreach (var (type, s, partners, m) in AdmittedPatterns(ReshufflePatterns.Squares))
            relocateInfoList2.Add(new RelocateInfo2(type, s, partners[0], partners[1], partners[2], m));
        relocatable = relocateInfoList2.Count > 0;
    }

    private IEnumerable<(int Type, TileScript S, TileScript[] Partners, TileScript M)> AdmittedPatterns(
        ((int Row, int Col)[] Partners, (int Row, int Col)[] Movers)[] patterns
    )
    {
        var rules = ReshuffleRulesNow();
        if (!rules.CanMatch(patterns[0].Partners.Length + 1))
            yield break;

        foreach (var s in TilesWithinWindowBounds().Where(tile => !tile.IsEmpty()))
        {
            foreach (var (partnerSteps, moverSteps) in patterns)
            {
                var partners = OccupiedNeighbours(s, partnerSteps);
                if (partners.Length < partnerSteps.Length)
                    continue;
                foreach (var m in OccupiedNeighbours(s, moverSteps))
                {
                    // A move across a stick is no move, and the board would be reshuffled again and again.
                    if (!FlowDirections.IsStickBetween(s, m) && PlanReshuffle(rules, s, partners, m) is { } plan)
                        yield return (plan.Type, s, partners, m);
                }
            }
        }
    }

    private TileScript[] OccupiedNeighbours(TileScript tile, (int Row, int Col)[] steps) =>
        [.. steps.Select(step => WindowNeighbour(tile, step)).OfType<TileScript>().Where(found => !found.IsEmpty())];

    private static ReshufflePlan? PlanReshuffle(
        ReshuffleRules rules,
        TileScript s,
        TileScript[] partners,
        TileScript m
    ) =>
        rules.DoCheckRelocatable(
            ReshufflePiece.On(s),
            Array.ConvertAll(partners, ReshufflePiece.On),
            ReshufflePiece.On(m)
        );

    private ReshuffleRules ReshuffleRulesNow()
    {
        ColorCounts colorCount = new();
        ColorCounts relocatableCount = new();
        foreach (var tile in TilesWithinWindowBounds().Where(tile => MatchColorOf(tile) != Piece.Color.None))
        {
            var piece = ReshufflePiece.On(tile);
            if (piece.Color == Piece.Color.None)
                continue;
            colorCount.Add(piece.Color);
            if (piece.Relocatable)
                relocatableCount.Add(piece.Color);
        }
        return new ReshuffleRules(colorCount, relocatableCount);
    }
}
