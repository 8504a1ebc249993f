/*
 * Follows what happens after a level is won: the banner, the success popup with its prize, event
 * rewards, the advert offer, the gift of a new item and the way back to the street. Some tests win
 * a real level with one swipe on LevelRoad; others call Celebrate, which credits 120 coins and
 * opens the popup directly. TapPrizeAway then takes the prize, and the shown counters are compared
 * with what the player owns. Tests of the advert pass the game through Online first, because the
 * offer needs a reachable network and a loaded advert.
 */
using Orvalin.Game.Events;
using Orvalin.Game.Frame;
using Orvalin.Game.Net;
using Orvalin.Game.Player;
using Orvalin.Game.Stage;
using Orvalin.Game.StageUi;
using Orvalin.Game.Tutorial;
using Orvalin.Game.Ui;
using static Orvalin.Game.Frame.Constants;

namespace Orvalin.Game.Tests;

public sealed class SuccessPopupTests
{
    [Fact]
    public void The_clear_banner_speaks_a_language_chosen_after_it_was_made()
    {
        using var game = LevelRoad.InStreet(12, winnable: true);
        // The language changes after the game was set up in the street, so the banner must look up
        // its text when it is shown rather than when it is built.
        game.ChooseLanguage("KO");
        game.Playing().Swipe(LevelRoad.Move);
        game.RunUntil("the show begins", () => game.Stage.stageClearDize is not null);
        Assert.Equal("레벨 클리어!", game.Stage.stageClearDize!.GetInChildren<Label>()!.Text);
    }

    [Fact]
    public void The_prize_flies_to_the_hud_and_the_street_returns()
    {
        using var game = LevelRoad.InStreet(12, winnable: true).Playing();
        game.Swipe(LevelRoad.Move);
        game.RunUntil("the prize comes up", () => game.IsShown("PopupStageSuccess"), 60f);
        var success = PopupService.Instance.popupStageSuccess.Require<SuccessPopupScript>();
        // This call comes before closeClickPossible is set and must do nothing; the star still on
        // the screen seconds later, and the coins not yet counted, prove it.
        success.Close();
        Assert.InRange(game.RunUntil("the prize can be taken", () => success.closeClickPossible), 0.35f, 0.45f);
        game.Run(3.6f);
        Assert.True(success.star.IsShown && game.Player.coinCntForView < game.Me.CoinCount);

        var overlay = PopupService.Instance.rewardDirector;
        var mostInFlight = 0;
        // movingRewards holds the idle icons, so the total minus its count is the number in
        // flight. It is sampled before each frame because the peak is short.
        game.BeforeFrame = () =>
            mostInFlight = Math.Max(
                mostInFlight,
                RewardDirectorScript.MOVING_REWARDS_TOTAL - overlay.movingRewards.Count
            );
        game.TapPrizeAway();
        game.Run(2.3f);
        // The hook is removed before the street is awaited, so later flights cannot change the
        // peak.
        game.BeforeFrame = null;

        Assert.Equal(5, mostInFlight);
        Assert.False(success.star.IsShown);

        Assert.Equal((game.Me.CoinCount, game.Me.StarCount), (game.Player.coinCntForView, game.Player.starCntForView));
        game.AwaitStreet();
        // Level 12 was won, so the ready popup must offer 13.
        Assert.Equal(13, game.OpenReadyPopup().stageInfo.stageNo);
    }

    [Fact]
    public void A_level_that_opens_an_item_leads_to_its_gift()
    {
        using var game = LevelRoad.InStreet(9, winnable: true).Playing();
        game.Swipe(LevelRoad.Move);

        game.TapPrizeAway();

        game.AwaitPopup<ItemTutorialPopupScript>();
        Assert.Equal(3, game.Stock(ItemType.Hammer));
    }

    [Fact]
    public void An_event_that_has_nothing_to_show_does_not_hold_the_popup()
    {
        using var game = LevelRoad.InStreet(41).Playing();
        // The ids are passed to the popup, but the test registers no state for them, so the popup
        // must skip them and move on.
        Celebrate(
            game,
            EventService.EventAlias.IngameOven,
            EventService.EventAlias.IngameMagicBox,
            EventService.EventAlias.IngameJackpot
        );

        game.TapPrizeAway();

        game.AwaitStreet();
    }

