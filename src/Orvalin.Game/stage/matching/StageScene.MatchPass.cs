using Orvalin.Game.Board;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Stage;

// Finds the matches on the board each frame and turns them into hits.
public sealed partial class StageScene
{
    private const float MatchMarkSeconds = 1f;

    /// <summary>Pieces that gather into a new special outlast a matched special's blast by this much.</summary>
    private const float GatheringExtraSeconds = 0.5f;

    private const int HighestComboSound = 7;
    private const float FirstMatchSoundDelay = 0.1f;
    private const float ComboSoundDelay = 0.08f;

    /// <summary>How many tiles have asked for the match pass to look at them.</summary>
    public int matchChecksAsked;

    /// <summary>The tile that kept the last match pass from being quiet.</summary>
    private TileScript? unquietTile;

    public IEnumerator CheckMatched()
    {
        RunMatchPass();
        yield return null;
    }

    /// <summary>Examines the tiles that asked for it. Two passes with nothing going on lead to the end of the turn.</summary>
    public void RunMatchPass()
    {
        // The tile that kept the last pass from being quiet mostly keeps this one from it too, and asked first it
        // spares asking the others. It answers as it would in its turn: until a match is hit, which makes the pass
        // busy anyway, the pass changes nothing that the question reads.
        var quiet =
            matchCheckProcessNeeded
            && (worksAfresh || unquietTile is not { } last || !IsActivatedTile(last) || IsQuietTile(last));
        if (!quiet && matchChecksAsked == 0 && !worksAfresh)
            return;

        foreach (var tile in WindowTiles())
        {
            if (quiet && !IsQuietTile(tile))
                (quiet, unquietTile) = (false, tile);
            if (!tile.needMatchCheck || tile.IsEmpty() || !IsMatchableTile(tile))
                continue;

            tile.needMatchCheck = false;
            var group = tile.pieceGroup!;
            var match = GetMatchedTileList(tile, activatedTileList);
            if (match.Count > 0)
            {
                HitMatch(match, tile);
                quiet = false;
            }
            group.matchCheckNeeded = false;
        }

        if (quiet)
        {
            unquietTile = null;
            CountQuietPass();
        }
    }

    private bool IsQuietTile(TileScript tile) =>
        IsStableTile(tile) && !(crunchTimeStarted && tile.TopPiece is SpecialCerealScript);

    public static TileScript? GetSpecialCerealTileInMatchList(List<TileScript> tileList) =>
        tileList.Find(tile => tile.TopPiece is SpecialCerealScript);

    public static bool CheckSpreadTileInMatchList(List<TileScript> tileList) =>
        tileList.Exists(tile => tile.spread is not null && !tile.IsEmpty() && tile.pieceGroup!.IsMatchable());

    /// <summary>The middle one of three tiles in a line.</summary>
    public TileScript PickScoreTileInMatch3List(List<TileScript> match3List)
    {
        var three = match3List[..MatchFinder.SmallestMatch];
        var row = three.Sum(tile => tile.activatedRow) / three.Count;
        return activatedTileList[row][three.Sum(tile => tile.activatedColumn) / three.Count];
    }

    /// <summary>Seconds a matched tile lasts when the blast of a special in the match is about to cross it; else -1.</summary>
    public static float GetRemoveDurationFromSpecialCerealAttack(
        TileScript tile,
        TileScript specialCerealTile,
        bool specialCerealLocked
    )
    {
        var rows = Math.Abs(tile.activatedRow - specialCerealTile.activatedRow);
        var columns = Math.Abs(tile.activatedColumn - specialCerealTile.activatedColumn);
        var crossed = specialCerealTile.TopPiece switch
        {
            RowBombCerealScript => rows == 0,
            ColumnBombCerealScript or RangeBombCerealScript => columns == 0,
            _ => false,
        };
        return crossed && !specialCerealLocked
            ? PieceScript.REMOVE_DURATION + ATTACK_DELAY_TERM * (rows + columns)
            : -1;
    }

