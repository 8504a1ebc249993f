using System.Reflection;
using Orvalin.Game.Board;
using Orvalin.Game.Stage;

namespace Orvalin.Harness;

/// <summary>Says what a level that has stopped going anywhere is waiting for.</summary>
public static class StallReport
{
    public static string Describe(StageScene stage) =>
        string.Join(
            '\n',
            $"moves: {stage.currentMoves} of {stage.totalMoves}; goals: {stage.achievedGoalCount} of {stage.totalGoalCount}; screen {stage.currentScene}",
            $"turn flags: {RaisedFlags(stage)}",
            $"in flight: {string.Join(", ", stage.gameObjectListForStableCheck.Select(flying => flying.Name).DefaultIfEmpty("nothing"))}",
            $"first unstable tile: {(stage.FirstUnsettledTile() is { } tile ? Describe(tile) : "none")}",
            Picture(stage)
        );

    public static string CellOf(TileScript tile) => $"{tile.tile.row},{tile.tile.column}";

    /// <summary>The window in letters: a colour's initial, '*' a special, '?' another piece, '_' empty, '#' no cell.</summary>
    public static string Picture(StageScene stage) =>
        string.Join('\n', stage.activatedTileList.Select(row => string.Concat(row.Select(LetterOf))));

    private static string Describe(TileScript tile) =>
        $"{CellOf(tile)} [{RaisedFlags(tile)}], last hit {tile.hitType}, "
        + (
            tile.TopPiece is { } top
                ? $"group [{RaisedFlags(tile.pieceGroup!)}]{(tile.pieceGroup!.IsFlowing() ? " flowing" : "")}, {top.piece.GetType().Name} [{RaisedFlags(top)}]"
                : $"empty{DescribeFeeder(tile)}"
        );

    /// <summary>An empty tile is unstable because of the piece that should be falling into it.</summary>
    private static string DescribeFeeder(TileScript empty)
    {
        for (var node = empty.flowLineNode; node is not null; node = node.Previous)
        {
            if (!node.Value.IsEmpty())
                return $"; upstream: {Describe(node.Value)}";
        }
        return "";
    }

    private static char LetterOf(TileScript tile) =>
        tile.TopPiece?.piece switch
        {
            null => tile.tile?.IsBlocked() == false ? '_' : '#',
            SpecialCereal => '*',
            Cereal cereal => cereal.color.ToString()[0],
            _ => '?',
        };

    /// <summary>By reflection, so that a flag added later shows up without anyone thinking of it.</summary>
    private static string RaisedFlags(object owner) =>
        string.Join(
            ' ',
            owner
                .GetType()
                .GetFields(BindingFlags.Instance | BindingFlags.Public)
                .Where(field => field.GetValue(owner) is true)
                .Select(field => field.Name)
        );
}
