using System.Globalization;
using Orvalin.Game.Frame;

namespace Orvalin.Game.Player;

// The daily gift. Days are the device's own, so that a new one begins at the player's midnight.
public sealed partial class PlayerService
{
    private const int ShortTermDays = 7;
    private const int LongTermDays = 30;
    private const string AttendDatePattern = "yyMMdd";

    private bool IsAttendanceOpen =>
        PlayerUserInfo.Level >= TableService.Instance.GetCSV("DailyGiftData")?.GetIntData(1, "OpenStage");

    /// <summary>The day of the week's run to claim now, or 0. A missed day starts the run again.</summary>
    public int CheckShortTermAttend()
    {
        if (!IsAttendanceOpen)
            return 0;
        var daysSinceClaim = (Clock.LocalNow.Date - ParseDate(PlayerUserInfo.LastAttendDate)).Days;
        if (daysSinceClaim <= 0)
            return 0;
        if (daysSinceClaim > 1)
            PlayerUserInfo.DayAttend = 0;
        return PlayerUserInfo.DayAttend + 1;
    }

    /// <summary>The day of the month's run, or 0. Missed days do not break it.</summary>
    public int CheckLongTermAttend() => IsAttendanceOpen ? PlayerUserInfo.DayAttendLongTerm + 1 : 0;

    /// <summary>Records today's claim, saves and uploads.</summary>
    public void UpdateDailyAttend()
    {
        var record = PlayerUserInfo;
        record.DayAttend = (record.DayAttend + 1) % ShortTermDays;
        record.DayAttendLongTerm = (record.DayAttendLongTerm + 1) % LongTermDays;
        record.LastAttendDate = int.Parse(Clock.LocalNow.ToString(AttendDatePattern, CultureInfo.InvariantCulture));
        SaveLocalUserInfo();
        UpdateDayAttend(record.DayAttend);
        UpdateDayAttendLongTerm(record.DayAttendLongTerm);
        UpdateLastAttendDate(record.LastAttendDate);
    }

    /// <summary>The minimum date for a number that names no day.</summary>
    public DateTime ParseDate(int date) =>
        DateTime.TryParseExact($"{date}", AttendDatePattern, CultureInfo.InvariantCulture, default, out var day)
            ? day
            : DateTime.MinValue;
}
