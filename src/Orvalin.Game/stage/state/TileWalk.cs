/*
 * Lets a foreach read a list of rows as one sequence, keeping just a row and column index over the
 * caller's own lists.
 */
using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

/// <summary>Walks a grid of tiles in reading order; a <c>foreach</c> over it allocates nothing.</summary>
public readonly struct TileWalk(List<List<TileScript>> rows) : IEnumerable<TileScript>
{
    public Enumerator GetEnumerator() => new(rows);

    IEnumerator<TileScript> IEnumerable<TileScript>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public struct Enumerator(List<List<TileScript>> rows) : IEnumerator<TileScript>
    {
        private int row;
        /// <summary>
        /// Starts before the first tile, so Current may be read only after MoveNext returns true.
        /// </summary>
        private int column = -1;

        public readonly TileScript Current => rows[row][column];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext()
        {
            column++;
            // Loops so that empty rows are skipped: with row sizes 2, 0, 3, the step after (0, 1)
            // passes (1, 0) and stops at (2, 0).
            while (row < rows.Count && column >= rows[row].Count)
                (row, column) = (row + 1, 0);
            return row < rows.Count;
        }

        public void Reset() => (row, column) = (0, -1);

        public readonly void Dispose() { }
    }
}
