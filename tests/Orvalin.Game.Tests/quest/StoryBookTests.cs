/*
 * Tests the story book in the diary: which spread and entries it shows, and how stickers and
 * character gifts pay, animate and survive a restart. Apart from two checks of static helpers,
 * each test starts a street game on StoryFixture's tables, puts the player on a quest with
 * WaitOnQuest, and opens the diary at the story tab, either on the lists or on a character's
 * index. Taps and key presses then drive the book while the game's clock is run by hand. Coins are
 * compared with the count taken before the tap, so a missing or double payment shows.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// The story book as a reader turns it, and what its stickers and gifts pay.
public sealed class StoryBookTests
{
    /// <summary>
    /// Position -1 is the lists, on spread 1. Among five characters, 0 gets spread 2, 4 gets spread
    /// 4 and those between share 3. The last place wins over the first: a lone character at
    /// position 0 gets spread 4, not 2.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 1)]
    [InlineData(0, 1, 4)]
    [InlineData(0, 2, 2)]
    [InlineData(1, 2, 4)]
    [InlineData(0, 5, 2)]
    [InlineData(2, 5, 3)]
    [InlineData(3, 5, 3)]
    [InlineData(4, 5, 4)]
    public void The_first_and_the_last_character_have_spreads_of_their_own_and_the_rest_share_the_middle(
        int position,
        int count,
        int spread
    ) => Assert.Equal(spread, UIStoryBook.GetPageNumber(position, count));

    /// <summary>
    /// InfinityHeart amounts are seconds: 5400 is 90 minutes, shown as 1h 30m, and the hours are
    /// left out when there are none. Whole days drop out, so 90000 seconds, which is 25 hours,
    /// reads 1h 0m.
    /// </summary>
    [Theory]
    [InlineData("Coin", 20, "+20")]
    [InlineData("HammerItem", 2, "+2")]
    [InlineData("InfinityHeart", 5400, "1h 30m")]
    [InlineData("InfinityHeart", 1800, "30m")]
    [InlineData("InfinityHeart", 90000, "1h 0m")]
    public void A_stickers_amount_reads_as_a_count_or_a_time_of_day(string reward, int amount, string shown) =>
        Assert.Equal(
            shown,
            StickerReward.CountText(new Story { reward = reward, rewardAmount = amount }, TimeUnitWords.English)
        );

    /// <summary>
    /// Entry ids join page, slot and place in the chain. In slot a, 1a1 covers quests 1 to 5 and
    /// 1a2 quests 6 to 9, so quest 10 leaves it empty, while 1b1 runs from 1 to 45.
    /// </summary>
    [Theory]
    [InlineData(3, "1a1", "1b1")]
    [InlineData(7, "1a2", "1b1")]
    [InlineData(10, null, "1b1")]
    public void A_characters_page_shows_the_entry_that_the_story_has_reached_in_each_slot(
        int quest,
        string? slotA,
        string? slotB
    )
    {
        using var game = TestGame.InStreet(StoryFixture.Options());
        game.WaitOnQuest(quest, stars: 0);
        var diary = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 0);
        var page = diary.storyBook!.relationList[0];

        Assert.Equal(2, diary.storyBook.bookMain!.CurrentPaper);
        Assert.Equal(slotA, Shown(page.slot1!));
        Assert.Equal(slotB, Shown(page.slot2!));
        // The fixture's one entry for slot c has place 3 with no 1 or 2 before it, so it stays
        // hidden although quests 1 to 45 cover it.
        Assert.Null(Shown(page.slot3!));

        // A hidden slot counts as empty whatever story it still holds, so the test compares what a
        // reader can see.
        static string? Shown(UIRelationElement slot) => slot.Owner.IsActive ? slot.currentStory?.id : null;
    }

    [Fact]
    public void A_sticker_pays_at_once_and_only_once_and_stays_peeled_after_a_restart()
    {
        using var game = TestGame.InStreet(StoryFixture.Options());
        game.WaitOnQuest(3, stars: 0);
        var coins = game.Me.CoinCount;
        var slot = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 0).storyBook!.relationList[0].slot1!;

        // The sticker tells what it gives, and that lifts away as it is taken.
        var gift = slot.giftIcon!;
        Assert.Equal($"+{StoryFixture.FirstStickerCoins}", gift.productAmount!.Text);
        Assert.True(gift.productImage!.Sprite is not null && gift.Owner.IsShown);
        game.Click(slot.rewardButton!.Owner);
        // Coins and the read list are checked before the clock runs, so the payment cannot depend
        // on the peeling animation reaching its end.
        Assert.Equal(coins + StoryFixture.FirstStickerCoins, game.Me.CoinCount);
        Assert.Contains("1a1", game.Me.LocalStoryReadList);
        game.Run(0.7f);
        Assert.Equal(0f, gift.Owner.Require<CanvasGroup>().Alpha, 0.01f);
        // The second tap comes after the gift has faded, and the four seconds after it leave time
        // for a late payment to show up.
        game.Click(slot.rewardButton.Owner);
        game.Run(4f);
        Assert.Equal(coins + StoryFixture.FirstStickerCoins, game.Me.CoinCount);

        game.Restart(killed: true);
        game.ToStreet();
        // The slot has to be looked up again, since the earlier reference belongs to the diary
        // opened before the restart.
        slot = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 0).storyBook!.relationList[0].slot1!;
        Assert.False(slot.productImage!.IsActive);
        Assert.False(slot.rewardButton!.Owner.IsActive);
        Assert.Equal(coins + StoryFixture.FirstStickerCoins, game.Me.CoinCount);
    }

    [Fact]
    public void A_sticker_peeled_as_its_page_turns_away_gives_the_screen_its_touch_back()
    {
        using var game = TestGame.InStreet(StoryFixture.Options());
        game.WaitOnQuest(3, stars: 0);
        var slot = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 0).storyBook!.relationList[0].slot1!;
        game.Click(slot.rewardButton!.Owner);
        // The peel must still be under way when the page is hidden: the layer has stopped taking
        // touches by now, and a longer run could let the peel finish and give them back by itself.
        game.Run(0.2f);
        Assert.False(PopupService.Instance.UILayer2.Require<CanvasGroup>().BlocksPointer);

        // A page turn that ends now hides the sticker's page, which stops its peeling; the HUD must still answer.
        slot.Owner.SetActive(false);
        game.Run(3f);
        Assert.True(PopupService.Instance.UILayer2.Require<CanvasGroup>().BlocksPointer);
        game.Click(PopupService.Instance.uiHud.questButton!.Object);
    }

    [Fact]
    public void A_gift_is_credited_once_its_button_is_dead_while_the_show_waits_and_the_portrait_then_shows()
    {
        using var game = TestGame.InStreet(StoryFixture.Options());
        game.WaitOnQuest(3, stars: 0);
        var coins = game.Me.CoinCount;
        var book = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 0).storyBook!;
        var info = book.infoList[0];
        Assert.True(info.giftButton!.Owner.IsActive && info.lockImage!.IsActive);
        // Kept for comparison after the show, which must leave the lock under the parent it
        // started with.
        var lockParent = info.lockImage.Parent;

        game.Click(info.giftButton.Owner);
        Assert.Equal(coins + StoryFixture.DizeGiftCoins, game.Me.CoinCount);
        Assert.True(book.IsCharacterOpening);
        Assert.False(info.giftButton.Interactable);
        game.Click(info.giftButton.Owner);
        // This call claims the gift as well as looking it up, and returns true only when there was
        // one to claim. Here the tap has already taken it, so the answer is false and the coins
        // stay as they are.
        Assert.False(QuestService.Instance.GetCharacterOpenRewardInfo(info.CachedLeftPage!));
        // The portrait is revealed by its own show, which stands in for it meanwhile.
        var reveal = info.characterOpenEffect!;
        game.Run(3f);
        Assert.True(reveal.Owner.IsShown);
        Assert.False(info.characterImage!.Owner.IsActive);
        // The condition does work as well as answer: on each check it taps the middle of the
        // screen if the reward window's closer is active and ready, then reports whether the
        // opening has ended. Without those taps the show would go on waiting. A missing director
        // or closer just fails the pattern, so no tap is made.
        game.RunUntil(
            "the gift's box has been tapped away",
            () =>
            {
                if (PopupService.Instance.rewardDirector is { closer: { Interactable: true, Owner.IsActive: true } })
                    game.Click(new Vector2(Screen.Width, Screen.Height) / 2);
                return !book.IsCharacterOpening;
            }
        );

        // The end of the show must not pay a second time; the coins came with the tap.
        Assert.Equal(coins + StoryFixture.DizeGiftCoins, game.Me.CoinCount);
        Assert.False(info.giftButton.Owner.IsActive);
        Assert.False(info.lockImage.IsActive);
        Assert.Equal(lockParent, info.lockImage.Parent);
        Assert.False(reveal.Owner.IsActive);
        Assert.True(info.characterImage.Owner.IsShown);
        Assert.Null(QuestService.Instance.CurrentRewardInfo);
        // The payment and the taken mark must both outlast a restart, or the gift could be claimed
        // again. The mark is the row's CharacterName, which is dize in the fixture.
        game.Restart(killed: true);
        Assert.Equal(coins + StoryFixture.DizeGiftCoins, game.Me.CoinCount);
        Assert.Contains("dize", game.Me.LocalPageGiftNameList);
    }

    [Fact]
    public void A_gift_tapped_while_its_page_turns_away_leaves_the_diary_free_to_close()
    {
        using var game = TestGame.InStreet(StoryFixture.Options());
        game.WaitOnQuest(3, stars: 0);
        var coins = game.Me.CoinCount;
        var diary = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 0);
        var story = diary.storyBook!;
        var info = story.infoList[0];
        Assert.True(info.giftButton!.Owner.IsShown);

        // The page turns on toward Ben, and Dize's page on the left still lies under the pointer as it goes.
        game.Click(story.nextButton!.Owner);
        // One step puts the book in mid-turn with the old page still shown, the only moment this
        // test is about; the assertion below guards that timing.
        game.Step();
        Assert.True(story.bookMain!.IsTurning && info.giftButton.Owner.IsShown);
        game.Click(info.giftButton.Owner);
        game.RunUntil("the page has turned", () => !story.bookMain.IsTurning);
        game.Run(0.5f);

        game.Press(Key.Escape);
        game.RunUntil("the diary has closed", () => !diary.IsOpen, 10f);
        // A tap that had started a show or queued a reward would leave something behind, so the
        // popups, the pending rewards and the opening flag are all checked once the diary is
        // closed.
        game.AwaitPopupsAtRest();
        Assert.Null(game.TopPopup);
        Assert.False(QuestService.Instance.HasPendingRewards);
        Assert.False(story.IsCharacterOpening);

        // The gift is still Dize's to take, once, on its own page.
        Assert.Equal(coins, game.Me.CoinCount);
        // Searches for the page in view instead of taking index 0, because the element that shows
        // a character depends on the spread.
        info = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 0).storyBook!.infoList.Find(page => page.Owner.IsShown)!;
        game.Click(info.giftButton!.Owner);
        Assert.Equal(coins + StoryFixture.DizeGiftCoins, game.Me.CoinCount);
    }

    [Fact]
    public void A_gift_credited_with_its_page_out_of_view_is_shown_when_the_diary_is_closed_and_then_it_closes()
    {
        using var game = TestGame.InStreet(StoryFixture.Options());
        game.WaitOnQuest(3, stars: 0);
        var coins = game.Me.CoinCount;
        // Without an index the diary opens on the lists, paper 1, where no character page is in
        // view.
        var diary = game.OpenDiaryAt(BookTabsScript.StoryTab);
        var story = diary.storyBook!;
        Assert.Equal(1, story.bookMain!.CurrentPaper);
        var dize = TableService.Instance.StoryLeftPageDataTable.Rows[0];
        // Claims the gift directly, without a tap, so the coins are credited while its show is
        // still owed.
        Assert.True(QuestService.Instance.GetCharacterOpenRewardInfo(dize));

        // The lists show no gift; closing brings Dize's page up, where the gift's show plays.
        game.Press(Key.Escape);
        // The first Escape is spent on the owed show and leaves the diary open; a second one,
        // after the box is tapped away, closes it.
        Assert.True(story.IsCharacterOpening);
        Assert.Equal(dize.Id, story.infoList.Find(page => page.Owner.IsShown)?.CachedLeftPage?.Id);
        game.RunUntil(
            "the gift's box has been tapped away",
            () =>
            {
                if (PopupService.Instance.rewardDirector is { closer: { Interactable: true, Owner.IsActive: true } })
                    game.Click(new Vector2(Screen.Width, Screen.Height) / 2);
                return !story.IsCharacterOpening;
            }
        );
        Assert.Null(QuestService.Instance.CurrentRewardInfo);
        game.Press(Key.Escape);
        game.RunUntil("the diary has closed", () => !diary.IsOpen, 10f);
        Assert.Equal(coins + StoryFixture.DizeGiftCoins, game.Me.CoinCount);
    }

    [Fact]
    public void Turning_from_the_lists_walks_through_every_character_and_back()
    {
        using var game = TestGame.InStreet(StoryFixture.Options());
        // Quest 20 lies past index 12, where the fixture's third character opens, so the walk has
        // three characters to pass.
        game.WaitOnQuest(20, stars: 0);
        var story = game.OpenDiaryAt(BookTabsScript.StoryTab).storyBook!;
        var book = story.bookMain!;
        List<(int Paper, int Character)> seen = [(book.CurrentPaper, story.CurrentIndex)];
        for (var turn = 0; turn < 3; turn++)
        {
            game.TurnPage(story.nextButton!, book);
            seen.Add((book.CurrentPaper, story.CurrentIndex));
        }
        game.TurnPage(story.prevButton!, book);
        seen.Add((book.CurrentPaper, story.CurrentIndex));

        // The lists are paper 1 with index -1. The three characters then take papers 2, 3 and 4,
        // and one turn back returns to paper 3 and index 1, from where the next button must still
        // lead on.
        Assert.Equal([(1, -1), (2, 0), (3, 1), (4, 2), (3, 1)], seen);
        Assert.True(story.nextButton!.Owner.IsActive);
    }

    [Fact]
    public void Without_relation_entries_the_family_portraits_still_have_their_pages()
    {
        // With relations off the story table keeps its header row alone, so no slot can find an
        // entry.
        using var game = TestGame.InStreet(StoryFixture.Options(relations: false));
        game.WaitOnQuest(5, stars: 0);
        var story = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 1).storyBook!;
        var shown = story.infoList.Find(info => info.Owner.IsActive);

        Assert.Equal(1, shown?.CachedLeftPage?.Id);
        var relations = story.relationList.Find(page => page.Owner.IsActive)!;
        Assert.All([relations.slot1, relations.slot2, relations.slot3], slot => Assert.False(slot!.Owner.IsActive));
        // An empty page still leads on to the character that follows Ben in the fixture.
        Assert.True(story.nextButton!.Owner.IsActive);
    }

    [Fact]
    public void A_reset_gift_takes_a_tap_again_in_its_own_colours()
    {
        using var game = TestGame.InStreet(StoryFixture.Options());
        game.WaitOnQuest(3, stars: 0);
        var coins = game.Me.CoinCount;
        var info = game.OpenDiaryAt(BookTabsScript.StoryTab, arg: 0).storyBook!.infoList[0];
        var (button, gift) = (info.giftButton!, info.giftSpine!.Get<Graphic>()!);
        // Sets by hand the three things ResetGift must undo: a dead button, a tinted gift and an
        // animation part way through.
        button.Interactable = false;
        gift.Color = UIStoryInfoElement.Unknown;
        info.GiftAnimationTrackTime = 2f;

        info.ResetGift();
        Assert.Equal((true, Rgba.White, 0f), (button.Interactable, gift.Color, info.GiftAnimationTrackTime));
        // The tap must pay the full gift, which shows that the reset brings back a working button
        // and not just its looks.
        game.Click(button.Owner);
        Assert.Equal(coins + StoryFixture.DizeGiftCoins, game.Me.CoinCount);
    }
}
