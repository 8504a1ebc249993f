/*
 * Turns a tap on a column into a claim, a tooltip or a way to the purchase. The click handlers
 * choose among these; GetNormalReward and GetGoldReward turn touch off and record the claim in the
 * season's state, and GetRewardProc credits it by kind. Each branch there calls
 * OnGettingRewardAnimation or hands it on as a callback, and this must run after each claim,
 * because it redraws the column and gives touch back.
 */
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Shop;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Events;

// Taking a column's reward, or hearing why it cannot be taken yet.
public sealed partial class TicketEventListElement
{
    /// <summary>
    /// The wait between the end of a reward's show and the return of the season's HUD and touch.
    /// </summary>
    private const float HudSettleSeconds = 0.3f;

    /// <summary>
    /// The order of the tests matters: a taken reward only gets a tip, even though its level is
    /// reached. With the season at level 4, the column of level 5 fails 4 &gt;= 5, so a box or
    /// wheel shows its contents and any other kind the reason it is locked.
    /// </summary>
    public void OnClickNormalReward()
    {
        UiSounds.Click();
        if (ticketImage.IsShown)
        {
            Main?.OnClickTicketPurchaseButton();
            return;
        }
        if (_rewardData is not { } reward || Main?.CachedState is not { } state)
            return;
        if (_wasRewarded)
            Tip(rewardBack.Owner, "ui.tip.rewardedalready");
        else if (state.GetLevel() >= Level)
            GetNormalReward();
        else if (reward.RewardType is RewardType.RouletteTicket or RewardType.Chest)
            TipContents(rewardBack.Owner, reward);
        else
            Tip(rewardBack.Owner, "ui.tip.goldticket.message1");
    }

    public void OnClickGoldReward()
    {
        // Column 0 has its own button, GoldSeasonRewardButton. The naming column has no level row,
        // so its Level is -1 and it passes on to the next test.
        if (Level == 0)
            return;
        UiSounds.Click();
        if (goldTicketImage.IsShown)
        {
            Main?.OnClickTicketPurchaseButton();
            return;
        }
        if (_goldRewardData is not { } reward || Main?.CachedState is not { } state)
            return;
        // _ticketValidity is the value last given to Show. Without the ticket, even a column whose
        // level is reached falls through to the tips below.
        if (_wasGoldRewarded)
            Tip(goldRewardBack.Owner, "ui.tip.rewardedalready");
        else if (_ticketValidity && state.GetLevel() >= Level)
            GetGoldReward();
        else if (reward.RewardType is RewardType.RouletteTicket or RewardType.Chest)
            TipContents(goldRewardBack.Owner, reward);
        else if (reward.RewardType == RewardType.Deco)
            TipPreview(goldRewardBack.Owner);
        else
            Tip(goldRewardBack.Owner, "ui.tip.goldticket.message2");
    }

    /// <summary>
    /// Expects the click handler's checks: a missing popup, state or reward row would throw here.
    /// </summary>
    public void GetNormalReward()
    {
        var (main, state) = (Main!, Main!.CachedState!);
        main.ControlTouch(false);
        // Recorded before GetRewardProc, so that a save made there finds the claim already in the
        // state.
        state.AddNormalRewardedList(_rewardData!.Index);
        GetRewardProc(Rewards(_rewardData), rewardIcon.Owner);
    }

    public void GetGoldReward()
    {
        var (main, state) = (Main!, Main!.CachedState!);
        main.ControlTouch(false);
        state.AddGoldRewardedList(_goldRewardData!.Index);
        GetRewardProc(Rewards(_goldRewardData), goldRewardIcon.Owner);
    }

