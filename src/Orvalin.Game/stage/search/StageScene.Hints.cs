using Orvalin.Game.Board;

namespace Orvalin.Game.Stage;

// Points out one move to a player who has been looking for a while.
public sealed partial class StageScene
{
    private const float HintLingerSeconds = 0.25f;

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

    public void StopShowHint() => Tween.Call(Owner, HintLingerSeconds, TakeHintDown);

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
