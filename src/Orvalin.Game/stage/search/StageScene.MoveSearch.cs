using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// Lists the moves on offer, and opens the board for the next one.
public sealed partial class StageScene
{
    private const float PlainMoveWeight = 1f;

    /// <summary>After a turn: waits for the player if a move exists, else reshuffles, else ends the level.</summary>
    public IEnumerator CheckProgressable()
    {
        CheckSwappable();
        if (!swappable)
        {
            if (FindReshuffle(CheckRelocatable))
                StartRoutine(Relocate());
            else if (FindReshuffle(CheckRelocatable2))
                StartRoutine(Relocate2());
            else
                ShowCannotProgressableExpression();
            yield break;
        }

        if (IsAutoPlay)
        {
            AutoSwap();
            yield break;
        }

        if (settingBoosters)
        {
            while (settingBoosters)
                yield return null;

            // The boosters have replaced pieces, and a hint must not point at a move that went with them.
            CheckSwappable();
        }
        isWaiting = true;
        StartTutorialOfThisTurn();

        // A finished tutorial parks the count on the largest int, from where it wraps to turns that have no step.
        currentTurnInThisMap = unchecked(currentTurnInThisMap + 1);
    }

    /// <summary>Silently reshuffles a map that was built without a move.</summary>
    /// <param name="tileList">The map's tiles, which stand in for the window; null to check the window itself.</param>
    public void CheckProgressableInitMap(List<List<TileScript>>? tileList)
    {
        if (tileList is not null)
            activatedTileList = tileList;

        CheckSwappable();
        if (!swappable && FindReshuffle(CheckRelocatable))
            InitRelocate1();
        else if (!swappable && FindReshuffle(CheckRelocatable2))
            InitRelocate2();

        if (tileList is not null)
            activatedTileList = [];
    }

    public void CheckSwappable()
    {
        swappableInfo ??= [];
        swappableInfo.Clear();
        CheckSwappable(ConvertTilesToPieceColor(activatedTileList));
        swappable = swappableInfo.Count > 0;
    }

    /// <summary>Appends every move of the window to <see cref="swappableInfo"/>.</summary>
    public void CheckSwappable(Piece.Color[,] colors)
    {
        // Below and right see each pair once. Auto-play looks from both ends, to choose which piece to move.
        var steps = IsAutoPlay ? StepsAcross : StepsAcross[..2];
        foreach (var from in TilesWithinWindowBounds())
        {
            foreach (var step in steps)
            {
                if (WindowNeighbour(from, step) is not { } to || from.tile.IsBlocked() || to.tile.IsBlocked())
                    continue;
                if (!from.IsEmpty())
                    ListMoves(from, to, colors);
                else if (!IsAutoPlay)
                    ListMoves(to, from, colors);
            }
        }
    }

    public float GetSwapWeight(List<TileScript> pair, List<TileScript> tileList) =>
        IsAutoPlay ? GetSwapWeightForAutoPlay(pair, tileList) : PlainMoveWeight;

    /// <summary>While a map is being built its whole grid stands in for the window, and may be larger than one.</summary>
    private IEnumerable<TileScript> TilesWithinWindowBounds() =>
        activatedTileList.Take(WindowRows).SelectMany(row => row.Take(WindowColumns));

    private void ListMoves(TileScript from, TileScript to, Piece.Color[,] colors)
    {
        if (!IsSwappableEachOther(from, to))
            return;

        List<TileScript>? specials = (from.TopPiece, to.TopPiece) switch
        {
            (SpecialCerealScript, SpecialCerealScript) => [from, to],
            (ColorBombCerealScript, not null) when to.pieceGroup!.IsMatchable() => [from, to],
            (_, ColorBombCerealScript) when from.pieceGroup!.IsMatchable() => [from, to],
            (SpecialCerealScript, _) => [from],
            (_, SpecialCerealScript) => [to],
            _ => null,
        };
        if (specials is not null)
        {
            swappableInfo!.Add(new SwapInfo(specials, specials, GetSwapWeight(specials, specials)));
            return;
        }

        // Most swaps make no match, and make no list either.
        var (atFrom, atTo) = MatchesAfterSwap(colors, from, to);
        if (atFrom.Count > 0)
            ListMatch([from, to], atFrom, mover: to, landing: from);
        if (atTo.Count > 0)
            ListMatch([from, to], atTo, mover: from, landing: to);
    }

    private void ListMatch(List<TileScript> pair, List<Position> match, TileScript mover, TileScript landing)
    {
        var tiles = ConvertPositionToTile(match, activatedTileList);
        var weight = GetSwapWeight(pair, tiles);
        tiles.Add(mover);
        tiles.Remove(landing);
        swappableInfo!.Add(new SwapInfo(pair, tiles, weight));
    }

    private bool FindReshuffle(Action search)
    {
        search();
        return Take(ref relocatable);
    }

    private void StartTutorialOfThisTurn()
    {
        if (Stages.stageMode != Constants.StageMode.Normal || ingameTutorialService.IsSkippedStage())
            return;

        var map = indexPerMap[currentMap];
        if (!ingameTutorialService.DoesTutorialExistInThisTurn(currentStage, map, currentTurnInThisMap))
            return;
        androidEscapeButtonBlock = true;
        ingameTutorialService.StartTutorialSeqInThisTurn(currentStage, map, currentTurnInThisMap);
    }
}
