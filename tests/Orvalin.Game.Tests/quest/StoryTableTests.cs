using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Resources;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// The story book's tables against the story: who opens when, what their pages say at each quest, and who lives where.
public sealed class StoryTableTests
{
    [Fact]
    public void Every_character_has_a_relation_to_show_at_each_quest_since_it_opened()
    {
        using var game = new TestGame();
        game.Quests.Initialize();
        var tables = TableService.Instance;
        var characters = tables.StoryLeftPageDataTable.Rows;
        var questCount = game.Quests.Quests.Count;

        // The two family portraits come first and are open from the first quest.
        Assert.Equal([0, 1], characters.Take(2).Select(row => row.Id));
        Assert.All(characters.Take(2), row => Assert.True(row.OpenQuestIndex < 1));
        foreach (var row in characters)
        {
            Assert.NotEqual(row.CharacterName, LanguageService.Instance.Get("quest.cha." + row.CharacterName));
            // From the quest after the one that opens them to the last, the first slot always has something to say.
            for (var quest = Math.Max(1, row.OpenQuestIndex + 1); quest <= questCount; quest++)
            {
                var shown = game.Quests.GetStoryInfo(row.Id + 1, "a", 1, quest);
                Assert.True(shown is not null, $"{row.CharacterName} says nothing at quest {quest}");
                Assert.True(shown.openQuestIndex > row.OpenQuestIndex, $"{shown.id} opens before its character");
            }
            // By the story's end every page holds its three relations.
            var slots = game
                .Quests.StoryDic.Values.Where(story => story.page == row.Id + 1)
                .Select(story => story.slot);
            Assert.True(slots.Distinct().Order().SequenceEqual(["a", "b", "c"]), $"{row.CharacterName}'s page");
        }
        // A chain hands over without a gap or an overlap.
        foreach (var chain in game.Quests.StoryDic.Values.GroupBy(story => (story.page, story.slot)))
        {
            var links = chain.OrderBy(story => story.slotIndex).ToList();
            Assert.Equal(Enumerable.Range(1, links.Count), links.Select(story => story.slotIndex));
            Assert.All(
                links.Zip(links.Skip(1)),
                pair => Assert.Equal(pair.First.closeQuestIndex + 1, pair.Second.openQuestIndex)
            );
        }
    }

    [Fact]
    public void Every_feeling_of_a_relation_entry_has_its_glow_drawn()
    {
        using var game = new TestGame();
        game.Quests.Initialize();
        var emotions = game.Quests.StoryDic.Values.Select(story => story.emotion).Distinct().ToList();

        Assert.NotEmpty(emotions);
        Assert.All(
            emotions,
            emotion =>
                Assert.True(
                    Assets.Load<SpriteAtlas>(SpriteService.QuestProfile)?.Find("ui_quest_story_aura_" + emotion)
                        is not null,
                    $"no glow for {emotion}"
                )
        );
    }

    [Fact]
    public void Every_portrait_of_the_family_book_points_at_its_own_character_and_no_floor_holds_more_than_three()
    {
        using var game = new TestGame();
        var tables = TableService.Instance;
        var story = tables.StoryLeftPageDataTable.Rows.ToDictionary(row => row.Id);
        foreach (var portrait in tables.FamilyCharacterDataTable.Rows)
        {
            Assert.Equal(story[portrait.StoryId].Image, portrait.Image);
            Assert.NotNull(tables.FamilyFloorDataTable.GetData(portrait.floorId));
        }
        Assert.All(
            tables.FamilyCharacterDataTable.Rows.GroupBy(portrait => portrait.floorId),
            floor => Assert.InRange(floor.Count(), 1, 3)
        );
    }
}
