using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

/// <summary>The banner of a new quest, and the waits in which a scene lets the player skip.</summary>
public sealed class QuestAlarmTests
{
    [Fact]
    public void Past_the_tenth_quest_a_new_one_is_announced_for_a_while_and_the_diary_stays_shut()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(10, stars: 10);
        game.CarryOutQuest();
        Assert.Equal("11", game.Me.QuestStatusList[0].id);
        Assert.False(PopupService.Instance.PopupStreetQuest.IsOpen);
        Assert.Contains("snd_str_ui_quest_alarm", game.Sounds);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_tap_on_the_banner_opens_the_diary_unless_a_popup_is_open(bool popupOpen)
    {
        // At full pace, since the banner's stay is one of the waits that a hurried game leaves out.
        using var game = new TestGame(new TestOptions { StartsGame = true }).ToStreet();
        var alarm = PopupService.Instance.questAlarm;
        if (popupOpen)
            game.OpenDiary();
        alarm.Show();
        alarm.Refresh("New", "quest.title.11", "11", "ui_family_floor_14", 1.8f);
        game.Run(0.5f);
        game.Click(alarm.image!.Owner);
        game.Run(1f);

        Assert.Equal(!popupOpen, !alarm._clickable);
        Assert.True(PopupService.Instance.PopupStreetQuest.IsOpen);
        game.Run(2.5f);
        Assert.Equal(alarm._startPosX, alarm.okButton!.Owner.Rect.AnchoredPosition.X, 0.01f);
        Assert.True(alarm.Owner.IsActive);
    }

    // The banner slides in for three tenths of a second, stays its time counted in tenths, and slides out; a second
    // quest brings it in again from the edge and counts its stay afresh, and a stay of nothing sends it straight back.
    [Theory]
    [InlineData(1.8f, false)]
    [InlineData(1.8f, true)]
    [InlineData(0f, false)]
    public void The_banner_slides_between_its_two_places_and_stays_its_time(float stay, bool again)
    {
        using var game = new TestGame(new TestOptions { StartsGame = true }).ToStreet();
        var alarm = PopupService.Instance.questAlarm;
        var banner = alarm.okButton!.Owner.Rect;
        alarm.Show();
        alarm.Refresh("New", "", "11", "ui_family_floor_14", stay);
        Assert.Equal("New", alarm.titleText!.Text);
        Assert.NotNull(alarm.image!.Sprite);
        game.Run(0.15f);
        Assert.InRange(banner.AnchoredPosition.X, alarm._targetPosX + 1f, alarm._startPosX - 1f);
        if (again)
        {
            game.Run(1f);
            alarm.Refresh("New", "", "12", "ui_family_floor_15", stay);
            Assert.Equal(alarm._startPosX, banner.AnchoredPosition.X, 0.01f);
            game.Run(0.15f);
        }
        game.Run(0.2f);
        Assert.Equal(stay > 0f ? alarm._targetPosX : alarm._startPosX, banner.AnchoredPosition.X, 0.01f);
        if (stay > 0f)
        {
            game.Run(stay - 0.5f);
            Assert.Equal(alarm._targetPosX, banner.AnchoredPosition.X, 0.01f);
            game.Run(0.8f);
        }
        Assert.Equal(alarm._startPosX, banner.AnchoredPosition.X, 0.01f);
        Assert.True(alarm.Owner.IsActive);
    }

    // A quest that brings a character or a room opens the diary while its banner shows: the banner keeps off the
    // diary's title and close button, on every screen's shape, and stays whole on the screen.
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2160, 1080)]
    public void The_banner_leaves_the_diarys_title_and_close_button_in_sight(int width, int height)
    {
        using var game = new TestGame(
            new TestOptions
            {
                StartsGame = true,
                Width = width,
                Height = height,
            }
        ).ToStreet();
        var diary = game.OpenDiaryAt(BookTabsScript.StoryTab);
        game.AwaitPopupsAtRest();
        var alarm = PopupService.Instance.questAlarm;
        alarm.Refresh("New", "quest.title.21", "21", "ui_family_floor_14", 1.8f);
        game.Run(0.6f);

        var banner = alarm.Owner.Find("Panel")!.Rect.ScreenBounds;
        Assert.True(
            banner.Min.X >= 0 && banner.Min.Y >= 0 && banner.Max.X <= width && banner.Max.Y <= height,
            $"{banner} off the screen"
        );
        foreach (var name in (string[])["Ribbon", "CloseButton"])
        {
            var part = diary.Owner.Subtree(includeHidden: false).First(part => part.Name == name).Rect.ScreenBounds;
            Assert.False(banner.Overlaps(part), $"the banner at {banner} over the diary's {name} at {part}");
        }
    }

    [Theory]
    [InlineData(3f)]
    [InlineData(0f)]
    public void A_skip_wait_ends_after_its_interval_or_with_the_button_and_takes_the_button_away(float interval)
    {
        using var game = TestGame.InStreet();
        var quests = game.Quests;
        var wait = quests.StartRoutine(quests.WaitForSkip(interval));
        var button = quests.btnSkipQuest!;
        Assert.True(button.Owner.IsShown);

        game.Run(3.2f);
        Assert.Equal(interval > 0f, wait.IsDone);
        if (interval == 0f)
        {
            game.Click(button.Owner);
            game.Step(2);
            Assert.True(wait.IsDone);
        }
        Assert.False(button.Owner.IsShown);
        Assert.False(quests.waitingForSkip);
    }
}
