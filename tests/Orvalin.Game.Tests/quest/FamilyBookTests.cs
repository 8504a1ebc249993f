/*
 * Checks the family book and the floor list of the diary, from page layout and tab changes to the
 * show that opens a floor. Most tests open the diary at a tab and read the state of its books
 * after clicks. The opening tests drive QuestService instead, where CurrentRewardInfo holds the
 * reward still to be shown and must be empty when the show is done or skipped. Reward data is
 * recorded before the show, which is why a restart in the middle must not pay again.
 */
using Orvalin.Game.Frame;
using Orvalin.Game.Quest;
using Orvalin.Game.Ui;

namespace Orvalin.Game.Tests;

// The family book, the floor list of the street, and the opening of a floor that a quest has reached.
public sealed class FamilyBookTests
{
    /// <summary>
    /// The page count is the floors divided by three, rounded up, then raised to the next odd
    /// number. So 12 floors need 4 pages and get 5, 16 need 6 and get 7, and an empty list still
    /// has one page.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(12, 5)]
    [InlineData(14, 5)]
    [InlineData(15, 5)]
    [InlineData(16, 7)]
    public void Floors_go_three_to_a_page_in_an_odd_number_of_pages(int floors, int pages)
    {
        using var game = TestGame.InStreet();
        var family = game.OpenDiaryAt(BookTabsScript.FamilyTab).familyBook!;
        var rows = Enumerable
            .Range(1, floors)
            .ToDictionary(i => i, i => new FamilyFloorData.Data { Index = i, Id = i });
        family.Refresh(rows);

        Assert.Equal(pages, family.Pages.Count);
        // Slots without a floor are null, so the sum proves that no floor was lost or placed twice
        // in number.
        Assert.Equal(floors, family.Pages.Sum(page => page.FamilyDataArray.Count(floor => floor is not null)));
        // Floor 16 is laid out on a page above, yet ShowsFloor must still deny it, as it does
        // floor 0.
        Assert.Equal(floors is > 0 and <= 15, family.ShowsFloor(floors));
    }

    [Fact]
    public void The_next_arrow_stops_at_the_last_page_the_tab_keeps_its_page_and_the_diary_reopens_on_quests()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(20, stars: 0);
        var diary = game.OpenDiaryAt(BookTabsScript.FamilyTab);
        var family = diary.familyBook!;
        game.TurnPage(family.nextButton!, family.familyMain!);
        game.TurnPage(family.nextButton!, family.familyMain!);
        // Two turns end at paper 3 and index 4, where the next button disappears.
        Assert.Equal((3, 4), (family.familyMain!.CurrentPaper, family.CurrentIndex));
        Assert.False(family.nextButton!.Owner.IsActive);

        // Activating the tab that is already open must not send the book back to its start.
        diary.tabButtons!.ActivateTab(BookTabsScript.FamilyTab, -1);
        Assert.Equal(4, family.CurrentIndex);

