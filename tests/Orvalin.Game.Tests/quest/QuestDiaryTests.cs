/*
 * Opens the quest diary in a street game and checks what a player can read there: the notice
 * bubble behind three of its buttons, and the chapter name and room picture of its page. The tests
 * tap real buttons, let the game run for a moment and then read the shown labels, sprites and
 * screen bounds. Both bubble properties go through PopupService.Instance, so a test has to start
 * its game before it uses them. AwaitPopupsAtRest comes before taps and measurements, because a
 * popup still on the move has no settled place.
 */
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// The diary's marble, flask and gem tell what they are when tapped, and its page shows the room of its chapter.
public sealed class QuestDiaryTests
{
    /// <summary>
    /// Looked up at each use rather than kept, so it follows the service of the test now running.
    /// </summary>
    private static SceneObject Bubble => PopupService.Instance.shortNotice;

    private static string BubbleText => Bubble.Child("Text").Require<Label>().Text;

    [Theory]
    [InlineData("en", nameof(UIQuestBook.StarButton), "Win levels to earn stars")]
    [InlineData("en", nameof(UIQuestBook.PotionButton), "swirls into this flask")]
    [InlineData("en", nameof(UIQuestBook.GiftBoxButton), "Gems are rare treasures")]
    [InlineData("ko", nameof(UIQuestBook.PotionButton), "이 병 속으로")]
    public void Each_thing_on_the_page_tells_what_it_is_in_a_bubble_over_it(string language, string button, string told)
    {
        using var game = TestGame.InStreet(new TestOptions { Language = language });
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();
        // The case names a field, since an attribute can't hold a button. GetField without flags
        // finds public fields alone, so turning one into a property would give null here and fail
        // the test.
        var pressed = (Button)typeof(UIQuestBook).GetField(button)!.GetValue(diary.Page)!;

        game.Click(pressed.Owner);
        game.Run(0.5f);

        Assert.True(Bubble.IsShown);
        Assert.Contains(told, BubbleText);
        var (bubble, thing) = (Bubble.Rect.ScreenBounds, pressed.Owner.Rect.ScreenBounds);
        // Screen Y grows upwards, so a centre at or above the button's Max.Y puts the bubble over
        // it.
        Assert.InRange(bubble.Center.Y, thing.Max.Y, float.MaxValue);
        // The bubble needn't be centred on the button; its width has to span the button's middle.
        Assert.InRange(thing.Center.X, bubble.X, bubble.Max.X);
    }

    [Fact]
    public void A_second_tip_takes_the_place_of_the_first_and_closing_the_diary_takes_it_away()
    {
        using var game = TestGame.InStreet();
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();

        game.Click(diary.Page.StarButton!.Owner);
        game.Run(0.3f);
        game.Click(diary.Page.GiftBoxButton!.Owner);
        game.Run(0.3f);
        Assert.Contains("Gems", BubbleText);
        // A first tip that lingered beside the second would make two labels with text, and Single
        // would fail.
        Assert.Single(
            SceneObject.FindAllShown<Label>(),
            label => label.Owner.IsWithin(Bubble) && label.Text.Length > 0
        );

        diary.Close();
        game.AwaitNoPopup();
        Assert.False(Bubble.IsShown);
    }

    /// <summary>The road's end offers no quest, but its page still names the last chapter beside its room.</summary>
    [Theory]
    [InlineData(130, "Chapter 44", "ui_family_floor_c34")]
    [InlineData(133, "Chapter 45", "ui_family_floor_c35")]
    [InlineData(135, "Chapter 45", "ui_family_floor_c35")]
    public void The_page_shows_the_room_of_the_chapter_that_it_names_to_the_roads_end(
        int quest,
        string chapter,
        string room
    )
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(quest, stars: 20);
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();
        // Quest 135 stands for the road's end, while 130 and 133 still offer something, so the
        // empty notice must show in the last case and stay hidden in the others.
        Assert.Equal(quest == 135, diary.Page.QuestEmpty!.IsShown);
        Assert.Equal(chapter, diary.Page.ChapterNameText!.Text);
        Assert.Equal(room, diary.Entry.questImage!.Sprite!.Name);
    }
}
