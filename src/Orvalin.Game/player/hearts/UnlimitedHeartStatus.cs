namespace Orvalin.Game.Player;

/// <summary>The window of time in which levels cost no heart.</summary>
public sealed class UnlimitedHeartStatus(int duration, DateTime endTime)
{
    /// <summary>All the seconds granted to this window; 0 when there is none.</summary>
    public int duration { get; set; } = duration;
    public DateTime endTime { get; set; } = endTime;

    public void SetDurationAndEndTime(int duration, DateTime endTime) =>
        (this.duration, this.endTime) = (duration, endTime);

    public bool IsEffective() => duration > 0 && endTime > PlayerService.Instance.GetServerUtcNow();
}