        diary.Close();
        game.AwaitNoPopup();
        game.OpenDiary();
        game.AwaitPopupsAtRest();
        Assert.True(diary.tabButtons.questTab!.IsActive);
        Assert.False(diary.tabButtons.familyTab!.IsActive);
    }

    [Fact]
    public void A_portrait_in_the_family_book_opens_that_characters_story()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(5, stars: 0);
        var diary = game.OpenDiaryAt(BookTabsScript.FamilyTab);
        game.Click(diary.familyBook!.benProfile!.Owner);
        game.Run(0.3f);

        Assert.True(diary.tabButtons!.storyTab!.IsActive);
        var ben = TableService.Instance.StoryLeftPageDataTable.Rows.Single(row => row.CharacterName == "ben");
        // Compares the page held by the one active entry of the story list. If none is active the
        // result is null and the check fails.
        Assert.Equal(ben.Id, diary.storyBook!.infoList.Find(info => info.Owner.IsActive)?.CachedLeftPage?.Id);
    }

    [Fact]
    public void A_floor_opens_with_its_show_once_and_a_kill_during_the_show_pays_nothing_twice()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(3, stars: 10);
        var diary = game.OpenDiary();
        game.Click(diary.Entry.completeButton!.Owner);
        var family = diary.familyBook!;
        game.RunUntil(
            "the floor's opening has started",
            () =>
            {
                // The quest's scene talks before the diary comes back; the player taps through it.
                game.TapThroughScene();
                // The condition also acts: each time it is asked it taps the scene onward, without
                // which the diary would not come back.
                return family.IsFloorOpening;
            },
            120f
        );
        var room = game.Player.GetFloorData(0, 1, 2)!;
        // The reward is already marked as given while the show has only started, so the kill below
        // falls after the payment.
        Assert.True(room.isRewarded);
        game.RunUntil("the lock has opened", () => family.FloorOpenEffect is { Owner.IsActive: true });
        var coins = game.Me.CoinCount;

        game.Restart(killed: true);
        Assert.Equal(coins, game.Me.CoinCount);
        Assert.Null(game.Quests.CurrentRewardInfo);
        // Asks for the floor check directly after the restart, the step that could pay the coins a
        // second time.
        game.Quests.OpenFloorCheck();
        Assert.Equal(coins, game.Me.CoinCount);
        game.ToStreet();
        // The diary is opened anew after the restart, so the book must be fetched from it again
        // instead of using the earlier reference.
        family = game.OpenDiaryAt(BookTabsScript.FamilyTab).familyBook!;
        game.Run(2f);
        Assert.False(family.IsFloorOpening);
    }

    // The mansions' first rooms open with quests 45 and 90 and have no page by design, which is only noted; a room
    // that the tables lack is an error. Either way the road goes on.
    [Theory]
    [InlineData(16, 46, LogLevel.Info)]
    [InlineData(31, 91, LogLevel.Info)]
    [InlineData(99, 46, LogLevel.Error)]
    public void An_opening_that_no_page_can_show_is_left_out_and_the_road_goes_on(int room, int quest, LogLevel level)
    {
        using var game = TestGame.InStreet();
        List<LogLevel> skips = [];
        // Attached before the reward is set, and keeps only lines that mention both the room
        // number and a page, with the level each was logged at.
        Log4Cs.Listener += (logged, line) =>
        {
            if (line.Contains($" {room}", StringComparison.Ordinal) && line.Contains("page", StringComparison.Ordinal))
                skips.Add(logged);
        };
        game.WaitOnQuest(quest, stars: 0);
        var quests = game.Quests;
        // The reward is planted by hand, so the show starts for a chosen room without playing the
        // quest that leads there.
        quests.CurrentRewardInfo = new(
            PopupService.Instance.PopupStreetQuest,
            new() { ["tabToActivate"] = 2, ["open"] = room }
        )
        {
            RewardType = QuestService.QuestRewardType.FloorOpen,
            RefrenceId = room,
        };
        // The routine has to finish by itself within 10 seconds. Afterwards the reward must be
        // cleared and the skip logged exactly once at the expected level.
        game.RunRoutine(quests.ShowQuestRewards(), timeoutSeconds: 10f);
        Assert.Null(quests.CurrentRewardInfo);
        Assert.Equal([level], skips);
    }

    [Fact]
    public void The_floor_list_counts_every_floor_and_opens_those_the_quests_have_reached()
    {
        using var game = TestGame.InStreet();
        game.WaitOnQuest(8, stars: 0);
        PopupService.Instance.uiHud.FamilyFloorButtonClicked();
        var list = game.AwaitPopup<FamilyFloorPopupScript>();
        game.AwaitPopupsAtRest();
        var rows = TableService.Instance.FamilyFloorDataTable.Rows;

        Assert.Equal(rows.Count, list.familyList.Count);
        // Opening the list stores the highest OpenQuestIndex of the table. The default of -1 makes
        // a missing key fail here.
        Assert.Equal(rows.Max(row => row.OpenQuestIndex), Prefs.GetInt(UIFamilyBook.FamilyFloorOpenKey, -1));
        var shown = list.Owner.GetAllInChildren<FamilyFloorListElement>().Where(row => row.Owner.IsActive).ToList();
        Assert.NotEmpty(shown);
        // A row can be clicked exactly when its lock is hidden. The two checks after it require
        // both kinds among the shown rows, so the rule is tested on each.
        Assert.All(shown, row => Assert.Equal(row.frameImage!.Interactable, !row.lockIcon!.IsActive));
        Assert.Contains(shown, row => row.lockIcon!.IsActive);
        Assert.Contains(shown, row => !row.lockIcon!.IsActive);
    }

    [Fact]
    public void A_floors_portraits_can_be_lifted_to_a_sorting_order_of_their_own_and_put_back()
    {
        using var game = TestGame.InStreet();
        var diary = game.OpenDiaryAt(BookTabsScript.FamilyTab);
        var floor = diary
            .Owner.Subtree()
            .Select(part => part.Get<UIFamilyFloorElement>())
            .OfType<UIFamilyFloorElement>()
            .First();
        SceneObject[] parts = [floor.bgImage!.Owner, floor.characterGrid!];
        // One part starts with a canvas and the other is given none here, so lifting is tested on
        // both. Reverting removes the canvas from both, including the one added here, and the
        // check waits one step for that.
        floor.bgImage.Owner.Add(new Canvas { SortingOrder = 3 });

        UIFamilyFloorElement.ChangeProfileCanvas(40, parts);
        Assert.All(parts, part => Assert.Equal(40, part.Get<Canvas>()!.SortingOrder));
        UIFamilyFloorElement.RevertProfileCanvas(parts);
        game.Step(1);
        Assert.All(parts, part => Assert.Null(part.Get<Canvas>()));
    }
}
