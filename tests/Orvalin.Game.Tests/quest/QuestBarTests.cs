using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The HUD's bar of the quest group, and its bubble about the nearest reward.</summary>
public sealed class QuestBarTests
{
    [Fact]
    public void The_bar_widens_at_openings_so_a_group_of_five_with_a_character_at_its_third_reads_five_eighths_at_its_fourth()
    {
        var ids = new[] { 11, 12, 13, 14, 15 };
        var characters = QuestProgressBarScript.OpeningsIn(ids, [12, 2, 40]);
        Assert.Equal([13], characters);
        var (steps, total) = QuestProgressBarScript.Gradations(ids, characters, []);
        Assert.Equal([0, 1, 3, 5, 6, 8], (int[])[.. ids.Append(16).Select(id => steps[id])]);
        Assert.Equal((5, 8), (steps[14], total));

        var (twice, _) = QuestProgressBarScript.Gradations(ids, [12], [13]);
        Assert.Equal([0, 2, 4, 6, 7, 9], (int[])[.. ids.Append(16).Select(id => twice[id])]);
    }

    // Abigale joins as the second quest ends, one quest before the kitchen opens with the group's end; Peach joins
    // as the fifth ends, before the living room, so the bubble sums the fourth and fifth prices.
    [Theory]
    [InlineData(2, QuestService.QuestRewardType.CharacterOpen, 2, 2)]
    [InlineData(3, QuestService.QuestRewardType.FloorOpen, 3, 3)]
    [InlineData(4, QuestService.QuestRewardType.CharacterOpen, 4, 5)]
    public void The_bars_bubble_tells_the_stars_still_needed_up_to_the_quest_whose_end_brings_the_reward(
        int current,
        QuestService.QuestRewardType reward,
        int firstPaid,
        int lastPaid
    )
    {
        using var game = TestGame.InStreet();
        var bar = BarOn(game, current);
        game.Click(bar.Owner);
        game.Run(0.6f);

        var quests = game.Quests;
        var price = Enumerable.Range(firstPaid, lastPaid - firstPaid + 1).Sum(id => quests.GetQuest($"{id}")!.cost);
        Assert.True(bar.toolTip!.Owner.IsShown);
        Assert.Equal(reward, bar.GetNearestQuestRewardType());
        Assert.Contains($"{price} ", bar.toolTip.nextCountText!.Text);
    }

    // In the first group Abigale joins after quest 2 and the kitchen opens after quest 3, the group's last.
    [Fact]
    public void The_bar_shows_who_and_what_is_coming_where_it_opens_and_an_opening_flies_its_icon_off_once()
    {
        using var game = TestGame.InStreet();
        var bar = BarOn(game, 2);
        game.Run(0.1f);

        var (character, room) = (bar.characterIcons[0], bar.spaceIcons[0]);
        Assert.Equal([true, false, false], bar.characterIcons.Select(icon => icon.IsActive));
        Assert.Equal([true, false, false], bar.spaceIcons.Select(icon => icon.IsActive));
        var left = bar.sldProgress!.Owner.LocalPosition.X - bar.sldProgress.Rect.Size.X / 2f;
        Assert.Equal(left + bar.sldProgress.Rect.Size.X * bar.FillAt(3) - 1f, character.LocalPosition.X, 0.01f);
        Assert.Equal(left + bar.sldProgress.Rect.Size.X - 1f, room.LocalPosition.X, 0.01f);

        var lockAt = new Vector3(-5f, -3f, 0f);
        bar.UnsetCharacterIcon(lockAt);
        game.Run(0.6f);
        Assert.False(character.IsActive);
        Assert.True(bar.goCharacterIconMoving!.IsShown);
        game.Run(0.8f);
        Assert.False(bar.goCharacterIconMoving.IsActive);
        Assert.Equal(bar.Owner, bar.goCharacterIconMoving.Parent);
        Assert.Empty(bar._leftChaRewardInGroup);
        Assert.Equal(QuestService.QuestRewardType.FloorOpen, bar.GetNearestQuestRewardType());

        bar.UnsetCharacterIcon(lockAt);
        Assert.False(bar.goCharacterIconMoving.IsActive);
        Assert.True(room.IsActive);
    }

    // The first group (quests 1 to 3) ends in a box, the second (4 to 6) in a choice of gems; a wheel is made of the
    // first group's box for the test.
    [Theory]
    [InlineData(3, RewardType.Chest)]
    [InlineData(6, RewardType.GemSelection)]
    [InlineData(3, RewardType.RouletteTicket)]
    public void The_bar_fills_in_a_second_and_at_the_groups_end_its_reward_leaves_as_its_kind_does(
        int last,
        RewardType kind
    )
    {
        // At full pace, since a hurried game leaves out the bar's wait.
        using var game = new TestGame(new TestOptions { StartsGame = true }).ToStreet();
        game.Quests.GetQuestReward(game.Quests.GetQuestGroup($"{last}")!.groupID)!.type = kind;
        var bar = BarOn(game, last);
        game.Run(1.2f);
        var icon = bar.goRewardIcon!;
        var (from, at) = (bar.sldProgress!.Value, icon.Owner.Position);
        Assert.True(icon.Owner.IsActive);

        var filling = bar.StartRoutine(bar.IncreaseQuestCount());
        game.Run(0.5f);
        Assert.Equal((from + 1f) / 2f, bar.sldProgress.Value, 0.08f);
        Assert.False(filling.IsDone);
        game.Run(0.6f);
        Assert.True(filling.IsDone);
        Assert.Equal(1f, bar.sldProgress.Value, 0.001f);
        Assert.False(icon.Owner.IsActive);
        var moving = bar.goRewardIconMoving!;
        Assert.Equal(kind != RewardType.Chest, moving.IsActive);
        if (kind == RewardType.Chest)
            return;
        Assert.Equal(icon.Sprite, moving.Get<Image>()!.Sprite);
        Assert.True(Vector3.Distance(at, moving.Position) < 0.01f);
        game.Run(0.6f);
        Assert.Equal(kind == RewardType.RouletteTicket, icon.Owner.LocalScale.X < 0.05f);
    }

