using Orvalin.Game.Board;

namespace Orvalin.Harness;

// Playing on the board with the pointer. A cell is written "row,column" and counted as in the level's grid.
public sealed partial class TestGame
{
    /// <summary>Where the written grid begins on the map, which is padded to the size of the window.</summary>
    private Position GridOrigin
    {
        get
        {
            var shown = Stage.currentMap.viewTilesList.SelectMany(screen => screen).ToList();
            return new Position(shown.Min(cell => cell.row), shown.Min(cell => cell.col));
        }
    }

    public TileScript TileAt(string cell)
    {
        int[] at = [.. cell.Split(',').Select(int.Parse)];
        return Stage.tileListPerMap[Stage.currentMap][GridOrigin.row + at[0]][GridOrigin.col + at[1]];
    }

    public string CellOf(TileScript tile) => $"{tile.tile.row - GridOrigin.row},{tile.tile.column - GridOrigin.col}";

    /// <summary>The record of the top piece on a cell, or null when the cell is empty.</summary>
    public Piece? PieceAt(string cell) => TileAt(cell).TopPiece?.piece;

    /// <summary>Drags from one cell to another, as in "1,2>0,2", and answers the second.</summary>
    public string Swipe(string swipe)
    {
        var cells = swipe.Split('>');
        Swipe(TileAt(cells[0]), TileAt(cells[1]));
        return cells[1];
    }

    /// <summary>Returns in the frame after the one in which the swap began.</summary>
    public void Swipe(TileScript from, TileScript to)
    {
        PointerDown(ScreenPointOf(from));
        World.Input.MovePointer(ScreenPointOf(to));
        Step();
        PointerUp();
    }

    /// <summary>Makes a move as the board lists it: two tiles to swap, or one special to set off.</summary>
    public void Play(List<TileScript> move)
    {
        if (move is [var from, var to])
        {
            Swipe(from, to);
            return;
        }
        var special = ScreenPointOf(move[0]);
        Click(special);
        Click(special);
    }

    public void Tap(string cell) => Tap(TileAt(cell));

    public void Tap(TileScript tile) => Click(ScreenPointOf(tile));

    /// <summary>Sets off the special on a cell.</summary>
    public void DoubleTap(string cell)
    {
        Tap(cell);
        Tap(cell);
    }

    /// <summary>Steps until the board takes a move again, and answers the game seconds that took.</summary>
    public float RunUntilNextMove(float timeoutSeconds = 60f)
    {
        try
        {
            return RunUntil("the board waits for a move", () => Stage.isWaiting, timeoutSeconds);
        }
        catch (TimeoutException stall)
        {
            throw new TimeoutException($"{stall.Message}\n{StallReport.Describe(Stage)}");
        }
    }

    public Vector2 ScreenPointOf(TileScript tile) => Stage.mapCamera.WorldToScreen(tile.Owner.Position).XY();
}
