namespace Orvalin.Game.Stage;

// Points out one move to a player who has been looking for a while.
public sealed partial class StageScene
{
    private const float HintLingerSeconds = 0.25f;

    public void StartShowHint()
    {
        showingHint = true;

        // A tutorial that asks for a move has its own finger to show it.
        if (swappableInfo is not [_, ..] || touchAvailableTileListInTutorial?.Count > 1)
            return;

        var (pair, list, _) = swappableInfo[Chance.Range(0, swappableInfo.Count)];
        tileListShowingHint = [.. list, .. pair];
        if (list.Count >= MatchFinder.SmallestMatch)
            HintMatch(pair, list);
        else
            pair[0].StartShowHint(true, true, pair.ElementAtOrDefault(1));
    }

    public void StopShowHint() => Tween.Call(Owner, HintLingerSeconds, TakeHintDown);

    private static void HintMatch(List<TileScript> pair, List<TileScript> list)
    {
        var color = list.Except(pair).Select(MatchColorOf).FirstOrDefault(found => found != Piece.Color.None);
        foreach (var tile in list.Where(tile => MatchColorOf(tile) == color))
            tile.StartShowHint(false, !pair.Contains(tile), null);

        if (pair[0].TopPiece?.piece.color == color)
            pair[0].StartShowSwappableHint(pair[1]);
        if (pair[1].TopPiece?.piece.color == color)
            pair[1].StartShowSwappableHint(pair[0]);
    }

    private void TakeHintDown()
    {
        hintWaitTime = 0;
        tileListShowingHint?.ForEach(tile => tile.StopShowHint());
        tileListShowingHint?.Clear();
        showingHint = false;
    }
}
