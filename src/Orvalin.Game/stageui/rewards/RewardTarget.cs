using Orvalin.Game.Player;
using HudButtonType = Orvalin.Game.StageUi.UIHud.HudButtonType;

namespace Orvalin.Game.StageUi;

/// <summary>The HUD button that a reward flies to: where it lands, and how the button greets it.</summary>
public sealed record RewardTarget(HudButtonType Button, Vector3 Position, Action Pulse)
{
    /// <summary>Null for a reward that this HUD has no button for.</summary>
    public static RewardTarget? Of(RandomReward reward, UIHud hud) =>
        reward switch
        {
            { type: RewardType.Coin } => new(HudButtonType.CoinButton, hud.coinOnPos, hud.CoinButtonGetAnim),
            { type: RewardType.Gem } => new(HudButtonType.GemButton, hud.gemButton.OnPos, hud.GemButtonGetAnim),
            { type: RewardType.Heart } or { type: RewardType.Buff, buffType: BuffType.UnlimitHeart } => new(
                HudButtonType.HeartButton,
                hud.heartOnPos,
                hud.HeartButtonGetAnim
            ),
            { type: RewardType.Item or RewardType.Buff or RewardType.GoldenTicket } => new(
                HudButtonType.PlayButton,
                hud.playButton.OnPos,
                hud.PlayButtonGetAnim
            ),
            { type: RewardType.Deco } when hud.moodButton is { } mood => new(
                HudButtonType.MoodButton,
                mood.OnPos,
                hud.MoodButtonGetAnim
            ),
            _ => null,
        };
}
