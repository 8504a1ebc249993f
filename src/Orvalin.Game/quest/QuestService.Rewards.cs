using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Shop;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using BoxAppearMode = Orvalin.Game.StageUi.RewardDirectorScript.BoxAppearMode;

namespace Orvalin.Game.Quest;

// The rewards of a carried-out quest: a character of the story book, a room of the family book, and at the end of a
// group the group's reward. Each is credited as it falls due and shown afterwards.
public sealed partial class QuestService
{
    /// <summary>A character or room reward that waits to be shown by its page of the diary.</summary>
    public sealed class QuestRewardInfo(BasePopupScript? popupScript, Hashtable assembleArgs)
    {
        public BasePopupScript? PopupScript = popupScript;
        public Hashtable AssembleArgs = assembleArgs;
        public QuestRewardType RewardType;
        public List<RandomReward> Rewards = [];
        public int RefrenceId;
    }

    /// <summary>A group reward that was credited and waits for its show.</summary>
    private sealed record GroupRewardShow(RandomReward Reward, List<RandomReward> Rewards, int WheelIndex);

    public QuestRewardInfo? CurrentRewardInfo;
    private int _beforeCoinAmount;
    private bool _next;
    private QuestGroup? _questGroupIDForReward;
    private GroupRewardShow? groupRewardShow;

    public bool HasPendingRewards => CurrentRewardInfo is not null || groupRewardShow is not null;

    /// <summary>Opens the first character whose gift falls due with the quest just finished.</summary>
    public bool OpenCharacterCheck()
    {
        var index = GetCurrentQuestIndex();
        foreach (var row in TableService.Instance.StoryLeftPageDataTable.Rows)
        {
            if (row.OpenQuestIndex == index && GetCharacterOpenRewardInfo(row))
                return true;
        }
        return false;
    }

    /// <summary>Credits a character's gift, once: a gift already taken gives nothing.</summary>
    public bool GetCharacterOpenRewardInfo(StoryLeftPageData.Data leftPageData)
    {
        if (Player.GetStoryGift(leftPageData.CharacterName))
            return false;
        var rewards = RandomReward.GetRandomRewards(
            leftPageData.RewardTypeList,
            leftPageData.RewardSubTypeList,
            leftPageData.RewardCountList
        );
        if (rewards.Count == 0)
            return false;
        AwaitShow(rewards, QuestRewardType.CharacterOpen, tab: 1, leftPageData.Id);
        var waiting = PopupService.Instance.rewardDirector?.CoinWaitForUpdate;
        foreach (var coins in rewards.Where(reward => reward.type == RewardType.Coin))
            waiting?.Add(coins.amount);
        Player.AddRewards(rewards, false);
        Player.UpdateAfterGetReward(rewards);
        Player.TakeStoryGift(leftPageData.CharacterName);
        return true;
    }

    /// <summary>
    /// Pays the room that opens with the quest just finished. Rooms of earlier quests that never paid are marked as paid
    /// without paying: a room pays only at its own quest.
    /// </summary>
    public void OpenFloorCheck()
    {
        var index = GetCurrentQuestIndex();
        foreach (var row in TableService.Instance.FamilyFloorDataTable.Rows)
        {
            if (Player.GetFloorData(row.Batiment[0] - 'A', row.Place, row.floor) is not { } floor)
            {
                if (row.OpenQuestIndex == index)
                    Log4Cs.LogError($"The room {row.Id} of the family book is not in the house; it pays nothing.");
                continue;
            }
            if (row.OpenQuestIndex < index)
                House.TakeReward(floor);
            else if (row.OpenQuestIndex == index && !floor.isRewarded)
            {
                var rewards = RandomReward.GetRandomRewards(
                    row.OpenRewardTypeList,
                    row.OpenRewardSubTypeList,
                    row.OpenRewardCountList
                );
                AwaitShow(rewards, QuestRewardType.FloorOpen, tab: 2, row.Id);
                foreach (var reward in rewards)
                    Player.AddReward(reward, reward.type != RewardType.Coin);
                House.TakeReward(floor);
                return;
            }
        }
    }

    /// <summary>
    /// Leaves a character's or a room's rewards for the diary to show, on the tab of its book, at the page of the
    /// character or room; the coins are counted up from what the player holds now.
    /// </summary>
    private void AwaitShow(List<RandomReward> rewards, QuestRewardType type, int tab, int id)
    {
        CurrentRewardInfo = new(
            PopupService.Instance.PopupStreetQuest,
            new() { ["tabToActivate"] = tab, ["open"] = id }
        )
        {
            Rewards = rewards,
            RewardType = type,
            RefrenceId = id,
        };
        _beforeCoinAmount = Player.PlayerUserInfo.CoinCount;
    }