    [Fact]
    public void Event_rewards_come_one_view_after_another_and_each_is_paid_once()
    {
        using var game = LevelRoad.InStreet(41).Playing();
        // The balance is taken before Celebrate adds its 120, which the final sum relies on.
        var (overlay, coins) = (PopupService.Instance.rewardDirector, game.Me.CoinCount);
        EventState[] events =
        [
            new Paying(new() { type = RewardType.Coin, amount = 70 }) { id = EventService.EventAlias.IngameStarter },
            new Paying(new() { type = RewardType.Chest, referenceId = 2 })
            {
                id = EventService.EventAlias.IngameMagicBox,
            },
            new Paying(new() { type = RewardType.RouletteTicket, referenceId = 1 })
            {
                id = EventService.EventAlias.IngameJackpot,
            },
        ];
        // The states must be registered before the popup opens, since it is given only their ids.
        EventService.Instance.eventStateList.AddRange(events);
        var success = Celebrate(game, [.. events.Select(state => state.id)]);
        game.TapPrizeAway();

        List<RandomReward> shown = [];
        // The starter's parcel opens on the first tap; the magic box's chest likewise.
        foreach (var taps in (int[])[2, 2])
        {
            for (var tap = 0; tap < taps; tap++)
            {
                game.RunUntil(
                    "the view takes a tap",
                    () => overlay.closer is { Interactable: true, Owner.IsShown: true }
                );
                game.Click(overlay.closer.Owner);
            }
            // Read right after the collecting tap, before the next view puts its own rewards into
            // the list.
            shown.AddRange(overlay.rewardList!);
        }
        // The jackpot's wheel waits for its button, then pays what it rests on.
        game.RunUntil("the wheel waits", () => overlay.btnWheel is { Interactable: true, Owner.IsShown: true });
        game.Click(overlay.btnWheel.Owner);
        // The spin takes longer than the other waits, hence the wider limit; the closer becoming
        // ready is the sign that the wheel has stopped.
        game.RunUntil(
            "the wheel rests",
            () => overlay.closer is { Interactable: true, Owner.IsShown: true },
            timeoutSeconds: 20
        );
        Assert.Equal(RewardDirectorScript.ViewMode.WheelView, overlay.viewMode);
        shown.AddRange(overlay.rewardList!);
        game.Click(overlay.closer.Owner);
        game.RunUntil("the popup has gone", () => !success.Owner.IsShown);

        var paid = shown.Where(reward => reward.type == RewardType.Coin).Sum(reward => reward.amount);
        Assert.True(shown.Count > 2 && paid >= 70);
        // The 120 of the level plus the coins shown in the views must be added exactly once. If
        // only the starter paid coins, the player would gain 120 + 70 = 190. The second half
        // checks that the HUD caught up.
        Assert.Equal((coins + 120 + paid, game.Me.CoinCount), (game.Me.CoinCount, game.Player.coinCntForView));
        game.AwaitStreet();
    }

    [Fact]
    public void A_trophy_level_flies_its_trophies_in_place_of_the_star()
    {
        using var game = LevelRoad.InStreet(41).Playing();
        // The mode must be set before the popup opens, since the popup decides by it between
        // trophies and the star.
        StageService.Instance.stageMode = StageMode.TrophyEvent;
        PopupService.Instance.ActivePopup<SuccessPopupScript>(new() { ["rewardTrophy"] = 2 });
        game.Run(1f);

        var success = game.TapPrizeAway();
        Assert.Equal((true, false), (success.goTrophyCount.IsShown, success.star.IsShown));
        game.Run(2f);

        Assert.Equal((2, 0), (game.Player.trophyCntForView, game.Player.starCntForView));
    }

    /// <summary>
    /// Level 35 is still too low, and 37 is enough, but only for the country that gets the offer.
    /// </summary>
    [Theory]
    [InlineData(35, "KR", false)]
    [InlineData(37, "JP", false)]
    [InlineData(37, "KR", true)]
    public void The_advert_is_offered_after_level_35_and_declining_puts_it_off(int level, string country, bool offered)
    {
        using var game = Online(
            LevelRoad.InStreet(level, winnable: true, player: me => me.NationalCode = country).Playing()
        );
        game.Swipe(LevelRoad.Move);
        var success = game.AwaitPopup<SuccessPopupScript>();
        Assert.Equal(offered, success.adButton.Owner.IsShown);

        game.TapPrizeAway();

        // Taking the prize without watching counts as declining, which starts the waiting time;
        // where nothing was offered, no wait may start.
        Assert.Equal(offered, success.GetCurrentAdsButtonState() == SuccessPopupScript.AdsButtonState.NeedMoreTime);
    }

