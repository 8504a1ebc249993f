using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Street;

namespace Orvalin.Game.Player;

// A source of rewards credits them, saves, and then uploads what they touched.
public sealed partial class PlayerService
{
    /// <summary>Credits rewards whose show counts the HUD up as they land, then saves and uploads what they touched.</summary>
    public void CreditRewards(IReadOnlyCollection<RandomReward> rewards)
    {
        AddRewards(rewards, false);
        SaveLocalUserInfo();
        UpdateAfterGetReward(rewards);
    }

    public void AddRewards(IEnumerable<RandomReward> rewardInforms, bool updateImmediate)
    {
        foreach (var reward in rewardInforms)
            AddReward(reward, updateImmediate);
    }

    /// <summary>Boxes, wheel tickets and products credit nothing here: their sources open or handle them first.</summary>
    /// <param name="updateImmediate">False when the caller counts the HUD up itself, as the reward flies in.</param>
    public void AddReward(RandomReward rewardInfo, bool updateImmediate)
    {
        switch (rewardInfo.type)
        {
            case RewardType.Coin:
                Purse.Credit(Currency.Coin, rewardInfo.amount, shownAtOnce: updateImmediate);
                break;
            case RewardType.Gem:
                Purse.Credit(Currency.Gem, rewardInfo.amount, shownAtOnce: updateImmediate);
                break;
            case RewardType.Heart:
                AddHeart(rewardInfo.amount, send: true);
                break;
            case RewardType.Item:
                AddItem(rewardInfo.item, rewardInfo.amount);
                break;
            case RewardType.Buff:
                AddBuff(rewardInfo.buffType, rewardInfo.amount);
                break;
            case RewardType.Deco:
                AddDecoration(rewardInfo.referenceId);
                break;
            case RewardType.GoldenTicket:
                AddGoldTicket();
                break;
        }
    }

    /// <summary>Uploads each kind of thing that the rewards changed, once.</summary>
    public void UpdateAfterGetReward(IEnumerable<RandomReward> rewards)
    {
        foreach (var reward in rewards.DistinctBy(r => (r.type, r.type == RewardType.Buff ? r.buffType : default)))
        {
            switch (reward.type)
            {
                case RewardType.Coin:
                    UpdateCoinCount();
                    break;
                case RewardType.Gem:
                    UpdateGemCount();
                    break;
                case RewardType.Item:
                    UpdateItemsCount();
                    break;
                case RewardType.Deco:
                    UpdateExternalDecoList();
                    break;
                case RewardType.Buff when reward.buffType == BuffType.UnlimitHeart:
                    UpdateUnlimitHeartDuration();
                    UpdateUnlimitHeartEndTime();
                    break;
                case RewardType.Buff:
                    UpdateEffectList();
                    break;
            }
        }
    }

    private void AddDecoration(int id)
    {
        if (TableService.Instance.ExternalDecoListDataTable.GetData(id) is not { } decoration)
            return;
        var state = GetExternalDecoState(decoration.Mood);
        if (state is null)
            PlayerUserInfo.LocalExternalDecoList.Add(state = new() { MoodType = decoration.Mood });
        if (state.Inventory.Contains(id))
            return;
        state.AddToInventory(id);
        state.AddToEquipped(id);
    }

    private void AddGoldTicket()
    {
        if (EventService.Instance.GetTicketEventState() is { } season)
        {
            season.ActivateGoldTicket();
            UpdateEventStateDic();
        }
        else
            logger.LogWarning("A gold ticket arrived after its season had ended.");
        AddItem(ItemType.Move5, 1);
    }
}
