using Orvalin.Game.Quest;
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
        game.WaitOnQuest(current, stars: 0);
        var bar = PopupService.Instance.uiHud.questProgressBarScript;
        bar.OffSetupDone();
        bar.SetUp(false);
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
        game.WaitOnQuest(2, stars: 0);
        var bar = PopupService.Instance.uiHud.questProgressBarScript;
        bar.OffSetupDone();
        bar.SetUp(false);
        game.Run(0.1f);

        var (character, room) = (bar.characterIcons[0], bar.spaceIcons[0]);
        Assert.Equal([true, false, false], bar.characterIcons.Select(icon => icon.IsActive));
        Assert.Equal([true, false, false], bar.spaceIcons.Select(icon => icon.IsActive));
        var left = bar.gauge!.Owner.LocalPosition.X - bar.gauge.Rect.Size.X / 2f;
        Assert.Equal(left + bar.gauge.Rect.Size.X * bar.FillAt(3) - 1f, character.LocalPosition.X, 0.01f);
        Assert.Equal(left + bar.gauge.Rect.Size.X - 1f, room.LocalPosition.X, 0.01f);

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
}
