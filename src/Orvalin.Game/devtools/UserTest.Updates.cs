using System.Globalization;
using Orvalin.Game.Model;

namespace Orvalin.Game.DevTools;

// One control per field of the record: each sends its field and, once the server took it, reads the record again.
public sealed partial class UserTest
{
    public void UpdateUserName() => Send("UpdateUserName", done => Net.UpdateUserName(Input("Name"), done));

    public void UpdateProfileUrl() =>
        Send("UpdateProfileUrl", done => Net.UpdateUserProfileUrl(Input("ProfileUrl"), done));

    public void UpdateNationalCode() =>
        Send("UpdateNationalCode", done => Net.UpdateNationalCode(Input("NationalCode"), done));

    public void UpdateStarCount() => SendNumber("UpdateStarCount", "StarCount", Net.UpdateStarCount);

    public void UpdateCoinCount() => SendNumber("UpdateCoinCount", "CoinCount", Net.UpdateCoinCount);

    public void UpdateHeartCount() => SendNumber("UpdateHeartCount", "HeartCount", Net.UpdateHeartCount);

    public void UpdateGemCount() => SendNumber("UpdateGemCount", "GemCount", Net.UpdateGemCount);

    public void UpdateTrophyCount() => SendNumber("UpdateTrophyCount", "TrophyCount", Net.UpdateTrophyCount);

    public void UpdateClubChestKeyCount() =>
        SendNumber("UpdateClubChestKeyCount", "ClubChestKeyCount", Net.UpdateClubChestKeyCount);

    public void UpdateAvatarIndex() => SendNumber("UpdateAvatarIndex", "AvatarIndex", Net.UpdateAvatarIndex, true);

    public void UpdateDayAttendLongTerm() =>
        SendNumber("UpdateDayAttendLongTerm", "DayAttendLongTerm", Net.UpdateDayAttendLongTerm, true);

    public void UpdateLevel() => SendNumber("UpdateMaxStage", "Level", Net.UpdateLevel);

    public void UpdateUnlimitHeartDuration() =>
        SendNumber("UnlimitHeartDuration", "UnlimitHeartDuration", Net.UpdateUnlimitHeartDuration);

    public void UpdateItemsCount()
    {
        var counts = new int[8];
        for (var i = 0; i < counts.Length; i++)
        {
            if (Number($"Item{i}Count") is not { } count)
                return;
            counts[i] = count;
        }
        Send(
            "UpdateItemsCount",
            done =>
                Net.UpdateItemsCount(
                    counts[0],
                    counts[1],
                    counts[2],
                    counts[3],
                    counts[4],
                    counts[5],
                    counts[6],
                    counts[7],
                    done
                )
        );
    }

    public void UpdateHeartFillTime()
    {
        if (TimeOf("HeartFillTime") is { } time)
            Send("UpdateHeartFillTime", done => Net.UpdateHeartFillTime(time, done));
    }

    public void UpdateUnlimitHeartEndTime()
    {
        if (TimeOf("UnlimitHeartEndTime") is { } time)
            Send("UpdateUnlimitHeartEndTime", done => Net.UpdateUnlimitHeartEndTime(time, done));
    }

    private void SendNumber(string call, string field, Func<int, Action<NetResult>, long> update, bool logged = false)
    {
        if (Number(field) is { } number)
            Send(call, done => update(number, done), logged);
    }

    private void Send(string call, Func<Action<NetResult>, long> update, bool logged = false) =>
        update(result =>
        {
            StatusLine(call, result);
            if (logged)
                Say($"{call} : NetService.Instance.{call} status : {result.status} errno: {result.errno}");
            if (result.errno == 0)
                GetUserInfo();
        });

    /// <summary>The field as a whole number; otherwise says so and answers nothing, so that nothing is sent.</summary>
    private int? Number(string field)
    {
        if (int.TryParse(Input(field), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var number))
            return number;
        Say($"{field} is not a number: \"{Input(field)}\"");
        return null;
    }

    private DateTime? TimeOf(string field)
    {
        try
        {
            return ParseDateString(Input(field), TimeFormat, false);
        }
        catch (FormatException)
        {
            Say($"{field} is not a time of the form {TimeFormat}: \"{Input(field)}\"");
            return null;
        }
    }
}