    /// <summary>Notes the group whose reward falls due when the current quest is its last.</summary>
    public void CheckQuestCompleteReward()
    {
        if (GetCurrentQuest() is { } quest && GetQuestGroup(quest.id) is { } group)
        {
            if (group.GetQuestIndex(quest.id) + 1 == group.GetTotalCount())
                _questGroupIDForReward = group;
        }
    }

    /// <summary>Draws and credits the group reward that fell due; its show comes later.</summary>
    private void CreditGroupReward()
    {
        if (_questGroupIDForReward is not { } group)
            return;
        _questGroupIDForReward = null;
        if (GetQuestReward(group.groupID) is not { } reward)
        {
            Log4Cs.LogError($"The quest group {group.groupID} has no reward in the table; it pays nothing.");
            return;
        }
        var tables = TableService.Instance;
        List<RandomReward> rewards = [];
        var wheelIndex = 0;
        switch (reward.type)
        {
            case RewardType.RouletteTicket:
                if (tables.WheelProductDataTable.GetData(reward.referenceId) is { } wheel)
                {
                    wheelIndex = tables.WheelGachaDataTable.GetRandom(wheel.Group);
                    var rows = tables.WheelGachaDataTable.GetGroupIndexes(wheel.Group);
                    if (wheelIndex >= 0 && wheelIndex < rows.Count)
                        rewards = tables.WheelGachaDataTable.GetRewardInformation(rows[wheelIndex]);
                }
                break;
            case RewardType.GemSelection:
                rewards = tables.GemRewardDataTable.GetRewardList(reward.referenceId);
                CommonUtil.ShuffleList(rewards);
                rewards = [.. rewards.Take(3)];
                break;
            case RewardType.Chest:
                rewards = RandomReward.OpenRandomBox(reward.referenceId);
                break;
        }
        if (rewards.Count == 0)
        {
            Log4Cs.LogError($"The reward of the quest group {group.groupID} gives nothing; there is nothing to show.");
            return;
        }
        Player.AddRewards(rewards, false);
        groupRewardShow = new(reward, rewards, wheelIndex);
    }

    /// <summary>Shows what is pending: first the character or room on its page of the diary, then the group reward.</summary>
    public IEnumerator ShowQuestRewards()
    {
        var popups = PopupService.Instance;
        if (CurrentRewardInfo is { } info)
        {
            _next = false;
            if (info.PopupScript is { } diary)
            {
                if (diary.IsOpen)
                    diary.Assemble(info.AssembleArgs);
                else
                    diary.Activate(info.AssembleArgs);
                while (!_next && diary.Owner.IsAlive())
                    yield return Wait.EndOfFrame;
            }
            else
                Log4Cs.LogError("The diary that shows the quest's reward is not in the street.");
        }

        if (groupRewardShow is { } show)
        {
            groupRewardShow = null;
            var director = popups.rewardDirector;
            var bar = popups.uiHud?.questProgressBarScript;
            var claim = LanguageService.Instance.Get("ui.tip.taptoclaim") ?? "";
            var hidden = director is null;
            void Rebuild()
            {
                hidden = true;
                bar?.SetUp(true);
            }
            switch (show.Reward.type)
            {
                case RewardType.GemSelection:
                    bar?.SetArrivalEffect(bar.goRewardIconMoving?.Position ?? Vector3.Zero);
                    bar?.ShowArrivalEffect(true);
                    director?.ShowGemSelectingView(
                        show.Rewards,
                        bar?.goRewardIconMoving,
                        claim,
                        true,
                        false,
                        Rebuild,
                        0f
                    );
                    break;
                case RewardType.Chest:
                    bar?.SetArrivalEffect(bar.RewardIcon?.Position ?? Vector3.Zero);
                    bar?.ShowArrivalEffect(true);
                    director?.ShowBoxView(
                        TableService.Instance.BoxProductDataTable.GetData(show.Reward.referenceId)?.Box ?? default,
                        BoxAppearMode.ScaleUp,
                        bar?.RewardIcon,
                        show.Rewards,
                        claim,
                        fadeBehind: true,
                        withFX: true,
                        callbackOnShow: null,
                        Rebuild,
                        delay: 0f
                    );
                    break;
                case RewardType.RouletteTicket:
                    director?.ShowWheelView(
                        show.Reward.referenceId,
                        show.WheelIndex,
                        bar?.goRewardIconMoving,
                        isEventReward: false,
                        isJackPot: false,
                        fadeBehind: false,
                        callbackOnShow: null,
                        Rebuild,
                        delay: 0f
                    );
                    break;
                default:
                    var from = bar?.RewardIcon?.Position ?? Vector3.Zero;
                    director?.ShowGettingRewards(show.Rewards, 0f, from, new(80, 80), Rebuild);
                    break;
            }
            while (!hidden && director!.Owner.IsAlive())
                yield return Wait.EndOfFrame;
        }
    }

    /// <summary>Told by the story and family pages when they have shown their reward.</summary>
    public void ShowNextRewards()
    {
        _next = true;
        CurrentRewardInfo = null;
    }
}
