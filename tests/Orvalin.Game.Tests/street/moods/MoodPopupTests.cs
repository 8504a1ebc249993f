using Orvalin.Game.Player;
using Orvalin.Game.Street;
using Orvalin.Game.Ui;
using static Orvalin.Game.Street.MoodService;

namespace Orvalin.Game.Tests;

/// <summary>The mood panel, opened from the HUD at level 12: its rows, its switches and a change of mood.</summary>
public sealed class MoodPopupTests
{
    private static MoodDecoPopupScript OpenPanel(TestGame game)
    {
        game.Click(PopupService.Instance.uiHud.moodButton!.ButtonTarget.Owner);
        var popup = game.AwaitPopup<MoodDecoPopupScript>();
        game.AwaitPopupsAtRest();
        return popup;
    }

    [Fact]
    public void Tapping_another_mood_fades_to_it_and_gives_touch_back_after_a_second_and_a_half()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = 12 });
        var popup = OpenPanel(game);
        // The moods reached before this level come first; those that open at it are with the locked ones.
        Assert.Equal(
            [Mood.SunnyMorning, Mood.SunnyNoon, Mood.CloudyDark, Mood.SunsetDark, Mood.NightBright, Mood.NightDark],
            popup._dataList.Select(row => row.MoodType)
        );
        var target = popup._viewElements.First(row => row._moodData!.MoodType != Moods.currentMood);
        var mood = target._moodData!.MoodType;

        game.Click(target._bgButton.Owner);
        Assert.False(popup.currentCanvas!.Interactable);
        var seconds = game.RunUntil("touch comes back", () => popup.currentCanvas.Interactable);
        Assert.InRange(seconds, 1.4f, 1.7f);
        Assert.Equal(mood, Moods.currentMood);
        game.Step(40);
        Assert.True(target.selectedImage.IsShown);
        Assert.False(target._bgButton.Enabled);
    }

    [Fact]
    public void A_mood_switched_off_is_kept_out_of_the_draw_and_the_shown_mood_stays()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = 12 });
        var popup = OpenPanel(game);
        var shown = Moods.currentMood;
        var row = popup._viewElements.First(element => element._moodData!.MoodType != shown);
        game.Click(row._slideButton._slideButton.Owner);
        game.Step(20);
        Assert.False(PlayerService.Instance.GetExternalDecoState(row._moodData!.MoodType)!.IsOn);
        Assert.True(row.closeImage.IsShown);
        Assert.Equal(shown, Moods.currentMood);

        // Tapping it now only explains; the mood does not change.
        game.Click(row._bgButton.Owner);
        game.Step(120);
        Assert.Equal(shown, Moods.currentMood);
    }

    [Fact]
    public void Only_a_locked_mood_names_the_level_it_needs()
    {
        using var game = TestGame.InStreet(new TestOptions { Player = me => me.Level = 12 });
        var popup = OpenPanel(game);
        Assert.All(popup._viewElements, row => Assert.False(row.lockText.Owner.IsShown, $"{row._moodData!.MoodType}"));

        // A level below the moods' own locks all but the morning again, and each locked row then says when it opens.
        game.SetPlayer(me => me.Level = 11);
        popup.UpdateListVisual();
        game.Step();
        Assert.All(
            popup._viewElements,
            row => Assert.Equal((!row._unlocked, !row._unlocked), (row.lockText.Owner.IsShown, row.lockIcon.IsShown))
        );
        Assert.Contains(popup._viewElements, row => !row._unlocked && row.lockText.Text == "Level 12");
        Assert.Contains(popup._viewElements, row => row._unlocked);
    }

    private static MoodService Moods => MoodService.Instance;
}
