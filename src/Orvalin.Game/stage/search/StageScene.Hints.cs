using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Points out one move to a player who has been looking for a while.
public sealed partial class StageScene
{
    private const float HintLingerSeconds = 0.25f;

    /// <summary>When the hint comes down, a short while after the last call to stop it; null while none is due.</summary>
    private float? hintDownAt;

    private float hintLastStopped;

    public void StartShowHint()
    {
        showingHint = true;

        // A lesson step has its own finger and spotlight to show what it asks for.
        if (swappableInfo is not [_, ..] || touchAvailableTileListInTutorial is not null)
            return;

        var (pair, list, _) = swappableInfo[Chance.Range(0, swappableInfo.Count)];
        tileListShowingHint.AddRange(list);
        tileListShowingHint.AddRange(pair);
        if (list.Count >= MatchFinder.SmallestMatch)
            HintMatch(pair, list);
        else
            pair[0].StartShowHint(true, true, pair.ElementAtOrDefault(1));
    }

    /// <summary>
    /// Takes the hint down a moment later. While the board is busy this is asked every frame, so it only notes the
    /// time rather than setting up a delayed call each time.
    /// </summary>
    public void StopShowHint()
    {
        hintLastStopped = Clock.Time;
        hintDownAt ??= hintLastStopped + HintLingerSeconds;
    }

    /// <summary>Takes the hint down once it is due, and keeps it coming down until the last stop has lingered.</summary>
    private void TakeHintDownWhenDue()
    {
        if (hintDownAt is not { } due || Clock.Time < due)
            return;
        TakeHintDown();
        var last = hintLastStopped + HintLingerSeconds;
        hintDownAt = last > due ? last : null;
    }

    private static void HintMatch(List<TileScript> pair, List<TileScript> list)
    {
        var color = ColorThatStays(pair, list);
        foreach (var tile in list)
        {
            if (MatchColorOf(tile) == color)
                tile.StartShowHint(false, !pair.Contains(tile), null);
        }

        if (pair[0].TopPiece?.piece.color == color)
            pair[0].StartShowSwappableHint(pair[1]);
        if (pair[1].TopPiece?.piece.color == color)
            pair[1].StartShowSwappableHint(pair[0]);
    }

    /// <summary>The match's colour, read from a piece that the swap does not move.</summary>
    private static Piece.Color ColorThatStays(List<TileScript> pair, List<TileScript> list)
    {
        foreach (var tile in list)
        {
            if (!pair.Contains(tile) && MatchColorOf(tile) is not Piece.Color.None and var color)
                return color;
        }
        return Piece.Color.None;
    }

    private void TakeHintDown()
    {
        hintWaitTime = 0;
        tileListShowingHint.ForEach(tile => tile.StopShowHint());
        tileListShowingHint.Clear();
        showingHint = false;
    }
}