    private void CountQuietPass()
    {
        matchCheckProcessNeeded = false;
        dropProcessNeeded = --stableCheckCount > 0;
        if (dropProcessNeeded)
            return;
        stableCheckCount = Constants.STABLE_CHECK_COUNT;
        StartRoutine(CheckStableTiles());
    }

    private void HitMatch(List<TileScript> match, TileScript examined)
    {
        match.ForEach(tile => tile.needMatchCheck = false);
        comboCount++;
        PlaySoundAfter(
            comboCount == 1 ? FirstMatchSoundDelay : ComboSoundDelay,
            $"snd_stg_fx_match_{Math.Min(comboCount, HighestComboSound)}"
        );

        if (MatchShapes.SpecialFor(ConvertTilesToPosition(match)) is { } special)
            HitMatchThatCreates(special, match, PickTileToCreate(match, examined));
        else
            HitMatchOfThree(match);
    }

    private void HitMatchOfThree(List<TileScript> match)
    {
        var specialTile = GetSpecialCerealTileInMatchList(match);
        var scoreTile = PickScoreTileInMatch3List(match);
        var carpet = CheckSpreadTileInMatchList(match);
        foreach (var tile in match)
        {
            var args = new HitArgs
            {
                [HitArg.ScoreTile] = scoreTile,
                [HitArg.Score] = comboCount * Constants.MATCH_3_SCORE,
                [HitArg.RemoveDuration] = RemoveDurationBeside(specialTile, tile),
                [HitArg.Spread] = carpet,
            };
            StartRoutine(tile.Hit(HitType.Match, args));
        }
    }

    private void HitMatchThatCreates(SpecialCereal special, List<TileScript> match, TileScript? tileToCreate)
    {
        var specialTile = TileIfSpecial(swapTo) ?? TileIfSpecial(swapFrom) ?? GetSpecialCerealTileInMatchList(match);
        swapFrom = swapTo = null;
        var carpet = CheckSpreadTileInMatchList(match);
        var staying = match.Count(tile => tile.TopPiece is not CerealScript { piece.IsLocked: false });
        var score = match.Count == MatchFinder.LargestMatch ? Constants.MATCH_5_SCORE : Constants.MATCH_4_SCORE;
        foreach (var tile in match)
        {
            var args = new HitArgs
            {
                [HitArg.TileToCreate] = tileToCreate,
                [HitArg.CerealToCreate] = special,
                [HitArg.MatchedCount] = match.Count,
                [HitArg.MatchedCountToExclude] = staying,
                [HitArg.ScoreTile] = tileToCreate ?? match[0],
                [HitArg.Score] = comboCount * score,
                [HitArg.RemoveDuration] = RemoveDurationBeside(specialTile, tile) + GatheringExtraSeconds,
                [HitArg.Spread] = carpet,
            };
            StartRoutine(tile.Hit(HitType.Match, args));
            tile.StartRoutine(tile.ShowTargeted(MatchMarkSeconds));
        }
    }

    /// <summary>The special appears where the match was found, which after a swap is the tile the player chose.</summary>
    private static TileScript? PickTileToCreate(List<TileScript> match, TileScript examined)
    {
        if (examined.IsProperToCreate())
            return examined;
        List<TileScript> others = [.. match];
        ShuffleList(others);
        return others.Find(tile => tile.IsProperToCreate());
    }

    private static TileScript? TileIfSpecial(PieceGroupScript? group) =>
        group?.GetUpperMostPiece() is SpecialCerealScript ? group.tile : null;

    private static float? RemoveDurationBeside(TileScript? specialTile, TileScript tile)
    {
        if (specialTile?.TopPiece is not { } special)
            return null;
        var seconds = GetRemoveDurationFromSpecialCerealAttack(tile, specialTile, special.piece.IsLocked);
        return seconds > 0 ? seconds : null;
    }
}
