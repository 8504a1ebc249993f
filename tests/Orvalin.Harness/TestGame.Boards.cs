using Orvalin.Game.Board;

namespace Orvalin.Harness;

// Small boards written in the level notation (content/levels/README.md).
public sealed partial class TestGame
{
    /// <summary>A level that waits for its first move.</summary>
    public static TestGame OnLevel(string level, TestOptions? options = null)
    {
        var game = EnteringLevel(level, options: options);
        game.RunUntilNextMove();
        return game;
    }

    /// <summary>
    /// A board such as "RR.R/..R." that waits for its first move. Dots become cereals of unused colours that offer no
    /// move, so the board itself must hold one (a special beside any piece will do), or it is reshuffled.
    /// </summary>
    /// <param name="rules">Further lines, separated by ';', such as "goal Book; c = cupcake 2".</param>
    public static TestGame OnBoard(string board, string rules = "", TestOptions? options = null) =>
        OnLevel(BoardLevel(board, rules), options);

    /// <summary>The level of <see cref="OnBoard"/>. A ';' in the board starts a further grid, laid over the first.</summary>
    public static string BoardLevel(string board, string rules = "")
    {
        List<string> lines =
        [
            "moves 20",
            "colors 6",
            "fill plain",
            .. rules.Split(';', StringSplitOptions.TrimEntries),
        ];
        if (!lines.Exists(line => line.StartsWith("goal ")))
            lines.Add("goal ColorBomb 99");
        lines.AddRange(board.Split(';').Select(grid => $"grid/{grid}".Replace("/", "\n  ")));
        return string.Join('\n', lines);
    }

    /// <summary>Exchanges a cell's top piece, for kinds that no level file can hold.</summary>
    public void Replace(string cell, Piece piece)
    {
        var old = TileAt(cell).TopPiece!;
        Stage.GetPieceThenAddToPieceGroup(piece, old.pieceGroup);
        old.DestroyLogically();
        old.DestroyPhysically();
    }

    /// <summary>Hits cells such as "1,2 1,3", and starts no turn.</summary>
    public void Strike(string cells, HitType type = HitType.DirectAttack, HitArgs? args = null)
    {
        foreach (var cell in cells.Split(' '))
            Stage.HitAgency(type, args ?? new HitArgs(), TileAt(cell));
    }

    /// <summary>Hits cells directly, as a blast would, and lets the board settle without spending a move.</summary>
    public void Blast(params string[] cells)
    {
        Stage.isWaiting = false;
        foreach (var cell in cells)
            Strike(cell);
        Stage.StartGeneralTurn();
    }
}
