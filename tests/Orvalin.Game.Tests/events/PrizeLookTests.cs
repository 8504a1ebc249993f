/*
 * Checks the two static lookups that dress a grand prize, one naming a ribbon sprite and the other
 * an animation suffix, by giving both the same reward. Null is an expected answer for a reward
 * that has no such picture.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Player;

namespace Orvalin.Game.Tests;

public sealed class PrizeLookTests
{
    // What a grand prize step shows: the ribbon of its amount and the suffix of its figure's animations.
    [Theory]
    [InlineData(RewardType.Coin, BuffType.UnlimitHeart, 500, "ui_ribbon_violet_500", "coin_500")]
    [InlineData(RewardType.Coin, BuffType.UnlimitHeart, 2000, null, "coin_2000")]
    [InlineData(RewardType.Buff, BuffType.UnlimitHeart, 1800, "ui_ribbon_red_30m", "heart_30")]
    [InlineData(RewardType.Buff, BuffType.StartMove2, 900, "ui_ribbon_red_15m", "move_2_15")]
    [InlineData(RewardType.Buff, BuffType.GoldTicket, 1800, "ui_ribbon_red_30m", null)]
    [InlineData(RewardType.Gem, BuffType.UnlimitHeart, 500, null, null)]
    public void A_prize_names_its_ribbon_and_animation(
        RewardType type,
        BuffType buff,
        int amount,
        string? ribbon,
        string? suffix
    )
    {
        // A buff's amount is in seconds, so 1800 reads as 30 minutes in both names. Coin and gem
        // rows carry a buff as well, which must leave no trace in their names.
        var reward = new RandomReward(type, amount) { buffType = buff };

        Assert.Equal(
            (ribbon, suffix),
            (GrandPrizeRewardElement.RibbonOf(reward), EventPendantsManagerScript.RewardSuffix(reward))
        );
    }
}