    /// <summary>Credits a claim and saves it before anything is shown, so that quitting mid-show loses nothing.</summary>
    public void GetRewardProc(List<RandomReward> rewards, SceneObject startObj)
    {
        var player = PlayerService.Instance;
        // The first reward alone picks the branch; an empty list gives None and ends in the
        // default branch.
        var kind = rewards.FirstOrDefault()?.type ?? RewardType.None;
        UiSounds.Play("snd_cmn_ui_item_get");
        switch (kind)
        {
            case RewardType.Chest:
                ProductService.Instance.GetChestReward(rewards[0].referenceId, () => OnGettingRewardAnimation(kind));
                player.UpdateEventStateDic();
                break;
            case RewardType.RouletteTicket:
                ProductService.Instance.GetRouletteReward(rewards[0].referenceId, () => OnGettingRewardAnimation(kind));
                break;
            // Matches only while the main popup exists and is not in harvest; otherwise a
            // decoration goes through the default branch like any other reward.
            case RewardType.Deco when Main is { forHarvest: false }:
                player.AddRewards(rewards, true);
                player.UpdateAfterGetReward(rewards);
                player.SaveEvents();
                // In a running season the decoration arrives in the street, which closes the season's popup.
                QuestService.Instance.PlayDecoAnimGet(rewards[0].referenceId);
                OnGettingRewardAnimation(kind);
                break;
            default:
                var director = PopupService.Instance.rewardDirector;
                // Coins and gems count up on their counters as they land, not before they take off.
                player.AddRewards(rewards, updateImmediate: director is null);
                player.UpdateAfterGetReward(rewards);
                player.SaveEvents();
                // Without a director there is no flight to wait for, so the finish runs here
                // rather than as the flight's callback.
                if (director is null)
                    OnGettingRewardAnimation(kind);
                else
                    director.ShowGettingRewards(
                        rewards,
                        0f,
                        startObj.Position,
                        startObj.Rect.Size,
                        () => OnGettingRewardAnimation(kind),
                        needToTriggerButtonOff: true
                    );
                break;
        }
    }

    public void OnGettingRewardAnimation(RewardType rewardType)
    {
        // Redraws from the state, where the claim is already listed, so the ready mark gives way
        // to the check mark.
        SetRewardButtonState();
        if (rewardType == RewardType.Deco)
            Main?.UpdateDecoObject();
        // A box or a wheel hands the HUD back to the street as it goes; the season takes it again once that is done.
        Tween.Call(
            Owner,
            HudSettleSeconds,
            () =>
            {
                // Looked up anew, because the popup may have closed during the delay.
                if (Main is not { } main)
                    return;
                HudButtonSet.ForPopup(SceneName.StreetScene, main.Owner.Name)?.ApplyTo(PopupService.Instance.uiHud);
                main.ControlTouch(true);
            }
        );
    }

    private static List<RandomReward> Rewards(TicketEventRewardData.Data row) =>
        RandomReward.GetRandomRewards(row.RewardType, row.RewardSubtype, row.RewardCount);

    private static void Tip(SceneObject cell, string key) =>
        ShowTip(cell, new() { ["type"] = 0, ["message"] = LanguageService.Instance.Get(key) ?? "" });

    private static void TipContents(SceneObject cell, TicketEventRewardData.Data reward) =>
        ShowTip(
            cell,
            new()
            {
                ["type"] = 1,
                ["randomReward"] = new RandomReward(reward.RewardType, reward.RewardSubtype, reward.RewardCount),
            }
        );

    private void TipPreview(SceneObject cell)
    {
        var tip = ShowTip(
            cell,
            new()
            {
                ["type"] = 2,
                ["message"] = LanguageService.Instance.Get("ui.tip.goldticket.showsample") ?? "",
                ["btntext"] = LanguageService.Instance.Get("ui.button.preview") ?? "",
            }
        );
        tip.AddButtonListener(PlayDecoAnimSample);
    }

    /// <summary>Shows the decoration of the column's gold reward.</summary>
    public void PlayDecoAnimSample()
    {
        // Reads the row at the moment of the press: if the column has since been reused for
        // another kind of reward, nothing plays and only the tooltip closes.
        if (_goldRewardData is { RewardType: RewardType.Deco } reward)
            QuestService.Instance.PlayDecoAnimGet(reward.RewardSubtype);
        PopupService.Instance.CommonToolTip.Hide();
    }

    /// <summary>
    /// Adds the cell and its position to the caller's table, whose type entry is 0 for a message, 1
    /// for a reward and 2 for a message with a button.
    /// </summary>
    private static CommonTooltip ShowTip(SceneObject cell, Hashtable table)
    {
        var tip = PopupService.Instance.CommonToolTip;
        tip.Hide();
        table["position"] = cell.Position;
        table["attatch"] = cell;
        tip.Show(table);
        return tip;
    }
}
