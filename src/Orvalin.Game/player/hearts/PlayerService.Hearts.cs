using System.Text;
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Stage;

namespace Orvalin.Game.Player;

// A level costs a heart and a win returns it. Lost hearts come back with time.
public sealed partial class PlayerService
{
    private readonly UnlimitedHeartStatus unlimitedHeartStatus = new(0, DateTime.MinValue);
    private readonly StringBuilder remainingTimeForHeartSB = new();

    public bool HasUnlimitedHearts => GetUnlimitedHeartStatus().IsEffective();

    /// <summary>Until the unlimited window ends, or else until the next heart.</summary>
    public TimeSpan HeartCountdown =>
        (HasUnlimitedHearts ? PlayerUserInfo.UnlimitHeartEndTime : PlayerUserInfo.HeartFillTime) - GetServerUtcNow();

    public int GetHeart() => PlayerUserInfo.HeartCount;

    public string GetHeartStr() => HasUnlimitedHearts ? "Unlimited" : $"{Math.Min(GetHeart(), Constants.MAX_HEART)}";

    public string GetRemainingTimeStrForHeart() =>
        CommonUtil.ConvertTimeSpanToRemainingTimeString(
            HeartCountdown,
            remainingTimeForHeartSB,
            CommonUtil.TimeUnit.Hour
        );

    /// <summary>Saved at the end of the frame; sent then too only if asked, for the roads that send the count later.</summary>
    public void AddHeart(int amount, bool send = false) => Purse.SetHearts(HeartsWith(GetHeart(), amount), send);

    /// <summary>A count of hearts with some added, up to what the player can hold right now.</summary>
    public static int HeartsWith(int hearts, int amount) => Math.Min(hearts + amount, Constants.MAX_HEART);

    /// <summary>Also uploads the count.</summary>
    public void FullFillHeart() => Purse.SetHearts(Constants.MAX_HEART, send: true);

    /// <summary>Whether a level may be started now.</summary>
    public bool IsHeartAvailable()
    {
        if (HasUnlimitedHearts)
            return true;
        ClearUnlimitedHearts();
        return GetHeart() > 0;
    }

    /// <summary>Pays for starting a level. The caller sends the count, whether or not it changed.</summary>
    public bool UseHeart()
    {
        if (!IsHeartAvailable())
            return false;
        if (HasUnlimitedHearts)
            return true;
        if (StageService.Instance.autoPlayMode == 0)
            Purse.SetHearts(GetHeart() - 1, send: false);

        // The first missing heart starts the clock. With more missing it is already running.
        if (GetHeart() == Constants.MAX_HEART - 1)
            PlayerUserInfo.HeartFillTime = GetServerUtcNow().AddSeconds(Constants.HEART_FILL_TIME_SEC);
        return true;
    }

    /// <summary>Always the same object, brought up to date with the record.</summary>
    public UnlimitedHeartStatus GetUnlimitedHeartStatus()
    {
        unlimitedHeartStatus.SetDurationAndEndTime(
            PlayerUserInfo.UnlimitHeartDuration,
            PlayerUserInfo.UnlimitHeartEndTime
        );
        return unlimitedHeartStatus;
    }

    public void SetUnlimitedHeartStatus(int duration, DateTime unlimitedHeartEndTimeClient) =>
        (PlayerUserInfo.UnlimitHeartDuration, PlayerUserInfo.UnlimitHeartEndTime) = (
            duration,
            unlimitedHeartEndTimeClient
        );

    /// <summary>Opens the unlimited window for some seconds, or lengthens the open one, and fills the hearts.</summary>
    public void AddUnlimitedHeart(int duration)
    {
        var window = GetUnlimitedHeartStatus();
        if (window.IsEffective())
            SetUnlimitedHeartStatus(window.duration + duration, window.endTime.AddSeconds(duration));
        else
        {
            SetUnlimitedHeartStatus(duration, GetServerUtcNow().AddSeconds(duration));
            StartRoutine(TriggerUnlimitedHeartTimeChecker());
        }
        Purse.SetHearts(Constants.MAX_HEART, send: false);
    }

    /// <summary>Hands out hearts as they fall due, for as long as the game runs.</summary>
    public IEnumerator TriggerHeartFillTimeChecker()
    {
        var heartSpan = TimeSpan.FromSeconds(Constants.HEART_FILL_TIME_SEC);
        while (true)
        {
            if (GetHeart() < Constants.MAX_HEART && !HasUnlimitedHearts)
            {
                if (HeartCountdown <= TimeSpan.Zero)
                    CollectDueHearts();
                // A clock set back, by hand or by the server's, would otherwise hold back the next heart for longer.
                else if (HeartCountdown > heartSpan)
                    PlayerUserInfo.HeartFillTime = GetServerUtcNow() + heartSpan;
            }
            yield return CommonUtil.WFS_005;
        }
    }

    /// <summary>Waits for the unlimited window to end, which leaves the player with full hearts.</summary>
    public IEnumerator TriggerUnlimitedHeartTimeChecker()
    {
        while (HasUnlimitedHearts)
            yield return CommonUtil.WFS_005;
        if (PlayerUserInfo.UnlimitHeartDuration <= 0 || PlayerUserInfo.UnlimitHeartEndTime == DateTime.MinValue)
            yield break;
        ClearUnlimitedHearts();
        Purse.SetHearts(Constants.MAX_HEART, send: false);
        SaveLocalUserInfo();
    }

    private void CollectDueHearts()
    {
        // Capped before it is narrowed: a fill time of "never" lies two thousand years back.
        var overdueSeconds = -HeartCountdown.TotalSeconds;
        var due = (int)Math.Min(overdueSeconds / Constants.HEART_FILL_TIME_SEC + 1, Constants.MAX_HEART);
        AddHeart(due, send: true);
        PlayerUserInfo.HeartFillTime = PlayerUserInfo.HeartFillTime.AddSeconds(due * Constants.HEART_FILL_TIME_SEC);
    }

    private void ClearUnlimitedHearts() => SetUnlimitedHeartStatus(0, DateTime.MinValue);
}
