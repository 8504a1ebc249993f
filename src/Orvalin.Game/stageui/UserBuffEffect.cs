namespace Orvalin.Game.StageUi;

/// <summary>A buff that lasts for a time.</summary>
// TODO(stageui): server time, and buffs that wait for their turn.
public sealed class UserBuffEffect(Constants.BuffType effectType, int duration)
{
    public Constants.BuffType EffectType = effectType;
    public DateTime EndTime = Clock.UtcNow.AddSeconds(duration);

    public bool IsValid() => Clock.UtcNow <= EndTime;
}
