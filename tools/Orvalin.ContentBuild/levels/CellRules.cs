/*
 * Refuses maps whose cells combine things that cannot go together, without changing the map. Holes
 * are checked first, on their own, and then each cell in map.Cells is checked for its ice, sticks,
 * lock, cover and colours.
 */
namespace Orvalin.ContentBuild.LevelNotation;

/// <summary>What may and may not share a cell.</summary>
internal static class CellRules
{
    public static void Check(MapDraft map)
    {
        foreach (var hole in map.Rows.SelectMany(row => row).Where(cell => cell.IsHole))
        {
            // The counts are never negative, so their sum is zero just when each one is. A ghost
            // is caught through its ice, and a hole marked "closed" passes, as IsEntrance may be
            // null or false.
            var bare =
                !hole.Stack.Any()
                && hole.Ice + hole.Web + hole.Balloon + hole.Lock + hole.Sticks.Count == 0
                && hole
                    is {
                        HasCarpet: false,
                        HasSpreadingIce: false,
                        IsExit: false,
                        IsBalloonGoal: false,
                        IsEntrance: not true,
                        PortalInto: null,
                        PortalOutOf: null
                    };
            hole.Require(bare, "nothing can be in a hole");
        }

        foreach (var cell in map.Cells)
        {
            cell.Require(!cell.IsEmpty || cell.Piece is null, "an empty cell cannot hold a piece");
            cell.Require(cell.Ice == 0 || !cell.HasSpreadingIce, "a cell holds one kind of ice");
            cell.Require(cell.Sticks.Distinct().Count() == cell.Sticks.Count, "two sticks are on one side");
            // The topmost piece decides: the cover if there is one, otherwise the piece. With
            // neither, the comparison gives null, not false, so a lock on a bare cell is refused.
            if (cell.Lock > 0)
                cell.Require(
                    cell.Stack.FirstOrDefault()?.Kind.Is(PieceKind.Traits.NoLock) == false,
                    "there is nothing here that takes a lock"
                );
            if (cell.Cover?.Kind.Name == "pumpkin")
                cell.Require(cell.Piece?.Kind == PieceKind.Cereal, "a pumpkin holds a plain cereal");
            if (cell.Cover is not null)
                cell.Require(
                    cell.Piece?.Kind is not ({ IsBlock: true } or { IsMagicBox: true }),
                    $"a covered {cell.Piece?.Kind.Name} never joins its group"
                );
            // Colours are numbered from 0, so a map with 4 colours takes 0 to 3. Pieces without a
            // colour yet are skipped.
            foreach (var color in cell.Stack.Concat(cell.Drops).Select(piece => piece.Color).OfType<int>())
                cell.Require(
                    color < map.Colors,
                    $"{PieceDraft.Colors[color]} is not among the map's {map.Colors} colours"
                );
        }
    }
}
