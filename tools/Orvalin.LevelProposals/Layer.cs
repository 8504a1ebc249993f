namespace Orvalin.LevelProposals;

/// <summary>The grids of a proposal: each cell may have a piece, a cover over it, and something of the cell itself.</summary>
public enum Layer
{
    Pieces,
    Covers,
    Cells,
}
