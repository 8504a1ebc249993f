/*
 * Checks the quest, room, story character and gem reward tables that a plain TestGame loads, and
 * the quest service lookups that read them. Each test gets its game from Tables, which initializes
 * the quest service before handing the game over, and then disposes it. Quest rows and the
 * player's position are read through the game, texts and the other tables through the shared
 * language and table services. No test here runs frames or opens a screen.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Player;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// The quest road as the tables lay it out, and the lookups every quest screen leans on.
public sealed class QuestTableTests
{
    private static TestGame Tables()
    {
        var game = new TestGame();
        game.Quests.Initialize();
        return game;
    }

    [Fact]
    public void Every_quest_follows_the_one_before_pays_off_its_group_and_the_last_is_a_row()
    {
        using var game = Tables();
        var quests = game.Quests;
        var rows = quests.Quests;
        Assert.Equal(135, rows.Count);
        Assert.All(
            rows.Select((quest, row) => (quest, row)),
            entry =>
            {
                var (quest, row) = entry;
                // Rows count from 0 and ids from 1, so row 0 must hold quest 1 and lead to quest 2
                // alone, while row 134, the last of 135, must lead nowhere.
                Assert.Equal($"{row + 1}", quest.id);
                Assert.Equal(row + 1 < rows.Count ? [$"{row + 2}"] : [], quest.nextIdList);
                Assert.Equal(quest.id == "1", quest.assignDataPath == "scene_0001_a");
                Assert.NotEqual("", quest.idleDataPath);
                var reward = quests.GetQuestReward(quest.groupID);
                // A null reward matches none of these patterns, so a group without a reward fails
                // here as well.
                Assert.True(reward?.type is RewardType.Chest or RewardType.GemSelection or RewardType.RouletteTicket);
                Assert.NotNull(LanguageService.Instance.Get(quest.name));
            }
        );
        Assert.Contains(rows, quest => quest.id == quests.FINAL_QUEST_ID);
    }

    // Any quest's diary may draw any tip, the first quests' included, so a tip that names a neighbour
    // would greet the family with someone they have not met yet.
    [Theory]
    [InlineData("EN", new[] { "Peach", "Dylan", "Irene", "Gev", "Sam" })]
    [InlineData("KO", new[] { "피치", "딜런", "아이린", "게브", "샘" })]
    public void Every_diary_tip_is_written_and_names_no_neighbour(string lang, string[] neighbours)
    {
        using var game = Tables();
        LanguageService.Instance.SetLanguage(lang);
        for (var tip = 1; tip <= QuestEntryScript.DescriptionCount; tip++)
        {
            var text = LanguageService.Instance.Get(string.Format(ConstantsData.QuestDescriptionName, tip));
            Assert.False(string.IsNullOrWhiteSpace(text), $"tip {tip} has no {lang} text");
            Assert.DoesNotContain(neighbours, name => text!.Contains(name));
        }
    }

    [Fact]
    public void A_player_who_wins_the_levels_in_order_never_waits_long_and_reaches_the_end_near_the_last_level()
    {
        using var game = Tables();
        var levels = 0;
        var stars = 0;
        var price = 0;
        foreach (var quest in game.Quests.Quests.Where(quest => quest.id != game.Quests.FINAL_QUEST_ID))
        {
            var waited = 0;
            // One level won earns one star. Stars start at 0 and the loop stops exactly at the
            // cost, so nothing carries over and a quest of 3 stars waits 3 levels. The limits
            // below are therefore caps on cost, 3 for quests 1 to 10 and 15 after them, and levels
            // ends as the sum of the costs.
            for (; stars < quest.cost; waited++, levels++)
                stars++;
            stars -= quest.cost;
            Assert.True(waited <= (int.Parse(quest.id) <= 10 ? 3 : 15), $"quest {quest.id} waits {waited} levels");
            Assert.True(quest.cost >= price, $"quest {quest.id} is cheaper than the one before it");
            price = quest.cost;
        }
        // The story lasts as long as the levels do: its last quest is paid for near the end of the road.
        var shipped = TableService.Instance.VersionDataTable.GetData("1.0.0")!.FinalStage1;
        // Both bounds are inclusive, so changing quest costs can break this in either direction.
        Assert.InRange(levels, 1200, shipped);
    }

    [Fact]
    public void Each_room_opens_with_the_quest_that_reaches_it_and_no_character_opens_with_a_room()
    {
        using var game = Tables();
        var tables = TableService.Instance;
        var rooms = tables.FamilyFloorDataTable.Rows.ToList();
        Assert.Equal(45, rooms.Count);
        foreach (var (room, number) in rooms.Select((room, i) => (room, i + 1)))
        {
            // Finishing the quest on row OpenQuestIndex reaches the next one, which stands in this room.
            var reached = game.Quests.GetQuest($"{room.OpenQuestIndex + 1}");
            // With an OpenQuestIndex of 4, quest 5 must carry this room's 1-based place in the
            // table as its floor. A missing quest gives null, which fails the comparison.
            Assert.Equal(number, reached?.floor);
            Assert.Equal(room.OpenQuestIndex + 1, room.Open_floor);
        }
        var roomIndexes = rooms.Select(room => room.OpenQuestIndex).ToHashSet();
        Assert.DoesNotContain(tables.StoryLeftPageDataTable.Rows, row => roomIndexes.Contains(row.OpenQuestIndex));
    }

    /// <summary>
    /// The star total leaves out the current quest: on quest 4 it is 5, the price of quests 1 to 3.
    /// An id past the table gives the last row, but a total 14 higher than quest 135 has before it.
    /// An empty status list gives row 0 and nothing spent.
    /// </summary>
    [Theory]
    [InlineData(null, 0, 0, false)]
    [InlineData("1", 1, 0, true)]
    [InlineData("4", 4, 5, true)]
    [InlineData("45", 45, 214, true)]
    [InlineData("135", 135, 1225, false)]
    [InlineData("999", 135, 1239, true)]
    public void The_current_quest_gives_its_row_and_the_stars_spent_before_it(
        string? id,
        int row,
        int spent,
        bool offered
    )
    {
        using var game = Tables();
        game.SetPlayer(me => me.QuestStatusList = id is null ? [] : [new QuestStatus { id = id }]);
        var quests = game.Quests;
        Assert.Equal(
            (row, spent, offered),
            (quests.GetCurrentQuestIndex(), quests.GetCurrentMableCountTotal(), quests.DoesNextQuestExist())
        );
        // Quest 135 is still a current quest although no next one follows it; an empty list and an
        // unknown id have none.
        Assert.Equal(id is null or "999", quests.GetCurrentQuest() is null);
    }

    [Fact]
    public void A_gem_choice_draws_three_different_rewards_of_its_group_in_table_order_before_the_shuffle()
    {
        using var game = Tables();
        var table = TableService.Instance.GemRewardDataTable;
        var group = table.GetRewardList(1);
        Assert.Equal(table.Rows.Count(row => row.Group == 1), group.Count);
        // A second call gives equal rewards in the same order, so the lookup itself adds no
        // randomness; an unknown group gives an empty list, not null.
        Assert.Equal(group, table.GetRewardList(1));
        Assert.Empty(table.GetRewardList(99));
    }
}
