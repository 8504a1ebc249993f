using Orvalin.Game.Blockers;
using Orvalin.Game.Board;
using Candidate = Orvalin.Game.Board.Tile.PieceEntranceProperty.Candidate;

namespace Orvalin.Game.Stage;

// The pieces that some entrances mix in among their cereals, rationed by a rhythm and a limit.
public sealed partial class StageScene
{
    /// <summary>An allowance that one drop cannot use up.</summary>
    private const int UnlimitedAllowance = 11;

    private const float AlmondDropPause = 1f;

    // The two counters of an entrance: every how many drops a candidate is due, and which drop this is.
    private const int DropInterval = 0;
    private const int DropNumber = 1;

    /// <summary>No more of these pieces enter than their goal still asks for.</summary>
    private static readonly Dictionary<Type, GoalType> GoalOfCandidate = new()
    {
        [typeof(Almond)] = GoalType.Almond,
        [typeof(Licorice)] = GoalType.Maple,
        [typeof(Walnut)] = GoalType.Walnut,
        [typeof(SpiderBomb)] = GoalType.SpiderBomb,
        [typeof(Pearl)] = GoalType.Pearl,
    };

    /// <summary>How many tiles of the whole map hold such a piece; <see cref="SpecialCereal"/> stands for any special.</summary>
    public int GetExistingPieceTypeCount(Type pieceType, Piece.Color pieceColor) =>
        new TileWalk(tileListPerMap[currentMap]).Count(tile =>
            RestingPieceOn(tile) is { } piece
            && (pieceType == typeof(SpecialCereal) ? piece is SpecialCereal : IsOfKind(piece, pieceType, pieceColor))
        );

    /// <summary>The window tiles that hold such a piece; <c>None</c> stands for any colour.</summary>
    public List<TileScript> GetExistingPieceTypeList(Type pieceType, Piece.Color pieceColor = Piece.Color.None) =>
        [.. WindowTiles().Where(tile => RestingPieceOn(tile) is { } piece && IsOfKind(piece, pieceType, pieceColor))];

    private static Piece? RestingPieceOn(TileScript tile) =>
        tile.pieceGroup is { processingHit: false } ? tile.TopPiece?.piece : null;

    private static bool IsOfKind(Piece piece, Type pieceType, Piece.Color color) =>
        piece.GetType() == pieceType && (color == Piece.Color.None || piece.color == color);

    /// <summary>Counts one drop of the entrance, and answers the candidate to drop if one is due and allowed.</summary>
    private Candidate? DrawCandidate(TileScript entrance)
    {
        if (entrance.tile.pieceEntranceProperty?.candidates is not [var rhythm, ..] candidates)
            return null;

        var longest = Math.Max(rhythm.frequencyMin, rhythm.frequencyMax);
        if (!candFreqOnEntTile.TryGetValue(entrance, out var counters))
            candFreqOnEntTile[entrance] = counters = [Chance.Range(rhythm.frequencyMin, longest + 1), 1];
        if (counters[DropNumber]++ < counters[DropInterval])
            return null;

        // Only a level's first interval can be the longest; levels are tuned to that.
        (counters[DropInterval], counters[DropNumber]) = (Chance.Range(rhythm.frequencyMin, longest), 1);
        var available = candidates.FindAll(candidate => TopUpAllowance(candidate) > 0);
        if (available.Count == 0)
            return null;

        var drawn = available[Chance.Range(0, available.Count)];
        pieceCountDroppable[drawn]--;
        return drawn;
    }

    private int TopUpAllowance(Candidate candidate)
    {
        if (candidate.maxCount <= 0)
            return pieceCountDroppable[candidate] = UnlimitedAllowance;

        var limit = candidate.maxCount;
        if (
            GoalOfCandidate.TryGetValue(candidate.pieceType, out var goal)
            && remainingGoalCountPerType.TryGetValue(goal, out var remaining)
        )
        {
            limit = Math.Min(limit, remaining);
            if (goal == GoalType.Almond)
                StartRoutine(WaitForDropPieces(AlmondDropPause));
        }

        var pending = pieceCountDroppable
            .Where(entry => entry.Key.pieceType == candidate.pieceType)
            .Sum(entry => entry.Value);
        var room = limit - GetExistingPieceTypeCount(candidate.pieceType, candidate.color) - pending;
        return pieceCountDroppable[candidate] = pieceCountDroppable.GetValueOrDefault(candidate) + Math.Max(room, 0);
    }
}