    [Fact]
    public void The_next_group_empties_the_bar_from_full_and_grows_its_reward_back()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(4, stars: 0);
        var bar = PopupService.Instance.uiHud.questProgressBarScript;
        bar.SetUp(true);
        game.Run(0.25f);
        Assert.InRange(bar.sldProgress!.Value, 0.3f, 0.7f);
        Assert.Equal(SpriteService.Instance.GetSpriteStreetSceneUI("ui_lobby_jewelly"), bar.goRewardIcon!.Sprite);
        Assert.True(bar.goRewardIcon.Owner.LocalScale.X < 0.05f);
        game.Run(1f);
        Assert.Equal(0f, bar.sldProgress.Value, 0.001f);
        Assert.Equal(1f, bar.goRewardIcon.Owner.LocalScale.X, 0.01f);
    }

    // Abigale's gift is 150 coins; the first group's box is the first of the boxes that the bubble pictures, and the
    // second group's gems have a picture of their own.
    [Theory]
    [InlineData(2, "coins", -1, false)]
    [InlineData(3, "", 0, false)]
    [InlineData(6, "", -1, true)]
    public void The_bubble_shows_an_openings_rewards_or_the_groups_box_or_gems(
        int current,
        string slot,
        int box,
        bool gems
    )
    {
        using var game = TestGame.InStreet();
        var bar = BarOn(game, current);
        // The room that opens with the group's end comes first otherwise.
        if (slot == "")
            bar._leftSpaceRewardInGroup.Clear();
        bar.OnClickTooltipButton();
        game.Run(0.6f);

        var tip = bar.toolTip!;
        Assert.Equal(
            slot == "" ? [] : (string[])[slot],
            tip._rewardSlots.Where(cell => cell.Owner.IsActive)
                .Select(cell => $"{cell.GetReward()!.type}s".ToLowerInvariant())
        );
        Assert.Equal(box, tip._boxRewards.FindIndex(picture => picture.IsActive));
        Assert.Equal(gems, tip._gemReward!.IsActive);
    }

    [Theory]
    [InlineData(9, -1)]
    [InlineData(10, 0)]
    [InlineData(14, 4)]
    [InlineData(15, -1)]
    public void Only_the_five_group_boxes_have_a_picture_in_the_bubble(int reference, int picture)
    {
        using var game = TestGame.InStreet();
        var tip = PopupService.Instance.uiHud.questProgressBarScript.toolTip!;
        tip.ShowBoxReward(reference);
        Assert.Equal(picture, tip._boxRewards.FindIndex(box => box.IsActive));
    }

    // The bubble stands on the reward it tells of, but no further right than six tenths of the bar, its tail still
    // pointing at the reward.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_bubble_stands_on_its_reward_and_its_tail_points_at_it_near_the_edge(bool beyond)
    {
        using var game = TestGame.InStreet();
        var bar = BarOn(game, 3);
        var limit = 0.6f * bar.Owner.Rect.Size.X;
        var reward = beyond ? bar.Owner.ToWorld(new Vector3(limit + 150f, 0f, 0f)) : bar.goRewardIcon!.Owner.Position;
        var tip = bar.toolTip!;
        tip.Owner.SetActive(true);
        tip.Show(new() { ["position"] = reward, ["questRewardType"] = QuestService.QuestRewardType.QuestGroupReward });
        game.Run(0.6f);

        Assert.Equal(Math.Min(bar.Owner.ToLocal(reward).X, limit), tip.Owner.LocalPosition.X, 0.5f);
        Assert.Equal(reward.X, tip._tail!.Owner.Position.X, 0.5f);
    }

    [Fact]
    public void A_press_on_the_potion_tells_the_groups_count()
    {
        using var game = TestGame.InStreet();
        var bar = BarOn(game, 5);
        bar.PotionClicked();
        game.Run(0.2f);
        Assert.Contains(
            "1/3",
            PopupService.Instance.shortNotice.Subtree(includeHidden: false).Select(part => part.Get<Label>()?.Text)
        );
    }

    /// <summary>The HUD's bar built afresh with the given quest waiting.</summary>
    private static QuestProgressBarScript BarOn(TestGame game, int quest)
    {
        game.WaitOnQuest(quest, stars: 0);
        var bar = PopupService.Instance.uiHud.questProgressBarScript;
        bar.OffSetupDone();
        bar.SetUp(false);
        return bar;
    }
}