    /// <summary>
    /// With 120 coins, 50% adds 60 in five steps of 12, ending at 180. After four adverts the share
    /// is 90%, or 108: four steps of 21 and a last one of 24, ending at 228.
    /// </summary>
    [Theory]
    [InlineData(0, "+50% coins", "120 132 144 156 168 180")]
    [InlineData(4, "+90% coins", "120 141 162 183 204 228")]
    public void A_watched_advert_adds_its_share_and_the_fifth_opens_a_box(int watched, string caption, string countUp)
    {
        using var game = Online(LevelRoad.InStreet(41).Playing());
        var counter = EventService.Instance.GetDailyRepeatEventState(DailyRepeatEventType.IngameAds)!;
        // Set before the popup opens, so that its caption is worked out from this count.
        counter.Count = watched;
        var success = Celebrate(game);
        Assert.Equal(caption, success.adButtonText.Text);
        game.Click(success.adButton.Owner);
        game.RunUntil("the advert is over", () => success.closeClickPossible);
        Assert.Equal(watched + 1, counter.Count);

        List<string?> shown = [];
        var sawBox = false;
        game.BeforeFrame = () => shown.Add(success.txtCoins.Text);
        game.TapPrizeAway();
        // Up to 40 rounds of half a second, each ending with a tap near the screen's edge to move
        // a box view along; the box mode is sampled before each run, as it lasts only part of the
        // time.
        for (var tap = 0; tap < 40 && success.coins.IsShown; tap++)
        {
            sawBox |= PopupService.Instance.rewardDirector.viewMode == RewardDirectorScript.ViewMode.Box;
            game.Run(0.5f);
            game.Click(new Vector2(Screen.Width / 2f, 20));
        }

        // Only the beginning is compared, because the label may take on further texts while the
        // popup closes.
        Assert.StartsWith(countUp, string.Join(' ', shown.Distinct()));
        Assert.Equal(watched == 4, sawBox);
        game.AwaitStreet();
    }

    [Fact]
    public void An_advert_left_early_pays_nothing_and_the_gauge_of_a_declined_offer_tells_the_wait()
    {
        using var game = Online(LevelRoad.InStreet(41).Playing());
        var success = Celebrate(game);
        var coins = game.Me.CoinCount;
        // The game logs this when an advert is cancelled, so it is announced before the cancel.
        game.ExpectLog("Ads Close");

        game.Click(success.adButton.Owner);
        game.Run(1f);
        SceneObject.FindShown<Platform.AdvertScreen>()!.Cancel();
        game.RunUntil("the popup takes taps again", () => success.closeClickPossible);
        game.Run(1f);
        // The coins are unchanged and the offer is open again, so leaving early does not use it
        // up.
        Assert.Equal((coins, true), (game.Me.CoinCount, success.adButton.Owner.IsShown));

        // Declines the offer by taking the prize, which is what hides the button in the second
        // celebration and leaves only the counter to tap.
        game.TapPrizeAway();
        Network.Current.IsReachable = false;
        game.AwaitStreet();
        Celebrate(game.Playing());
        Assert.False(success.adButton.Owner.IsShown);
        game.Click(success.adCounter.Owner);
        game.Run(0.3f);
        Assert.True(PopupService.Instance.CommonToolTip.Owner.IsShown);
    }

    /// <summary>There is no server, so the game is told it has a network only once nothing more is loaded from one.</summary>
    private static TestGame Online(TestGame game)
    {
        Network.Current.IsReachable = true;
        AdService.Instance.CreateAndLoadRewardedAd(AdService.AdUnitType.IngameReward);
        game.RunUntil("an advert is loaded", () => AdService.Instance.IsLoaded(AdService.AdUnitType.IngameReward));
        return game;
    }

