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

    private static MoodService Moods => MoodService.Instance;
}
