using System.Text.Json.Serialization;
using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.StageUi;

/// <summary>A buff that lasts for a span of server time. It is saved with the player's record.</summary>
public sealed class UserBuffEffect
{
    public BuffType EffectType;
    public DateTime StartTime;
    public DateTime EndTime;

    /// <summary>Whether its clock runs. A booster's buff waits, at its full length, until the booster is open.</summary>
    public short IsActive;

    [JsonConstructor]
    public UserBuffEffect() { }

    public UserBuffEffect(BuffType effectType, int duration)
    {
        (EffectType, StartTime) = (effectType, Now);
        EndTime = StartTime.AddSeconds(duration);
        SetActiveState();
    }

    private static DateTime Now => PlayerService.Instance.GetServerUtcNow();

    /// <summary>Lets a waiting buff run if it may. False when it was running already.</summary>
    public bool SetActiveState()
    {
        if (IsActive != Constants.False)
            return false;

        var booster = Booster.All.FirstOrDefault(booster => booster.OwnBuff == EffectType);
        var waits =
            booster is not null
            && ItemService.Instance.GetItemData(booster.Item)?.OpenStage >= PlayerService.Instance.PlayerUserInfo.Level;
        IsActive = (short)(waits ? Constants.False : Constants.True);
        return true;
    }

    public void UpdateActiveState()
    {
        if (SetActiveState())
            TurnActive();
    }

    /// <summary>Moves the buff's window so that it starts now.</summary>
    public void TurnActive()
    {
        var length = GetDuration();
        StartTime = Now;
        EndTime = StartTime + length;
    }

    public void AddDuration(int duration) => EndTime = EndTime.AddSeconds(duration);

    public TimeSpan GetDuration() => EndTime - StartTime;

    public TimeSpan GetLeftTime() => EndTime - Now;

    public bool IsValid() => IsActive != Constants.False && Now <= EndTime;
}