    /// <summary>
    /// Opens the popup without playing the level. The coins are credited first because the popup
    /// only displays rewardCoin and does not add it. The extra second lets the popup become ready
    /// to be tapped.
    /// </summary>
    private static SuccessPopupScript Celebrate(TestGame game, params int[] events)
    {
        game.Player.AddCoin(120);
        PopupService.Instance.ActivePopup<SuccessPopupScript>(
            new() { ["rewardCoin"] = 120, ["eventListSteppedForwardActually"] = events.ToList() }
        );
        var success = game.AwaitPopup<SuccessPopupScript>();
        game.Run(1f);
        return success;
    }

    /// <summary>
    /// An event with a single step that pays the one reward it was built with.
    /// </summary>
    private sealed class Paying(RandomReward reward) : EventState, IRewardSteps
    {
        public int Step => 1;
        public IReadOnlyList<RandomReward> Rewards => [reward];
    }

    [Fact]
    public void The_gift_after_a_win_shows_a_play_button_that_leads_to_the_next_level()
    {
        using var game = LevelRoad.InStreet(9, winnable: true).Playing();
        game.Swipe(LevelRoad.Move);
        game.TapPrizeAway();
        game.AwaitPopup<ItemTutorialPopupScript>();

        var play = PopupService.Instance.uiHud.playButton.Object;
        // The gift is shown over the level, where Play must already be visible and carry the
        // number of the next level, 10 after 9.
        Assert.True(play.IsShown);
        Assert.Equal("10", play.Child("StageNo").Require<Label>().Text);
    }

    // Play shows the next level from the moment the gift is closed until it slides away as the level leaves: while the
    // gift fades (the popups lock the buttons then), flies to it, and the buttons slide (which locks them too). A press
    // at any of those moments opens that level's ready popup once the street is back.
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(0.5f)]
    [InlineData(1.1f)]
    [InlineData(1.3f)]
    [InlineData(1.5f)]
    public void Play_pressed_while_the_gift_lands_opens_the_next_level_in_the_street(float after)
    {
        using var game = LevelRoad.InStreet(9, winnable: true).Playing();
        game.Swipe(LevelRoad.Move);
        game.TapPrizeAway();
        var gift = game.AwaitPopup<ItemTutorialPopupScript>();
        game.AwaitPopupsAtRest();
        game.Click(gift.btnOK.Owner);
        // The delay counts from the click on OK; the check that follows makes sure that the press
        // still falls before the street is back.
        game.Run(after);
        Assert.False(SceneService.Instance.InStreet);
        game.Click(PopupService.Instance.uiHud.playButton.Object);

        game.AwaitStreet();
        Assert.Equal(10, game.AwaitPopup<StageReadyPopupScript>().stageInfo.stageNo);
    }

    // The gift after a level that opens an item comes over the level; its OK leads to the street behind the same one
    // loading screen that any way back from a level shows. Level 7, at the player's pace, with its lesson.
    [Fact]
    public void The_gift_that_opens_an_item_leads_back_to_the_street_behind_one_loading_screen()
    {
        // Starts from the intro rather than a prepared street, so the level is played with its
        // lesson and won by BoardPlayer.
        using var game = TestGame.AtIntro().ToStreet();
        game.ReachStage(7);
        game.OpenReadyPopup();
        game.PressPlay();
        game.FollowLesson();
        Assert.Equal(GameOutcome.Won, new BoardPlayer(game).PlayToEnd().Outcome);
        game.TapPrizeAway();
        var gift = game.AwaitPopup<ItemTutorialPopupScript>();
        game.AwaitPopupsAtRest();
        // Each loading screen fades in over the level once; one begun anew under another fades in again.
        var screen = CameraFade.Instance.Owner.FirstDescendant("Canvas")!.Require<CanvasGroup>();
        // Counts the moments at which the screen passes half opacity. A fade that dropped below
        // 0.5 and rose again would count as 2.
        var (covers, dark) = (0, false);
        // Set only now, after the level was entered, so the loading screen on the way in is not
        // counted.
        game.BeforeFrame = () =>
        {
            var now = CameraFade.Instance.IsCovering && screen.Alpha > 0.5f;
            covers += now && !dark ? 1 : 0;
            dark = now;
        };
        game.Click(gift.btnOK.Owner);
        game.AwaitStreet();
        // Three more seconds in the street would reveal a second loading screen that starts late.
        game.Run(3f);

        Assert.Equal(ItemType.LineRangeBomb, gift.itemType);
        Assert.Equal(1, covers);
    }
}
