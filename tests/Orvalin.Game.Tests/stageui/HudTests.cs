/*
 * Drives the street's HUD inside a running test game and checks which buttons are on screen, what
 * their texts say and when they take taps. Each test builds its own TestGame and disposes of it at
 * the end, while Popups and Hud reach the live objects through the PopupService singleton, so they
 * need a game to be up. What counts as visible is worked out from the drawn rectangles by InSight,
 * not read from the HUD's own flags. Buttons take time to slide, so after an animated change a
 * test lets the game run before it reads InSight.
 */
using System.Globalization;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Ui;
using static Orvalin.Game.Quest.AnimationSequence;
using static Orvalin.Game.StageUi.UIHud.HudButtonType;

namespace Orvalin.Game.Tests;

/// <summary>
/// The properties look the HUD up anew on each access, so a test that restarts the game goes on
/// with the current one and must not keep an old reference.
/// </summary>
public sealed class HudTests
{
    private static PopupService Popups => PopupService.Instance;
    private static UIHud Hud => Popups.uiHud;

    // A button is in sight while any drawn part of it is, such as the pictures that hang under the quest bar.
    private static bool IsInSight(UIHud.HudButton button) =>
        button.Object.IsShown
        && button
            .Object.Subtree(includeHidden: false)
            .Any(part => part.Get<Graphic>() is not null && IsOnScreen(part.Rect.ScreenBounds));

    /// <summary>
    /// The comparisons are strict, so a box that only touches an edge is out: one reaching from X
    /// -100 to 0 is off the screen, one from -100 to 1 is on it if its Y range fits too.
    /// </summary>
    private static bool IsOnScreen(Rect box) =>
        box.Max is { X: > 0, Y: > 0 } && box.Min.X < Screen.Width && box.Min.Y < Screen.Height;

    /// <summary>
    /// The result follows the order of the enum's values, which is why tests can compare it with a
    /// list such as StarButton, QuestProgressBar. Types for which the HUD has no button are
    /// skipped.
    /// </summary>
    private static UIHud.HudButtonType[] InSight() =>
        [
            .. Enum.GetValues<UIHud.HudButtonType>()
                .Where(type => Hud.GetHudButton(type) is { } button && IsInSight(button)),
        ];

