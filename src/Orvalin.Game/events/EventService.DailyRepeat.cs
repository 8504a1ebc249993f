using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using RepeatType = Orvalin.Game.Frame.Constants.DailyRepeatEventType;

namespace Orvalin.Game.Events;

// The counters of actions that may be repeated a few times in each window of the server's day.
public sealed partial class EventService
{
    private const int WindowMinutes = 460;
    private const int DayMinutes = 1440;

    /// <summary>In some countries the whole day is one window.</summary>
    public static int AdWindowMinutes =>
        ConstantsData.IngameAdsBlackListForAdReset.Contains(PlayerService.Instance.PlayerUserInfo.NationalCode)
            ? DayMinutes
            : WindowMinutes;

    public List<DailyRepeatEventState> dailyRepeatEventStateList =>
        PlayerService.Instance.PlayerUserInfo.LocalDailyRepeatEventList;

    public DailyRepeatEventState? GetDailyRepeatEventState(RepeatType eventType) =>
        dailyRepeatEventStateList.Find(state => state.EventType == (int)eventType);

    /// <summary>Leaves one counter for each row of the table, each started afresh if its window has passed.</summary>
    public void RenewDailyRepeatEvents()
    {
        foreach (var row in TableService.Instance.DailyRepeatEventDataTable.Rows)
            if (GetDailyRepeatEventState(row.EventType) is null)
                dailyRepeatEventStateList.Add(new() { EventType = (int)row.EventType });
        dailyRepeatEventStateList.RemoveAll(state => !ResetDailyRepeatEventState(state));
    }

    /// <summary>False for a counter that the table no longer has.</summary>
    public bool ResetDailyRepeatEventState(DailyRepeatEventState state)
    {
        if (TableService.Instance.DailyRepeatEventDataTable.GetData((RepeatType)state.EventType) is null)
            return false;

        var now = PlayerService.Instance.GetServerUtcNow();
        if (now.Date != state.InitTime.Date)
            (state.Count, state.TodayResetCount, state.InitTime) = (0, 0, now);
        var window = (int)now.TimeOfDay.TotalMinutes / AdWindowMinutes;
        if (state.EventType == (int)RepeatType.IngameAds && state.TodayResetCount < window)
            (state.Count, state.TodayResetCount) = (0, window);
        return true;
    }
}
