using Orvalin.Game.Frame;
using Orvalin.Game.Player;

namespace Orvalin.Game.Quest;

/// <summary>The small reward under a relation sticker, by the kind its entry names.</summary>
public static class StickerReward
{
    /// <summary>What the entry pays, or null for a kind the game does not know, which pays nothing.</summary>
    public static RandomReward? Of(Story story) =>
        story.reward switch
        {
            "Coin" => new RandomReward(RewardType.Coin, story.rewardAmount),
            "InfinityHeart" => new RandomReward(BuffType.UnlimitHeart, story.rewardAmount),
            "HammerItem" => new RandomReward(ItemType.Hammer, story.rewardAmount),
            "CrossHammerItem" => new RandomReward(ItemType.CrossHammer, story.rewardAmount),
            "RangeBombBooster" => new RandomReward(ItemType.LineRangeBomb, story.rewardAmount),
            "OwlBooster" => new RandomReward(ItemType.Owl2, story.rewardAmount),
            "ColorBombBooster" => new RandomReward(ItemType.ColorBomb, story.rewardAmount),
            _ => null,
        };

    /// <summary>How many icons fly to the HUD.</summary>
    public static int IconsOf(RandomReward reward) => reward.type == RewardType.Coin ? 5 : 1;

    /// <summary>The amount that floats up from the sticker: "+20", or a time such as "1h 30m".</summary>
    /// <remarks>Only the hours within a day are shown, so a day and an hour read "1h 0m".</remarks>
    public static string CountText(Story story) => CountText(story, TimeUnitWords.OfLanguage());

    public static string CountText(Story story, TimeUnitWords words)
    {
        if (story.reward != "InfinityHeart")
            return $"+{story.rewardAmount}";
        var time = TimeSpan.FromSeconds(story.rewardAmount);
        var minutes = words.Of(time.Minutes, CommonUtil.TimeUnit.Minute);
        return time.Hours == 0 ? minutes : $"{words.Of(time.Hours, CommonUtil.TimeUnit.Hour)} {minutes}";
    }

    /// <summary>Credits the reward; unlimited hearts add to any that run already.</summary>
    public static void Credit(RandomReward reward)
    {
        var player = PlayerService.Instance;
        if (reward is { type: RewardType.Buff, buffType: BuffType.UnlimitHeart })
            player.AddUnlimitedHeart(reward.amount);
        else
            player.AddReward(reward, updateImmediate: false);
        player.UpdateAfterGetReward([reward]);
        player.Purse.RequestSave();
    }
}
