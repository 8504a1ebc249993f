using Orvalin.Game.Frame;

namespace Orvalin.Game.Events;

// What the live events do when a level ends: a win pays their prizes, moves them on and fills the saving box; any
// other end moves them back.
public sealed partial class EventService
{
    private const int SavingBoxRow = 201;

    /// <summary>A trophy level pays its trophies, and an open season the medals the level showed.</summary>
    public void PayWinPrizes(LevelWin win)
    {
        if (win.Mode != Constants.StageMode.Normal && GetTrophyEventState() is { } trophy)
        {
            win.Trophies = trophy.TrophiesForWin(win.IsHard);
            trophy.AddTrophyCurrent(win.Trophies);
        }
        if (GetTicketEventState() is { } ticket && ticket.IsOpen())
            ticket.AddMedal(win.Medals);
    }

    public void StepForwardAfterWin(LevelWin win)
    {
        win.EventsStepped = StepForward();
        Player.UpdateEventStateDic();
    }

    /// <summary>A box that is not full takes its share of the level's coins, which its notice shows first.</summary>
    public IEnumerator FillSavingBox(LevelWin win)
    {
        if (
            GetInProgressAndOpenEventState(EventAlias.CoinSavingBoxEvent) is not EventStateSavingBox box
            || box.IsFull()
        )
            yield break;

        var amount = win.Coins * (TableService.Instance.SavingBoxEventDataTable.GetData(SavingBoxRow)?.SavingRate ?? 0);
        yield return win
            .Notice.Require<SavingBoxNoticePopupScript>()
            .Show(amount, box.GetAmount(), box.GetFullAmount());
        box.AddAmount(amount);
        Player.SaveEvents();
    }

    /// <summary>After a level that ended without a win, whose record is already saved.</summary>
    public void StepBackAfterLoss()
    {
        StepBack();
        Player.UpdateEventStateDic();
    }
}