    /// <summary>
    /// The heart's X is 175 at both 1440 and 2118 wide and 275 at 2160, so the layout moves inwards
    /// by 100 somewhere between the last two widths.
    /// </summary>
    [Theory]
    [InlineData(1440, 175)]
    [InlineData(2118, 175)]
    [InlineData(2160, 275)]
    public void Buttons_keep_clear_of_each_other_and_each_phase_shows_its_own(int width, float heartX)
    {
        using var game = TestGame.InStreet(new TestOptions { Width = width });
        Assert.Equal(heartX, Hud.heartButton.Object.Rect.AnchoredPosition.X, 0.01f);
        var boxes = InSight()
            .Except([QuestProgressBar])
            .Select(type => Hud.GetButton(type)!.Rect.ScreenBounds)
            .ToList();
        // Superset takes the required set first, so these four must be in sight while further
        // buttons are allowed.
        Assert.Superset(
            new HashSet<UIHud.HudButtonType> { HeartButton, CoinButton, ConfigButton, PlayButton },
            InSight().ToHashSet()
        );
        // Each box holds its own centre, so exactly one match means that no other button covers
        // that point. Boxes that meet only at their rims still pass.
        Assert.All(boxes, box => Assert.Single(boxes, other => other.Contains(box.Center)));
        Assert.Empty(
            InSight().Intersect([TrophyButton, MoveButton, TrophyPlayButton, FamilyFloorButton, MoodButton, ClubButton])
        );

        // With animation the buttons are still sliding when Setup returns, hence the wait. The
        // Assign setup below runs without animation and can be checked at once.
        Hud.Setup(AssignOrSuccess.Success, withAnim: true);
        game.RunUntil("the HUD is still", () => !Hud.IsProcessingHudButtonsOnOff());
        Assert.Equal([StarButton, QuestProgressBar], InSight());
        Hud.Setup(AssignOrSuccess.Assign, withAnim: false);
        Assert.Empty(InSight());

        game.ToStage(1);
        Assert.Empty(InSight());
    }

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1440, 1080)]
    [InlineData(2160, 1080)]
    public void The_stars_and_the_quest_bar_stand_above_the_diary_on_every_screen_and_clear_all_of_it(
        int width,
        int height
    )
    {
        using var game = TestGame.InStreet(new TestOptions { Width = width, Height = height });
        var diary = game.OpenDiary();
        game.AwaitPopupsAtRest();
        game.RunUntil("the HUD is still", () => !Hud.IsProcessingHudButtonsOnOff());

        Assert.Equal([StarButton, QuestProgressBar], InSight());
        // Keeps only visible parts that carry a Graphic, so an empty container with a large
        // rectangle can't cause a false overlap.
        static IEnumerable<Rect> Drawn(SceneObject root) =>
            root.Subtree(includeHidden: false)
                .Where(part => part.Get<Graphic>() is not null)
                .Select(part => part.Rect.ScreenBounds);
        var board = diary.Owner.Find("Panel")!;
        var diaryParts = Drawn(board).ToList();
        // The screen is grown by one unit so that a part lying exactly on the edge, or rounded
        // just past it, isn't counted as cut off. A part is wholly on screen when intersecting it
        // with this rectangle leaves its size unchanged.
        var screen = new Rect(0, 0, Screen.Width, Screen.Height).Grown(1f);
        // The ribbon, the close button and the bookmarks are on the screen, and no part of the HUD lies over them.
        Assert.All(diaryParts, part => Assert.Equal(part.Size, part.Intersect(screen).Size));
        Assert.All(
            InSight().SelectMany(type => Drawn(Hud.GetHudButton(type)!.Object)),
            hud => Assert.DoesNotContain(diaryParts, part => part.Overlaps(hud))
        );
    }

    [Fact]
    public void Play_leads_to_the_ready_popup_and_the_HUD_makes_way_until_it_closes()
    {
        using var game = TestGame.InStreet();
        // Taken before the click so that the end of the test can demand the very same buttons,
        // whatever the street happens to show.
        var before = InSight();
        game.Click("ButtonPlay");
        game.AwaitPopupsAtRest();
        Assert.IsType<StageReadyPopupScript>(Popups.currentPopupInfo?.popupScript);
        Assert.Empty(InSight());

        Popups.CloseCurrentPopup();
        game.AwaitPopupsAtRest();
        Assert.Equal(before, InSight());
    }

    [Fact]
    public void A_quests_scene_plays_with_none_of_the_streets_buttons_in_sight()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(2, stars: 5);
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        // The scene, the closing diary and the popup service finish at different moments. All
        // three conditions must hold before the HUD is judged, or the buttons might be read in the
        // middle of the change.
        game.RunUntil(
            "the quest's scene plays and the diary has gone",
            () => game.Quests.playingQuest && !Popups.DoesPopupExist() && !Popups.IsOperating()
        );
        game.RunUntil("the HUD is still", () => !Hud.IsProcessingHudButtonsOnOff());
        Assert.Empty(InSight());
    }

    [Fact]
    public void A_player_beyond_the_last_level_sees_the_usual_button_and_is_not_sent_into_a_level()
    {
        using var game = TestGame.InStreet();
        // FINAL_STAGE + 1 is the first level past the end. The level is changed behind the HUD's
        // back, so Setup is called again before the play button's picture is read.
        game.SetPlayer(me => me.Level = StageService.FINAL_STAGE + 1);
        Hud.Setup(AssignOrSuccess.NA, withAnim: false);
        Assert.Equal("ui_lobby_icon_play_normal", Hud.playButton.ButtonTarget.Image.Sprite?.Name);

        game.Click("ButtonPlay");
        game.Run(1);
        Assert.Equal(Popups.popupStreetNoMoreLevels, Popups.currentPopupInfo?.popup);
    }

    [Fact]
    public void The_hearts_show_full_then_the_refill_then_the_endless_time()
    {
        using var game = TestGame.InStreet();
        Assert.Equal(("5", "Full"), (Hud.heartCountText.Text, Hud.heartRemainingText.Text));

        game.Player.UseHeart();
        // Half a second lets the text change from Full to a countdown. The reading taken then must
        // differ from the one a second later, which shows that the time is running and not just
        // printed once.
        game.Run(0.5f);
        var first = Hud.heartRemainingText.Text;
        game.Run(1);
        Assert.Equal(
            ("4", game.Player.GetRemainingTimeStrForHeart()),
            (Hud.heartCountText.Text, Hud.heartRemainingText.Text)
        );
        Assert.NotEqual(first, Hud.heartRemainingText.Text);

        // The amount is in seconds: 7200 is two hours. After 1.5 seconds the text stands just
        // under 02:00:00, and the prefix 01:59:5 leaves the last digit open, so a few frames more
        // or less don't matter.
        game.Player.AddReward(
            new()
            {
                type = RewardType.Buff,
                buffType = BuffType.UnlimitHeart,
                amount = 7200,
            },
            true
        );
        game.Run(1.5f);
        Assert.Equal((true, false), (Hud.heartUnlimited.IsShown, Hud.heartCountText.Owner.IsShown));
        Assert.StartsWith("01:59:5", Hud.heartRemainingText.Text);
    }

    [Fact]
    public void A_new_language_reaches_the_counters_and_the_captions()
    {
        using var game = TestGame.InStreet();
        // The language is switched while the HUD is already up, so texts that were set earlier
        // have to be written again, both the heart's status and the play caption.
        Popups.PopupStreetLanguageSelect.Activate();
        game.Run(1);
        Popups.PopupStreetLanguageSelect.SelectLanguage("KO");
        game.Run(1);
        Assert.Equal(("가득", "플레이"), (Hud.heartRemainingText.Text, Hud.playButton.ButtonTarget.Caption().Text));
    }

    [Fact]
    public void A_button_on_its_way_out_ends_out_and_the_purse_waits_for_an_opening_popup()
    {
        using var game = TestGame.InStreet();
        game.AwaitPopupsAtRest();
        var heart = Hud.heartButton;
        // The order to show the button comes 0.1 seconds into its way out and is dropped: a second
        // later the button is off, at rest and out of sight. Its target must still be
        // interactable, or the button would be dead when it is next shown.
        Hud.OnOffHudButton(HeartButton, false);
        game.Run(0.1f);
        Hud.OnOffHudButton(HeartButton, true);
        game.Run(1);
        Assert.False(heart.IsButtonOn || heart.IsProcessingOnOff || IsInSight(heart));
        Assert.True(heart.ButtonTarget.Interactable);

        // The coin and gem handlers are called directly while the ready popup is opening. Neither
        // may put its own popup in front, so the ready popup is still the current one once all is
        // at rest.
        game.Click("ButtonPlay");
        Hud.CoinButtonClicked();
        Hud.GemButtonClicked();
        game.AwaitPopupsAtRest();
        Assert.IsType<StageReadyPopupScript>(Popups.currentPopupInfo?.popupScript);
    }

    [Fact]
    public void An_empty_slot_stays_away_and_placing_a_sliding_one_frees_it_for_taps()
    {
        using var game = TestGame.InStreet();
        // Switching the HUD's own updates off keeps its refresh from clearing the slot, so that
        // until it is enabled again the slot changes only through the calls made here.
        Hud.Enabled = false;
        var slot = Hud.dynamicButtonRightList[3];
        // The slot has no purpose yet, so showing the dynamic buttons must leave it out of sight.
        Hud.OnOffHudButton(DynamicButton, true);
        game.Run(1);
        Assert.False(IsInSight(slot));

        slot.SetPurpose(UIHud.DynamicHudButton.ForNotice, 1, false);
        Assert.Same(slot, Hud.GetDynamicHudBotton(UIHud.DynamicHudButton.ForNotice, 1));
        // The slot is caught 0.2 seconds into sliding out. Placing it at once has to end that
        // slide as well, otherwise the HUD would go on reporting a slide and the slot could stay
        // deaf to taps.
        Hud.OnOffHudButton(DynamicButton, false);
        game.Run(0.2f);
        slot.ButtonOnOffImmediate(true);
        Assert.False(Hud.IsProcessingHudButtonsOnOff());
        game.Run(1);
        Assert.True(IsInSight(slot) && slot.ButtonTarget.Interactable);

        // There are no notices, so the next refresh takes the slot away.
        Hud.Enabled = true;
        game.Step();
        Assert.False(IsInSight(slot) || slot.IsSet());
    }

    [Fact]
    public void The_speed_of_a_quests_scene_cycles_by_button_or_double_tap_and_is_remembered()
    {
        using var game = TestGame.InStreet();
        Hud.QuestPlayMode(true);
        game.Run(1);
        // Starting from normal speed, the button steps through 2, 3 and 0.7 and is back at 1 after
        // four clicks, so the taps below begin at 1.
        foreach (var speed in (float[])[2, 3, 0.7f, 1])
        {
            game.Click("ButtonSpeed");
            Assert.Equal(speed, Clock.Scale);
        }

        var middle = Screen.Size / 2;
        // Four quick taps at slightly different points near the middle make one step of the cycle,
        // from 1 to 2. Two steps would have ended at 3.
        foreach (var offset in (float[])[0, 20, 30, 35])
            game.Click(middle + new Vector2(offset, 0));
        Assert.Equal(2, Clock.Scale);
        // Speed 2 lights the third mark, so the marks don't stand in the order in which the button
        // steps through the speeds.
        Assert.Equal([false, false, true, false], Hud.questPlaySpeedLevelList.Select(mark => mark.IsShown));

        Hud.QuestPlayMode(false);
        game.Run(1);
        Assert.False(game.IsShown("ScreenModeObj") || game.IsShown("ButtonSpeed"));
        // The speed is read again only after the restarted game has entered quest play mode, which
        // is where the remembered value is applied.
        game.Restart();
        game.ToStreet();
        Hud.QuestPlayMode(true);
        Assert.Equal(2, Clock.Scale);
    }

    [Fact]
    public void A_press_on_a_video_offers_to_skip_it_for_three_seconds()
    {
        using var game = TestGame.InStreet();
        Hud.uiSkip.SetActive(true);
        game.PointerDown(Screen.Size / 2);
        game.Step(2);
        game.PointerUp();
        // 2.8 seconds and the few frames of the press stay below the three seconds, and 0.3 more
        // goes past them.
        game.Run(2.8f);
        Assert.True(game.IsShown("ButtonSkip"));
        game.Run(0.3f);
        Assert.False(game.IsShown("ButtonSkip"));
    }

    // A timed hold (the one after a quest) lets go only if it is still the last word on the HUD's touch.
    [Theory]
    [InlineData("hold 4, run 4.1", true)]
    [InlineData("hold 4, run 1, off, run 4", false)]
    [InlineData("hold 4, run 1, off, run 4, on", true)]
    [InlineData("hold 4, run 1, off, run 1, on, run 3", true)]
    [InlineData("hold 4, run 3, hold 4, run 1.5", false)]
    [InlineData("hold 4, run 3, hold 4, run 4.1", true)]
    public void A_timed_hold_never_lifts_a_later_holders_lock(string acts, bool touchable)
    {
        // In the second row the hold would end at 4 seconds, but the lock set at 1 keeps the HUD
        // closed at 5. In the fourth row the touch comes back at 2 and the old hold's end changes
        // nothing. In the fifth the second hold, begun at 3, lasts until 7, so the first one's end
        // at 4 must not open the HUD, which is checked at 4.5.
        using var game = TestGame.InStreet();
        game.AwaitPopupsAtRest();
        // Each act is a word with an optional number, so "hold 4" becomes two parts and "off" just
        // one.
        foreach (var act in acts.Split(", ").Select(act => act.Split(' ')))
        {
            switch (act[0])
            {
                case "hold":
                    // The invariant culture makes 4.1 read the same on a machine that writes
                    // decimals with a comma.
                    Hud.DisableTouchForSeconds(float.Parse(act[1], CultureInfo.InvariantCulture));
                    break;
                case "run":
                    game.Run(float.Parse(act[1], CultureInfo.InvariantCulture));
                    break;
                case "off":
                    Hud.DisableTouch();
                    break;
                // Any other word, here only "on", gives the touch back.
                default:
                    Hud.EnableTouch();
                    break;
            }
        }
        Assert.Equal(touchable, Hud.Require<CanvasGroup>().Interactable);
    }
}
